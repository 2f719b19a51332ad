using System.Net.NetworkInformation;
using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>Whether the computer is on a network, as the system tells it: some interface other than loopback is
/// up. It sends nothing of its own; the answer is kept and changed by the system's own notices, so a check costs
/// nothing. TWINPATH_OFFLINE set to anything but 0 makes the game believe it is offline (to try the
/// no-connection banner on a connected machine).</summary>
public sealed class SystemNetwork : INetworkReachability
{
    public const string OfflineVariable = "TWINPATH_OFFLINE";

    private readonly bool offlineByChoice;
    private readonly Func<bool> probe;
    private volatile bool available;

    /// <param name="environment">Reads the environment (the process's own by default).</param>
    /// <param name="probe">Asks the system whether a network is up (by default the runtime's answer).</param>
    public SystemNetwork(Func<string, string?>? environment = null, Func<bool>? probe = null)
    {
        var offline = (environment ?? Environment.GetEnvironmentVariable)(OfflineVariable);
        offlineByChoice = offline is { Length: > 0 } && offline != "0";
        this.probe = probe ?? NetworkInterface.GetIsNetworkAvailable;
        available = Ask();
        if (probe == null) Listen();
    }

    public bool IsReachable => !offlineByChoice && available;

    /// <summary>The system's answer now; a system that cannot say counts as online, as a phone without the
    /// information would not warn either.</summary>
    private bool Ask()
    {
        try { return probe(); }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException)
        {
            return true;
        }
    }

    /// <summary>Follows the system's notices for as long as the game runs.</summary>
    private void Listen()
    {
        try
        {
            NetworkChange.NetworkAvailabilityChanged += AvailabilityChanged;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            // Without notices the first answer stands.
        }
    }

    private void AvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => available = e.IsAvailable;
}
