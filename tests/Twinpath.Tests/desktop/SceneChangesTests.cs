/*
 * Checks how SceneChanges finds what must be drawn again by comparing the scene with what it saw
 * before. The constructor builds two boxes and a label and takes the first look, so each test
 * starts from a settled scene; a test then alters something, calls Look and examines the rectangle
 * returned or the state left on the shared changes object. A look also becomes the baseline for
 * the next, so their number and order matter, and a look whose result is dropped is there to
 * settle the scene. Later tests add panels and cards to try covers, the boundary and held changes.
 */
using System.Numerics;
using Raylib_cs;
using Twinpath.Desktop.Render;
using Twinpath.Platform;
using Twinpath.Tests.Platform;
using PlatformImage = Twinpath.Platform.Image;
using PlatformText = Twinpath.Platform.Text;

namespace Twinpath.Tests.Desktop;

/// <summary>The window draws again only the part of the canvas that changed: what counts as a change, and the
/// area it marks.</summary>
public class SceneChangesTests
{
    private static readonly Vector2 Canvas = new(1080, 1920);

    private readonly Scene scene = Worlds.Current(7);
    private readonly SceneChanges changes = new(new SpriteTextures(new GameArtwork(), new RecordingLog()));
    private readonly GameObject left, right, label;

    /// <summary>
    /// Children are drawn in the order they are added, so what a test adds to this root lands over
    /// these three. The closing Compare uses up the first look, which would mark the whole canvas.
    /// </summary>
    public SceneChangesTests()
    {
        var root = scene.CreateUIRoot("Canvas");
        left = Box(root, "Left", new Vector2(200, 300));
        label = scene.CreateObject("Label", root);
        label.LocalPosition = new Vector3(540, 1000, 0);
        label.AddComponent<UIRect>().Size = new Vector2(400, 60);
        label.AddComponent<PlatformText>().Content = "12";
        right = Box(root, "Right", new Vector2(900, 1600));
        changes.Compare(scene, Canvas);
    }

    /// <summary>
    /// Positions are centres counted from the parent, so a box at (200, 300) under the root spans
    /// 150 to 250 across and 250 to 350 down.
    /// </summary>
    private GameObject Box(GameObject parent, string name, Vector2 at)
    {
        var o = scene.CreateObject(name, parent);
        o.LocalPosition = new Vector3(at, 0);
        o.AddComponent<UIRect>().Size = new Vector2(100, 100);
        o.AddComponent<PlatformImage>().CornerRadius = 20;
        return o;
    }

    private Rectangle Look() => changes.Compare(scene, Canvas);

    private static bool Covers(Rectangle r, Vector2 p) =>
        p.X >= r.X && p.Y >= r.Y && p.X <= r.X + r.Width && p.Y <= r.Y + r.Height;

    [Fact]
    public void The_first_look_marks_everything_and_a_scene_left_alone_marks_nothing()
    {
        var fresh = new SceneChanges(new SpriteTextures(new GameArtwork(), new RecordingLog()));
        Assert.Equal(new Rectangle(0, 0, 1080, 1920), fresh.Compare(scene, Canvas));
        Assert.Equal(0, Look().Width);
        Assert.Equal(0, Look().Width);
    }

    public static TheoryData<string> Changes => new()
    {
        "moved", "recoloured", "scaled", "turned", "hidden", "destroyed", "dimmed",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_one_object_marks_its_old_and_new_places_and_not_the_other(string change)
    {
        switch (change)
        {
            case "moved": left.LocalPosition = new Vector3(200, 500, 0); break;
            case "recoloured": left.GetComponent<PlatformImage>()!.Color = 0xFF0000FF; break;
            case "scaled": left.LocalScale = new Vector3(1.2f, 1.2f, 1); break;
            case "turned": left.LocalRotation = 15; break;
            case "hidden": left.SetActive(false); break;
            case "destroyed": scene.Destroy(left); scene.Step(1 / 60f); break;
            // Only the added button's state differs here; the image keeps its own colour, and the
            // change must still be noticed.
            case "dimmed": left.AddComponent<Button>().Interactable = false; break;
        }
        var marked = Look();
        Assert.True(Covers(marked, new Vector2(200, 300)), $"{change}: {marked}");
        if (change == "moved") Assert.True(Covers(marked, new Vector2(200, 500)), $"{change}: {marked}");
        Assert.False(Covers(marked, new Vector2(900, 1600)), $"{change}: the other box is not drawn again: {marked}");
        Assert.Equal(0, Look().Width);
    }

    /// <summary>
    /// The lowest byte of a colour is its alpha. A layer shows if its fill has any alpha, even 1 of
    /// 255, or if its outline has both alpha and width; either of those two alone draws nothing.
    /// </summary>
    public static TheoryData<uint, uint, float, bool> Layers => new()
    {
        // colour, outline colour, outline width, shows anything
        { Rgba.Clear, Rgba.Clear, 0, false },
        { Rgba.Clear, 0xFFFFFFFF, 0, false },
        { Rgba.Clear, Rgba.Clear, 6, false },
        { Rgba.Clear, 0xFFFFFFFF, 6, true },
        { 0x00000001, Rgba.Clear, 0, true },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_full_screen_layer_marks_the_canvas_when_it_comes_and_goes_only_if_it_shows_anything(uint color,
        uint outline, float outlineWidth, bool shows)
    {
        var layer = scene.CreateObject("Layer", left.Parent);
        layer.LocalPosition = new Vector3(Canvas / 2, 0);
        layer.AddComponent<UIRect>().Size = Canvas;
        var image = layer.AddComponent<PlatformImage>();
        image.Color = color;
        image.OutlineColor = outline;
        image.OutlineWidth = outlineWidth;
        Assert.Equal(shows, Look().Width > 0);
        layer.SetActive(false);
        Assert.Equal(shows, Look().Width > 0);
        layer.SetActive(true);
        // Takes in the layer's return, so that the next look can only answer for the new colour.
        Look();
        image.Color = 0x10203040; // fades in: now it shows whatever it was
        Assert.True(Covers(Look(), new Vector2(540, 960)));
        image.Color = Rgba.Clear; // and out again: drawn again either way, as a change or as going
        Assert.True(Covers(Look(), new Vector2(540, 960)));
    }

    /// <summary>A dimmed full-screen layer after the boxes, holding a card in the middle of the canvas.</summary>
    private (GameObject panel, GameObject card) DimmedPanel(uint dim = 0x0000007F)
    {
        var panel = scene.CreateObject("Panel", left.Parent);
        panel.LocalPosition = new Vector3(Canvas / 2, 0);
        panel.AddComponent<UIRect>().Size = Canvas;
        panel.AddComponent<PlatformImage>().Color = dim;
        var card = Box(panel, "Card", Vector2.Zero);
        return (panel, card);
    }

    [Fact]
    public void The_cover_is_the_last_layer_painting_the_whole_canvas()
    {
        Assert.Null(changes.Cover);
        var (lower, _) = DimmedPanel();
        Look();
        Assert.Same(lower, changes.Cover);
        var (upper, _) = DimmedPanel(Rgba.Clear); // blocks taps, shows nothing
        Look();
        Assert.Same(lower, changes.Cover);
        upper.GetComponent<PlatformImage>()!.Color = 0x10101040;
        Look();
        Assert.Same(upper, changes.Cover);
        // One unit narrower, 1079 of 1080, leaves half a unit bare at each side; that is enough to
        // lose the cover to the panel below.
        upper.GetComponent<UIRect>()!.Size = Canvas - new Vector2(1, 0);
        Look();
        Assert.Same(lower, changes.Cover);
    }

    /// <summary>Only a cover letting nothing through hides what changes under it.</summary>
    [Theory]
    [InlineData(0x102030FFu, true)]
    [InlineData(0x102030FEu, false)]
    [InlineData(0x0000007Fu, false)]
    public void A_cover_is_opaque_only_at_full_alpha(uint colour, bool opaque)
    {
        var (panel, _) = DimmedPanel(colour);
        Look();
        Assert.Same(panel, changes.Cover);
        Assert.Equal(opaque, changes.CoverIsOpaque);
    }

    /// <summary>
    /// Asks the areas one by one: the bounds of two distant areas would also take in untouched
    /// ground between them.
    /// </summary>
    private static bool Has(Damage d, Vector2 p)
    {
        for (var i = 0; i < d.Count; i++)
            if (Covers(d[i], p))
                return true;
        return false;
    }

    /// <summary>
    /// The boundary object itself belongs to the over side, along with its children, so dimming or
    /// hiding the panel marks nothing under it.
    /// </summary>
    public static TheoryData<string, bool, bool> Splits => new()
    {
        // what changes, marked under the panel, marked over it
        { "a box under the panel", true, false },
        { "the panel's card", false, true },
        { "the panel's dim", false, true },
        { "the panel hidden", false, true },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void A_change_is_marked_on_its_side_of_the_boundary(string change, bool under, bool over)
    {
        var (panel, card) = DimmedPanel();
        changes.Boundary = panel;
        // Lets the panel's arrival and the new boundary settle, so the look after the switch holds
        // the one change alone.
        Look();
        Look();
        var at = new Vector2(200, 300);
        switch (change)
        {
            case "a box under the panel": left.GetComponent<PlatformImage>()!.Color = 0xFF0000FF; break;
            case "the panel's card": card.LocalPosition = new Vector3(-340, -660, 0); break; // over the left box
            case "the panel's dim": panel.GetComponent<PlatformImage>()!.Color = 0x00000040; break;
            case "the panel hidden": panel.SetActive(false); break;
        }
        Look();
        Assert.Equal((under, over), (Has(changes.Under, at), Has(changes.Over, at)));
        Assert.True(Covers(changes.Damaged.Bounds, at), $"{change}: marked at all");
    }

    [Fact]
    public void Without_a_boundary_every_change_is_under_it()
    {
        var (_, card) = DimmedPanel();
        Look();
        // One change on either side of where a boundary at the panel would run: the card over it,
        // the left box under it. With Boundary not set, both must land in Under.
        card.LocalScale = new Vector3(2, 2, 1);
        left.LocalRotation = 10;
        Look();
        Assert.Equal(0, changes.Over.Count);
        Assert.True(Has(changes.Under, new Vector2(200, 300)) && Has(changes.Under, new Vector2(540, 960)));
    }

    [Fact]
    public void A_cover_come_up_reclaims_what_changed_under_it_and_what_already_lay_over_it_but_not_itself()
    {
        Box(scene.CreateUIRoot("Later"), "Badge", new Vector2(900, 300)); // drawn after any panel
        Look();
        DimmedPanel();
        // Moved before the look that first sees the panel, so the change and the cover arrive
        // together.
        left.LocalPosition = new Vector3(200, 500, 0);
        Look();
        Assert.True(Has(changes.Reclaimed, new Vector2(200, 300)), "where the box was");
        Assert.True(Has(changes.Reclaimed, new Vector2(200, 500)), "where the box is");
        Assert.True(Has(changes.Reclaimed, new Vector2(900, 300)), "the badge over the panel");
        Assert.False(Has(changes.Reclaimed, new Vector2(540, 960)), "the panel's own card");
        Assert.False(Has(changes.Reclaimed, new Vector2(900, 1600)), "the box left alone");
    }

    [Fact]
    public void Siblings_that_swap_places_mark_where_they_overlap()
    {
        var over = Box(left.Parent!, "Over", new Vector2(220, 320));
        Look();
        // Taking a box out and putting it back moves it to the end of the drawing order without
        // changing its place. The boxes overlap from (170, 270) to (250, 350), and the point
        // checked is the middle of that.
        over.SetParent(null);
        over.SetParent(left.Parent);
        left.SetParent(null);
        left.SetParent(over.Parent); // now drawn after the box it overlaps
        var marked = Look();
        Assert.True(Covers(marked, new Vector2(210, 310)), $"{marked}");
    }

    /// <summary>A change wholly under a plain card of full colour drawn after it shows nothing: it is held back,
    /// and marked on the first look the card no longer hides it.</summary>
    public static TheoryData<string, bool> Cards => new()
    {
        { "opaque, drawn over it", true },
        { "translucent", false },
        { "too small: the change reaches past its rounded corners", false },
        { "drawn under it", false },
        { "turned", false },
    };

    /// <summary>
    /// The 400 wide card spans 0 to 400 by 100 to 500, and its corner squares start 160 from the
    /// centre, far beyond the pulsing box's reach of 55. At 150 wide they start at 35, so the grown
    /// box runs into them. A quarter turn leaves a square's outline as it was, yet it too stops the
    /// card from hiding things.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cards))]
    public void A_change_under_an_opaque_card_waits_until_the_card_goes(string what, bool held)
    {
        var root = left.Parent!;
        var card = Box(root, "Card", new Vector2(200, 300));
        card.GetComponent<UIRect>()!.Size = what.StartsWith("too small") ? new Vector2(150, 150) : new Vector2(400, 400);
        card.GetComponent<PlatformImage>()!.CornerRadius = 40;
        if (what == "translucent") card.GetComponent<PlatformImage>()!.Color = 0xFFFFFFF0;
        if (what == "turned") card.LocalRotation = 90;
        var pulsing = what == "drawn under it" ? Box(root, "Over", new Vector2(200, 300)) : left;
        changes.Boundary = card;
        Look();
        pulsing.LocalScale = new Vector3(1.1f, 1.1f, 1);
        Assert.Equal(held, Look().Width == 0);
        // Returning to the old size is a change as well, and is held or marked just as the growth
        // was.
        pulsing.LocalScale = Vector3.One;
        Assert.Equal(held, Look().Width == 0);

        card.LocalPosition = new Vector3(600, 300, 0);
        var marked = Look();
        Assert.True(Covers(marked, new Vector2(200, 300)), $"{what}: the held change drawn once uncovered: {marked}");
        // The left box does not change in this look, and the card counts as over the boundary, so
        // an area in Under can only be the held one.
        if (held) Assert.True(Has(changes.Under, new Vector2(200, 300)), "drawn again under the card's layer too");
        Assert.Equal(0, Look().Width);
    }

    /// <summary>A button pulsing under a card for a long time: what is held stays one area (the pulse's widest
    /// reach), not a change a frame, and it is all drawn once the card goes.</summary>
    [Fact]
    public void A_change_held_for_many_looks_stays_one_area_and_is_drawn_whole_when_uncovered()
    {
        var card = Box(left.Parent!, "Card", new Vector2(200, 300));
        card.GetComponent<UIRect>()!.Size = new Vector2(400, 400);
        var other = Box(left.Parent!, "Under too", new Vector2(260, 360));
        other.SetParent(null);
        other.SetParent(card.Parent);
        card.SetParent(null);
        card.SetParent(other.Parent); // drawn after both
        Look();
        for (var frame = 0; frame < 600; frame++)
        {
            // The two boxes pulse in opposite step between 0.8 and 1.2, one shrinking as the other
            // grows. At 1.2 they span 140 to 260 and 200 to 320 across, both well within the
            // card's 0 to 400.
            var grow = 1 + 0.2f * MathF.Sin(frame / 10f);
            left.LocalScale = new Vector3(grow, grow, 1);
            other.LocalScale = new Vector3(2 - grow, 2 - grow, 1);
            Assert.Equal(0, Look().Width);
        }
        Assert.Equal(2, changes.HeldBack);

        card.SetActive(false);
        var marked = Look();
        // At 1.2 the box reaches 60 from its centre, and some frame falls within 0.05 of the
        // sine's top, so 59 is certainly touched. The last frame, at about 0.96, reaches only 48.
        Assert.True(Covers(marked, new Vector2(200 - 59, 300)) && Covers(marked, new Vector2(200 + 59, 300)),
            $"the pulse's widest reach is drawn: {marked}");
        Assert.Equal(0, changes.HeldBack);
        Assert.Equal(0, Look().Width);
    }

    [Fact]
    public void A_longer_text_marks_room_past_its_rect_and_a_moved_camera_marks_everything()
    {
        label.GetComponent<PlatformText>()!.Content = "a much longer text than before";
        var marked = Look();
        Assert.True(marked.Width > 400, $"room for the text running past its rect: {marked}");
        Assert.True(Covers(marked, new Vector2(540, 1000)));

        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        scene.MainCamera = camera;
        Look();
        camera.GameObject.LocalPosition = new Vector3(0, 1, -10);
        Assert.Equal(new Rectangle(0, 0, 1080, 1920), Look());
    }

    [Fact]
    public void A_world_sprite_marks_its_card_with_the_shadow_round_it()
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        scene.MainCamera = camera;
        var tile = scene.CreateObject("Tile");
        var view = tile.AddComponent<SpriteView>();
        view.Shape = SpriteShape.Card;
        Look();
        tile.LocalPosition = new Vector3(1, 0, 0);
        var marked = Look();
        // A card fills only CardShare of its picture and the rest is shadow, so one unit's pixels
        // divided by the share give the whole picture's width; the first point checked is one
        // pixel inside its right edge.
        var size = camera.PixelsPerUnit / SpriteTextures.CardShare;
        var centre = camera.WorldToCanvas(new Vector3(1, 0, 0));
        Assert.True(Covers(marked, centre + new Vector2(size / 2 - 1, 0)), $"the card's shadow edge: {marked}");
        Assert.False(Covers(marked, new Vector2(900, 1600)));
    }

    /// <summary>
    /// A turned box gets the circle through its corners, whatever the angle: the diagonal of 100 by
    /// 100 is 141.4, so a quarter turn grows the area too, although the box's own bounds stay at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(90, 141.4f, 141.4f)]
    [InlineData(45, 141.4f, 141.4f)]
    public void A_turned_box_is_given_its_circle(float degrees, float width, float height)
    {
        var a = Area.Around(new Vector2(50, 50), new Vector2(100, 100), degrees).ToRectangle();
        Assert.Equal(width, a.Width, 1);
        Assert.Equal(height, a.Height, 1);
        // A centre that is not a number gives an empty area, and Empty leaves a union as it was.
        Assert.True(Area.Around(new Vector2(float.NaN, 0), Vector2.One, 0).IsEmpty);
        Assert.Equal(a, Area.Empty.Union(Area.Around(new Vector2(50, 50), new Vector2(100, 100), degrees)).ToRectangle());
    }
}
