using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Screens;

/// <summary>The records card from the main menu: shows the player's records in the language's own number form,
/// kept up to date while open, and clears them after the player confirms.</summary>
public sealed partial class RecordsPanel : Component
{
    private const string NoTime = "–";

    public Panel Panel { get; private set; } = null!;
    public Button ButtonOpen { get; private set; } = null!;
    public Button ButtonClose { get; private set; } = null!;
    public Button ButtonReset { get; private set; } = null!;
    public Button ButtonResetYes { get; private set; } = null!;
    public Button ButtonResetNo { get; private set; } = null!;
    /// <summary>The question asked before a reset, in the reset control's place.</summary>
    public GameObject Question { get; private set; } = null!;

    /// <summary>Levels, matches, hints, shuffles, time played, daily run, longest daily run.</summary>
    public List<Text> Values { get; } = [];
    /// <summary>The best time for each of <see cref="BoardHeights"/>.</summary>
    public List<Text> BestValues { get; } = [];
    private List<(Text name, int rows)> BestNames { get; } = [];

    private PlayerRecords records = null!;

    public void Connect(PlayerRecords records, ControllerLocalization localization)
    {
        this.records = records;
        records.Changed += Refresh;
        localization.LanguageChanged += Refresh;
        ButtonOpen.AddClickHandler(Open);
        ButtonClose.AddClickHandler(Panel.Hide);
        ButtonReset.AddClickHandler(() => Ask(true));
        ButtonResetNo.AddClickHandler(() => Ask(false));
        ButtonResetYes.AddClickHandler(ResetRecords);
    }

    public bool IsAsking => Question.ActiveSelf;

    public void Open()
    {
        Ask(false);
        Refresh();
        Panel.Show();
    }

    private void Ask(bool asking)
    {
        Question.SetActive(asking);
        ButtonReset.GameObject.SetActive(!asking);
    }

    private void ResetRecords()
    {
        records.Reset();
        Ask(false);
    }

    /// <summary>Writes every value (and the board names, which carry a number) in the scene's language.</summary>
    public void Refresh()
    {
        var language = Scene.Language;
        string Number(long n) => NumberGrouping.Format(n, language);
        long[] counts =
        [
            records.LevelsCleared, records.MatchesMade, records.HintsUsed, records.ShufflesUsed, 0,
            records.CurrentDailyRun(Scene.Services.Clock.Now), records.DailyRunLongest,
        ];
        for (var i = 0; i < Values.Count; i++) Values[i].Content = Number(counts[i]);
        Values[4].Content = PlayTime(records.PlaySeconds, Number);
        foreach (var (name, rows) in BestNames)
            name.Content = ControllerLocalization.Text("statsboard", DefaultTexts.Get("statsboard"), rows);
        for (var i = 0; i < BestValues.Count; i++)
            BestValues[i].Content = records.BestTimes.TryGetValue(BoardHeights[i], out var best) ? ControllerTime.Format(best) : NoTime;
    }

    /// <summary>Hours, minutes and seconds: "0:04:09", "1,203:00:41".</summary>
    public static string PlayTime(float seconds, Func<long, string> number)
    {
        var whole = (long)Math.Clamp(seconds, 0, long.MaxValue / 2);
        return $"{number(whole / 3600)}:{whole / 60 % 60:00}:{whole % 60:00}";
    }
}
