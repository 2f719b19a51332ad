using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Turns a control round for a right-to-left language: its place mirrored across its parent's centre, an
/// arrow turned to point the other way, a bar filled from the other end. The language component applies it each
/// time the language is set.</summary>
public sealed class ReadingDirection : Component
{
    public bool MirrorsPlace { get; set; } = true;
    public bool TurnsArrow { get; set; }
    public bool ReversesFill { get; set; }

    private bool captured;
    private float startX;
    private float startRotation;

    public bool IsRightToLeft { get; private set; }

    public void Apply(bool rightToLeft)
    {
        if (!captured)
        {
            startX = GameObject.LocalPosition.X;
            startRotation = GameObject.LocalRotation;
            captured = true;
        }
        IsRightToLeft = rightToLeft;
        if (MirrorsPlace)
        {
            var p = GameObject.LocalPosition;
            GameObject.LocalPosition = new Vector3(rightToLeft ? -startX : startX, p.Y, p.Z);
        }
        if (TurnsArrow) GameObject.LocalRotation = rightToLeft ? startRotation + 180 : startRotation;
        if (ReversesFill && GameObject.GetComponent<Image>() is { } image) image.FillReversed = rightToLeft;
    }
}
