using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>Clears the colour of the current target and nothing else. raylib's clear takes the depth buffer with
/// it, which the game never uses: on a software renderer that is a window-sized buffer written every frame, and
/// memory that would otherwise never be touched.</summary>
public static unsafe class ColourClear
{
    private const uint ColorBufferBit = 0x4000;

    private static delegate* unmanaged<uint, void> clear;
    private static bool looked;

    public static void Clear(Color colour)
    {
        Rlgl.DrawRenderBatchActive();
        if (Function() is var f && f != null)
        {
            Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
            f(ColorBufferBit);
        }
        else Raylib.ClearBackground(colour);
    }

    private static delegate* unmanaged<uint, void> Function()
    {
        if (looked) return clear;
        looked = true;
        clear = (delegate* unmanaged<uint, void>)GlFunctions.Find("glClear");
        return clear;
    }
}
