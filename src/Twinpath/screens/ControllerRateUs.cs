using Twinpath.Services;

namespace Twinpath.Screens;

/// <summary>The rating prompt.</summary>
public sealed class ControllerRateUs : Singleton<ControllerRateUs>
{
    public int OpenRequests { get; private set; }

    public void OpenRateUs() => OpenRequests++;
}
