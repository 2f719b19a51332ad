using System.Numerics;

namespace Twinpath.Platform;

/// <summary>
/// Runs a scene without a window: recording stand-ins for the outside world, a store in a folder of its own,
/// a seeded random generator and a manual clock advanced in fixed frames.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsDataDir;

    public HeadlessHost(Action<Scene> build, int seed = 12345, string? dataDir = null, IAssetSource? assets = null,
        Vector2? screen = null, Action<Scene>? beforeBuild = null, bool backgroundStore = false)
    {
        ownsDataDir = dataDir == null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("twinpath-test-").FullName;
        Services = GameServices.Recording();
        Prefs = new PreferenceStore(Path.Combine(DataDir, "prefs.json"), Services.Log, backgroundStore);
        Scene = new Scene(Services, Prefs, seed);
        Scene.Current = Scene;
        if (screen is { } s) Scene.ScreenSize = s;
        Scene.Assets = assets ?? (FolderAssets.Locate() is { } folder ? new FolderAssets(folder) : new MissingAssets());
        beforeBuild?.Invoke(Scene);
        Scene.Build(() => build(Scene));
    }

    public Scene Scene { get; }
    public GameServices Services { get; }
    public PreferenceStore Prefs { get; }
    public string DataDir { get; }
    public float FrameDelta { get; set; } = 1f / 60f;

    public RecordingLog Log => (RecordingLog)Services.Log;
    public RecordingAnalytics Analytics => (RecordingAnalytics)Services.Analytics;
    public RecordingPush Push => (RecordingPush)Services.Push;
    public RecordingAudio Audio => (RecordingAudio)Services.Audio;
    public RecordingAdverts Adverts => (RecordingAdverts)Services.Adverts;
    public RecordingOpener Opener => (RecordingOpener)Services.Opener;
    public ManualClock Clock => (ManualClock)Services.Clock;
    public double Time => Scene.Time.SinceLoad;

    /// <summary>Runs frames until the given game seconds have passed (rounded to whole frames).</summary>
    public void Step(float seconds)
    {
        var frames = (int)Math.Round(seconds / FrameDelta);
        Frames(Math.Max(frames, 0));
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Scene.Step(FrameDelta);
    }

    /// <summary>Runs frames until the condition holds or the time runs out; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        var end = Time + maxSeconds;
        while (!condition())
        {
            if (Time >= end) return false;
            Scene.Step(FrameDelta);
        }
        return true;
    }

    /// <summary>Reads something of this host's world (its shared instances resolve through its scene).</summary>
    public T Current<T>(Func<T> get)
    {
        Scene.Current = Scene;
        return get();
    }

    /// <summary>Runs an action in this host's world.</summary>
    public void Do(Action action)
    {
        Scene.Current = Scene;
        action();
    }

    /// <summary>Taps the canvas point, as a press and release there.</summary>
    public void TapCanvas(Vector2 point)
    {
        Scene.Current = Scene;
        Scene.Pointer.Tap(point);
    }

    /// <summary>Taps an object where it is on screen (an interface control or a world tile).</summary>
    public void Tap(GameObject target)
    {
        var p = target.Position;
        TapCanvas(target.IsUI ? new Vector2(p.X, p.Y) : Scene.MainCamera!.WorldToCanvas(p));
    }

    public void Dispose()
    {
        Prefs.Dispose();
        if (ownsDataDir)
        {
            try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        }
    }
}
