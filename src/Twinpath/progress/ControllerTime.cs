using Twinpath.Services;

namespace Twinpath.Progress;

/// <summary>The level countdown.</summary>
public sealed class ControllerTime : Singleton<ControllerTime>
{
    public float TimeCounter { get; set; }
}
