using Raylib_cs;

namespace Twinpath.Desktop.Hosting;

/// <summary>The pads as the window sees them this frame (raylib's gamepad input; tests pass a fake).</summary>
public interface IGamepads
{
    bool IsAvailable(int pad);
    string Name(int pad);
    bool IsPressed(int pad, GamepadButton button);
    bool IsDown(int pad, GamepadButton button);
    float Axis(int pad, GamepadAxis axis);
}
