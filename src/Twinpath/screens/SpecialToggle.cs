using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>The look of the seasonal sets' switches (mug, umbrella, Halloween): their own on and off badges and
/// a starred frame, so they stand out among the everyday sets.</summary>
public sealed class SpecialToggle : Component
{
    public required Sprite SpriteOn { get; init; }
    public required Sprite SpriteOff { get; init; }
    public required Image ImageOn { get; init; }
    public required Image ImageOff { get; init; }
    public required Sprite BorderSpecial { get; init; }

    public void SetSpecialOnOff()
    {
        ImageOn.Sprite = SpriteOn;
        ImageOff.Sprite = SpriteOff;
        if (GameObject.Parent?.GetComponent<Image>() is { } frame) frame.Sprite = BorderSpecial;
    }
}
