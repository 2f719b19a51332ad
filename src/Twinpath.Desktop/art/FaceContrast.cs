using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Keeps a picture's colours off the tile face's: a colour closer to the face than <see cref="Distance"/>
/// (white, cream, pale yellow) is darkened along its own hue until it is that far, so a white ball, an egg or a
/// flag's white field keeps its shape on a cream tile. Every other colour is left as it is.</summary>
public static class FaceContrast
{
    /// <summary>The nearest a picture's colour comes to the face's, in RGB from 0 to 441.</summary>
    public const float Distance = 52;

    // The colour is scaled towards black by the s at which it leaves the sphere of the given radius around the
    // face: the smaller root of |s c - f| = r. Colours outside the sphere keep s = 1.
    private const string Sksl = """
        uniform half3 face;
        uniform half radius;
        half4 main(half4 color) {
            if (color.a <= 0) return color;
            half3 c = color.rgb / color.a;
            if (distance(c, face) >= radius) return color;
            half cc = dot(c, c);
            if (cc <= 0.0001) return color;
            half cf = dot(c, face);
            half disc = max(cf * cf - cc * (dot(face, face) - radius * radius), 0);
            half s = clamp((cf - sqrt(disc)) / cc, 0, 1);
            return half4(c * s * color.a, color.a);
        }
        """;

    private static readonly Lazy<SKRuntimeEffect> Effect = new(() =>
        SKRuntimeEffect.CreateColorFilter(Sksl, out var errors) ??
        throw new InvalidOperationException($"the face contrast filter does not compile: {errors}"));

    /// <summary>A colour filter keeping colours at least <see cref="Distance"/> from <paramref name="face"/>.</summary>
    public static SKColorFilter For(SKColor face)
    {
        var uniforms = new SKRuntimeEffectUniforms(Effect.Value)
        {
            ["face"] = new[] { face.Red / 255f, face.Green / 255f, face.Blue / 255f },
            ["radius"] = Distance / 255f,
        };
        return Effect.Value.ToColorFilter(uniforms);
    }
}
