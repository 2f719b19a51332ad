using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>The local advert service. No advert can be shown yet, so none is ever ready; a request all the same
/// reports Failed on the next frame, the way a real service answers after the call returns.</summary>
public sealed class LocalAdverts(ILog log) : IAdvertService
{
    private int pendingFailures;

    public event Action<AdvertResult>? RewardedResult;

    public string? AppKey { get; private set; }
    public bool IsRewardedReady => false;

    public void Start(string appKey)
    {
        AppKey = appKey;
        log.Info($"adverts: local service started (key {appKey})");
    }

    public void ShowRewarded()
    {
        log.Info("adverts: no rewarded advert available");
        pendingFailures++;
    }

    /// <summary>Called once a frame by the host.</summary>
    public void Update()
    {
        while (pendingFailures > 0)
        {
            pendingFailures--;
            RewardedResult?.Invoke(AdvertResult.Failed);
        }
    }
}
