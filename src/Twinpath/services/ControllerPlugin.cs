using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Services;

/// <summary>Rewarded adverts and their rewards; starts the social and push services.</summary>
public sealed partial class ControllerPlugin : Singleton<ControllerPlugin>
{
    /// <summary>
    /// Names and numbers both leave the game: the name completes a setting's name and the number
    /// goes to analytics, so renaming or renumbering a member changes what is looked up or
    /// reported.
    /// </summary>
    public enum EnumRewardedType { None = 0, Hint = 1, Shuffle = 2, ExtraTime = 3, Bomb = 4, ChangeImage = 5 }

    /// <summary>The purpose of the advert being shown; kept until the next press.</summary>
    public EnumRewardedType RewardedType { get; set; } = EnumRewardedType.None;

    // The level's course and the board a reward is granted on, handed over by the manager that makes this.
    private Manager manager = null!;
    private ControllerLevel board = null!;

    public void Connect(Manager manager, ControllerLevel board)
    {
        this.manager = manager;
        this.board = board;
    }

    protected internal override void Created()
    {
        FacebookActivate();
        InitializePushService();
        var services = Scene.Services;
        services.Adverts.Start(services.Setting("AdvertAppKey"));
        services.Adverts.RewardedResult += RewardedAdResultCallback;
    }

    /// <summary>
    /// The services' events hold references to this component, so handlers left subscribed would
    /// still run after it is gone. The two push handlers were added in InitializePushService.
    /// </summary>
    protected internal override void Destroyed()
    {
        var services = Scene.Services;
        services.Adverts.RewardedResult -= RewardedAdResultCallback;
        services.Push.NotificationReceived -= HandleNotificationReceived;
        services.Push.NotificationOpened -= HandleNotificationOpened;
        base.Destroyed();
    }

    public void ShowRewardedAdvert()
    {
        var services = Scene.Services;
        if (!services.Adverts.IsRewardedReady) return;
        services.Social.LogEvent("RewardedShowed");
        services.Analytics.Design("RewardedShowed", (float)RewardedType);
        if (RewardedType != EnumRewardedType.None)
            TrackSetting("AttributionToken" + RewardedType);
        services.Adverts.ShowRewarded();
    }

    public void RewardedAdResultCallback(AdvertResult result)
    {
        Scene.Services.Log.Info("_____RESULT : " + result);
        switch (result)
        {
            case AdvertResult.Finished:
                Grant();
                manager.Play.Enter(PlayState.Playing);
                break;
            // No reward; play goes on unless a panel is still waiting to be answered (no shuffle, time up,
            // bomb): a skipped hint would otherwise leave the board playable with its countdowns frozen.
            default:
                manager.Play.AdvertUnrewarded();
                break;
        }
    }

    private void Grant()
    {
        switch (RewardedType)
        {
            case EnumRewardedType.Hint:
                manager.UserHintCount += 3;
                break;
            case EnumRewardedType.Shuffle:
                manager.UserShuffleCount += 1;
                break;
            case EnumRewardedType.ExtraTime:
                manager.SetExtraTime();
                break;
            case EnumRewardedType.Bomb:
                manager.RemoveBombCard();
                break;
            case EnumRewardedType.ChangeImage:
                board.ChangeImages();
                break;
        }
        manager.AnnounceRewardGranted(RewardedType);
    }
}
