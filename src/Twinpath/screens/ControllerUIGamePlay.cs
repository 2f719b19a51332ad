using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Screens;

/// <summary>The gameplay screen: its controls, read-outs and panels.</summary>
public sealed partial class ControllerUIGamePlay : Singleton<ControllerUIGamePlay>
{
    public Button ButtonHint { get; private set; } = null!;
    public Button ButtonShuffle { get; private set; } = null!;
    public Button ButtonPause { get; private set; } = null!;
    public Button ButtonChangeImages { get; private set; } = null!;

    public Text TextHint { get; private set; } = null!;
    public Text TextShuffle { get; private set; } = null!;
    public Text TextLevel { get; private set; } = null!;
    public Text TextScore { get; private set; } = null!;
    public Text TextTime { get; private set; } = null!;

    public Panel PanelGlass { get; private set; } = null!;
    public GameObject ImageBorderTime { get; private set; } = null!;

    /// <summary>The first level's line that says what an automatic hint's glow asks for.</summary>
    public AutoHintTip AutoHintTip { get; private set; } = null!;

    /// <summary>The line that says why the board shuffles by itself.</summary>
    public NoMoveNotice NoMoveNotice { get; private set; } = null!;

    private const float GlassTime = 1.0f;

    /// <summary>Shuffles the board made by itself, free of charge, since the scene was built.</summary>
    public int FreeShuffles { get; private set; }

    /// <summary>Marks a connectable pair; the glass keeps taps off the board for a moment. Spends nothing.</summary>
    public void HintProcess()
    {
        board.CheckHint();
        ShowGlass();
    }

    /// <summary>A board without a move is shuffled at once, free of charge, and says so while it does.</summary>
    public void OpenAutoShufflePanel()
    {
        FreeShuffles++;
        AutoHintTip.Hide();
        NoMoveNotice.Show();
        ShowGlass();
        board.Shuffle();
    }

    private void ShowGlass()
    {
        PanelGlass.Show();
        Invoke(PanelGlassDeactive, GlassTime);
    }

    /// <summary>Every showing schedules its own hide, so an earlier hide is not pushed back by a later showing.</summary>
    public void PanelGlassDeactive() => PanelGlass.Hide();

    public void ActivateTimer() => ImageBorderTime.SetActive(true);
}
