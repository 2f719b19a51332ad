using System.Globalization;
using Twinpath.Platform;

namespace Twinpath.Progress;

/// <summary>Reads the shipped level files: fifty levels per file, level b + i at position i of block b.</summary>
public static class OperationLevelData
{
    public const int LevelsPerFile = 50;
    private const string ReadFailure = "Can't read";

    /// <summary>"LevelData_" plus the block holding the level; negative levels fall into the first block and
    /// levels from <see cref="Manager.LastLevelID"/> on have no file.</summary>
    public static string FileName(int currentLevel)
    {
        if (currentLevel >= Manager.LastLevelID) return "LevelData_";
        var start = Math.Max(currentLevel, 0) / LevelsPerFile * LevelsPerFile;
        var end = start + LevelsPerFile - 1;
        return "LevelData_" + start.ToString(CultureInfo.InvariantCulture) + "_" + end.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The list of the level's block. A file that cannot be read, or holds no levels, is logged
    /// and gives an empty list: the game then makes up the level instead.</summary>
    public static LevelDataWrapper Load(int currentLevel)
    {
        var scene = Scene.Current;
        var name = FileName(currentLevel) + ".json";
        var (text, error) = scene.Assets.ReadText(name);
        if (!string.IsNullOrEmpty(error))
        {
            ReportUnreadable(scene.Services.Log, $"{name}: {error}");
            return LevelDataStringConvertLevelDataWrapper(text);
        }
        var wrapper = LevelDataStringConvertLevelDataWrapper(text);
        if (wrapper.LevelDataList.Count == 0) ReportUnreadable(scene.Services.Log, $"{name} holds no levels");
        return wrapper;
    }

    /// <summary>Parses a level file's text; text that is not a level list gives an empty list.</summary>
    public static LevelDataWrapper LevelDataStringConvertLevelDataWrapper(string lds)
    {
        var wrapper = Json.Parse<LevelDataWrapper>(lds ?? "", out var error);
        if (!string.IsNullOrEmpty(error) && !string.IsNullOrWhiteSpace(lds) && Scene.HasCurrent)
            Scene.Current.Services.Log.Warning($"level data is not a level list: {error}");
        return wrapper;
    }

    private static void ReportUnreadable(ILog log, string detail)
    {
        log.Error(ReadFailure);
        log.Warning(detail);
    }
}
