/*
 * Checks that the music and effects switches control the audio players and survive a restart of
 * the game. Each test starts a GameRun and steps a frame to bring the scene up, then compares
 * views of the same state: the stored preferences, the Music and Sfx controllers, and the clips
 * the host's audio recorded in Played. A second run on the first one's data folder stands for the
 * next start.
 */
using Twinpath.Platform;

namespace Twinpath.Tests.Progress;

public class MusicAndEffectsTests
{
    private static AudioSource Player(GameRun run, string objectName) =>
        run.Host.Scene.Roots.Single(o => o.Name == objectName).GetRequired<AudioSource>();

    [Fact]
    public void First_run_both_switches_on_and_the_music_loops()
    {
        using var run = new GameRun();
        run.Frames(1);

        // The default of -1 tells a missing key from a stored 0, so this shows that both switches
        // were written on the first run.
        Assert.Equal((1, 1), (run.Prefs.GetInt("PrefKeyIsMusicOn", -1), run.Prefs.GetInt("PrefKeyIsSfxOn", -1)));
        Assert.True(run.Music.IsMusicOn);
        Assert.True(run.Sfx.IsSfxOn);
        Assert.Contains(("music", true), run.Host.Audio.Played);
        Assert.True(Player(run, "Music").IsPlaying);
    }

    [Fact]
    public void Switched_off_stays_off_in_the_next_run_and_on_again_restarts_the_music()
    {
        using var first = new GameRun();
        first.Frames(1);
        first.Do(() =>
        {
            first.Music.IsMusicOn = false;
            first.Sfx.IsSfxOn = false;
        });
        Assert.False(Player(first, "Music").IsPlaying);
        Assert.False(Player(first, "Music").Enabled);
        first.Frames(1);

        // The first run is still open here, so its switches must have reached the shared folder
        // during play, without a shutdown.
        using var second = new GameRun(dataDir: first.Host.DataDir);
        second.Frames(1);
        Assert.Equal((0, 0), (second.Prefs.GetInt("PrefKeyIsMusicOn"), second.Prefs.GetInt("PrefKeyIsSfxOn")));
        Assert.False(second.Music.IsMusicOn);
        Assert.False(second.Sfx.IsSfxOn);
        Assert.DoesNotContain(second.Host.Audio.Played, p => p.clip == "music");

        second.Do(() => second.Music.IsMusicOn = true);
        Assert.Equal([("music", true)], second.Host.Audio.Played);
        Assert.Equal(1, second.Prefs.GetInt("PrefKeyIsMusicOn"));
    }

    [Theory]
    [InlineData(true, new[] { "correct", "wrong", "mars", "correct" })]
    [InlineData(false, new string[0])]
    public void Effects_play_their_clips_only_when_switched_on(bool on, string[] expected)
    {
        using var run = new GameRun();
        run.Frames(1);
        run.Do(() =>
        {
            run.Sfx.IsSfxOn = on;
            // Starting the run with music on has already added a clip to Played; clearing it
            // leaves only the effects to compare.
            run.Host.Audio.Played.Clear();
            run.Sfx.PlayCorrectSFX();
            run.Sfx.PlayWrongSFX();
            run.Sfx.PlayIstiklalMarsi();
            run.Sfx.PlayCorrectSFX();
        });

        Assert.Equal(expected, run.Host.Audio.Played.Select(p => p.clip));
        Assert.Equal(on, Player(run, "SFX").Enabled);
    }
}
