using System.ComponentModel;
using System.Diagnostics;
using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>Opens web addresses and the game's own links with the desktop's opener. The opener is started
/// directly, never through a shell, and only http, https and the app link scheme get that far.</summary>
public sealed class DesktopOpener : IAddressOpener
{
    public const string AppScheme = "twinpath";
    public const string OpenerProgram = "xdg-open";

    private readonly ILog log;
    private readonly Func<ProcessStartInfo, bool> launch;

    public DesktopOpener(ILog log, Func<ProcessStartInfo, bool>? launch = null)
    {
        this.log = log;
        this.launch = launch ?? Launch;
    }

    /// <summary>Only a well-formed absolute address passes: no control character (a line break, NUL, DEL), no
    /// white space anywhere, nothing the URI parser would quietly mend on the way to the opener.</summary>
    public static bool IsAllowed(string? address) =>
        !string.IsNullOrWhiteSpace(address) &&
        !address.Any(c => char.IsControl(c) || char.IsWhiteSpace(c) || char.IsSurrogate(c)) &&
        Uri.IsWellFormedUriString(address, UriKind.Absolute) &&
        Uri.TryCreate(address, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp && uri.Host.Length > 0 ||
         uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0 ||
         uri.Scheme == AppScheme);

    public bool Open(string address)
    {
        if (!IsAllowed(address))
        {
            log.Warning($"refused to open '{Printable(address)}': only well-formed http, https and {AppScheme}: addresses are opened");
            return false;
        }
        var start = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        var ok = launch(start);
        log.Info(ok ? $"opened {address}" : $"could not open {address}");
        return ok;
    }

    private static string Printable(string? address) =>
        string.Concat((address ?? "").Select(c => char.IsControl(c) || char.IsSurrogate(c) ? $"\\u{(int)c:x4}" : c.ToString()));

    private bool Launch(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning($"{OpenerProgram} could not be started: {e.Message}");
            return false;
        }
    }
}
