using System.Runtime.InteropServices;
using Raylib_cs;
using Twinpath.Desktop.Systems;

namespace Twinpath.Desktop.Render;

/// <summary>Shows a frame by putting on the screen only the parts of the window that changed, where the renderer
/// draws in software: swapping buffers there copies the whole window (33 MB at 3840 × 2160) every frame, a pulse
/// on a button as dear as a full redraw's copy. The window's back buffer is then never swapped and holds the
/// whole frame, so a part copied from the kept picture and shown is all a frame needs. A GPU's swap costs next
/// to nothing and keeps to the screen's refresh: there, and where the system cannot show parts, frames are swapped
/// whole. TWINPATH_PRESENT=swap swaps them everywhere (to compare the two).</summary>
public sealed unsafe class PartialPresentation
{
    public const string Variable = "TWINPATH_PRESENT";

    // glGetString's name for the renderer.
    private const uint RendererName = 0x1F01;

    private readonly List<Rectangle> parts = new();
    private bool whole;

    /// <summary>True when frames are shown part by part; asked once the window's GL context is current.</summary>
    public static bool Active => active ??= Choose(HostSystem.Current);
    private static bool? active;

    internal static bool Choose(IOperatingSystem system) =>
        Environment.GetEnvironmentVariable(Variable) != "swap" && FramebufferCopy.CanCopy &&
        IsSoftware(RendererOf(system)) && system.CanShowWindowParts;

    /// <summary>True for Mesa's software renderers, which draw and copy with the CPU.</summary>
    internal static bool IsSoftware(string? renderer) =>
        renderer != null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ||
                             renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) ||
                             renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase));

    private static string? RendererOf(IOperatingSystem system)
    {
        var getString = (delegate* unmanaged<uint, IntPtr>)system.GlFunction("glGetString");
        return getString == null ? null : Marshal.PtrToStringUTF8(getString(RendererName));
    }

    /// <summary>True when the system's window has the size the frame is drawn at. While the window is being resized
    /// the driver may already hold its back buffer at the new size, and a part of the old size shown from it would
    /// reach past its end (an X error that ends the process): such a frame is shown whole, swapped, instead.</summary>
    public static bool WindowIs(int width, int height) => HostSystem.Current.WindowSize() is not { } size || size == (width, height);

    /// <summary>Starts a frame: nothing is to be shown yet.</summary>
    public void Clear()
    {
        parts.Clear();
        whole = false;
    }

    /// <summary>A part of the window (its pixels, from the top) that this frame changes.</summary>
    public void Add(Rectangle part)
    {
        if (part.Width > 0 && part.Height > 0) parts.Add(part);
    }

    /// <summary>The whole window changes this frame (a new size, something drawn straight into the window).</summary>
    public void AddWhole() => whole = true;

    /// <summary>Puts the frame on the screen and reads the input for the next one, as raylib's EndDrawing does.</summary>
    public void Show(int windowHeight)
    {
        // A whole frame is swapped: the driver's copy to the screen follows the window's size only on a swap.
        // Its swap copies the back buffer out and leaves it as it was.
        if (whole)
        {
            Raylib.EndDrawing();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        foreach (var p in parts)
            HostSystem.Current.ShowWindowPart((int)p.X, windowHeight - (int)(p.Y + p.Height), (int)p.Width, (int)p.Height);
        Raylib.PollInputEvents();
    }
}
