/*
 * Feeds a gamepad reader from a hand-set pad, one frame at a time, and checks which commands come
 * out. The tests change the pad's fields, call Read with a frame's length, then look at the
 * commands the callback collected and at the log. The last test hands the commands to a router
 * over a headless game, so a press travels from the pad to a menu button.
 */
using Raylib_cs;
using Twinpath.Desktop.Hosting;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;

namespace Twinpath.Tests.Desktop;

public class GamepadTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Answers only for the pad whose index equals Connected, so null means no pad at all. Nothing
    /// clears Pressed between frames: a button added there counts as a new press on every Read
    /// until a test removes it.
    /// </summary>
    private sealed class FakePads : IGamepads
    {
        public int? Connected;
        public readonly HashSet<GamepadButton> Pressed = new();
        public readonly HashSet<GamepadButton> Down = new();
        public float StickX, StickY;

        public bool IsAvailable(int pad) => pad == Connected;
        public string Name(int pad) => "Test Pad";
        public bool IsPressed(int pad, GamepadButton button) => pad == Connected && Pressed.Contains(button);
        public bool IsDown(int pad, GamepadButton button) => pad == Connected && Down.Contains(button);
        public float Axis(int pad, GamepadAxis axis) => pad != Connected ? 0 : axis == GamepadAxis.LeftX ? StickX : axis == GamepadAxis.LeftY ? StickY : 0;
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, InputCommand.Confirm)]
    [InlineData(GamepadButton.RightFaceRight, InputCommand.Back)]
    [InlineData(GamepadButton.RightFaceLeft, InputCommand.Hint)]
    [InlineData(GamepadButton.RightFaceUp, InputCommand.Shuffle)]
    [InlineData(GamepadButton.MiddleRight, InputCommand.Pause)]
    public void A_pad_plugged_in_later_plays_at_once(GamepadButton button, InputCommand expected)
    {
        var pads = new FakePads();
        var done = new List<InputCommand>();
        var log = new RecordingLog();
        var reader = new GamepadReader(pads, c => { done.Add(c); return true; }, log);
        pads.Pressed.Add(button);
        reader.Read(Frame);
        Assert.Empty(done);

        // The button has been set since before the pad appeared, and index 2 shows that a pad need
        // not be the first one to be found.
        pads.Connected = 2;
        reader.Read(Frame);
        Assert.Equal([expected], done);
        Assert.Contains("gamepad 2 connected: Test Pad", log.Lines);
        pads.Connected = null;
        reader.Read(Frame);
        Assert.Contains("gamepad 2 disconnected", log.Lines);
    }

    [Fact]
    public void A_held_direction_moves_once_then_repeats_and_the_stick_counts_past_half_way()
    {
        var pads = new FakePads { Connected = 0 };
        var done = new List<InputCommand>();
        var reader = new GamepadReader(pads, c => { done.Add(c); return true; }, new RecordingLog());
        pads.Down.Add(GamepadButton.LeftFaceLeft);
        for (var i = 0; i < 23; i++) reader.Read(Frame); // held 0.37 s: no repeat yet
        Assert.Equal([InputCommand.Left], done);
        for (var i = 0; i < 40; i++) reader.Read(Frame); // held 1.03 s: repeats at 0.4, 0.52, 0.64, 0.76, 0.88, 1.0
        // Seven is the first move plus the six repeats.
        Assert.Equal(7, done.Count);
        Assert.All(done, c => Assert.Equal(InputCommand.Left, c));

        done.Clear();
        pads.Down.Clear();
        // 0.3 is short of half way and must give nothing; 0.8 downwards gives one Down, and the
        // next Read comes only 1/60 s later, too soon for a repeat.
        pads.StickX = 0.3f;
        reader.Read(Frame);
        pads.StickY = 0.8f;
        reader.Read(Frame);
        reader.Read(Frame);
        Assert.Equal([InputCommand.Down], done);
    }

    [Fact]
    public void A_pad_alone_starts_a_level_from_the_menu()
    {
        using var host = new HeadlessHost(GameScene.Build, beforeBuild: s => s.Prefs.SetInt("PrefKeyIsFirstSession", 1));
        host.Frames(2);
        var pads = new FakePads { Connected = 0 };
        var router = new InputRouter(host.Scene, host.Log, () => { });
        var reader = new GamepadReader(pads, router.Do, host.Log);
        pads.Pressed.Add(GamepadButton.RightFaceDown);
        // The game gets a frame after each press, so the focus is in place before the second press
        // arrives.
        for (var i = 0; i < 2; i++)
        {
            reader.Read(Frame); // the first A shows the focus, the second presses play
            host.Frames(1);
        }
        host.Step(1f);
        Assert.True(host.Current(() => ControllerUIGamePlay.Instance.PanelGamePlay.IsShown));
        Assert.Contains("keys: pressed ButtonPlay", host.Log.Lines);
    }
}
