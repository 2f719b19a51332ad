namespace Twinpath.Desktop.Audio;

/// <summary>
/// Which pieces of music sound and how loud, in game time: the first piece fades in when the music starts,
/// and moving on crossfades from the piece playing to the next one (in turn, round to the first). A piece
/// that is not ready yet is waited for: the one playing goes on, and the change happens once it is.
/// </summary>
public sealed class MusicDeck
{
    public const float FadeInSeconds = 2.5f;
    public const float CrossfadeSeconds = 5f;
    /// <summary>How long the music takes to fade down when the window is left, and back up on return.</summary>
    public const float AwaySeconds = 1f;

    /// <summary>A piece sounding: its gain runs 0..1 and is moving up or down at <see cref="Rate"/> per second.</summary>
    public sealed class Voice(int piece, float rate)
    {
        public int Piece { get; } = piece;
        public float Gain { get; internal set; }
        public float Rate { get; internal set; } = rate;
        public bool FadingOut => Rate < 0;

        /// <summary>The player's volume for this voice: an equal-power curve, so a crossfade holds its loudness.</summary>
        public float Volume => MathF.Sin(Gain * MathF.PI / 2);
    }

    private readonly int pieces;
    private readonly Func<int, bool> isReady;
    private readonly List<Voice> voices = [];
    private int? waitingFor;
    private bool startWaiting;

    public MusicDeck(int pieces, Func<int, bool> isReady)
    {
        this.pieces = Math.Max(1, pieces);
        this.isReady = isReady;
    }

    /// <summary>The piece that plays now or, while a change waits, the one it waits for.</summary>
    public int Current { get; private set; }
    public bool IsOn { get; private set; }
    public IReadOnlyList<Voice> Voices => voices;

    /// <summary>The window is not in front: the music fades down to silence (and back once it is).</summary>
    public bool IsAway { get; set; }

    /// <summary>Multiplies every voice: 1 in front, moving to 0 while away.</summary>
    public float Presence { get; private set; } = 1;

    /// <summary>The music starts, with the current piece from its top, fading in.</summary>
    public void Start()
    {
        voices.Clear();
        waitingFor = null;
        IsOn = true;
        startWaiting = true;
        TryStart();
    }

    public void Stop()
    {
        IsOn = false;
        startWaiting = false;
        waitingFor = null;
        voices.Clear();
    }

    /// <summary>Moves on to the next piece; with the music off it is the one the next start plays.</summary>
    public void Next()
    {
        Current = (Current + 1) % pieces;
        if (!IsOn) return;
        if (startWaiting)
        {
            TryStart();
            return;
        }
        waitingFor = Current;
        TryCrossfade();
    }

    public void Advance(float seconds)
    {
        if (seconds <= 0) return;
        Presence = Math.Clamp(Presence + (IsAway ? -seconds : seconds) / AwaySeconds, 0, 1);
        if (!IsOn) return;
        if (startWaiting) TryStart();
        else if (waitingFor != null) TryCrossfade();
        foreach (var v in voices) v.Gain = Math.Clamp(v.Gain + v.Rate * seconds, 0, 1);
        voices.RemoveAll(v => v.FadingOut && v.Gain <= 0);
    }

    private void TryStart()
    {
        if (!isReady(Current)) return;
        startWaiting = false;
        voices.Add(new Voice(Current, 1 / FadeInSeconds));
    }

    private void TryCrossfade()
    {
        if (waitingFor is not { } next || !isReady(next)) return;
        waitingFor = null;
        foreach (var v in voices) v.Rate = -1 / CrossfadeSeconds;
        voices.Add(new Voice(next, 1 / CrossfadeSeconds));
    }
}
