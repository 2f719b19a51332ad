using Twinpath.Board;
using Twinpath.Services;

namespace Twinpath.Progress;

// Moving from one level to the next: start, completion, the level number, extra time and the time-out.
public sealed partial class Manager
{
    public void StartLevel() => GetLevelData();

    public void NextLevel() => GetLevelData();

    public void LevelCompletedSuccess()
    {
        var score = board.Score;
        Scene.Services.Analytics.Progression("complete", "Level", Decimal(currentLevelID), score);
        Play.Enter(PlayState.Complete);
        var remainingTime = isArcadeModeOn ? (int)countdown.TimeCounter : 0;
        var d = levelData.Difficulty;
        var maxValue = (int)((float)d * d) * 4.3f;
        LevelCompleted?.Invoke(score, remainingTime, maxValue);
    }

    public void IncreaseLevelID()
    {
        CurrentLevelID = currentLevelID + 1;
        isSavedLevelExist = false;
        Scene.Prefs.SetInt(prefKeyIsSavedLevelExist, 0);
    }

    public void DecreaseLevelID()
    {
        CurrentLevelID = currentLevelID - 1;
        isSavedLevelExist = false;
        Scene.Prefs.SetInt(prefKeyIsSavedLevelExist, 0);
    }

    public void SetExtraTime()
    {
        Play.Enter(PlayState.Playing);
        var d = (float)levelData.Difficulty;
        countdown.TimeCounter = d * d + 1f;
        CountdownStarted?.Invoke();
    }

    public void OpenPanelGameOverTime()
    {
        var d = (float)levelData.Difficulty;
        TimeRanOut?.Invoke((int)(d * d));
    }

    /// <summary>The level report, a second after the level number changed: the number then current.</summary>
    public void DelayerCurrentLevelIDEvent()
    {
        Scene.Services.Analytics.Design("UserCurrentLevelID:" + Decimal(currentLevelID));
        var token = currentLevelID switch
        {
            50 => Scene.Services.Setting("AttributionTokenLevel50"),
            100 => Scene.Services.Setting("AttributionTokenLevel100"),
            150 => Scene.Services.Setting("AttributionTokenLevel150"),
            200 => Scene.Services.Setting("AttributionTokenLevel200"),
            _ => null,
        };
        if (!string.IsNullOrEmpty(token)) Scene.Services.Attribution.TrackEvent(token);
    }

    /// <summary>Opens the terms-of-use page.</summary>
    public void OpenTermsOfUse() => Plugin.OpenSetting("TermsOfUsePage");

    /// <summary>Defuses the level's bombs: the active one is cleared, no further one comes, play resumes.</summary>
    public void RemoveBombCard() => board.DeactivateBombCard();
}
