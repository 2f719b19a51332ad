/*
 * Runs the real program twice for 9000 frames under a virtual display and judges the music by the
 * log it leaves and by what became of the "cache" entry in its data folder. A temporary HOME holds
 * the ALSA settings, so the machine's sound hardware is not needed. In the first test the name is
 * free, and a folder must be there, empty, after the exit; in the second a plain file holds the
 * name and the music has to come from memory.
 */
namespace Twinpath.Tests.Desktop;

/// <summary>The music through the real sound library, into a sound device that takes the samples and plays
/// nothing (ALSA's null device), in the real window.</summary>
[Collection(WindowedCollection.Name)]
public sealed class MusicPlaybackTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-music-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbFact]
    public void The_music_fades_in_and_moves_on_to_the_next_piece_as_the_levels_change()
    {
        var home = Directory.CreateDirectory(Path.Combine(dir, "home")).FullName;
        // ALSA reads .asoundrc from HOME, which the run below points here; the "!" replaces the
        // default device instead of merging with it.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;

        // Many levels' worth of frames: the pieces are made on a worker thread at the machine's pace.
        var run = DesktopProgram.Run(["--data-dir", data, "--seed", "7", "--autoplay", "--screenshot",
            Path.Combine(dir, "shot.png"), "--frames", "9000"], underXvfb: true, env => env["HOME"] = home);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        var log = File.ReadAllText(Path.Combine(data, "twinpath.log"));
        Assert.Contains("audio on", log);
        Assert.Contains("music: piece 1 fades in", log);
        // Either number will do, because how far the pieces get in 9000 frames depends on the
        // machine.
        Assert.Matches(@"music: piece [23] crossfades in", log);
        Assert.DoesNotContain("could not be made", log);
        Assert.DoesNotContain("error: ", log);
        // The pieces streamed from the game's private folder, which is emptied when it closes.
        Assert.DoesNotContain("held in memory", log);
        Assert.DoesNotContain("could not be streamed", log);
        Assert.True(Directory.Exists(Path.Combine(data, "cache")));
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(data, "cache")));
    }

    [XvfbFact]
    public void With_a_file_in_the_way_of_the_music_s_folder_the_music_plays_from_memory()
    {
        var home = Directory.CreateDirectory(Path.Combine(dir, "home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
        // A folder cannot be created under a name that a file already holds.
        File.WriteAllText(Path.Combine(data, "cache"), "not a folder");

        var run = DesktopProgram.Run(["--data-dir", data, "--seed", "7", "--autoplay", "--screenshot",
            Path.Combine(dir, "shot.png"), "--frames", "9000"], underXvfb: true, env => env["HOME"] = home);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        var log = File.ReadAllText(Path.Combine(data, "twinpath.log"));
        Assert.Contains("music: piece 1 fades in", log);
        // Exactly one line must carry both phrases, so a warning repeated for each piece fails as
        // surely as a missing one.
        Assert.Single(log.Split('\n'), l => l.Contains("the music cannot be kept in") && l.Contains("held in memory instead"));
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(data, "cache")));
    }
}
