/*
 * Maps linear progress to eased progress with one closed formula per curve. Evaluate clamps its
 * input first, and each curve runs from 0 to 1, apart from rounding.
 */
namespace Twinpath.Platform;

public enum EaseType { Linear, InBack, OutBack, OutQuart, OutCubic, OutQuad, InOutSine }

/// <summary>Easing curves: map the tween's progress t in [0, 1] to the share of the way travelled.</summary>
public static class Ease
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42 and OutBack peak at about 1.1 near t = 0.58, so
    /// callers must accept results outside [0, 1].
    /// </summary>
    private const float Overshoot = 1.70158f;

    public static float Evaluate(EaseType type, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (type)
        {
            case EaseType.InBack:
                return (Overshoot + 1) * t * t * t - Overshoot * t * t;
            case EaseType.OutBack:
            {
                var u = t - 1;
                return 1 + (Overshoot + 1) * u * u * u + Overshoot * u * u;
            }
            case EaseType.OutQuart:
            {
                var u = 1 - t;
                return 1 - u * u * u * u;
            }
            case EaseType.OutCubic:
            {
                var u = 1 - t;
                return 1 - u * u * u;
            }
            case EaseType.OutQuad:
                return 1 - (1 - t) * (1 - t);
            case EaseType.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            default:
                return t;
        }
    }
}
