using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>A window-sized picture of everything drawn under a boundary object (a panel's dimmed backdrop), kept
/// while it shows: a frame then copies it and draws only the boundary and what lies over it, rather than the whole
/// board again under a dim that fades or a card that pops in. Once no cover shows its texture is kept a while for
/// the next one: making a window-sized texture, and the system handing over every page of it as it is first
/// written, took some 17 ms at 3840 × 2160, on the very frame a panel came up.</summary>
public sealed class UnderLayer : IDisposable
{
    /// <summary>Frames a kept layer may go without walking the scene under the boundary: walking it keeps what it
    /// draws (pictures, texts, patches) from being released as unused, well inside their keeping times.</summary>
    public const int WalkEveryFrames = 60;

    /// <summary>Drawn frames a texture no cover uses is kept for the next cover (ten seconds of drawing; a level's
    /// end panels come sooner).</summary>
    public const int KeepFrames = 600;

    private RenderTexture2D? target;
    private int framesSinceWalk, framesUnused;

    /// <summary>Where the drawing splits; null while no layer is kept.</summary>
    public GameObject? Boundary { get; private set; }

    public RenderTexture2D Target => target ?? throw new InvalidOperationException("no layer is kept");

    /// <summary>Starts keeping the layer under a new boundary, in a texture of the given size.</summary>
    public void Start(GameObject boundary, int width, int height)
    {
        if (target is { } t && (t.Texture.Width != width || t.Texture.Height != height)) Release();
        target ??= ColourTarget.Load(width, height);
        Boundary = boundary;
        framesSinceWalk = 0;
    }

    /// <summary>True once in <see cref="WalkEveryFrames"/> frames that drew nothing under the boundary.</summary>
    public bool DueForWalk(bool drawnUnder)
    {
        framesSinceWalk = drawnUnder ? 0 : framesSinceWalk + 1;
        if (framesSinceWalk < WalkEveryFrames) return false;
        framesSinceWalk = 0;
        return true;
    }

    /// <summary>Copies between two small layers once, a part and the whole: a driver that cannot copy them as plain
    /// memory makes its copying code the first time, which would otherwise fall on the frame a panel first comes
    /// up. Their sides are not powers of two, as a window's are not: such a renderer makes different code for
    /// those.</summary>
    public static void Warm()
    {
        if (!FramebufferCopy.CanCopy) return;
        var a = ColourTarget.Load(30, 18);
        var b = ColourTarget.Load(30, 18);
        FramebufferCopy.Between(b, a, new Rectangle(2, 2, 8, 8), 0);
        FramebufferCopy.Between(a, b, 0);
        Raylib.UnloadRenderTexture(a);
        Raylib.UnloadRenderTexture(b);
    }

    /// <summary>No cover shows any more: the layer no longer holds what lies under one.</summary>
    public void Drop() => Boundary = null;

    /// <summary>After a drawn frame: a texture no cover has used for <see cref="KeepFrames"/> frames is let go.</summary>
    public void Aged()
    {
        if (Boundary != null || target == null) framesUnused = 0;
        else if (++framesUnused >= KeepFrames) Release();
    }

    private void Release()
    {
        if (target is { } t) Raylib.UnloadRenderTexture(t);
        target = null;
        framesUnused = 0;
    }

    public void Dispose()
    {
        Drop();
        Release();
    }
}
