using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Small builders for the interface: panels, labels and buttons on the 1080 × 1920 portrait stage.
/// Positions are canvas units relative to the parent's centre, y downwards.</summary>
public static class UIFactory
{
    public static GameObject Rect(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.LocalPosition = new Vector3(position, 0);
        o.AddComponent<UIRect>().Size = size;
        return o;
    }

    public static GameObject Box(GameObject parent, string name, Vector2 position, Vector2 size, uint color,
        float radius = 0, bool blocks = false)
    {
        var o = Rect(parent, name, position, size);
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        img.BlocksInput = blocks;
        return o;
    }

    public static Panel Panel(GameObject parent, string name, Vector2 position, Vector2 size, uint color = Rgba.Clear,
        float radius = 0, bool blocks = true)
    {
        var o = Box(parent, name, position, size, color, radius, blocks);
        return o.AddComponent<Panel>();
    }

    public static Text Label(GameObject parent, string name, string text, Vector2 position, Vector2 size,
        float fontSize, uint color = Theme.TextLight, bool bold = false, TextAlignment align = TextAlignment.Center)
    {
        var o = Rect(parent, name, position, size);
        var t = o.AddComponent<Text>();
        t.Content = text;
        t.FontSize = fontSize;
        t.Color = color;
        t.Bold = bold;
        t.Alignment = align;
        return t;
    }

    public static Image Icon(GameObject parent, string name, string icon, Vector2 position, Vector2 size,
        uint color = Theme.TextLight)
    {
        var o = Rect(parent, name, position, size);
        var img = o.AddComponent<Image>();
        img.Sprite = Sprite.Icon(icon);
        img.Color = color;
        return img;
    }

    /// <summary>A rounded button with an icon and, optionally, a caption under or beside it.</summary>
    public static Button Button(GameObject parent, string name, Vector2 position, Vector2 size, uint color,
        string? icon = null, string? caption = null, float radius = 36, float fontSize = 44)
    {
        var o = Box(parent, name, position, size, color, radius);
        var img = o.GetRequired<Image>();
        img.OutlineColor = Theme.Outline;
        img.OutlineWidth = 4;
        var button = o.AddComponent<Platform.Button>();
        var ink = Theme.InkOn(color);
        if (icon != null && caption == null)
        {
            var side = Math.Min(size.X, size.Y) * 0.62f;
            Icon(o, "Icon", icon, Vector2.Zero, new Vector2(side, side));
        }
        else if (icon != null)
        {
            // Icon first, then the caption, in the order the line reads.
            var side = size.Y * 0.6f;
            FollowReading(Icon(o, "Icon", icon, new Vector2(-size.X / 2 + size.Y * 0.55f, 0), new Vector2(side, side), ink).GameObject,
                turnsArrow: icon == "next");
            FollowReading(Label(o, "Text", caption!, new Vector2(size.Y * 0.3f, 0), new Vector2(size.X - size.Y * 1.1f, size.Y),
                fontSize, ink, bold: true).GameObject);
        }
        else if (caption != null)
        {
            Label(o, "Text", caption, Vector2.Zero, size - new Vector2(24, 0), fontSize, ink, bold: true);
        }
        return button;
    }

    /// <summary>Makes the text the language's text under <paramref name="key"/>; what it shows now is the English,
    /// shown when no language file has the key.</summary>
    public static Text Localize(Text text, string key)
    {
        var localized = text.GameObject.AddComponent<LocalizedText>();
        localized.Key = key;
        localized.English = text.Content;
        return text;
    }

    /// <summary>A button's caption as the language's text under the key.</summary>
    public static Button Localize(Button button, string key)
    {
        Localize(button.GameObject.FindChild("Text")!.GetRequired<Text>(), key);
        return button;
    }

    /// <summary>Lets the object follow the reading direction: its place mirrored and, for an arrow, its point turned
    /// in a right-to-left language.</summary>
    public static GameObject FollowReading(GameObject o, bool turnsArrow = false, bool mirrorsPlace = true)
    {
        var direction = o.AddComponent<ReadingDirection>();
        direction.TurnsArrow = turnsArrow;
        direction.MirrorsPlace = mirrorsPlace;
        return o;
    }

    /// <summary>A counter badge at the corner of a control, a pill wide enough for three figures clear of its round
    /// ends; returns its text.</summary>
    public static Text Badge(GameObject parent, string name, Vector2 position, string text)
    {
        var o = Box(parent, name, position, new Vector2(108, 76), Theme.Badge, 38);
        var img = o.GetRequired<Image>();
        img.OutlineColor = Theme.TextLight;
        img.OutlineWidth = 5;
        var count = Label(o, "Count", text, Vector2.Zero, new Vector2(100, 76), 38, Theme.TextLight, bold: true);
        count.KeepsSize = true; // a larger figure would reach the badge's round ends
        return count;
    }

    /// <summary>A round badge in a colour, ringed in the panel face, with an icon in the middle.</summary>
    public static void IconBadge(GameObject parent, string name, string icon, Vector2 at, float size, uint color)
    {
        var badge = Box(parent, name, at, new Vector2(size, size), color, size / 2);
        badge.GetRequired<Image>().OutlineColor = Theme.PanelFace;
        badge.GetRequired<Image>().OutlineWidth = 8;
        Icon(badge, "Icon", icon, Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f));
    }

    /// <summary>A round button with an icon and no caption.</summary>
    public static Button RoundButton(GameObject parent, string name, Vector2 at, string icon, uint color) =>
        Button(parent, name, at, new Vector2(150, 150), color, icon, radius: 75);

    /// <summary>A gentle pulse that draws the eye, about the object's own size.</summary>
    public static LoopingAnimation Pulse(GameObject target, float amount, float period, bool playing = true)
    {
        var pulse = target.AddComponent<LoopingAnimation>();
        pulse.Style = LoopStyle.Pulse;
        pulse.Amount = amount;
        pulse.Period = period;
        if (playing) pulse.Playing = true;
        return pulse;
    }

    /// <summary>Every child of a row of icons and counts changes sides in a right-to-left language.</summary>
    public static void FollowReadingAll(GameObject row)
    {
        foreach (var child in row.Children) FollowReading(child);
    }
}
