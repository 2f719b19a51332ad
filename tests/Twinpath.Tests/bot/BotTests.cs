using Twinpath.Board;
using Twinpath.Bot;
using Twinpath.Progress;
using Xunit.Abstractions;

namespace Twinpath.Tests.Bot;

public class BotTests
{
    private readonly ITestOutputHelper output;

    public BotTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Every_shipped_level_can_be_cleared_in_arcade_mode_before_its_countdown_ends()
    {
        var results = new LevelResult[Manager.LastLevelID];
        // A few workers only: the other tests run beside this one and must not be starved of the machine.
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 4) };
        Parallel.For(0, results.Length, workers, level => results[level] = LevelBot.Play(level, seed: 1000 + level));
        foreach (var r in results.Where(r => !r.Completed)) output.WriteLine(r.ToString());
        Assert.All(results, r => Assert.Equal(LevelOutcome.Completed, r.Outcome));
        // Every tile went in pairs, and each pair scored at least the two stars of adjacent tiles.
        Assert.All(results, r => Assert.True(r.Score >= 2 * r.Matches, r.ToString()));
        output.WriteLine($"matches {results.Min(r => r.Matches)}–{results.Max(r => r.Matches)}, " +
                         $"free shuffles {results.Sum(r => r.FreeShuffles)} in all, " +
                         $"scores {results.Min(r => r.Score)}–{results.Max(r => r.Score)}");
    }

    [Theory]
    [InlineData(66)]   // the first turning board
    [InlineData(273)]
    [InlineData(473)]
    public void Turning_boards_keep_every_tile_in_its_own_cell(int level)
    {
        using var host = LevelBot.NewGame(level, seed: 5);
        var bot = new LevelBot(host) { ThinkTime = 0.05f, TapGap = 0.05f }; // fast taps: matches while tiles slide
        host.Frames(2);
        host.Tap(Twinpath.Screens.ControllerUIMainMenu.Instance.ButtonPlay!.GameObject);
        var board = ControllerLevel.Instance;
        Assert.Equal((int)EnumMovement.CCW, board.LevelMovementType);
        for (var i = 0; i < 25; i++) bot.TakePair(board);
        host.Step(3f); // let everything come to rest
        var cells = new HashSet<(int, int)>();
        foreach (var item in board.ItemList)
        {
            var p = item.GameObject.Position;
            var col = (p.X - board.MinPoint.X) / board.Distance2items;
            var row = (board.MinPoint.Y - p.Y) / board.Distance2items;
            Assert.Equal(MathF.Round(col), col, 3);
            Assert.Equal(MathF.Round(row), row, 3);
            Assert.True(cells.Add(((int)MathF.Round(col), (int)MathF.Round(row))), $"two tiles share cell {col},{row}");
        }
    }
}
