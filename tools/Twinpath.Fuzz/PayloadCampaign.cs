/*
 * Mutates one of a few small JSON payloads and sends it down two paths: as text to the command
 * line parser, and as raw bytes in a file that a running game polls from its inbox. The parser's
 * answer is taken first, then the game plays while a handler counts the grants. The checks come
 * last, since they read that count, the inbox folder and the event log once play is over.
 */
using System.Text;
using Twinpath.Desktop.Hosting;
using Twinpath.Desktop.Outside;
using Twinpath.Platform;

namespace Twinpath.Fuzz;

/// <summary>Damaged notification payloads, dropped in the inbox of the running game: no failure, no payload
/// granted twice or left to be read again, no event line past its bound, and --notify refusing exactly what the
/// inbox refuses.</summary>
public sealed class PayloadCampaign : Campaign
{
    private static readonly string[] Corpus =
    [
        """{"Hint":3}""", """{"Shuffle":2,"Hint":"5"}""", """{"LevelID":40}""", """{"LevelID":"12","Hint":1.5}""",
        """{"Hint":true,"extra":{"a":[1,2,{"b":null}]},"text":"héllo 😀"}""",
    ];

    public override string Name => "payloads";
    public override string Description => "notification payloads: --notify, the inbox reader, the game granting them";

    public override CaseResult Run(FuzzCase c)
    {
        var bytes = Mutator.Mutate(Encoding.UTF8.GetBytes(Corpus[c.Rng.Next(Corpus.Length)]), c.Rng);
        var text = Encoding.UTF8.GetString(bytes);
        // Bytes that are not valid UTF-8 decode to U+FFFD, so a lone 0xFF encodes back as EF BF
        // BD. The parser and the inbox then had different input, and their answers cannot be
        // compared.
        var faithful = Encoding.UTF8.GetBytes(text).AsSpan().SequenceEqual(bytes);
        var accepted = !CommandLine.Parse(["--notify", text]).IsError;

        var inbox = new NotificationInbox(Path.Combine(c.Dir, "inbox"));
        Directory.CreateDirectory(inbox.Folder);
        File.WriteAllBytes(Path.Combine(inbox.Folder, "0001-fuzz.json"), bytes);
        var events = new EventLog(Path.Combine(c.Dir, "events.log"));
        var granted = 0;
        InboxPush? push = null;
        var data = Directory.CreateDirectory(Path.Combine(c.Dir, "data")).FullName;
        File.WriteAllBytes(Path.Combine(data, "prefs.json"), Shipped.ReturningPlayer(c.Rng.Next(100)));
        var failures = FuzzGame.Play(new FuzzGame.Options(data, Shipped.Assets())
        {
            Pairs = 1,
            Push = scene =>
            {
                push = new InboxPush(events, inbox, scene.Services.Log);
                push.NotificationOpened += _ => granted++;
                return push;
            },
            WhileRunning = host =>
            {
                // Polling again after the first read is what exposes a payload granted twice: the
                // count would pass 1.
                for (var poll = 0; poll < 3; poll++)
                {
                    host.Do(() => push!.Poll());
                    host.Frames(5);
                }
            },
        }, c.Index);
        if (failures.Count > 0) return CaseResult.Crash(failures[0]);
        if (granted > 1) return CaseResult.Lost($"granted {granted} times");
        if (Directory.GetFiles(inbox.Folder, "*.json").Length > 0) return CaseResult.Lost("left in the inbox to be read again");
        // The count is 0 or 1 by now, so granted == 1 is the inbox's whole answer.
        if (faithful && accepted != (granted == 1))
            return CaseResult.Crash($"--notify {(accepted ? "accepts" : "refuses")} what the inbox {(granted == 1 ? "grants" : "refuses")}");
        // The bound is in UTF-8 bytes, not characters: "é" counts as 2.
        if (File.Exists(events.Path) && File.ReadLines(events.Path).Any(l => Encoding.UTF8.GetByteCount(l) > EventLog.MaxLineBytes))
            return CaseResult.Crash("an event line past its bound");
        return CaseResult.Ok;
    }
}
