/*
 * Reads the options, runs the chosen campaigns one after another through FuzzRunner.Run, and turns
 * their reports into the exit code: 0 when all are clean, 1 when one is not, 2 for a bad argument.
 * Arguments are parsed in full first, so a bad one ends the run before any case starts. A case
 * that hung keeps its background thread, which may still be running during later campaigns.
 */
using System.Globalization;
using Twinpath.Fuzz;

// Seeded mutation campaigns against every reader of outside input; see README ("Fuzzing").
const string Usage = """
    Usage: Twinpath.Fuzz [--cases N] [--seed N] [--campaign NAME]... [--case N] [--jobs N] [--timeout SECONDS] [--list]

      --cases N        cases per campaign (default 200)
      --seed N         the run's seed; the same seed makes the same inputs (default 1)
      --campaign NAME  run only this campaign (repeatable); --list shows them
      --case N         run only case N (with --campaign), to look at one failure again
      --jobs N         cases run at once (default: half the processors)
      --timeout S      seconds a case may take before it counts as a hang (default 60)
    """;

var cases = 200;
var seed = 1;
// Null means the whole range; 0 can't stand for that, since it is a valid case number.
int? only = null;
// Integer division gives 0 on one processor, hence the floor of 1.
var jobs = Math.Max(1, Environment.ProcessorCount / 2);
var timeout = 60.0;
var chosen = new List<Campaign>();
for (var i = 0; i < args.Length; i++)
{
    // Moves i onto the value so the loop steps past it: with "--seed 7" at 0, i becomes 1 and the
    // next option is read at 2.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    try
    {
        switch (args[i])
        {
            case "--cases": cases = int.Parse(Next(), CultureInfo.InvariantCulture); break;
            case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
            case "--case": only = int.Parse(Next(), CultureInfo.InvariantCulture); break;
            case "--jobs": jobs = Math.Max(1, int.Parse(Next(), CultureInfo.InvariantCulture)); break;
            case "--timeout": timeout = double.Parse(Next(), CultureInfo.InvariantCulture); break;
            case "--campaign":
                var name = Next();
                chosen.Add(Campaigns.Named(name) ?? throw new ArgumentException($"no campaign '{name}' (try --list)"));
                break;
            case "--list":
                foreach (var c in Campaigns.All) Console.WriteLine($"{c.Name,-14} {c.Description}");
                return 0;
            case "--help": Console.WriteLine(Usage); return 0;
            default: throw new ArgumentException($"unknown argument '{args[i]}'");
        }
    }
    catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
    {
        // Must come before stderr is silenced below, or the message would be lost.
        Console.Error.WriteLine($"twinpath-fuzz: {e.Message}");
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
if (chosen.Count == 0) chosen.AddRange(Campaigns.All);

Console.WriteLine($"seed {seed}, {(only is { } one ? $"case {one}" : $"{cases} cases")} per campaign, {jobs} at once, {Environment.ProcessorCount} processors");
Console.WriteLine(CampaignReport.Header);
// The readers say on stderr why they skipped a file; thousands of cases would bury the table.
Console.SetError(TextWriter.Null);
var clean = true;
var total = System.Diagnostics.Stopwatch.StartNew();
foreach (var campaign in chosen)
{
    // With --case 17 the range is 17 alone and --cases is ignored; the input is the same as in a
    // full run, because it is seeded by index.
    var report = FuzzRunner.Run(campaign, only != null ? 1 : cases, seed, jobs, TimeSpan.FromSeconds(timeout), only ?? 0);
    Console.WriteLine(report);
    foreach (var line in report.KindLines) Console.WriteLine(line);
    foreach (var f in report.Failures) Console.WriteLine("  " + f);
    // Once false it stays false, so a later clean campaign can't hide an earlier failure.
    clean &= report.Clean;
}
Console.WriteLine($"all campaigns: {total.Elapsed.TotalSeconds:0.0} s, {(clean ? "clean" : "FAILURES")}");
return clean ? 0 : 1;
