namespace Twinpath.Desktop.Systems;

/// <summary>The desktops the game is built for.</summary>
public enum SystemKind { Linux, Windows, MacOS }
