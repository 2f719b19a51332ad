using System.Numerics;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Screens;

// What the daily gift brought: shown for a moment once it is collected, so the player sees what was received.
public sealed partial class ControllerUIMainMenu
{
    public const float DailyGiftShownSeconds = 3.5f;

    public GameObject? DailyGiftCard { get; set; }
    public Text? TextDailyGiftHints { get; set; }
    public Text? TextDailyGiftShuffles { get; set; }

    /// <summary>The three daily items' counts: picture change, defuse kit, time extension.</summary>
    public List<Text> TextDailyGiftItems { get; } = new();

    private void ShowDailyGift()
    {
        if (DailyGiftCard is not { } o) return;
        if (TextDailyGiftHints != null) TextDailyGiftHints.Content = "+" + Manager.DailyRewardHints;
        if (TextDailyGiftShuffles != null) TextDailyGiftShuffles.Content = "+" + Manager.DailyRewardShuffles;
        foreach (var item in TextDailyGiftItems) item.Content = Manager.DailyRewardItems.ToString();
        o.SetActive(true);
        // Pops up to the size the layout gave it (larger on a wide canvas).
        var size = o.LocalScale;
        o.LocalScale = size * 0.7f;
        Scene.Tweens.Scale(o, size, 0.3f).SetEase(EaseType.OutBack);
        CancelInvoke(nameof(HideDailyGift));
        Invoke(HideDailyGift, DailyGiftShownSeconds);
    }

    public void HideDailyGift() => DailyGiftCard?.SetActive(false);
}
