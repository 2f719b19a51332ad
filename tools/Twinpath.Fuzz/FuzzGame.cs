using Twinpath.Board;
using Twinpath.Progress;
using Twinpath.Bot;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Fuzz;

/// <summary>The real game, headless, on a case's files: it starts, presses play, takes a few pairs and lets a
/// few seconds of game time pass. Any component that fails on the way shows in the log as an error.</summary>
public static class FuzzGame
{
    /// <summary>Lines the scene writes when a component threw: a crash, even though the frame loop went on.</summary>
    private static readonly string[] FailureMarks = ["failed in its", "failed while being created", "failed on a notification"];

    public sealed record Options(string DataDir, IAssetSource Assets)
    {
        public string Language { get; init; } = "en";
        public IReadOnlyDictionary<string, string>? Settings { get; init; }
        public Func<Scene, IPushService>? Push { get; init; }
        public int Pairs { get; init; } = 3;
        public Action<HeadlessHost>? WhileRunning { get; init; }
    }

    /// <summary>Plays a little; returns the failures the log shows (empty when none).</summary>
    public static List<string> Play(Options o, int seed)
    {
        using var host = new HeadlessHost(GameScene.Build, seed, o.DataDir, o.Assets, beforeBuild: scene =>
        {
            scene.Language = o.Language;
            if (o.Settings != null) scene.Services.Settings = o.Settings;
            if (o.Push != null) scene.Services.Push = o.Push(scene);
        });
        host.Frames(2);
        host.Do(() =>
        {
            var play = ControllerUIMainMenu.Instance.ButtonPlay;
            if (ControllerUIMainMenu.Instance.PanelMainMenu.IsShown && play != null) host.Tap(play.GameObject);
        });
        host.Frames(30);
        var bot = new LevelBot(host);
        for (var i = 0; i < o.Pairs; i++) host.Do(() => bot.TakePair(ControllerLevel.Instance));
        o.WhileRunning?.Invoke(host);
        host.Step(2f);
        host.Do(host.Scene.Shutdown);
        return Failures(host.Log);
    }

    public static List<string> Failures(RecordingLog log) =>
        log.Lines.Where(l => l.StartsWith("error:") && FailureMarks.Any(l.Contains)).Select(l => l.Split('\n')[0]).ToList();

    public static CaseResult Verdict(List<string> failures) =>
        failures.Count == 0 ? CaseResult.Ok : CaseResult.Crash(failures[0]);
}
