using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Progress;

/// <summary>The game's central controller: progress, stocks, the saved level and the running level.</summary>
public sealed class Manager : Singleton<Manager>
{
    // Scene references.
    public Panel? PanelMainMenu { get; set; }
    public Panel? PanelGamePlay { get; set; }

    public const int LastLevelID = 500;

    public List<bool> AllToggleState { get; set; } = Enumerable.Repeat(true, 19).ToList();
    public bool IsGaming { get; set; }
    public int CurrentAssetType { get; set; }

    public int CurrentLevelID { get; set; }
    public int UserHintCount { get; set; } = 15;
    public int UserShuffleCount { get; set; } = 3;
    public bool IsArcadeModeOn { get; set; } = true;
    public bool IsSavedLevelExist { get; set; }
    public int SavedScore { get; set; }
    public int SavedMatchCount { get; set; }
    public int SavedRemaningBombCardCount { get; set; }
    public float SavedRemaningTime { get; set; }
    public bool SavedArcadeMode { get; set; }

    public void SaveSetData() { }
    public void SaveResetData() { }
    public void GetLevelData() { }
    public void OpenMainMenu(bool withPaused) { }
    public void OpenGamePlayMenu() { }
    public void LevelCompletedSuccess() { }
}
