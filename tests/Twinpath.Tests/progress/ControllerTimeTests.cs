/*
 * Writes the time counter of a running game and checks both the stored value and the text on
 * screen: negatives become 0, fractions are cut off in the text only (59.99 shows 0:59), and
 * minutes run past 59.
 */
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;

namespace Twinpath.Tests.Progress;

public class ControllerTimeTests
{
    [Theory]
    [InlineData(-3f, "0:00", 0f)]
    [InlineData(59.99f, "0:59", 59.99f)]
    [InlineData(60f, "1:00", 60f)]
    [InlineData(125.7f, "2:05", 125.7f)]
    [InlineData(3600f, "60:00", 3600f)]
    [InlineData(202f, "3:22", 202f)]
    public void Writing_the_counter_shows_minutes_and_two_digit_seconds(float value, string text, float stored)
    {
        using var host = new HeadlessHost(GameScene.Build);
        ControllerTime.Instance.TimeCounter = value;
        Assert.Equal(stored, ControllerTime.Instance.TimeCounter);
        Assert.Equal(text, ControllerUIGamePlay.Instance.TextTime!.Content);
    }
}
