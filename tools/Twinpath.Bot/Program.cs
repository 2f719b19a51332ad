/*
 * Runs the bot from the command line, either as an open-ended soak run or over a range of levels
 * played in parallel. A range run prints one line per level, then the wall time and the tally. The
 * exit code is 0 when every level was completed, 1 when some were not and 2 for a bad argument.
 */
using System.Diagnostics;
using System.Globalization;
using Twinpath.Bot;

// Plays levels headless and reports each: dotnet run --project tools/Twinpath.Bot -- --levels A-B [--seed N]
// Or plays on and on with a data folder until killed: --soak DIR LEVEL SEED
if (args.Length == 4 && args[0] == "--soak" &&
    int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var soakLevel) &&
    int.TryParse(args[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var soakSeed))
{
    new SoakRun(args[1], soakLevel, soakSeed, Console.Out).Run();
    return 0;
}
int from = 0, to = 0, seed = 1;
var arcade = true;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A value that fails to parse falls to default after i has moved on, so the message names
        // the value, not the option.
        case "--levels" when i + 1 < args.Length && TryRange(args[++i], out from, out to):
            break;
        case "--seed" when i + 1 < args.Length && int.TryParse(args[++i], out seed):
            break;
        case "--no-arcade":
            arcade = false;
            break;
        default:
            Console.Error.WriteLine($"twinpath-bot: bad argument '{args[i]}'");
            Console.Error.WriteLine("usage: Twinpath.Bot --levels A-B [--seed N] [--no-arcade]");
            Console.Error.WriteLine("       Twinpath.Bot --soak DIR LEVEL SEED");
            return 2;
    }
}

var watch = Stopwatch.StartNew();
var levels = Enumerable.Range(from, to - from + 1).ToArray();
var results = new LevelResult[levels.Length];
// Each k writes only its own slot, so no lock is needed and results stay in level order.
Parallel.For(0, levels.Length, k => results[k] = LevelBot.Play(levels[k], seed + levels[k], arcade));
foreach (var r in results) Console.WriteLine(r);
var done = results.Count(r => r.Completed);
Console.WriteLine($"wall time {watch.Elapsed.TotalSeconds:0.0} s");
Console.WriteLine($"completed {done} of {results.Length} levels");
return done == results.Length ? 0 : 1;

static bool TryRange(string text, out int a, out int b)
{
    a = b = 0;
    var parts = text.Split('-');
    // A single number is a range of one: "7" gives 7 to 7. NumberStyles.None refuses signs and
    // spaces.
    if (parts.Length == 1 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out a)) { b = a; return true; }
    return parts.Length == 2 &&
           int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out a) &&
           int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out b) && a <= b;
}
