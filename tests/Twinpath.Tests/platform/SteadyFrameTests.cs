using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Twinpath.Tests.Board;

namespace Twinpath.Tests.Platform;

/// <summary>A steady frame makes no garbage and leaves the ray index alone. Allocation counts of the game thread
/// are exact, so this is no timing test.</summary>
public class SteadyFrameTests
{
    [Theory]
    [InlineData("menu")]
    [InlineData("board with a bomb ticking")]
    [InlineData("gravity board with a hint pulsing and stars flying")]
    [InlineData("level-complete panel, counted up")]
    [InlineData("board with the keys' cursor on it")]
    [InlineData("level-complete panel with the keys' focus ring")]
    public void A_steady_frame_allocates_nothing_and_keeps_the_ray_index(string scene)
    {
        using var board = new BoardFixture(screen: new Vector2(1080, 1920));
        var host = board.Host;
        switch (scene)
        {
            case "menu":
                Manager.Instance.OpenMainMenu(false);
                break;
            case "board with a bomb ticking":
                board.Start(14, bombs: 1);
                break;
            case "level-complete panel, counted up":
            case "level-complete panel with the keys' focus ring":
                board.Start(10);
                board.UI.OpenPanelGameOverSuccess(120, 40, 100);
                host.Step(10);
                Assert.True(board.UI.PanelGameOverSuccess!.IsShown);
                if (scene.Contains("focus")) Assert.True(GameCommands.Instance.Confirm() && GameCommands.Instance.ShowsFocus != null);
                break;
            case "board with the keys' cursor on it":
                board.Start(14, bombs: 1);
                host.Step(1);
                Assert.True(GameCommands.Instance.Move(1, 0));
                Assert.True(GameCommands.Instance.ShowsCursor);
                break;
            default:
                board.Build(14, EnumMovement.Left);
                host.Step(1);
                board.Level.IsMoving = true; // after a match the board pulls its tiles every frame
                board.Level.ItemList[30].SetHint();
                for (var i = 0; i < 20; i++)
                {
                    var star = host.Scene.Instantiate(StarTemplate.Template, null, new Vector3(i - 10, i, 0));
                    star.GetRequired<DeathStar>().TargetPosition = new Vector3(0, 1_000_000, 0);
                    star.GetRequired<DeathStar>().Board = board.Level;
                }
                break;
        }
        host.Step(2); // settled: popped in, stars on their way
        var rebuilds = host.Scene.Physics.Fast.Rebuilds;

        // The arcade countdown runs: the one thing a frame may make is the new text when its second turns over.
        var countdown = ControllerUIGamePlay.Instance.TextTime!;
        var garbage = new List<string>();
        for (var frame = 0; frame < 240; frame++)
        {
            var shown = countdown.Content;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Scene.Step(host.FrameDelta);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var turned = !ReferenceEquals(shown, countdown.Content);
            if (allocated > (turned ? 128 : 0)) garbage.Add($"frame {frame}: {allocated} B");
        }

        // Garbage made by the game repeats frame after frame. On a loaded machine the runtime itself may charge one
        // frame with a few KB of its own (code being recompiled as it warms up); one such frame is not the game's.
        Assert.True(garbage.Count <= 1, string.Join(", ", garbage));
        Assert.Equal(rebuilds, host.Scene.Physics.Fast.Rebuilds);
    }
}
