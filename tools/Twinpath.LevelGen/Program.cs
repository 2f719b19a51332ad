/*
 * Turns the arguments into an output directory, falling back to the repository's assets folder,
 * then builds the whole level list in memory before writing it out. The exit code is 0 for success
 * or help, 1 when no folder is found or generation or writing fails, and 2 for bad arguments.
 */
namespace Twinpath.LevelGen;

/// <summary>Rewrites assets/LevelData_*.json from <see cref="LevelCurve"/>.</summary>
public static class Program
{
    private const string Usage = "usage: Twinpath.LevelGen [--out DIR]";

    public static int Main(string[] args)
    {
        string? outDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // A missing or blank value fails this guard and lands in the next case, which
                // reports it. Whatever follows is taken as the directory, even "--help", and a
                // repeated --out overrides the earlier one.
                case "--out" when i + 1 < args.Length && !string.IsNullOrWhiteSpace(args[i + 1]):
                    outDir = args[++i];
                    break;
                case "--out":
                    Console.Error.WriteLine("--out needs a directory.");
                    Console.Error.WriteLine(Usage);
                    return 2;
                case "-h" or "--help":
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'.");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        // The tool runs from inside the repo, either via the working directory or its own bin/ folder.
        outDir ??= RepoLocator.FindAssets(Environment.CurrentDirectory)
                   ?? RepoLocator.FindAssets(AppContext.BaseDirectory);
        if (outDir is null)
        {
            Console.Error.WriteLine($"Could not find {RepoLocator.SolutionFile} above the current directory; pass --out DIR.");
            return 1;
        }

        try
        {
            // Generate validates the curve and throws InvalidOperationException on a broken rule,
            // so existing files stay untouched in that case.
            var levels = LevelCurve.Generate();
            LevelFileWriter.WriteAll(outDir, levels);
            Console.WriteLine($"Wrote {levels.Count} levels to {Path.GetFullPath(outDir)}.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine($"Level generation failed: {e.Message}");
            return 1;
        }
    }
}
