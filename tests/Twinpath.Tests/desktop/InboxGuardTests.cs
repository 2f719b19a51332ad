/*
 * Puts payload files, links and pipes into a notification inbox under a temporary folder, polls
 * it, and checks what was delivered, logged and left on disk. The constructor wires the inbox to
 * an InboxPush whose opened payloads land in a list, so a test can compare the count Poll returns
 * with that list, the log lines and the folders. Other tests send bad payloads through the command
 * line, or check that log files stay bounded and do not block.
 */
using System.Diagnostics;
using System.Text.Json;
using Twinpath.Desktop;
using Twinpath.Desktop.Hosting;
using Twinpath.Desktop.Outside;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

/// <summary>Notification payloads that are damaged, hostile or stuck: none crashes the frame loop, none is granted
/// twice, and none is read twice.</summary>
public sealed class InboxGuardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so each case starts with its own empty
    /// folder.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-inbox-").FullName;
    private readonly RecordingLog log = new();
    private readonly NotificationInbox inbox;
    private readonly InboxPush push;
    private readonly List<IReadOnlyDictionary<string, object?>> opened = new();

    public InboxGuardTests()
    {
        inbox = new NotificationInbox(Path.Combine(dir, "inbox"));
        push = new InboxPush(new EventLog(Path.Combine(dir, "events.log")), inbox, log);
        push.NotificationOpened += opened.Add;
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Creates the inbox folder as a side effect, since writing a file into a missing folder fails.
    /// A test that checks the folder is absent must not call this.
    /// </summary>
    private string InInbox(string name) => Path.Combine(Directory.CreateDirectory(inbox.Folder).FullName, name);

    /// <summary>
    /// Each fails in its own way: a repeated key, half a surrogate pair in a value and in a key,
    /// numbers beyond a double's range of about 1.8e308 (top level and nested), broken syntax, a
    /// root that is no object, and nesting 5000 deep.
    /// </summary>
    public static TheoryData<string> BadPayloads => new()
    {
        """{"Hint":1,"Hint":2}""",
        """{"Hint":"\ud800"}""",
        """{"\udc00":1}""",
        """{"Hint":1e400}""",
        """{"Hint":{"a":[1e999]}}""",
        """{nope""",
        """[1]""",
        new string('[', 5000),
    };

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void A_payload_the_inbox_cannot_read_is_moved_to_rejected_and_never_read_again(string json)
    {
        File.WriteAllText(InInbox("a.json"), json);
        Assert.Equal(0, push.Poll());
        // The second poll would warn again if the file were still in the inbox; the single warning
        // below rules that out.
        Assert.Equal(0, push.Poll());
        Assert.Empty(opened);
        Assert.Single(log.Lines, l => l.StartsWith("warning: inbox:"));
        Assert.Equal(json, File.ReadAllText(Path.Combine(inbox.RejectedFolder, "a.json")));
        Assert.Empty(Directory.GetFiles(inbox.Folder));
    }

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void Notify_refuses_what_the_inbox_could_not_read_with_exit_code_2(string json)
    {
        Assert.True(CommandLine.Parse(["--notify", json]).IsError);
        Assert.Equal(Program.ExitBadArguments, Program.Main(["--data-dir", dir, "--notify", json]));
        // The folder is not even created, so the refusal comes before anything is dropped.
        Assert.False(Directory.Exists(inbox.Folder));
    }

    [Fact]
    public void A_payload_that_cannot_leave_the_inbox_is_never_granted()
    {
        inbox.Drop("""{"Hint":4}""");
        // A plain file at the folder's path makes the move fail. Ten polls must then deliver
        // nothing and log the failure just once.
        File.WriteAllText(inbox.OpenedFolder, "a plain file where the folder should be");
        for (var poll = 0; poll < 10; poll++) Assert.Equal(0, push.Poll());
        Assert.Empty(opened);
        Assert.Single(log.Lines, l => l.Contains("cannot move"));
    }

    [Fact]
    public async Task A_fifo_or_a_link_in_the_inbox_is_moved_aside_unread()
    {
        await Process.Start("mkfifo", InInbox("a.json"))!.WaitForExitAsync();
        File.CreateSymbolicLink(InInbox("b.json"), "/dev/zero");
        var elsewhere = Path.Combine(dir, "grant.json");
        File.WriteAllText(elsewhere, """{"Hint":99}""");
        File.CreateSymbolicLink(InInbox("c.json"), elsewhere);
        Directory.CreateDirectory(InInbox("d.json"));
        File.CreateSymbolicLink(InInbox("e.json"), Directory.CreateDirectory(Path.Combine(dir, "folder")).FullName);

        // Opening a pipe without a writer blocks and /dev/zero never ends, so the poll runs on
        // another thread with a time limit: a poll that reads either one fails the test instead of
        // hanging it.
        var polled = await Task.Run(push.Poll).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(0, polled);
        Assert.Empty(opened);
        Assert.Equal(4, Directory.GetFileSystemEntries(inbox.RejectedFolder).Length); // a folder is no payload file
        Assert.Contains(log.Lines, l => l.Contains("a.json") && l.Contains("FIFO"));
        Assert.Contains(log.Lines, l => l.Contains("c.json") && l.Contains("symbolic link"));
        Assert.Contains(log.Lines, l => l.Contains("e.json") && l.Contains("symbolic link"));
        // Only the link was moved; the file it points to keeps its place and content.
        Assert.Equal("""{"Hint":99}""", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void A_poll_takes_a_bounded_number_of_files_and_the_kept_payloads_stay_bounded()
    {
        Directory.CreateDirectory(inbox.Folder);
        // Four-digit names make name order equal number order, which the delivery check below
        // relies on.
        for (var i = 0; i < 500; i++) File.WriteAllText(InInbox($"{i:0000}.json"), $$"""{"Hint":{{i}}}""");
        Assert.Equal(NotificationInbox.MaxFilesPerPoll, push.Poll());
        while (push.Poll() > 0) { }
        Assert.Equal(500, opened.Count);
        Assert.Equal(Enumerable.Range(0, 500), opened.Select(p => (int)p["Hint"]!));
        Assert.Equal(NotificationInbox.KeptFiles, Directory.GetFiles(inbox.OpenedFolder).Length);
        // The payload kept includes the last one delivered, so pruning does not take the newest.
        Assert.True(File.Exists(Path.Combine(inbox.OpenedFolder, "0499.json")));
    }

    [Fact]
    public async Task A_log_that_is_a_fifo_is_not_waited_for()
    {
        var path = Path.Combine(dir, "twinpath.log");
        await Process.Start("mkfifo", path)!.WaitForExitAsync();
        var file = new BoundedFile(path);
        // Opening a pipe for writing can block until someone reads it; Append has to give up and
        // return false instead.
        Assert.False(await Task.Run(() => file.Append("a line")).WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void A_game_that_fails_on_a_payload_is_logged_and_the_poll_goes_on()
    {
        // This handler runs after the one the constructor added, and the payload still counts as
        // polled although it throws.
        push.NotificationOpened += _ => throw new InvalidOperationException("boom");
        inbox.Drop("""{"Hint":1}""");
        Assert.Equal(1, push.Poll());
        Assert.Contains(log.Lines, l => l.StartsWith("error: push:") && l.Contains("boom"));
    }

    [Fact]
    public void An_event_line_never_outgrows_its_bound_and_a_value_json_cannot_write_still_gives_a_line()
    {
        var events = new EventLog(Path.Combine(dir, "e.log"));
        // Three hard cases: a payload far over the line limit, an infinity JSON has no number for,
        // and a Type object the serializer refuses. Each must still leave one parseable line.
        events.Write("push", "opened", new Dictionary<string, object?> { ["payload"] = new string('x', 100_000) });
        events.Write("push", "opened", new Dictionary<string, object?> { ["v"] = double.PositiveInfinity });
        events.Write("push", "opened", new Dictionary<string, object?> { ["v"] = new object[] { new DateTime(1), typeof(int) } });
        var lines = File.ReadAllLines(events.Path);
        Assert.Equal(3, lines.Length);
        foreach (var line in lines)
        {
            Assert.InRange(line.Length, 1, EventLog.MaxLineBytes);
            Assert.Equal("push", JsonDocument.Parse(line).RootElement.GetProperty("service").GetString());
        }
        Assert.Contains("dropped", lines[0]);

        var bounded = new BoundedFile(Path.Combine(dir, "b.log"), limit: 1000);
        // A single line five times the limit must leave something in the file, but no more than
        // 1000 bytes.
        bounded.Append(new string('y', 5000));
        Assert.InRange(new FileInfo(bounded.Path).Length, 1, 1000);
    }
}
