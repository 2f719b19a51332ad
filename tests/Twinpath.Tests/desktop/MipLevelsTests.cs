using Twinpath.Desktop.Render;
using Twinpath.Desktop.Text;

namespace Twinpath.Tests.Desktop;

public class MipLevelsTests
{
    [Theory]
    // sides → levels, down to one pixel; the longer side decides
    [InlineData(1, 1, 1)]
    [InlineData(16, 16, 5)]
    [InlineData(13, 15, 4)]
    [InlineData(256, 64, 9)]
    [InlineData(5, 1, 3)]
    [InlineData(160, 160, 8)]
    public void A_picture_has_a_level_for_every_halving_of_its_longer_side(int width, int height, int levels)
    {
        Assert.Equal(levels, MipLevels.Count(width, height));
        var bytes = MipLevels.Build(new RgbaImage(width, height, Filled(width, height, [10, 200, 30, 128])));
        var expected = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            expected += w * h * 4;
        Assert.Equal(expected, bytes.Length);
        // One colour stays that colour at every level, the last one-pixel level included.
        for (var at = 0; at < bytes.Length; at += 4) Assert.Equal([10, 200, 30, 128], bytes[at..(at + 4)]);
    }

    [Fact]
    public void Each_level_is_the_rounded_mean_of_two_by_two_above_it_as_stored()
    {
        // 3 × 2: the odd last column has no partner at the next level (1 × 1), as a GPU halving drops it; alpha is
        // averaged like any channel, not used to weigh the colours.
        byte[] picture =
        [
            0, 0, 0, 0, 255, 255, 255, 255, 9, 9, 9, 9,
            255, 0, 0, 255, 0, 0, 255, 1, 9, 9, 9, 9,
        ];
        var bytes = MipLevels.Build(new RgbaImage(3, 2, picture));
        Assert.Equal(picture, bytes[..24]);
        Assert.Equal([128, 64, 128, 128], bytes[24..28]);
        Assert.Equal(28, bytes.Length);
        // A one-pixel-high picture pairs each row with itself.
        var row = MipLevels.Build(new RgbaImage(2, 1, [0, 10, 20, 30, 3, 11, 21, 31]));
        Assert.Equal([2, 11, 21, 31], row[8..12]);
    }

    private static byte[] Filled(int width, int height, byte[] colour)
    {
        var bytes = new byte[width * height * 4];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = colour[i % 4];
        return bytes;
    }
}
