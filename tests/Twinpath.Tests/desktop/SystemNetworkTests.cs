using System.Net.NetworkInformation;
using Twinpath.Desktop.Outside;

namespace Twinpath.Tests.Desktop;

public class SystemNetworkTests
{
    [Theory]
    // The system's answer, unless the player chose to be offline; a system that cannot say counts as online.
    [InlineData(null, "up", true)]
    [InlineData(null, "down", false)]
    [InlineData("0", "down", false)]
    [InlineData("1", "up", false)]
    [InlineData("", "up", true)]
    [InlineData(null, "cannot say", true)]
    [InlineData("yes", "cannot say", false)]
    public void Reachability_is_the_systems_answer_unless_offline_is_chosen(string? offline, string system, bool expected)
    {
        var network = new SystemNetwork(name => name == SystemNetwork.OfflineVariable ? offline : null, system switch
        {
            "up" => () => true,
            "down" => () => false,
            _ => () => throw new NetworkInformationException(),
        });
        Assert.Equal(expected, network.IsReachable);
    }
}
