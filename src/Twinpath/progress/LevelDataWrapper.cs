namespace Twinpath.Progress;

/// <summary>Root object of a level file: <c>{ "LevelDataList": [ ... ] }</c>.</summary>
public sealed class LevelDataWrapper
{
    private List<LevelData> levelDataList = new();

    /// <summary>
    /// Never null and never holds null entries, so a hand-edited file with
    /// <c>"LevelDataList": null</c> or a stray <c>null</c> element cannot crash the loader.
    /// </summary>
    public List<LevelData> LevelDataList
    {
        get => levelDataList;
        set
        {
            levelDataList = value ?? new();
            levelDataList.RemoveAll(level => level is null);
        }
    }
}
