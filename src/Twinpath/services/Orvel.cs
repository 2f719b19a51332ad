using Twinpath.Platform;

namespace Twinpath.Services;

/// <summary>Lets an animation stop itself: <see cref="SetActive"/> switches the object's animation off where it
/// stands, for an animation that should end on a pose rather than spring back to rest.</summary>
public sealed class Orvel : Component
{
    private LoopingAnimation? animator;

    protected internal override void Created() => animator = GameObject.GetComponent<LoopingAnimation>();

    public void SetActive()
    {
        if (animator != null) animator.Enabled = false;
    }
}
