using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Screens;

/// <summary>The gameplay screen: its controls, read-outs and panels.</summary>
public sealed class ControllerUIGamePlay : Singleton<ControllerUIGamePlay>
{
    public Button? ButtonHint { get; set; }
    public Button? ButtonShuffle { get; set; }
    public Button? ButtonPause { get; set; }
    public Button? ButtonChangeImages { get; set; }

    public Text? TextHint { get; set; }
    public Text? TextShuffle { get; set; }
    public Text? TextLevel { get; set; }
    public Text? TextScore { get; set; }
    public Text? TextTime { get; set; }

    public Panel? PanelGlass { get; set; }
    public GameObject? ImageBorderTime { get; set; }

    public void HintProcess() { }
    public void OpenAutoShufflePanel() { }
    public void ActivateTimer() => ImageBorderTime?.SetActive(true);
}
