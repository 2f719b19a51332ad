using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>The desktop counts as online unless TWINPATH_OFFLINE is set (to try the no-connection warning).</summary>
public sealed class EnvironmentNetwork(Func<string, string?>? environment = null) : INetworkReachability
{
    public const string OfflineVariable = "TWINPATH_OFFLINE";

    private readonly Func<string, string?> environment = environment ?? Environment.GetEnvironmentVariable;

    public bool IsReachable => environment(OfflineVariable) is not { Length: > 0 } v || v == "0";
}
