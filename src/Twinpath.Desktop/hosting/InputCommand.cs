namespace Twinpath.Desktop.Hosting;

/// <summary>What a key or a pad button asks for, before the game decides what it means on the screen shown.</summary>
public enum InputCommand { Up, Down, Left, Right, Confirm, Back, Pause, Hint, Shuffle, Next, Previous, Fullscreen, FrameTimes }
