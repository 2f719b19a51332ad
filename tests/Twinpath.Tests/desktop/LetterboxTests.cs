/*
 * Checks how Letterbox fits the 1080 x 1920 canvas into windows of other shapes and maps points
 * both ways.
 */
using System.Numerics;
using Twinpath.Desktop.Render;

namespace Twinpath.Tests.Desktop;

public class LetterboxTests
{
    /// <summary>
    /// The smaller ratio sets the scale. For 1280 x 1024 that is 1024 / 1920 = 0.5333, the canvas
    /// is 576 wide, and each side bar is (1280 - 576) / 2 = 352; window x 640 then maps to (640 -
    /// 352) / 0.5333 = 540.
    /// </summary>
    [Theory]
    // window w, h → scale, bar x, bar y; then a window point and the canvas point it maps to
    [InlineData(540, 960, 0.5f, 0, 0, 270, 480, 540, 960)]
    [InlineData(1080, 1920, 1f, 0, 0, 0, 0, 0, 0)]
    [InlineData(1280, 1024, 0.5333333f, 352, 0, 640, 512, 540, 960)]
    [InlineData(600, 2000, 0.5555556f, 0, 466.66666f, 300, 466.66666f, 540, 0)]
    [InlineData(2160, 1920, 1f, 540, 0, 540, 1920, 0, 1920)]
    public void Window_points_map_through_the_bars_onto_the_canvas(float w, float h, float scale, float barX, float barY,
        float winX, float winY, float canvasX, float canvasY)
    {
        var box = Letterbox.Fit(w, h, 1080, 1920);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(barX, box.OffsetX, 2);
        Assert.Equal(barY, box.OffsetY, 2);
        var canvas = box.WindowToCanvas(new Vector2(winX, winY));
        Assert.Equal(canvasX, canvas.X, 1);
        Assert.Equal(canvasY, canvas.Y, 1);
        var back = box.CanvasToWindow(canvas);
        Assert.Equal(winX, back.X, 2);
        Assert.Equal(winY, back.Y, 2);
    }

    [Fact]
    public void Bars_are_not_canvas_and_a_zero_window_maps_nowhere()
    {
        var box = Letterbox.Fit(1280, 1024, 1080, 1920);
        Assert.False(box.Covers(new Vector2(100, 500)));
        Assert.True(box.Covers(new Vector2(640, 500)));
        // A zero window has scale 0, which cannot be divided by, so the mapping must answer zero
        // rather than infinity or NaN.
        var none = Letterbox.Fit(0, 0, 1080, 1920);
        Assert.Equal(Vector2.Zero, none.WindowToCanvas(new Vector2(10, 10)));
        Assert.False(none.Covers(new Vector2(0, 0)));
    }
}
