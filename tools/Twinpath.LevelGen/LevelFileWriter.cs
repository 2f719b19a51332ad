using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Twinpath.Progress;

namespace Twinpath.LevelGen;

/// <summary>Splits the level list into the shipped files and writes them with fixed formatting.</summary>
public static class LevelFileWriter
{
    public const int LevelsPerFile = 50;
    public const int FileCount = 10;

    // Pinned explicitly (indent, "\n") so output is byte-identical on every OS.
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IndentCharacter = ' ',
        IndentSize = 2,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.Default,
    };

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static string FileName(int blockStart) =>
        $"LevelData_{blockStart}_{blockStart + LevelsPerFile - 1}.json";

    public static IEnumerable<int> BlockStarts() =>
        Enumerable.Range(0, FileCount).Select(i => i * LevelsPerFile);

    /// <summary>Pretty-printed JSON with a trailing newline.</summary>
    public static string Serialize(LevelDataWrapper wrapper) =>
        JsonSerializer.Serialize(wrapper, Options) + "\n";

    /// <summary>File name → contents for every block; the levels must be ordered by Id from 0.</summary>
    public static IReadOnlyDictionary<string, string> Render(IReadOnlyList<LevelData> levels)
    {
        if (levels.Count != LevelsPerFile * FileCount)
            throw new ArgumentException(
                $"Expected {LevelsPerFile * FileCount} levels, got {levels.Count}.", nameof(levels));

        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (int start in BlockStarts())
        {
            var wrapper = new LevelDataWrapper
            {
                LevelDataList = levels.Skip(start).Take(LevelsPerFile).ToList(),
            };
            files[FileName(start)] = Serialize(wrapper);
        }
        return files;
    }

    public static void WriteAll(string directory, IReadOnlyList<LevelData> levels)
    {
        Directory.CreateDirectory(directory);
        foreach (var (name, text) in Render(levels))
            File.WriteAllText(Path.Combine(directory, name), text, Utf8NoBom);
    }
}
