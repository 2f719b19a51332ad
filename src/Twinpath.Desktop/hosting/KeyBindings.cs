using Raylib_cs;

namespace Twinpath.Desktop.Hosting;

/// <summary>The keyboard's keys by name, as the window reads them and as --key names them. S is a direction of
/// WASD, so the shuffle is on R.</summary>
public static class KeyBindings
{
    public sealed record Binding(string Name, KeyboardKey Key, InputCommand Command, bool Repeats = false, bool Shift = false);

    public static readonly IReadOnlyList<Binding> All =
    [
        new("Up", KeyboardKey.Up, InputCommand.Up, Repeats: true),
        new("Down", KeyboardKey.Down, InputCommand.Down, Repeats: true),
        new("Left", KeyboardKey.Left, InputCommand.Left, Repeats: true),
        new("Right", KeyboardKey.Right, InputCommand.Right, Repeats: true),
        new("W", KeyboardKey.W, InputCommand.Up, Repeats: true),
        new("S", KeyboardKey.S, InputCommand.Down, Repeats: true),
        new("A", KeyboardKey.A, InputCommand.Left, Repeats: true),
        new("D", KeyboardKey.D, InputCommand.Right, Repeats: true),
        new("Enter", KeyboardKey.Enter, InputCommand.Confirm),
        new("KpEnter", KeyboardKey.KpEnter, InputCommand.Confirm),
        new("Space", KeyboardKey.Space, InputCommand.Confirm),
        new("Shift+Tab", KeyboardKey.Tab, InputCommand.Previous, Repeats: true, Shift: true),
        new("Tab", KeyboardKey.Tab, InputCommand.Next, Repeats: true),
        new("Esc", KeyboardKey.Escape, InputCommand.Back),
        new("Backspace", KeyboardKey.Backspace, InputCommand.Back),
        new("P", KeyboardKey.P, InputCommand.Pause),
        new("H", KeyboardKey.H, InputCommand.Hint),
        new("R", KeyboardKey.R, InputCommand.Shuffle),
        new("F11", KeyboardKey.F11, InputCommand.Fullscreen),
        new("F3", KeyboardKey.F3, InputCommand.FrameTimes),
    ];

    /// <summary>The binding of a key name, any case; null for a name the game does not know.</summary>
    public static Binding? Named(string name) =>
        All.FirstOrDefault(b => string.Equals(b.Name, name.Trim(), StringComparison.OrdinalIgnoreCase));

    public static string Names => string.Join(", ", All.Select(b => b.Name));
}
