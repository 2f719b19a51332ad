using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Screens;

/// <summary>The settings panel: the interface language, fullscreen, the music and effects volume, and the comfort
/// settings (less motion, mute in the background, the text size). Every control
/// is an ordinary button; the panel shows the current state each time it opens and after every change.</summary>
public sealed partial class ControllerSettings : Component
{
    // The sounds whose volumes the panel sets, handed over where the scene is assembled.
    private ControllerMusic music = null!;
    private ControllerSFX sfx = null!;

    private Progress.ComfortSettings? comfort;

    public void Connect(ControllerMusic music, ControllerSFX sfx, Progress.ComfortSettings? comfort = null)
    {
        this.music = music;
        this.sfx = sfx;
        this.comfort = comfort;
    }

    public const int VolumeSteps = 10;
    /// <summary>
    /// Integer division, so VolumeSteps should divide 100 evenly: 10 steps give 10 points each,
    /// while 8 would give 12 and light the last tick at 96 already.
    /// </summary>
    private const int VolumeStep = 100 / VolumeSteps;

    private readonly List<(string Code, Button Button)> languages = new();

    public Button ButtonFullscreen { get; private set; } = null!;
    public Button ButtonReducedMotion { get; private set; } = null!;
    public Button ButtonMuteUnfocused { get; private set; } = null!;
    public Button ButtonMusicQuieter { get; private set; } = null!;
    public Button ButtonMusicLouder { get; private set; } = null!;
    public Button ButtonSfxQuieter { get; private set; } = null!;
    public Button ButtonSfxLouder { get; private set; } = null!;
    public List<Image> MusicSteps { get; } = new();
    public List<Image> SfxSteps { get; } = new();

    public uint ChosenColor { get; set; } = Theme.Good;
    public uint OtherColor { get; set; } = Theme.Pause;
    private const uint NoTick = 0xFFFFFF00;

    public uint StepOffColor { get; set; } = Theme.CardEdge;
    public uint MusicStepColor { get; set; } = Theme.Pictures;
    public uint SfxStepColor { get; set; } = Theme.Shuffle;

    public IReadOnlyList<(string Code, Button Button)> LanguageButtons => languages;

    /// <summary>
    /// A language added after Created would still be coloured by Refresh, but its button would have
    /// no click handler.
    /// </summary>
    public void AddLanguage(string code, Button button) => languages.Add((code, button));

    /// <summary>Names the text size in use and steps to the next one (100, 125, 150, then 100 again).</summary>
    public Button ButtonTextSize { get; private set; } = null!;

    protected internal override void Created()
    {
        foreach (var (code, button) in languages) button.AddClickHandler(() => ButtonLanguageClickHandler(code));
        ButtonFullscreen.AddClickHandler(ButtonFullscreenClickHandler);
        ButtonReducedMotion.AddClickHandler(() => Toggle(c => c.ReducedMotion = !c.ReducedMotion));
        ButtonMuteUnfocused.AddClickHandler(() => Toggle(c => c.MuteWhenUnfocused = !c.MuteWhenUnfocused));
        ButtonTextSize.AddClickHandler(() => Toggle(c => c.TextSize = NextTextSize(c.TextSize)));
        ButtonMusicQuieter.AddClickHandler(() => ButtonMusicVolumeClickHandler(-VolumeStep));
        ButtonMusicLouder.AddClickHandler(() => ButtonMusicVolumeClickHandler(VolumeStep));
        ButtonSfxQuieter.AddClickHandler(() => ButtonSfxVolumeClickHandler(-VolumeStep));
        ButtonSfxLouder.AddClickHandler(() => ButtonSfxVolumeClickHandler(VolumeStep));
    }

    protected internal override void FirstFrame() => Refresh();

    protected internal override void Activated() => Refresh();

    /// <summary>
    /// Without a localization component the language stays as it is, and Refresh marks the language
    /// the scene reports, not the code that was pressed.
    /// </summary>
    public void ButtonLanguageClickHandler(string code)
    {
        Scene.FindComponent<ControllerLocalization>()?.ChangeLanguage(code);
        Refresh();
    }

    public void ButtonFullscreenClickHandler()
    {
        var display = Scene.Services.Display;
        display.SetFullscreen(!display.IsFullscreen);
        Refresh();
    }

    private void Toggle(Action<Progress.ComfortSettings> change)
    {
        if (comfort != null) change(comfort);
        Refresh();
    }

    public void ButtonMusicVolumeClickHandler(int change)
    {
        music.Volume += change;
        Refresh();
    }

    public void ButtonSfxVolumeClickHandler(int change)
    {
        sfx.Volume += change;
        Refresh();
    }

    /// <summary>Lights the language in use, shows the fullscreen state and the two volumes.</summary>
    public void Refresh()
    {
        var current = LanguageTag.ShippedCodeOf(Scene.Language);
        foreach (var (code, button) in languages)
            if (button.GameObject.GetComponent<Image>() is { } face) face.Color = code == current ? ChosenColor : OtherColor;
        ShowSwitch(ButtonFullscreen, Scene.Services.Display.IsFullscreen);
        ShowSwitch(ButtonReducedMotion, comfort?.ReducedMotion == true);
        ShowSwitch(ButtonMuteUnfocused, comfort?.MuteWhenUnfocused == true);
        ShowTextSizes();
        ShowSteps(MusicSteps, music.Volume, MusicStepColor);
        ShowSteps(SfxSteps, sfx.Volume, SfxStepColor);
    }

    private void ShowSwitch(Button button, bool on)
    {
        if (button.GameObject.GetComponent<Image>() is { } face) face.Color = on ? ChosenColor : OtherColor;
        // Off is the empty grey pill: even a faded tick read as on, and a cross would read as "close".
        if (ControllerUIMainMenu.SwitchImage(button) is { } icon) icon.Color = on ? Theme.TextLight : NoTick;
    }

    /// <summary>The size after <paramref name="percent"/>, round to the first after the last.</summary>
    public static int NextTextSize(int percent)
    {
        var sizes = Progress.ComfortSettings.TextSizes;
        var at = sizes.ToList().IndexOf(percent);
        return sizes[(at + 1) % sizes.Count];
    }

    /// <summary>Names the text size in use the language's way ("150 %", "%150").</summary>
    private void ShowTextSizes()
    {
        if (ButtonTextSize.GameObject.FindChild("Text")?.GetComponent<Text>() is { } label)
            label.Content = ControllerLocalization.Text("textsizepercent", DefaultTexts.Get("textsizepercent"), comfort?.TextSize ?? 100);
    }

    /// <summary>One lit step per tenth of the volume.</summary>
    private void ShowSteps(List<Image> steps, int volume, uint lit)
    {
        // Tick i lights once the volume reaches its upper end: at 35 the thresholds 10, 20 and 30
        // are met and three ticks light; at 0 none do.
        for (var i = 0; i < steps.Count; i++) steps[i].Color = (i + 1) * VolumeStep <= volume ? lit : StepOffColor;
    }
}
