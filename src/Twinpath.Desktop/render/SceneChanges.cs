using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Twinpath.Platform;
using PlatformImage = Twinpath.Platform.Image;
using PlatformText = Twinpath.Platform.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Finds what part of the canvas changed since the last look: every object that draws something gets a
/// 64-bit digest of all the renderers read from it (where it is, how big, turned how far, whether it is dimmed,
/// its parent and the sibling drawn just before it, whether its picture has arrived, and what each picture, line and text looks like) and the area it covers. An
/// object whose digest changed, or that came or went, marks its old and new areas. Two looks with nothing marked
/// draw the same picture, so nothing need be drawn again.</summary>
public sealed class SceneChanges
{
    private const ulong Prime = 0x100000001B3;
    private const ulong Seed = 0xCBF29CE484222325;

    /// <summary>Room around each area for soft edges and the snapping of texts to whole pixels.</summary>
    private const float Margin = 4;

    private readonly SpriteTextures sprites;
    private readonly Dictionary<GameObject, Seen> seen = new();
    private readonly List<GameObject> gone = new();
    private ulong hash;
    private ulong lastGlobal;
    private long pass;
    private Area dirty;
    private readonly Damage damage = new();
    private readonly LayerMarks layers = new();
    private readonly HiddenChanges hidden = new();
    private readonly List<(Area Area, int At, bool Old)> found = new();
    private readonly Action<Area, int> markReleased;
    private Vector2 canvas;
    private int order;
    private int boundaryOrder, lastBoundaryOrder = int.MaxValue;
    private GameObject? lastBoundary;
    private int coverOrder;
    private float textScale = 1;

    /// <summary>How many changes are held back under cards that hide them.</summary>
    internal int HeldBack => hidden.HeldCount;

    /// <summary>The changed area of the last look as a few separate parts.</summary>
    public Damage Damaged => damage;

    /// <summary>Where the renderer splits the drawing in two: this object and all the interface drawn after it
    /// lie over its kept layer, the world and the rest of the interface under it. Set before a look.</summary>
    public GameObject? Boundary { get; set; }

    /// <summary>The changed parts of the last look under the boundary, and over it (everything under it when
    /// there is none).</summary>
    public Damage Under { get; } = new();
    public Damage Over { get; } = new();

    /// <summary>The last object in the interface's drawing order that the last look found filling the whole canvas
    /// with colour (a panel's dimmed backdrop): what lies under it tends to hold still while it comes and goes.</summary>
    public GameObject? Cover { get; private set; }

    /// <summary>True when <see cref="Cover"/> paints the canvas without letting anything through: what changes under
    /// it does not show.</summary>
    public bool CoverIsOpaque { get; private set; }

    /// <summary>Where the picture drawn before the last look differs from what lies under <see cref="Cover"/> now.</summary>
    public Damage Reclaimed { get; } = new();
    private Camera? camera;

    public SceneChanges(SpriteTextures sprites)
    {
        this.sprites = sprites;
        markReleased = (area, at) => Mark(area, at, old: true);
    }

    /// <summary>Looks at the scene; the changed area in canvas units, empty when nothing changed, or the whole
    /// canvas when everything may have (the camera moved, the language changed, the first look).</summary>
    public Rectangle Compare(Scene scene, Vector2 canvasSize)
    {
        pass++;
        dirty = Area.Empty;
        damage.Clear();
        layers.Clear();
        hidden.BeginLook();
        found.Clear();
        canvas = canvasSize;
        order = 0;
        boundaryOrder = int.MaxValue;
        Cover = null;
        CoverIsOpaque = false;
        camera = scene.MainCamera;
        hash = Seed;
        Add(scene.Language);
        Add(scene.TextScale);
        textScale = scene.TextScale;
        if (camera != null)
        {
            Add(camera.GameObject.Position);
            Add(camera.OrthographicSize);
        }
        var global = hash;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], i > 0 ? roots[i - 1] : null, dimmed: false);
        gone.Clear();
        foreach (var (o, s) in seen)
            if (s.Pass != pass) gone.Add(o);
        foreach (var o in gone)
        {
            Note(seen[o].Bounds, seen[o].Order, old: true);
            seen.Remove(o);
        }
        MarkShown();
        var everything = global != lastGlobal;
        lastGlobal = global;
        SplitLayers(everything);
        if (everything)
        {
            hidden.Forget();
            damage.Clear();
            damage.Add(new Rectangle(0, 0, canvasSize.X, canvasSize.Y));
            return new Rectangle(0, 0, canvasSize.X, canvasSize.Y);
        }
        return dirty.IsEmpty ? default : dirty.Grow(Margin).ToRectangle();
    }

    private void SplitLayers(bool everything)
    {
        Under.Clear();
        Over.Clear();
        Reclaimed.Clear();
        var then = Boundary == lastBoundary ? lastBoundaryOrder : int.MaxValue;
        lastBoundary = Boundary;
        lastBoundaryOrder = boundaryOrder;
        if (everything)
        {
            var all = new Rectangle(Vector2.Zero, canvas);
            Under.Add(all);
            Over.Add(all);
            Reclaimed.Add(all);
            return;
        }
        layers.Split(boundaryOrder, then, Under, Over);
        if (Cover != null) layers.Reclaim(coverOrder, Reclaimed);
    }

    /// <summary>Keeps a change found in this look until the look has found every card that may hide it.</summary>
    private void Note(Area area, int at, bool old) => found.Add((area, at, old));

    /// <summary>Marks this look's changes but those under a card drawn after them, and those held back before
    /// that no card hides any more.</summary>
    private void MarkShown()
    {
        hidden.Release(markReleased);
        foreach (var (area, at, old) in found)
            if (!hidden.Hold(area.Grow(Margin), at)) Mark(area, at, old);
    }

    private void Mark(Area area, int at, bool old)
    {
        dirty = dirty.Union(area);
        if (area.IsEmpty) return;
        var r = area.Grow(Margin).ToRectangle();
        damage.Add(r);
        layers.Add(r, at, old);
    }

    /// <summary>True when the object's own drawing, as the last look found it, lies wholly outside the canvas
    /// area: a pass that draws only that area may leave it out. Objects it has not seen are never left out.</summary>
    public bool Misses(GameObject o, Rectangle area)
    {
        if (!seen.TryGetValue(o, out var s) || s.Pass != pass) return false;
        if (s.Bounds.IsEmpty) return false;
        var b = s.Bounds.Grow(Margin);
        return b.Max.X < area.X || b.Min.X > area.X + area.Width || b.Max.Y < area.Y || b.Min.Y > area.Y + area.Height;
    }

    /// <summary>The area the object and everything under it covered at the last look.</summary>
    public Rectangle AreaOf(GameObject o) => Covered(o).ToRectangle();

    private Area Covered(GameObject o)
    {
        var area = seen.TryGetValue(o, out var s) ? s.Bounds : Area.Empty;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) area = area.Union(Covered(children[i]));
        return area.Grow(Margin);
    }

    /// <summary>Forgets what it saw, so the next look finds everything changed.</summary>
    public void Reset()
    {
        seen.Clear();
        hidden.Forget();
        lastGlobal = 0;
    }

    private void Visit(GameObject o, GameObject? before, bool dimmed)
    {
        // Hidden objects have their place too: a boundary that is hidden still splits the drawing where it stands.
        var at = o.IsUI ? order++ : LayerMarks.World;
        if (o == Boundary) boundaryOrder = at;
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<Button>() is { Enabled: true, Interactable: false }) dimmed = true;
        Look(o, before, dimmed, at);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], i > 0 ? children[i - 1] : null, dimmed);
    }

    /// <summary>Digests one object's own drawing and marks it when it changed. Two objects that swap places in
    /// the drawing order each get a new sibling before them, so the area where they overlap is drawn again.</summary>
    private void Look(GameObject o, GameObject? before, bool dimmed, int at)
    {
        var bounds = Area.Empty;
        hash = Seed;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++) bounds = bounds.Union(Add(o, components[i]));
        if (hash == Seed) return; // draws nothing of its own
        Add(o.Position);
        Add(o.WorldScale);
        Add(o.LocalRotation);
        Add(o.SortOrder);
        Add(Identity(o.Parent));
        Add(Identity(before));
        Add(dimmed);
        if (seen.TryGetValue(o, out var last))
        {
            if (at != LayerMarks.World && !last.Bounds.IsEmpty) layers.Keep(last.Bounds.Grow(Margin).ToRectangle(), at);
            if (last.Hash != hash)
            {
                Note(last.Bounds, last.Order, old: true);
                Note(bounds, at, old: false);
            }
        }
        else Note(bounds, at, old: false);
        if (at != LayerMarks.World && !dimmed) hidden.AddCard(OpaqueInside(o, bounds), at);
        if (at != LayerMarks.World && Covers(o, bounds))
        {
            Cover = o;
            coverOrder = at;
            CoverIsOpaque = !dimmed && (o.GetComponent<PlatformImage>()!.Color & 0xFF) == 0xFF;
        }
        seen[o] = new Seen(hash, bounds, pass, at);
    }

    /// <summary>The part of the object's area a plain card of full colour paints solid, inside its rounded
    /// corners and outline; empty for anything that may let something through.</summary>
    private static Area OpaqueInside(GameObject o, Area bounds)
    {
        if (bounds.IsEmpty || o.GetComponent<PlatformImage>() is not
                { Enabled: true, Sprite: null, FillMethod: FillMethod.None } image || (image.Color & 0xFF) != 0xFF)
            return Area.Empty;
        for (var p = o; p != null; p = p.Parent)
            if (p.LocalRotation % 360 != 0) return Area.Empty;
        var s = o.WorldScale;
        var inset = (image.CornerRadius + image.OutlineWidth) * MathF.Max(1, MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y))) + 1;
        var inside = bounds.Grow(-inset);
        return inside.IsEmpty ? Area.Empty : inside;
    }

    /// <summary>True when the object paints the whole canvas a colour of its own.</summary>
    private bool Covers(GameObject o, Area bounds) =>
        o.GetComponent<PlatformImage>() is { Enabled: true, Sprite: null, FillMethod: FillMethod.None } image &&
        (image.Color & 0xFF) != 0 && o.LocalRotation % 360 == 0 &&
        bounds.Min.X <= 0 && bounds.Min.Y <= 0 && bounds.Max.X >= canvas.X && bounds.Max.Y >= canvas.Y;

    /// <summary>Adds what the renderers read from the component; returns the area it covers.</summary>
    private Area Add(GameObject o, Component c)
    {
        if (!c.Enabled || c.IsDestroyed) return Area.Empty;
        switch (c)
        {
            case SpriteView v:
                Add(1);
                Add(v.Sprite?.Key);
                Add(sprites.Arrivals(v.Sprite));
                Add(v.Size);
                Add(v.Color);
                Add((int)v.Shape);
                Add((int)v.FillMethod);
                Add(v.FillAmount);
                return SpriteArea(o, v);
            case LineView line:
                Add(2);
                Add(line.Width);
                Add(line.Color);
                Add(line.PointCount);
                for (var i = 0; i < line.PointCount; i++) Add(line.Points[i]);
                return LineArea(line);
            case PlatformImage image when o.GetComponent<UIRect>() is { } rect:
                // A clear image with no outline shows nothing (a layer that only blocks taps): its coming and going
                // changes no pixel.
                if (!Shows(image)) return Area.Empty;
                Add(3);
                Add(image.Sprite?.Key);
                Add(sprites.Arrivals(image.Sprite));
                Add(image.Color);
                Add(image.CornerRadius);
                Add(image.OutlineColor);
                Add(image.OutlineWidth);
                Add((int)image.FillMethod);
                Add(image.FillAmount);
                Add(image.SpritePadding);
                Add(rect.Size);
                return RectArea(o, rect.Size);
            case PlatformText text when o.GetComponent<UIRect>() is { } rect:
                Add(4);
                Add(text.Content);
                Add(text.FontSize);
                Add(text.Color);
                Add(text.Bold);
                Add((int)text.Alignment);
                Add(text.Wrap);
                Add(text.FromTop);
                Add(rect.Size);
                return TextArea(o, text, rect.Size, textScale);
        }
        return Area.Empty;
    }

    private static bool Shows(PlatformImage image) =>
        (image.Color & 0xFF) != 0 || image.OutlineWidth > 0 && (image.OutlineColor & 0xFF) != 0;

    private Area SpriteArea(GameObject o, SpriteView v)
    {
        if (camera == null) return Area.Empty;
        var s = o.WorldScale;
        var size = new Vector2(v.Size.X * MathF.Abs(s.X), v.Size.Y * MathF.Abs(s.Y)) * camera.PixelsPerUnit;
        size /= v.Shape switch
        {
            SpriteShape.Card => SpriteTextures.CardShare,
            SpriteShape.Glow => 0.8f,
            _ => 1f,
        };
        return Area.Around(camera.WorldToCanvas(o.Position), size, o.LocalRotation);
    }

    private Area LineArea(LineView line)
    {
        if (camera == null || line.PointCount == 0) return Area.Empty;
        var half = line.Width * camera.PixelsPerUnit / 2;
        var area = Area.Empty;
        for (var i = 0; i < line.PointCount; i++)
            area = area.Union(Area.Around(camera.WorldToCanvas(line.Points[i]), new Vector2(half * 2), 0));
        return area;
    }

    private static Area RectArea(GameObject o, Vector2 rectSize)
    {
        var s = o.WorldScale;
        var p = o.Position;
        return Area.Around(new Vector2(p.X, p.Y), new Vector2(rectSize.X * MathF.Abs(s.X), rectSize.Y * MathF.Abs(s.Y)),
            o.LocalRotation);
    }

    /// <summary>A text may run past its rect: it is given room for a full em per character on one line (either
    /// way from its centre, unless it is centred: it may lean to one side), or for as many wrapped lines as its
    /// length could fill (all below the rect's top for lines that start there), at the largest size the player's
    /// text size may draw it.</summary>
    private static Area TextArea(GameObject o, PlatformText text, Vector2 rectSize, float textScale)
    {
        var em = text.FontSize * textScale;
        var lines = 1 + text.Content.AsSpan().Count('\n');
        Vector2 size;
        if (text.Wrap && rectSize.X > 0)
        {
            var wrapped = (int)MathF.Ceiling(text.Content.Length * em / rectSize.X) + lines;
            size = new Vector2(rectSize.X + 2 * em, MathF.Max(rectSize.Y, wrapped * em * 1.6f) + em);
        }
        else
        {
            var run = text.Content.Length * em * (text.Alignment == TextAlignment.Center ? 1 : 2);
            size = new Vector2(MathF.Max(rectSize.X, run), MathF.Max(rectSize.Y, lines * em * 1.6f) + em);
        }
        // Lines that start at the top run on downwards only: room for them below the middle is room above it too.
        if (text.FromTop) size.Y = 2 * size.Y - rectSize.Y;
        var s = o.WorldScale;
        var p = o.Position;
        return Area.Around(new Vector2(p.X, p.Y), new Vector2(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y)),
            o.LocalRotation);
    }

    private static int Identity(GameObject? o) => o == null ? 0 : RuntimeHelpers.GetHashCode(o);

    private void Add(ulong v) => hash = (hash ^ v) * Prime;
    private void Add(int v) => Add((ulong)(uint)v);
    private void Add(uint v) => Add((ulong)v);
    private void Add(bool v) => Add(v ? 1UL : 2UL);
    private void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));

    private void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    private void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    private void Add(string? s)
    {
        if (s == null)
        {
            Add(0UL);
            return;
        }
        Add(s.Length);
        foreach (var ch in s) Add((ulong)ch);
    }

    private readonly record struct Seen(ulong Hash, Area Bounds, long Pass, int Order);
}
