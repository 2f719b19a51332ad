/*
 * Checks which addresses DesktopOpener hands to the system and how. Http, https and twinpath links
 * must reach xdg-open; anything else must be refused with a warning. The opener takes the function
 * that starts a process as a parameter, so the tests record the start information and no program
 * runs.
 */
using System.Diagnostics;
using Twinpath.Desktop.Outside;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

public class DesktopOpenerTests
{
    /// <summary>
    /// Besides other schemes and a missing scheme or host, spaces and control characters refuse an
    /// address wherever they stand, even when the rest is a valid link.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://twinpath.example/")]
    [InlineData("mailto:someone@twinpath.example")]
    [InlineData("twinpath.example/page")]
    [InlineData("")]
    [InlineData(" https://twinpath.example/")]
    [InlineData("--help")]
    [InlineData("https://")]
    [InlineData("https://twinpath.example/\n--help")]
    [InlineData("https://twinpath.example/\r")]
    [InlineData("https://twinpath.example/\0x")]
    [InlineData("https://twinpath.example/\u007f")]
    [InlineData("https://twinpath.example/\u0085")]
    [InlineData("https://twin path.example/")]
    [InlineData("https://twinpath.example/a b")]
    [InlineData("twinpath://level/\t12")]
    public void Other_addresses_are_refused_with_a_log_line_and_nothing_started(string address)
    {
        var log = new RecordingLog();
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopOpener(log, s => { started.Add(s); return true; });
        Assert.False(opener.Open(address));
        Assert.Empty(started);
        Assert.Contains(log.Lines, l => l.StartsWith("warning: refused to open"));
        Assert.DoesNotContain(log.Lines, l => l.Any(char.IsControl)); // the log line shows them escaped
    }

    [Theory]
    [InlineData("https://twinpath.example/store/twinpath")]
    [InlineData("http://twinpath.example/?a=1&b=$(rm%20-rf%20x);id")]
    [InlineData("twinpath://level/12")]
    public void Web_and_app_links_go_to_the_opener_as_one_argument_without_a_shell(string address)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopOpener(new RecordingLog(), s => { started.Add(s); return true; });
        Assert.True(opener.Open(address));
        var s = Assert.Single(started);
        Assert.Equal("xdg-open", s.FileName);
        Assert.False(s.UseShellExecute);
        // The address must be a single list entry, with Arguments left empty and no shell.
        // Characters such as $( and ; then reach xdg-open as plain text.
        Assert.Equal([address], s.ArgumentList);
        Assert.Equal("", s.Arguments);
    }
}
