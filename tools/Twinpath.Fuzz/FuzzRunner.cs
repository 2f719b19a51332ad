using System.Diagnostics;
using Twinpath.Desktop.Systems;

namespace Twinpath.Fuzz;

/// <summary>Runs a campaign's cases, a few at a time, each against a time limit: a case that does not end in
/// time is a hang, one that throws is a crash. Each case's input depends only on the seed, the campaign and the
/// case number, so any failure can be run again alone.</summary>
public static class FuzzRunner
{
    public const int KeptFailures = 10;

    public static CampaignReport Run(Campaign campaign, int cases, int seed, int jobs, TimeSpan timeout,
        int firstCase = 0)
    {
        HostSystem.Install(); // the readers ask the system what a file is, as in the game
        var root = Directory.CreateTempSubdirectory($"twinpath-fuzz-{campaign.Name}-").FullName;
        var watch = Stopwatch.StartNew();
        int crashes = 0, hangs = 0, lost = 0;
        var failures = new List<string>();
        var kinds = new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            Parallel.For(firstCase, firstCase + cases, new ParallelOptions { MaxDegreeOfParallelism = jobs }, index =>
            {
                var (result, hung) = RunOne(campaign, seed, index, root, timeout);
                lock (failures)
                {
                    if (hung) hangs++;
                    else if (result.Verdict == Verdict.Crash) crashes++;
                    else if (result.Verdict == Verdict.DataLost) lost++;
                    else return;
                    var kind = hung ? "hang" : $"{result.Verdict}: {result.Detail.Split(':')[0]}";
                    kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
                    if (failures.Count < KeptFailures)
                        failures.Add($"{campaign.Name} case {index} (--seed {seed} --campaign {campaign.Name} --case {index}): " +
                                     (hung ? $"no end after {timeout.TotalSeconds:0} s" : $"{result.Verdict}: {result.Detail}"));
                }
            });
        }
        finally
        {
            TryDelete(root);
        }
        return new CampaignReport(campaign.Name, cases, crashes, hangs, lost, watch.Elapsed, failures, kinds);
    }

    public static int CaseSeed(int seed, string campaign, int index)
    {
        // A fixed hash (string.GetHashCode changes from run to run).
        var h = (uint)seed * 2654435761u;
        foreach (var ch in campaign) h = (h ^ ch) * 16777619u;
        return (int)((h ^ (uint)index) * 2246822519u);
    }

    private static (CaseResult, bool hung) RunOne(Campaign campaign, int seed, int index, string root, TimeSpan timeout)
    {
        var dir = Directory.CreateDirectory(Path.Combine(root, index.ToString(System.Globalization.CultureInfo.InvariantCulture))).FullName;
        var c = new FuzzCase(index, new Random(CaseSeed(seed, campaign.Name, index)), dir);
        CaseResult result = CaseResult.Ok;
        var thread = new Thread(() =>
        {
            try { result = campaign.Run(c); }
            catch (Exception e) { result = CaseResult.Crash($"{e.GetType().Name}: {FirstLine(e.Message)} at {Where(e)}"); }
        }, 16 * 1024 * 1024) { IsBackground = true, Name = $"fuzz {campaign.Name} {index}" };
        thread.Start();
        if (!thread.Join(timeout)) return (result, true); // left to run out in the background
        TryDelete(dir);
        return (result, false);
    }

    private static string FirstLine(string s) => s.Split('\n')[0].Trim();

    private static string Where(Exception e) =>
        e.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains("Twinpath"))?.Trim() ?? "?";

    private static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
