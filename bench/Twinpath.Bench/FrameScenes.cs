using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Bench;

/// <summary>The steady scenes the frame benchmarks and the allocation probe run: the main menu, a still full
/// board, the board with score stars in flight, and a gravity level with a hinted tile pulsing and stars in
/// flight.</summary>
internal static class FrameScenes
{
    public static readonly string[] Names = ["menu", "still", "stars", "gravity"];

    public static HeadlessHost Build(string name)
    {
        switch (name)
        {
            case "menu":
            {
                var host = new HeadlessHost(GameScene.Build, seed: 99, screen: new Vector2(1080, 1920),
                    beforeBuild: s => s.Prefs.SetInt("PrefKeyIsFirstSession", 1));
                host.Frames(120);
                return host;
            }
            case "still":
                return BoardSetup.FullBoard();
            case "stars":
            {
                var host = BoardSetup.FullBoard();
                LaunchStars(host, 200);
                host.Frames(40);
                return host;
            }
            case "gravity":
            {
                var host = BoardSetup.FullBoard(EnumMovement.Left);
                var level = ControllerLevel.Instance;
                // After a match a gravity board keeps pulling its tiles every frame, settled or not.
                level.IsMoving = true;
                level.ItemList[40].SetHint();
                LaunchStars(host, 200);
                host.Frames(40); // grown in, paused and flying
                return host;
            }
            default:
                throw new ArgumentException($"unknown frame scene {name}");
        }
    }

    private static void LaunchStars(HeadlessHost host, int count)
    {
        var random = new Random(5);
        var board = host.Current(() => ControllerLevel.Instance);
        for (var i = 0; i < count; i++)
        {
            var p = new Vector3((float)(random.NextDouble() * 20 - 10), (float)(random.NextDouble() * 30 - 15), 0);
            var star = host.Scene.Instantiate(StarTemplate.Template, null, p).GetRequired<DeathStar>();
            // Far away, so the flight outlasts the benchmark.
            star.TargetPosition = new Vector3(0, 1_000_000, -10);
            star.Board = board;
        }
    }
}
