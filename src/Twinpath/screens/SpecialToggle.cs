using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>The look of the seasonal sets' switches (mug, umbrella, Halloween): their own on and off badges and
/// a starred frame, so they stand out among the everyday sets.</summary>
public sealed class SpecialToggle : Component
{
    public Sprite? SpriteOn { get; set; }
    public Sprite? SpriteOff { get; set; }
    public Image? ImageOn { get; set; }
    public Image? ImageOff { get; set; }
    public Sprite? BorderSpecial { get; set; }

    public void SetSpecialOnOff()
    {
        if (ImageOn != null) ImageOn.Sprite = SpriteOn;
        if (ImageOff != null) ImageOff.Sprite = SpriteOff;
        if (GameObject.Parent?.GetComponent<Image>() is { } frame) frame.Sprite = BorderSpecial;
    }
}
