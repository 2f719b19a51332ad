using Twinpath.Desktop.Render;

namespace Twinpath.Tests.Desktop;

/// <summary>A split card's face is drawn as one flat colour where its texture is read otherwise: every texel the
/// filtering can reach there (the face's square and a texel round it) must be that colour, opaque. A card drawn
/// with another corner radius, edge or shadow that reaches into the square shows here.</summary>
public sealed class CardFacesTests
{
    [Fact]
    public void The_card_texture_is_one_opaque_colour_over_its_face()
    {
        const int side = SpriteTextures.CardPixels;
        var pixels = SkiaPixels.Draw(side, side, ShapeArt.Card).Rgba;
        int Texel(int x, int y) => BitConverter.ToInt32(pixels, (y * side + x) * 4);
        var from = (int)(CardFaces.FaceStart * side) - 1;
        var to = (int)(CardFaces.FaceEnd * side); // the last texel of the face, and one more
        var middle = Texel(side / 2, side / 2);
        Assert.Equal(255, pixels[(side / 2 * side + side / 2) * 4 + 3]);
        var off = 0;
        for (var y = from; y <= to; y++)
            for (var x = from; x <= to; x++)
                if (Texel(x, y) != middle) off++;
        Assert.True(off == 0, $"{off} texels of the face's square differ from its middle");
    }
}
