namespace Twinpath.Services;

/// <summary>Rewarded adverts, notifications and the maker's pages.</summary>
public sealed class ControllerPlugin : Singleton<ControllerPlugin>
{
}
