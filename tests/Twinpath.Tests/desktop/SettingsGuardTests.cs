/*
 * Writes damaged or oversized settings files into a temporary folder and checks that
 * DeploymentSettings.Load drops what it cannot use, logs why and does not throw.
 */
using Twinpath.Desktop.Hosting;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

public sealed class SettingsGuardTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-settings-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The raw string literals leave the backslashes alone, so the file holds JSON escapes for half
    /// a surrogate pair, once in a value and once in a key. The third case has a number where text
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData("""{"WebSite":"\ud800","TermsOfUsePage":"https://a.example/terms"}""")]
    [InlineData("""{"\udc00":"x","TermsOfUsePage":"https://a.example/terms"}""")]
    [InlineData("""{"WebSite":7,"TermsOfUsePage":"https://a.example/terms"}""")]
    public void A_setting_that_is_no_text_is_ignored_with_a_warning_and_the_rest_kept(string content)
    {
        File.WriteAllText(Path.Combine(dir, DeploymentSettings.FileName), content);
        var log = new RecordingLog();
        var settings = DeploymentSettings.Load(dir, log);
        Assert.Equal("https://a.example/terms", settings["TermsOfUsePage"]);
        Assert.Single(settings);
        Assert.Single(log.Lines, l => l.StartsWith("warning:") && l.Contains("ignored"));
    }

    [Fact]
    public void A_huge_settings_file_is_not_read()
    {
        // SetLength gives the file its size without any content being written, which keeps the
        // test quick.
        using (var f = File.Create(Path.Combine(dir, DeploymentSettings.FileName))) f.SetLength(100_000_000);
        var log = new RecordingLog();
        Assert.Empty(DeploymentSettings.Load(dir, log));
        Assert.Contains(log.Lines, l => l.Contains("larger than"));
    }
}
