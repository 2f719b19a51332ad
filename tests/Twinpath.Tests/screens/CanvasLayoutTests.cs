/*
 * Builds the game's screens through MenuRun, gives the scene canvases of different shapes and
 * measures where controls and tiles end up. GameScene.CanvasFor turns a window size into a canvas
 * size, and assigning that to the scene's CanvasSize is what triggers the new layout. Rectangles
 * are compared in canvas units: RectOf measures UI objects, while TileRect and RingOnCanvas bring
 * the board over through the camera. Check and CheckBoard then test bounds, overlaps and taps.
 * Sizes and positions recorded on the freshly built scene serve as the baseline, so they must be
 * taken before any frame or canvas change.
 */
using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

/// <summary>The screens laid out on canvases of many window shapes: every control on the canvas, none over
/// another or over the board, none smaller than on the portrait stage, and a tap on each lands on it.</summary>
public class CanvasLayoutTests
{
    /// <summary>
    /// Window sizes in pixels, not canvas units; the test passes them through CanvasFor.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 1600, 900 }, { 1920, 1200 }, { 1280, 1024 }, { 2560, 1080 }, { 540, 960 },
        { 540, 1260 },  // 9:21, a phone held up
        { 2520, 1080 }, // 21:9
        { 1000, 1000 }, // square: standing layout with room either side
    };

    /// <summary>
    /// A window wider than 9:16 keeps the canvas 1920 high and widens it: 1600 × 900 gives 1920 ×
    /// 1600 / 900 = 3413.3, expected as 3414. A narrower one keeps it 1080 wide and heightens it:
    /// 540 × 1260 gives 2520. A zero width falls back to 1080 × 1920, and an extreme width stops at
    /// 16 times the height, 30720.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1600, 900, 3414, 1920)]
    [InlineData(2560, 1080, 4552, 1920)]
    [InlineData(1280, 1024, 2400, 1920)]
    [InlineData(540, 1260, 1080, 2520)]
    [InlineData(0, 900, 1080, 1920)]
    [InlineData(100000, 1, 30720, 1920)]
    public void The_canvas_takes_the_window_s_shape(int w, int h, float canvasW, float canvasH)
    {
        var canvas = GameScene.CanvasFor(w, h);
        Assert.Equal(new Vector2(canvasW, canvasH), canvas);
        // The zero and extreme windows are left out, since their canvases do not keep the window's
        // ratio.
        if (w > 0 && w < 10000) Assert.Equal((float)w / h, canvas.X / canvas.Y, 2);
    }

    /// <summary>
    /// One run is taken through main menu, gameplay, paused menu and level complete on the same
    /// canvas, because some controls become active only on a later screen. The return to the
    /// reference canvas at the end shows that laying out again leaves no drift behind.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_screen_fits_its_canvas_without_overlaps(int w, int h)
    {
        using var run = MenuRun.OnLevel(1);
        // Measured as built, before the first frame has set anything pulsing.
        var reference = run.Current(() => Sizes(run.Host.Scene));
        // Kept by object, so the same objects can be looked up after the canvas has changed twice.
        var built = run.Current(() => Positions(run.Host.Scene));
        run.Frames(2);
        var canvas = GameScene.CanvasFor(w, h);
        run.Do(() => run.Host.Scene.CanvasSize = canvas);
        var menu = run.MainMenu;
        var ui = run.GamePlay;
        // The title card has no property of its own on the menu, so it is found by name beside the
        // play button.
        var titleCard = menu.ButtonPlay!.GameObject.Parent!.FindChild("TitleCard")!;
        Button[] menuSwitches =
        [
            menu.ButtonMusic!, menu.ButtonSFX!, menu.ButtonArcade!, menu.ButtonAbout!, menu.ButtonHowToPlay!,
            menu.ButtonAssetCustomization!, menu.ButtonSettings!, menu.ButtonFacebook!, menu.ButtonInstagram!,
            menu.ButtonWeb!, menu.ButtonStore!, menu.ButtonDailyCollect!,
        ];

        Check(run, "main menu", canvas, reference, [titleCard, menu.ButtonPlay.GameObject, .. Objects(menuSwitches)]);

        run.Play();
        // Check skips inactive controls, so without this a hidden countdown would drop out of the
        // gameplay check unnoticed.
        Assert.True(run.TimeBorderShown);
        var readOuts = new[] { ui.TextLevel!.GameObject.Parent!, ui.TextScore!.GameObject.Parent!, ui.ImageBorderTime! };
        var bar = Objects(ui.ButtonHint!, ui.ButtonShuffle!, ui.ButtonChangeImages!, ui.ButtonPause!);
        Check(run, "gameplay", canvas, reference, [.. readOuts, .. bar]);
        CheckBoard(run, canvas, [.. readOuts, .. bar]);

        run.Pause();
        Check(run, "paused menu", canvas, reference,
            [titleCard, menu.ButtonResume!.GameObject, menu.ButtonRestart!.GameObject, .. Objects(menuSwitches)]);

        run.Press(menu.ButtonResume);
        run.Do(() => ui.OpenPanelGameOverSuccess(300, 0, 430));
        var card = ui.ButtonNext!.GameObject.Parent!;
        Check(run, "level complete", canvas, reference,
            Objects(ui.ButtonCollect!, ui.ButtonNext, ui.ButtonHomeSuccess!, ui.ButtonReplaySuccess!));
        // The card is checked in a call of its own because it is the parent of the next button: in
        // one list with the buttons, the overlap test would fail on that pair.
        Check(run, "level complete card", canvas, reference, [card]);

        // Back to the portrait stage, everything is where it was built.
        run.Do(() => run.Host.Scene.CanvasSize = CanvasShape.Reference);
        // Positions may differ by less than 0.01 units, which allows for float rounding but not
        // for a real shift.
        var again = run.Current(() => Positions(run.Host.Scene));
        foreach (var (o, at) in built) Assert.True(Vector3.Distance(at, again[o]) < 0.01f, $"{o.Name} moved: {at} → {again[o]}");
    }

    /// <summary>
    /// Compares the same board on the portrait canvas and on a 16:9 one. The row count, camera size
    /// and camera position must stay as they were, while the board's rectangle on the canvas
    /// becomes at least 1.4 times as high.
    /// </summary>
    [Fact]
    public void Lying_down_the_board_fills_the_height_and_the_view_keeps_its_numbers()
    {
        using var run = MenuRun.OnLevel(0);
        run.Frames(2);
        run.Play();
        var board = run.Board();
        // Measured before the canvas changes; BoardRect reads the live camera, so this value
        // cannot be had afterwards.
        var standing = run.Current(() => BoardRect(board));
        var camera = run.Host.Scene.MainCamera!;
        var (size, at) = (camera.OrthographicSize, camera.GameObject.Position);

        run.Do(() => run.Host.Scene.CanvasSize = GameScene.CanvasFor(1600, 900));
        var lying = run.Current(() => BoardRect(board));

        Assert.Equal(6, board.VerticalSize);
        Assert.Equal(size, camera.OrthographicSize);
        Assert.Equal(at, camera.GameObject.Position);
        // Both canvases are 1920 units high, so units compare as window pixels of the same window.
        var growth = lying.Size.Y / standing.Size.Y;
        Assert.True(growth >= 1.4f, $"the board grew {growth:0.000}×");
        // The board is centred across the whole canvas: half of 3414 is 1707.
        Assert.Equal(GameScene.CanvasFor(1600, 900).X / 2, lying.Centre.X, 1);
        // The first level has no countdown: the read-outs' column closes up over its place.
        var ui = run.GamePlay;
        Assert.False(run.TimeBorderShown);
        // The level text sits in a read-out, whose parent is the column holding the score's
        // read-out too.
        var column = ui.TextLevel!.GameObject.Parent!.Parent!;
        var score = RectOf(ui.TextScore!.GameObject.Parent!);
        Assert.True(score.Inside(RectOf(column)), "the score stands in its column");
        Assert.True(RectOf(column).Max.Y - score.Max.Y < 100, "no empty place is left under the score");
        var ring = run.Current(() => RingOnCanvas(board, camera));
        // The ring must keep its margin at both ends of the 1920-unit height, with half a unit
        // allowed for rounding.
        Assert.True(ring.Min.Y >= ControllerLayout.RingMargin - 0.5f && ring.Max.Y <= 1920 - ControllerLayout.RingMargin + 0.5f,
            $"the ring of path cells leaves the canvas: {ring}");
    }

    /// <summary>A window narrower than 9:16 gives the board the columns of its own shape: a 10-row board on a 9:21
    /// window has 5, as on a 1080 × 2520 screen, not the stage's 7; a board already in play is framed again for the
    /// new shape and keeps its columns; back on the stage's shape the next board has 7 again.</summary>
    [Fact]
    public void A_tall_window_lays_the_board_out_for_its_own_shape()
    {
        using var run = MenuRun.OnLevel(25);
        run.Frames(2);
        var tall = GameScene.CanvasFor(540, 1260);
        // The canvas is set before play starts, so the board is created for the tall shape and not
        // merely framed again.
        run.Do(() => run.Host.Scene.CanvasSize = tall);
        run.Play();
        var board = run.Board();
        var camera = run.Host.Scene.MainCamera!;
        Assert.Equal((10, 5), (board.VerticalSize, board.HorizontalSize));
        Assert.Equal(tall, run.Host.Scene.ScreenSize);
        var wide = run.Current(() => BoardRect(board));
        // Four fifths of the 1080-unit width, so the tiles must span at least 864 units.
        Assert.True(wide.Size.X > 0.8f * tall.X, $"the board is {wide.Size.X:0} of {tall.X} wide");

        run.Do(() => run.Host.Scene.CanvasSize = CanvasShape.Reference);
        // Still 5 columns: a change of canvas must not rebuild a level in play, only frame it
        // anew.
        Assert.Equal(5, board.HorizontalSize);
        var ring = run.Current(() => RingOnCanvas(board, camera));
        Assert.True(ring.Inside(new ScreenRect(Vector2.Zero, CanvasShape.Reference)), $"the ring {ring} leaves the stage");
        // The column count is chosen when a board is created, so the level has to be closed and
        // its data loaded again before the new shape shows in it.
        run.Do(() => board.CloseLevel());
        run.Do(() => run.Host.Scene.FindComponent<Twinpath.Progress.Manager>()!.GetLevelData());
        Assert.Equal(7, board.HorizontalSize);
    }

    private static GameObject[] Objects(params Button[] buttons) => buttons.Select(b => b.GameObject).ToArray();

    /// <summary>
    /// Sizes include the world scale, so a control shrunk by scaling counts as smaller just as one
    /// with a reduced rectangle does.
    /// </summary>
    private static Dictionary<GameObject, Vector2> Sizes(Scene scene) =>
        AllRects(scene).ToDictionary(o => o, o => RectOf(o).Size);

    /// <summary>Where the layout puts things: the anchored objects and what stands in the two bars.</summary>
    private static Dictionary<GameObject, Vector3> Positions(Scene scene)
    {
        var ui = ControllerUIGamePlay.Instance;
        // The bars are reached through a known member: the hint button's parent, and the
        // grandparent of the level text.
        var bars = new[] { ui.ButtonHint!.GameObject.Parent!, ui.TextLevel!.GameObject.Parent!.Parent! };
        return AllRects(scene).Where(o => o.GetComponent<LayoutAnchor>() != null || bars.Contains(o.Parent))
            .ToDictionary(o => o, o => o.Position);
    }

    /// <summary>
    /// Inactive objects are included because panels hidden at the start are checked later; without
    /// them the lookup in the reference sizes would throw for their controls.
    /// </summary>
    private static IEnumerable<GameObject> AllRects(Scene scene) =>
        scene.FindComponents<UIRect>(activeOnly: false).Select(r => r.GameObject);

    /// <summary>
    /// An object's position is taken as its centre. A 200 × 100 rectangle at scale 0.5 around (500,
    /// 300) runs from (450, 275) to (550, 325). The absolute scale keeps Min below Max for a
    /// mirrored object.
    /// </summary>
    private static ScreenRect RectOf(GameObject o)
    {
        var size = o.GetRequired<UIRect>().Size;
        var s = o.WorldScale;
        var half = new Vector2(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y)) / 2;
        var c = new Vector2(o.Position.X, o.Position.Y);
        return new ScreenRect(c - half, c + half);
    }

    /// <summary>
    /// Runs inside run.Do, so the measurements and hit tests work on the running scene. The screen
    /// name only labels failures. A control must have an entry in the reference sizes, or the
    /// lookup throws.
    /// </summary>
    private static void Check(GameRun run, string screen, Vector2 canvas, Dictionary<GameObject, Vector2> reference,
        GameObject[] controls) => run.Do(() =>
    {
        var shown = controls.Where(o => o.ActiveInHierarchy).ToArray();
        // With no control active the loops below would pass without testing anything.
        Assert.NotEmpty(shown);
        var window = new ScreenRect(Vector2.Zero, canvas);
        foreach (var o in shown)
        {
            var r = RectOf(o);
            // Shrinking the rectangle by half a unit on each side lets a control touch or barely
            // cross the canvas edge through rounding.
            Assert.True(Grow(r, -0.5f).Inside(window), $"{screen}: {o.Name} {r} leaves the {canvas} canvas");
            var was = reference[o];
            Assert.True(r.Size.X >= was.X - 0.5f && r.Size.Y >= was.Y - 0.5f, $"{screen}: {o.Name} shrank from {was} to {r.Size}");
            // Objects without a Button, such as the title card and the read-outs, are not tap
            // targets and skip this step.
            if (o.GetComponent<Button>() is { } button)
                Assert.Same(button, run.Host.Scene.Pointer.HitTest(r.Centre));
        }
        // Starting j after i compares a pair once and never a control with itself.
        for (var i = 0; i < shown.Length; i++)
            for (var j = i + 1; j < shown.Length; j++)
                Assert.False(RectOf(shown[i]).Overlaps(RectOf(shown[j])), $"{screen}: {shown[i].Name} overlaps {shown[j].Name}");
    });

    /// <summary>Every tile on the canvas, clear of the controls, and a tap on its centre reaches it.</summary>
    private static void CheckBoard(GameRun run, Vector2 canvas, GameObject[] controls) => run.Do(() =>
    {
        var scene = run.Host.Scene;
        var board = ControllerLevel.Instance;
        Assert.NotEmpty(board.ItemList);
        var window = new ScreenRect(Vector2.Zero, canvas);
        // The ring of path cells is tested as well as the tiles, since tiles alone could fit while
        // a path around them ran off the canvas.
        var ring = RingOnCanvas(board, scene.MainCamera!);
        Assert.True(ring.Inside(window), $"the ring of path cells {ring} leaves the {canvas} canvas");
        foreach (var tile in board.ItemList)
        {
            var r = TileRect(tile, scene.MainCamera!, board.SpriteSize);
            Assert.True(r.Inside(window), $"tile {tile.GameObject.Name} {r} leaves the canvas");
            foreach (var c in controls.Where(c => c.ActiveInHierarchy))
                Assert.False(r.Overlaps(RectOf(c)), $"tile {tile.GameObject.Name} lies under {c.Name}");
            // The hit may be something other than a component, or nothing; the cast then gives
            // null and the comparison fails.
            Assert.Same(tile.GameObject, (scene.Pointer.HitTest(r.Centre) as Component)?.GameObject);
        }
    });

    /// <summary>
    /// The tile is a square of spriteSize world units, scaled by the camera's pixels per unit. A
    /// sprite of 1 unit at 200 pixels per unit reaches 100 canvas units each way from its centre.
    /// </summary>
    private static ScreenRect TileRect(Item tile, Camera camera, float spriteSize)
    {
        var c = camera.WorldToCanvas(tile.GameObject.Position);
        var half = new Vector2(spriteSize * camera.PixelsPerUnit / 2);
        return new ScreenRect(c - half, c + half);
    }

    /// <summary>
    /// The smallest rectangle around the tiles in ItemList. It needs at least one tile, as Min and
    /// Max throw on an empty list.
    /// </summary>
    private static ScreenRect BoardRect(ControllerLevel board)
    {
        var camera = board.Scene.MainCamera!;
        var rects = board.ItemList.Select(t => TileRect(t, camera, board.SpriteSize)).ToList();
        return new ScreenRect(new Vector2(rects.Min(r => r.Min.X), rects.Min(r => r.Min.Y)),
            new Vector2(rects.Max(r => r.Max.X), rects.Max(r => r.Max.Y)));
    }

    /// <summary>
    /// Needs a level that has set RingFrame; reading Value throws otherwise. The corners are mapped
    /// one to one, so Min stays Min only while the viewport keeps the direction of both axes.
    /// </summary>
    private static ScreenRect RingOnCanvas(ControllerLevel board, Camera camera)
    {
        var ring = board.RingFrame!.Value;
        return new ScreenRect(camera.Viewport.ScreenToCanvas(ring.Min), camera.Viewport.ScreenToCanvas(ring.Max));
    }

    /// <summary>
    /// A negative amount shrinks: -0.5 takes one unit off the width and one off the height.
    /// </summary>
    private static ScreenRect Grow(ScreenRect r, float by) => new(r.Min - new Vector2(by), r.Max + new Vector2(by));
}
