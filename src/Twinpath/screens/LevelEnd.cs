namespace Twinpath.Screens;

/// <summary>Which level-end panel is open, if any.</summary>
public enum LevelEnd { None, Completed, TimeUp, Bomb }
