/*
 * Steps the music deck through time by hand and checks which pieces sound and how loudly. The deck
 * is given a number of pieces and a function telling whether a piece is ready; tests start it, ask
 * for the next piece, and advance it in frames of a sixtieth of a second. No real clock or audio
 * is involved, so fades can be sampled frame by frame. Runs usually go slightly past a fade's
 * length so that the finished voice has been dropped before the check.
 */
using Twinpath.Desktop.Audio;

namespace Twinpath.Tests.Desktop;

public sealed class MusicDeckTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// The callback runs after each step, so it sees the state that step produced. Rounding keeps
    /// the inexact float frame from losing a step: half a second is 30 frames.
    /// </summary>
    private static void Run(MusicDeck deck, double seconds, Action? eachFrame = null)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            deck.Advance(Frame);
            eachFrame?.Invoke();
        }
    }

    [Fact]
    public void The_music_fades_in_from_silence_when_it_starts()
    {
        var deck = new MusicDeck(3, _ => true);
        deck.Start();

        var voice = Assert.Single(deck.Voices);
        Assert.Equal((0, 0f), (voice.Piece, voice.Volume));
        var heard = new List<float>();
        Run(deck, MusicDeck.FadeInSeconds + 0.5, () => heard.Add(deck.Voices[0].Volume));

        // Rising every frame until it is full, no jump on the way.
        Assert.True(heard.Zip(heard.Skip(1)).All(p => p.Second >= p.First && p.Second - p.First < 0.05f));
        // Halfway through, a sine-shaped fade stands near 0.71, well inside this range.
        Assert.InRange(heard[(int)(MusicDeck.FadeInSeconds / 2 / Frame)], 0.5f, 0.85f);
        Assert.Equal(1f, heard[^1], 3);
    }

    [Fact]
    public void Moving_on_crossfades_to_the_next_piece_at_an_even_loudness()
    {
        var deck = new MusicDeck(3, _ => true);
        deck.Start();
        Run(deck, MusicDeck.FadeInSeconds);

        deck.Next();
        var power = new List<double>();
        // Power is the sum of the squared volumes: two voices at about 0.71 each give 0.5 + 0.5 =
        // 1, where their plain sum would be 1.41.
        Run(deck, MusicDeck.CrossfadeSeconds + 0.5, () => power.Add(deck.Voices.Sum(v => (double)v.Volume * v.Volume)));

        // Equal power through the change: neither a dip nor a swell.
        Assert.All(power, p => Assert.InRange(p, 0.97, 1.03));
        var voice = Assert.Single(deck.Voices);
        Assert.Equal((1, 1f), (voice.Piece, voice.Volume));
    }

    [Fact]
    public void The_pieces_come_round_in_turn_and_a_change_with_the_music_off_picks_the_next_start()
    {
        var deck = new MusicDeck(3, _ => true);
        deck.Start();
        var order = new List<int>();
        for (int level = 0; level < 4; level++)
        {
            deck.Next();
            Run(deck, MusicDeck.CrossfadeSeconds + 0.1);
            order.Add(Assert.Single(deck.Voices).Piece);
        }
        // Starting from piece 0 of three, four changes give 1, 2, then round to 0, and 1 again.
        Assert.Equal([1, 2, 0, 1], order);

        deck.Stop();
        // Nothing sounds, but the turn still moves from piece 1 to piece 2, which the next start
        // picks up.
        deck.Next();
        Assert.Empty(deck.Voices);
        deck.Start();
        Assert.Equal(2, Assert.Single(deck.Voices).Piece);
    }

    [Fact]
    public void A_piece_not_made_yet_is_waited_for_while_the_one_playing_goes_on()
    {
        var ready = new HashSet<int> { 0 };
        var deck = new MusicDeck(3, ready.Contains);
        deck.Start();
        Run(deck, MusicDeck.FadeInSeconds);

        deck.Next();
        Run(deck, 10);
        Assert.Equal((0, 1f), (Assert.Single(deck.Voices).Piece, deck.Voices[0].Volume));

        // The deck asks through this same set, so adding the piece is enough; the earlier request
        // still stands and is not repeated.
        ready.Add(1);
        Run(deck, MusicDeck.CrossfadeSeconds + 0.1);
        Assert.Equal(1, Assert.Single(deck.Voices).Piece);
    }

    [Fact]
    public void The_first_piece_is_waited_for_too_and_then_still_fades_in()
    {
        var ready = new HashSet<int>();
        var deck = new MusicDeck(3, ready.Contains);
        deck.Start();
        Run(deck, 3);
        Assert.Empty(deck.Voices);

        ready.Add(0);
        // One frame only: had the three seconds of waiting counted towards the fade, the volume
        // would already be well up.
        deck.Advance(Frame);
        Assert.InRange(Assert.Single(deck.Voices).Volume, 0f, 0.05f);
    }

    [Fact]
    public void Moving_on_again_in_the_middle_of_a_crossfade_lets_both_older_pieces_go()
    {
        var deck = new MusicDeck(3, _ => true);
        deck.Start();
        Run(deck, MusicDeck.FadeInSeconds);
        deck.Next();
        Run(deck, MusicDeck.CrossfadeSeconds / 2);

        deck.Next();
        // Pieces 0 and 1 are both on their way out while piece 2 comes in.
        Assert.Equal(3, deck.Voices.Count);
        Assert.All(deck.Voices, v => Assert.True(v.Volume <= 1f));
        Run(deck, MusicDeck.CrossfadeSeconds + 0.1);
        Assert.Equal(2, Assert.Single(deck.Voices).Piece);
    }

    [Fact]
    public void Stopping_silences_at_once_and_no_time_passes_while_stopped()
    {
        var deck = new MusicDeck(3, _ => true);
        deck.Start();
        Run(deck, 1);
        deck.Stop();
        Assert.Empty(deck.Voices);
        Run(deck, 5);
        Assert.Empty(deck.Voices);
        Assert.False(deck.IsOn);
    }

    [Fact]
    public void Leaving_the_window_fades_the_music_down_without_losing_its_place_and_back_on_return()
    {
        var deck = new MusicDeck(3, _ => true);
        deck.Start();
        Run(deck, MusicDeck.FadeInSeconds);
        deck.Next();
        // Set straight after the change, so the crossfade and the fade of the whole music overlap.
        deck.IsAway = true;
        var heard = new List<float>();
        Run(deck, MusicDeck.AwaySeconds + 2, () => heard.Add(deck.Presence));

        // Down smoothly, then silent while the crossfade goes on underneath.
        Assert.True(heard.Zip(heard.Skip(1)).All(p => p.Second <= p.First && p.First - p.Second < 0.05f));
        Assert.Equal(0f, heard[^1]);
        // Both voices are expected here, so the crossfade has to last longer than the AwaySeconds
        // + 2 just run.
        Assert.Equal(2, deck.Voices.Count);

        deck.IsAway = false;
        Run(deck, MusicDeck.AwaySeconds / 2);
        Assert.Equal(0.5f, deck.Presence, 0.02f);
        // Only half the fade was left, so this overshoots it and shows that the level stops at
        // exactly 1.
        Run(deck, MusicDeck.AwaySeconds);
        Assert.Equal(1f, deck.Presence);
        Assert.Equal(1, deck.Current);
    }
}
