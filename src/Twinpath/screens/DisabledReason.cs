using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Says under a control why it cannot be pressed ("None left today", "No advert ready"): the reason shows
/// while the control is shown and disabled, and goes when the control can be pressed or is hidden.</summary>
public sealed class DisabledReason : Component
{
    public required Text Reason { get; init; }

    private Button? control;

    protected internal override void Created() => control = GameObject.GetComponent<Button>();

    protected internal override void Activated() => Follow();
    protected internal override void FirstFrame() => Follow();
    protected internal override void EveryFrame() => Follow();
    protected internal override void Deactivated() => Reason.GameObject.SetActive(false);

    private void Follow() => Reason.GameObject.SetActive(control is { IsActive: true, Interactable: false });
}
