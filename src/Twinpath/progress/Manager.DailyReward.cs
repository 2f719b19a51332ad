namespace Twinpath.Progress;

public sealed partial class Manager
{
    public const int DailyRewardHints = 25;
    public const int DailyRewardShuffles = 25;
    public const int DailyRewardItems = 25;

    /// <summary>The daily reward: hints and shuffles are added, the three daily stocks are refilled to a full
    /// day's worth (what is left of yesterday's does not carry over).</summary>
    public void RecieveReward()
    {
        UserHintCount = AddCapped(UserHintCount, DailyRewardHints);
        UserShuffleCount = AddCapped(UserShuffleCount, DailyRewardShuffles);
        DailyChangeImageCount = DailyRewardItems;
        DailyDefuseKitCount = DailyRewardItems;
        DailyTimeExtensionCount = DailyRewardItems;
    }

    /// <summary>A stock that is already huge stays at the largest count instead of wrapping round to negative.</summary>
    private static int AddCapped(int stock, int amount) => (int)Math.Min((long)stock + amount, int.MaxValue);
}
