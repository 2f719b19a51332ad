using Raylib_cs;

namespace Twinpath.Desktop.Hosting;

/// <summary>Turns the keys pressed this frame into key names for the router; arrows and Tab repeat while held.
/// Presses come from raylib's queue, so a tap pressed and released within one frame still counts.</summary>
public sealed class KeyboardReader(InputRouter router)
{
    private readonly HashSet<KeyboardKey> pressed = new();

    public void Read()
    {
        pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) pressed.Add((KeyboardKey)key);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ||
                    pressed.Contains(KeyboardKey.LeftShift) || pressed.Contains(KeyboardKey.RightShift);
        foreach (var b in KeyBindings.All)
        {
            if (b.Key == KeyboardKey.Tab && b.Shift != shift) continue;
            if (pressed.Contains(b.Key) || (b.Repeats && Raylib.IsKeyPressedRepeat(b.Key))) router.Key(b.Name);
        }
    }
}
