using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>The desktop's rewarded adverts: a short card of the game's own pictures played over everything.
/// A video is ready a moment after the start and again after each one shown; while one plays it takes every
/// press, and its outcome is reported on the main thread from <see cref="Update"/>.</summary>
public sealed class LocalAdverts(ILog log) : IAdvertService
{
    public const float LoadSeconds = 1.5f;
    public const float PlaySeconds = 5f;
    public const float SkipAfterSeconds = 2f;

    /// <summary>The Skip control, in canvas units: centre and size. Its right side stays where it always stood;
    /// it is wide enough for the longest word the languages have for "Skip".</summary>
    public static readonly Vector2 SkipSize = new(380, 110);
    public static readonly Vector2 SkipCentre = new(1030 - SkipSize.X / 2, 140);

    private readonly Queue<AdvertResult> outcomes = new();
    private float loadLeft = float.PositiveInfinity;
    private bool skipPressed;

    public event Action<AdvertResult>? RewardedResult;

    public string? AppKey { get; private set; }
    public bool IsRewardedReady => AppKey != null && loadLeft <= 0 && !IsShowing;

    public bool IsShowing { get; private set; }

    /// <summary>Seconds the video playing has run.</summary>
    public float Elapsed { get; private set; }

    public bool SkipShown => IsShowing && Elapsed >= SkipAfterSeconds;
    public float Remaining => IsShowing ? MathF.Max(0, PlaySeconds - Elapsed) : 0;

    public void Start(string appKey)
    {
        AppKey = appKey;
        loadLeft = LoadSeconds;
        log.Info($"adverts: local service started (key {appKey})");
    }

    public void ShowRewarded()
    {
        if (!IsRewardedReady)
        {
            log.Warning(IsShowing ? "adverts: a video is already playing" : "adverts: no rewarded video is ready");
            outcomes.Enqueue(AdvertResult.Failed);
            return;
        }
        log.Info("adverts: rewarded video playing");
        IsShowing = true;
        Elapsed = 0;
        skipPressed = false;
    }

    /// <summary>A press on the canvas while the video plays; only the Skip control does anything.</summary>
    public void Press(Vector2 canvas)
    {
        if (!SkipShown) return;
        var half = SkipSize / 2;
        if (MathF.Abs(canvas.X - SkipCentre.X) <= half.X && MathF.Abs(canvas.Y - SkipCentre.Y) <= half.Y) skipPressed = true;
    }

    /// <summary>Called once a frame by the host with the frame's real duration: plays, loads and reports.</summary>
    public void Update(float delta)
    {
        if (!float.IsFinite(delta) || delta < 0) delta = 0;
        if (IsShowing)
        {
            Elapsed += delta;
            if (skipPressed) End(AdvertResult.Skipped);
            else if (Elapsed >= PlaySeconds) End(AdvertResult.Finished);
        }
        else if (AppKey != null && loadLeft > 0) loadLeft -= delta;

        while (outcomes.Count > 0)
        {
            var result = outcomes.Dequeue();
            try { RewardedResult?.Invoke(result); }
            catch (Exception e) { log.Error($"adverts: the result handler failed: {e}"); }
        }
    }

    private void End(AdvertResult result)
    {
        IsShowing = false;
        loadLeft = LoadSeconds;
        log.Info($"adverts: rewarded video {result.ToString().ToLowerInvariant()}");
        outcomes.Enqueue(result);
    }
}
