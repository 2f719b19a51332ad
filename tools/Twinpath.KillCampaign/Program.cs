using System.Diagnostics;
using Twinpath.KillCampaign;

// Kills the real game at many seeded moments and checks what it leaves behind. Needs a display (run it under
// xvfb-run, as tools/kill-campaign.sh does). The kills are shared out over a few streams, each a game on a data
// folder of its own with its own seed, run side by side.
//   Twinpath.KillCampaign [--kills N] [--seed N] [--streams N]
var kills = 200;
var seed = 1;
var streams = 4;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    var ok = int.TryParse(args[i + 1], out var n) && n > 0;
    if (args[i] == "--kills" && ok) kills = n;
    else if (args[i] == "--seed" && ok) seed = n;
    else if (args[i] == "--streams" && ok) streams = n;
    else
    {
        Console.Error.WriteLine("usage: Twinpath.KillCampaign [--kills N] [--seed N] [--streams N]");
        return 2;
    }
}
streams = Math.Min(streams, kills);
var dll = Path.Combine(AppContext.BaseDirectory, "Twinpath.Desktop.dll");
Console.WriteLine($"kill campaign: {kills} kills in {streams} streams, seed {seed}");
var watch = Stopwatch.StartNew();
var rounds = new List<KillRound>();
var gate = new object();

void Stream(int s)
{
    var data = Directory.CreateTempSubdirectory($"twinpath-kill-{s}-").FullName;
    // A returning player: every start opens the main menu.
    File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"int\": {\"PrefKeyIsFirstSession\": 1}, \"float\": {}, \"text\": {}}");
    var campaign = new Campaign(dll, data, seed * 1000 + s);
    var failed = false;
    for (var k = 0; k < kills / streams + (s < kills % streams ? 1 : 0); k++)
    {
        var round = campaign.Round(k);
        failed |= round.Problem != null;
        lock (gate)
        {
            rounds.Add(round);
            if (round.Problem != null || !round.Reached || rounds.Count % 20 == 0)
                Console.WriteLine($"stream {s} {round} [{rounds.Count}/{kills}, {watch.Elapsed.TotalMinutes:0.0} min]");
        }
    }
    // A failing stream's folder is kept for a look.
    if (!failed) try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    else Console.WriteLine($"stream {s}: data kept in {data}");
}

Parallel.For(0, streams, new ParallelOptions { MaxDegreeOfParallelism = streams }, Stream);

Console.WriteLine($"{"moment",-18} {"kills",5} {"reached",7} {"whole",5} {"failed",6}");
foreach (var group in rounds.GroupBy(r => r.Moment).OrderBy(g => g.Key))
    Console.WriteLine($"{group.Key,-18} {group.Count(),5} {group.Count(r => r.Reached),7} " +
                      $"{group.Count(r => r.Stored.Problem == null),5} {group.Count(r => r.Problem != null),6}");
var cameBack = rounds.Where(r => r.Problem == null).GroupBy(r => r.CameBackTo).Select(g => $"{g.Key} {g.Count()}");
Console.WriteLine($"came back to: {string.Join(", ", cameBack)}");
Console.WriteLine($"levels {rounds.Min(r => r.Stored.Level)}–{rounds.Max(r => r.Stored.Level)}; " +
                  $"{watch.Elapsed.TotalMinutes:0.0} min; {rounds.Count(r => r.Problem != null)} of {kills} kills failed");
return rounds.Any(r => r.Problem != null) ? 1 : 0;
