using Twinpath.Platform;

namespace Twinpath.Tests.Platform;

/// <summary>A bare scene stepped in fixed frames, for engine-layer tests.</summary>
internal sealed class TestScene
{
    public const float Frame = 1f / 60f;

    public TestScene(int seed = 7) => Scene = Worlds.Current(seed);

    public Scene Scene { get; }
    public double Now => Scene.Time.SinceLoad;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Scene.Step(Frame);
    }

    /// <summary>
    /// Rounding instead of truncating keeps float error from losing a frame: 0.05 s is 3 frames
    /// even if the division gives 2.9999.
    /// </summary>
    public void Seconds(float s) => Frames((int)Math.Round(s / Frame));

    public T Add<T>(string name = "obj") where T : Component, new() => Scene.CreateObject(name).AddComponent<T>();
}

/// <summary>Scenes on recording stand-ins, made current the way a host makes its scene current.</summary>
internal static class Worlds
{
    public static Scene Current(int? seed = null, PreferenceStore? prefs = null)
    {
        var scene = new Scene(GameServices.Recording(), prefs, seed);
        Scene.Current = scene;
        return scene;
    }
}

/// <summary>Writes every lifecycle call into a shared journal.</summary>
internal sealed class Journal : Component
{
    public List<string> Lines { get; set; } = new();
    public string Tag { get; set; } = "";

    protected internal override void Created() => Lines.Add(Tag + ":created");
    protected internal override void FirstFrame() => Lines.Add(Tag + ":first");
    protected internal override void EveryFrame() => Lines.Add(Tag + ":frame");
    protected internal override void Destroyed() => Lines.Add(Tag + ":destroyed");

    public void Ping() => Lines.Add(Tag + ":ping@" + Scene.Time.FrameCount);
    public void Pong() => Lines.Add(Tag + ":pong@" + Scene.Time.FrameCount);
}
