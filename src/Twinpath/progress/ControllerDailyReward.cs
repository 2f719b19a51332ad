using Twinpath.Services;

namespace Twinpath.Progress;

/// <summary>The daily-reward clock.</summary>
public sealed class ControllerDailyReward : Singleton<ControllerDailyReward>
{
    /// <summary>Nothing to do yet: the manager calls it so the clock exists from start-up on.</summary>
    public void Initialize() { }
}
