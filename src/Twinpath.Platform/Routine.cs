using System.Collections;

namespace Twinpath.Platform;

/// <summary>A running routine, owned by a component; stops when the component is deactivated or destroyed.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    internal IEnumerator Body { get; }
    internal double WakeAt { get; set; }
    internal long WakeFrame { get; set; }
    public bool IsRunning { get; internal set; } = true;
}
