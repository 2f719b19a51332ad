using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Screens;

// The settings card's tree: the languages, fullscreen, the two volumes, the comfort switches and the text sizes,
// each row read from its start edge.
public sealed partial class ControllerSettings
{
    /// <summary>Fills the settings card (its title and close control already on it) and puts the settings on its panel.</summary>
    public static ControllerSettings Build(Panel panel, GameObject card)
    {
        var settings = panel.GameObject.AddComponent<ControllerSettings>();
        settings.BuildLanguages(card);
        settings.BuildDisplayAndSound(card);
        return settings;
    }

    /// <summary>The twelve languages, each named in itself, three to a row; the one in use is lit.</summary>
    private void BuildLanguages(GameObject card)
    {
        var heading = UIFactory.Rect(card, "LanguageHeading", new Vector2(0, -590), new Vector2(780, 80));
        UIFactory.FollowReading(UIFactory.Icon(heading, "Icon", "web", new Vector2(-350, 0), new Vector2(64, 64), Theme.Pause).GameObject);
        UIFactory.FollowReading(UIFactory.Localize(UIFactory.Label(heading, "Title", "Language", new Vector2(-36, 0),
            new Vector2(532, 80), 46, Theme.TextDark, bold: true, align: TextAlignment.Left), "language").GameObject);
        for (var i = 0; i < LanguageTag.Shipped.Count; i++)
        {
            var (code, name) = LanguageTag.Shipped[i];
            var at = new Vector2((i % 3 - 1) * 280, -490 + i / 3 * 112);
            var button = UIFactory.Button(card, "ButtonLanguage_" + code, at, new Vector2(264, 96), Theme.Pause,
                caption: name, radius: 30, fontSize: 40);
            button.GameObject.FindChild("Text")!.GetRequired<Text>().Language = code;
            UIFactory.FollowReading(button.GameObject);
            AddLanguage(code, button);
        }
    }

    // The rows of settings under the languages: where the first stands, and the step from one to the next.
    private const float FirstRowY = -44, RowStep = 110, RowHeight = 104;

    /// <summary>Fullscreen on and off; music and effects volume as ten steps between a quieter and a louder control;
    /// the comfort settings.</summary>
    private void BuildDisplayAndSound(GameObject card)
    {
        static float Row(int i) => FirstRowY + i * RowStep;
        ButtonFullscreen = SwitchRow(card, "Fullscreen", Row(0), "fullscreen", "Fullscreen", "fullscreen", 44);
        (ButtonMusicQuieter, ButtonMusicLouder) = VolumeRow(card, "MusicVolume", Row(1), "music-on",
            Theme.Pictures, MusicSteps);
        (ButtonSfxQuieter, ButtonSfxLouder) = VolumeRow(card, "SfxVolume", Row(2), "sfx-on",
            Theme.Shuffle, SfxSteps);
        ButtonReducedMotion = SwitchRow(card, "ReducedMotion", Row(3), "pause", DefaultTexts.Get("reducedmotion"), "reducedmotion");
        ButtonMuteUnfocused = SwitchRow(card, "MuteUnfocused", Row(4), "sfx-off", DefaultTexts.Get("muteaway"), "muteaway");
        BuildTextSizes(card, Row(5));
    }

    /// <summary>The text size: its name from the start edge and, at the end, a control that names the size in use
    /// as a percentage written the language's way and steps to the next size when pressed.</summary>
    private void BuildTextSizes(GameObject card, float y)
    {
        var row = UIFactory.Rect(card, "TextSize", new Vector2(0, y), new Vector2(780, RowHeight));
        UIFactory.FollowReading(UIFactory.Icon(row, "Icon", "text-size", new Vector2(-340, 0), new Vector2(80, 80), Theme.Pause).GameObject);
        var label = UIFactory.Localize(UIFactory.Label(row, "Caption", DefaultTexts.Get("textsize"), new Vector2(-60, 0),
            new Vector2(440, 108), 40, Theme.TextDark, bold: true, align: TextAlignment.Left), "textsize");
        label.Wrap = true;
        UIFactory.FollowReading(label.GameObject);
        ButtonTextSize = UIFactory.Button(row, "ButtonTextSize", new Vector2(300, 0), new Vector2(180, 100), Theme.Pause,
            caption: "100%", radius: 50, fontSize: 40);
        UIFactory.FollowReading(ButtonTextSize.GameObject);
    }

    /// <summary>A setting that is on or off: its icon and name from the start edge, the switch at the end.</summary>
    private static Button SwitchRow(GameObject card, string name, float y, string icon, string caption, string key,
        float fontSize = 40)
    {
        var row = UIFactory.Rect(card, name, new Vector2(0, y), new Vector2(780, RowHeight));
        UIFactory.FollowReading(UIFactory.Icon(row, "Icon", icon, new Vector2(-340, 0), new Vector2(80, 80), Theme.Pause).GameObject);
        var label = UIFactory.Localize(UIFactory.Label(row, "Caption", caption, new Vector2(-60, 0),
            new Vector2(440, 108), fontSize, Theme.TextDark, bold: true, align: TextAlignment.Left), key);
        label.Wrap = true;
        UIFactory.FollowReading(label.GameObject);
        var button = UIFactory.Button(row, "Button" + name, new Vector2(300, 0), new Vector2(180, 100), Theme.Good, "check", radius: 50);
        UIFactory.FollowReading(button.GameObject);
        return button;
    }

    private static (Button Quieter, Button Louder) VolumeRow(GameObject card, string name, float y, string icon, uint color,
        List<Image> steps)
    {
        var row = UIFactory.Rect(card, name, new Vector2(0, y), new Vector2(780, RowHeight));
        UIFactory.FollowReading(UIFactory.Icon(row, "Icon", icon, new Vector2(-340, 0), new Vector2(84, 84), color).GameObject);
        var quieter = UIFactory.Button(row, "ButtonQuieter", new Vector2(-215, 0), new Vector2(100, 100), Theme.Pause, "minus", radius: 50);
        var louder = UIFactory.Button(row, "ButtonLouder", new Vector2(325, 0), new Vector2(100, 100), Theme.Pause, "plus", radius: 50);
        UIFactory.FollowReading(quieter.GameObject);
        UIFactory.FollowReading(louder.GameObject);
        for (var i = 0; i < ControllerSettings.VolumeSteps; i++)
        {
            var step = UIFactory.Box(row, "Step" + i, new Vector2(-130 + i * 40, 0), new Vector2(30, 30 + i * 5), color, 8);
            UIFactory.FollowReading(step);
            steps.Add(step.GetRequired<Image>());
        }
        return (quieter, louder);
    }
}
