namespace Twinpath.Services;

/// <summary>Background music and its stored switch.</summary>
public sealed class ControllerMusic : Singleton<ControllerMusic>
{
}
