using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>A window-sized picture of everything drawn under a boundary object (a panel's dimmed backdrop), kept
/// while it shows: a frame then copies it and draws only the boundary and what lies over it, rather than the whole
/// board again under a dim that fades or a card that pops in. Let go as soon as no cover shows.</summary>
public sealed class UnderLayer : IDisposable
{
    /// <summary>Frames a kept layer may go without walking the scene under the boundary: walking it keeps what it
    /// draws (pictures, texts, patches) from being released as unused, well inside their keeping times.</summary>
    public const int WalkEveryFrames = 60;

    private RenderTexture2D? target;
    private int framesSinceWalk;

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

    public void Drop()
    {
        Boundary = null;
        Release();
    }

    private void Release()
    {
        if (target is { } t) Raylib.UnloadRenderTexture(t);
        target = null;
    }

    public void Dispose() => Drop();
}
