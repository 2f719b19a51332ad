using Twinpath.Fuzz;
using Xunit.Abstractions;

namespace Twinpath.Tests.Fuzz;

/// <summary>A short run of every fuzz campaign: no damaged input crashes or hangs the readers or the game, and
/// none loses a player's data. The long runs are README's "Fuzzing".</summary>
public sealed class FuzzCampaignTests(ITestOutputHelper output)
{
    private const int Cases = 250;
    private const int Seed = 20261224;

    public static TheoryData<string> Names => new(Campaigns.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void A_short_campaign_finds_no_crash_no_hang_and_no_data_lost(string name)
    {
        var report = FuzzRunner.Run(Campaigns.Named(name)!, Cases, Seed, jobs: 2, timeout: TimeSpan.FromSeconds(120));
        output.WriteLine(CampaignReport.Header);
        output.WriteLine(report.ToString());
        Assert.True(report.Clean, string.Join("\n", report.Failures));
        Assert.Equal(Cases, report.Cases);
    }

    [Fact]
    public void A_case_number_always_makes_the_same_input()
    {
        static byte[] Make(int index) => Mutator.Mutate("""{"int":{"a":1}}"""u8.ToArray(),
            new Random(FuzzRunner.CaseSeed(Seed, "store", index)));
        Assert.Equal(Make(7), Make(7));
        Assert.NotEqual(Make(7), Make(8));
    }
}
