/*
 * Checks what the desktop build exchanges with the system around it: where its files go, the size
 * limit on logs, event lines, dropped notifications, deployment settings and the language.
 * FileLocations.Resolve and DesktopHost.SystemLanguage take the environment as a lookup function,
 * so the tests hand them a dictionary and do not depend on the machine's own variables. Tests that
 * write files do so in a temporary folder, while one test reads the settings shipped with the
 * assets.
 */
using System.Text.Json;
using Twinpath.Desktop.Hosting;
using Twinpath.Desktop.Outside;
using Twinpath.Desktop.Systems;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

public sealed class DesktopFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every theory row gets an
    /// empty folder of its own and Dispose removes it afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-files-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// An explicit data dir wins over the environment and takes both kinds of file. Otherwise each
    /// XDG variable counts only when it holds an absolute path; a relative, empty or unset one
    /// falls back to the folder under HOME.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "/home/p/.local/share/twinpath", "/home/p/.local/state/twinpath")]
    [InlineData(null, "/x/data", "/x/state", "/x/data/twinpath", "/x/state/twinpath")]
    [InlineData(null, "relative/data", "", "/home/p/.local/share/twinpath", "/home/p/.local/state/twinpath")]
    [InlineData("/tmp/all", "/x/data", "/x/state", "/tmp/all", "/tmp/all")]
    public void Files_follow_the_base_directories_or_the_data_dir(string? dataDir, string? xdgData, string? xdgState,
        string data, string state)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = xdgData, ["XDG_STATE_HOME"] = xdgState };
        // GetValueOrDefault returns null for a name the dictionary lacks, just as an unset
        // variable reads.
        var files = FileLocations.Resolve(dataDir, k => env.GetValueOrDefault(k), SystemKind.Linux);
        Assert.Equal(data, files.DataDir);
        Assert.Equal(state, files.StateDir);
        Assert.Equal(Path.Combine(data, "prefs.json"), files.Prefs);
        Assert.Equal(Path.Combine(state, "twinpath.log"), files.Log);
        Assert.Equal(Path.Combine(state, "inbox"), files.Inbox);
    }

    /// <summary>
    /// A null folder marks the rows where the data dir is used exactly as given, with nothing
    /// appended.
    /// </summary>
    [Theory]
    [InlineData(SystemKind.Windows, null, @"C:\Users\p\AppData\Local", "C:\\Users\\p\\AppData\\Local", "Twinpath")]
    [InlineData(SystemKind.Windows, "/tmp/all", @"C:\Users\p\AppData\Local", "/tmp/all", null)]
    [InlineData(SystemKind.MacOS, null, null, "/Users/p", "Library/Application Support/Twinpath")]
    [InlineData(SystemKind.MacOS, "/tmp/all", null, "/tmp/all", null)]
    public void Windows_and_macOS_keep_everything_in_the_systems_own_application_folder(SystemKind system,
        string? dataDir, string? localAppData, string under, string? folder)
    {
        // XDG_DATA_HOME is set here to show that it has no say on these two systems.
        var env = new Dictionary<string, string?> { ["HOME"] = "/Users/p", ["LOCALAPPDATA"] = localAppData,
            ["XDG_DATA_HOME"] = "/x/data" };
        var files = FileLocations.Resolve(dataDir, k => env.GetValueOrDefault(k), system);
        // The expected path is joined with the separator of the system running the test, so the
        // Windows and macOS rows can be checked on any of them.
        var expected = folder == null ? under : Path.Combine([under, .. folder.Split('/')]);
        Assert.Equal(expected, files.DataDir);
        Assert.Equal(expected, files.StateDir);
    }

    [Fact]
    public void A_full_log_is_rotated_and_never_grows_past_its_limit()
    {
        // Each text is 49 characters, so a hundred of them come to at least 4,900 bytes against a
        // limit of 1,000, and the file rotates several times. The lower bound of 900 on the
        // rotated file shows that rotation waits until the file is nearly full.
        var file = new BoundedFile(Path.Combine(dir, "events.log"), limit: 1000);
        for (var i = 0; i < 100; i++) Assert.True(file.Append($"line {i:000} " + new string('x', 40)));
        Assert.InRange(new FileInfo(file.Path).Length, 1, 1000);
        Assert.InRange(new FileInfo(file.RotatedPath).Length, 900, 1000);
        Assert.EndsWith("line 099 " + new string('x', 40), File.ReadAllLines(file.Path)[^1]);
    }

    [Fact]
    public void Events_are_json_lines()
    {
        // Analytics and attribution share one EventLog, so their lines land in one file in the
        // order of the calls. Each line must parse as JSON by itself.
        var events = new EventLog(Path.Combine(dir, "events.log"));
        new EventAnalytics(events).Progression("Complete", "Level", "12", 340);
        new EventAttribution(events).TrackEvent("h7k2qa");
        var lines = File.ReadAllLines(events.Path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal("progression", lines[0].GetProperty("event").GetString());
        Assert.Equal(340, lines[0].GetProperty("score").GetInt32());
        Assert.Equal("h7k2qa", lines[1].GetProperty("token").GetString());
    }

    [Fact]
    public void A_dropped_notification_is_opened_once_with_plain_values()
    {
        var inbox = new NotificationInbox(Path.Combine(dir, "inbox"));
        inbox.Drop("{\"Hint\":3,\"LevelID\":\"12\",\"Big\":1.5}");
        File.WriteAllText(Path.Combine(inbox.Folder, "zz-broken.json"), "{nope");
        var warnings = new List<string>();
        var push = new InboxPush(new EventLog(Path.Combine(dir, "events.log")), inbox, new RecordingLog());
        var opened = new List<IReadOnlyDictionary<string, object?>>();
        push.NotificationOpened += opened.Add;

        // The count covers only notifications that were opened: the broken file adds nothing to
        // it, yet is removed as well. A second poll therefore finds nothing, and the same payload
        // is not raised twice.
        Assert.Equal(1, push.Poll());
        Assert.Equal(0, push.Poll());
        var payload = Assert.Single(opened);
        // Values arrive as plain .NET ones rather than JSON elements, and the quoted "12" stays a
        // string although it looks like a number.
        Assert.Equal(3, payload["Hint"]);
        Assert.Equal("12", payload["LevelID"]);
        Assert.Equal(1.5, payload["Big"]);
        Assert.Empty(Directory.GetFiles(inbox.Folder, "*.json"));
        Assert.Empty(inbox.Collect(warnings.Add));
    }

    /// <summary>
    /// Null stands for no file at all. The last row is valid JSON but an array, which is refused
    /// like broken text because settings need names.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("[\"a\"]")]
    public void Bad_or_missing_settings_are_a_warning_and_no_settings(string? content)
    {
        if (content != null) File.WriteAllText(Path.Combine(dir, "settings.json"), content);
        var log = new RecordingLog();
        Assert.Empty(DeploymentSettings.Load(dir, log));
        Assert.Contains(log.Lines, l => l.StartsWith("warning: cannot read"));
    }

    [Fact]
    public void The_shipped_settings_hold_every_deployment_identifier_in_its_form()
    {
        // These are the real shipped settings, and the patterns check only the form of each
        // identifier, not its value.
        var s = DeploymentSettings.Load(FolderAssets.Locate(), new RecordingLog());
        Assert.Matches("^[0-9a-f]{8}$", s["AdvertAppKey"]);
        Assert.False(string.IsNullOrEmpty(s["PushAppId"]));
        foreach (var token in new[] { "Hint", "Shuffle", "ExtraTime", "Bomb", "ChangeImage" })
            Assert.Matches("^[a-z0-9]{6}$", s["AttributionToken" + token]);
        // An address a deployment has not set is empty (its link is then not offered), never a placeholder.
        foreach (var page in new[] { "FacebookPage", "InstagramPage", "WebSite", "StoreDeveloperPage", "StoreListing", "TermsOfUsePage" })
            Assert.True(s[page].Length == 0 || (DesktopOpener.IsAllowed(s[page]) && s[page].StartsWith("https://")), page);
    }

    [Theory]
    [InlineData(null, null, null, "tr_TR.UTF-8", "tr-TR")]
    [InlineData(null, null, null, "zh_CN.UTF-8", "zh-CN")]
    [InlineData(null, null, null, "C", "en")]
    [InlineData(null, null, null, null, "en")]
    [InlineData(null, null, "ja_JP", "de_DE.UTF-8", "ja-JP")]
    [InlineData(null, "ru_RU.UTF-8", "ja_JP", "de_DE.UTF-8", "ru-RU")]
    [InlineData("sv:ko_KR:de", "ru_RU.UTF-8", null, "de_DE.UTF-8", "ko-KR")]
    [InlineData("sv", "ru_RU.UTF-8", null, null, "en")]
    [InlineData("", "", "", "fr_FR@euro", "fr-FR")]
    public void The_language_comes_from_the_environment_as_gettext_reads_it(string? language, string? all,
        string? messages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang,
        };
        Assert.Equal(expected, DesktopHost.SystemLanguage(k => environment.GetValueOrDefault(k)));
    }
}
