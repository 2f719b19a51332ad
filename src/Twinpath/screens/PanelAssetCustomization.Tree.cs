using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using static Twinpath.Screens.Stage;

namespace Twinpath.Screens;

// The picture-set panel's tree: a title bar across the canvas's top edge with the close control, four columns
// of switches, and the notes under them, kept at their distance from the canvas's bottom edge.
public sealed partial class PanelAssetCustomization
{
    /// <summary>The panel's layer, over the whole canvas.</summary>
    public Panel Panel { get; private set; } = null!;

    /// <summary>The close control, which is the panel's way back.</summary>
    public Button ButtonClose { get; private set; } = null!;

    /// <summary>Builds the panel on the canvas, hidden.</summary>
    public static PanelAssetCustomization Build(GameObject canvas)
    {
        var panel = UIFactory.Panel(canvas, "PanelAssetCustomization", Vector2.Zero, Full, Theme.BackgroundBottom);
        panel.Hide();
        var pictures = panel.GameObject.AddComponent<PanelAssetCustomization>();
        pictures.Panel = panel;
        pictures.BuildTitleBar();
        pictures.BuildSwitches();
        return pictures;
    }

    /// <summary>The title bar and its close control.</summary>
    private void BuildTitleBar()
    {
        var o = GameObject;
        var bar = UIFactory.Box(o, "TitleBar", At(540, 110), new Vector2(1080, 220), Theme.Bar);
        // The icon stands where the line starts, the close control where it ends.
        UIFactory.FollowReading(UIFactory.Icon(bar, "Icon", "pictures", new Vector2(-380, 0), new Vector2(96, 96), Theme.Pictures).GameObject);
        UIFactory.Localize(UIFactory.Label(bar, "ChooseImagesPanelText", DefaultTexts.Get("chsimg"), new Vector2(0, 0),
            new Vector2(620, 120), 68, Theme.TextLight, bold: true), "chsimg");
        ButtonClose = UIFactory.Button(bar, "ButtonCloseAssetCustomization", new Vector2(420, 0),
            new Vector2(120, 120), Theme.Bad, "close", radius: 60);
        UIFactory.FollowReading(ButtonClose.GameObject);
        Panel.Back = ButtonClose;
        var rect = bar.GetRequired<UIRect>();
        LayoutAnchor.PinTop(bar);
        LayoutAnchor.On(bar, s => rect.Size = new Vector2(s.Width, rect.Size.Y));
    }

    private static readonly string[] PictureSetNames =
    [
        "Animals", "Fruit", "Flags", "Faces", "Jobs", "Balls", "Shoes", "Vehicles", "Christmas", "Sweets",
        "Landmarks", "Easter", "Cubes", "Letters", "Numbers", "Hats", "Mugs", "Umbrellas", "Halloween",
    ];

    // Which picture of each set shows on its switch: one that says at a glance what the set holds.
    private const int SwitchPicture = 0;

    /// <summary>Four columns of switches, each a framed picture of its set with its name, read from the line's start
    /// edge, and the warning under them that shakes when a switch would leave fewer than five sets on.</summary>
    private void BuildSwitches()
    {
        var o = GameObject;
        var grid = UIFactory.Rect(o, "Switches", At(540, 975), new Vector2(1040, 1480));
        const int columns = 4;
        var cell = new Vector2(250, 290);
        for (var set = 0; set < PictureSets.Count; set++)
        {
            var column = set % columns;
            var row = set / columns;
            // A last row that is not full stands in the middle, like the rows above it.
            var inRow = Math.Min(columns, PictureSets.Count - row * columns);
            var at = new Vector2((column - (inRow - 1) / 2f) * 258, (row - 2) * 296 - 10);
            ToggleList.Add(PictureSetSwitch(grid, set, at, cell));
        }
        TextAttention = UIFactory.Label(o, "TextAttention", DefaultTexts.Get("atlstfive"), At(540, 1850),
            new Vector2(960, 90), 46, Theme.Accent, bold: true);
        UIFactory.Localize(TextAttention, "atlstfive");
        LayoutAnchor.PinBottom(TextAttention.GameObject);
        TextUnavailable = UIFactory.Label(o, "TextUnavailable", DefaultTexts.Get("setsunavailable"), At(540, 1763),
            new Vector2(960, 110), 40, Theme.TextMuted);
        TextUnavailable.Wrap = true;
        UIFactory.Localize(TextUnavailable, "setsunavailable");
    }

    private Toggle PictureSetSwitch(GameObject grid, int set, Vector2 at, Vector2 cell)
    {
        var special = set >= (int)EnumAssetType.Mug;
        var frame = UIFactory.Box(grid, "Frame" + set, at + new Vector2(0, -26), new Vector2(224, 224),
            special ? Theme.Accent : Theme.Pictures, 30);
        UIFactory.FollowReading(frame);
        var o = UIFactory.Rect(frame, "Toggle" + set, new Vector2(0, 26), cell);
        var toggle = o.AddComponent<Toggle>();

        var card = UIFactory.Box(o, "Card", new Vector2(0, -26), new Vector2(196, 196), Theme.Card, 24);
        var picture = UIFactory.Rect(card, "Picture", Vector2.Zero, new Vector2(172, 172));
        picture.AddComponent<Image>().Sprite = Sprite.Picture(set, SwitchPicture);
        var name = UIFactory.Localize(UIFactory.Label(o, "Name", PictureSetNames[set], new Vector2(0, 120),
            new Vector2(cell.X + 6, 56), 40, Theme.TextLight), "set" + set);
        name.KeepsSize = true; // the grid's cells are fixed: a larger name would reach the pictures around it
        SwitchNames.Add(name);

        // Off: the picture fades under a veil with a cross; on: a check badge in the corner.
        var off = UIFactory.Box(o, "Off", new Vector2(0, -26), new Vector2(224, 224), Rgba.WithAlpha(Theme.BackgroundBottom, 0.72f), 30);
        var offBadge = UIFactory.Box(off, "BadgeOff", Vector2.Zero, new Vector2(96, 96), Theme.Pause, 48);
        var offIcon = UIFactory.Icon(offBadge, "Icon", "close", Vector2.Zero, new Vector2(58, 58));
        var on = UIFactory.Box(o, "On", new Vector2(84, -100), new Vector2(76, 76), Theme.Good, 38);
        on.GetRequired<Image>().OutlineColor = Theme.PanelFace;
        on.GetRequired<Image>().OutlineWidth = 6;
        var onIcon = UIFactory.Icon(on, "Icon", "check", Vector2.Zero, new Vector2(46, 46));
        toggle.Graphic = on;
        toggle.OffGraphic = off;
        toggle.SetWithoutNotify(true);

        if (special)
        {
            o.AddComponent(new SpecialToggle
            {
                SpriteOn = Sprite.Icon("star"), SpriteOff = Sprite.Icon("lock"), ImageOn = onIcon, ImageOff = offIcon,
                BorderSpecial = Sprite.Icon("frame-special"),
            });
            on.GetRequired<Image>().Color = Theme.Accent;
        }
        return toggle;
    }
}
