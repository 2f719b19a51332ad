/*
 * Holds the music as note text and settings, which PieceRenderer turns into sound: it walks a
 * piece's Form, looks up each entry by its key in Sections, and plays the chords and tune that
 * NoteLine parses. Every bar must add up to the piece's beats, and a section's tune must last as
 * long as its chords, or rendering throws a FormatException. A section without a Lead of its own
 * takes the piece's. All has to stay below the three pieces, since static fields are initialised
 * in textual order and it would otherwise hold nulls.
 */
namespace Twinpath.Desktop.Audio;

/// <summary>
/// The background music: three calm pieces, each in its own key, tempo and instruments. Each runs about a
/// minute and a half in four-bar phrases; a little after the first minute its tune passes to another
/// instrument, the drums and broken chords fall away and the harmony turns, before the opening returns and
/// leads back into the start.
/// </summary>
public static class MusicPieces
{
    /// <summary>
    /// Eight sections of 16 beats make 128 beats, about 98.5 seconds at 78 beats a minute; C enters
    /// after 80 beats, near 61.5 seconds. The name seeds the drum noise and goes into the cache
    /// file's name, so changing it alters both.
    /// </summary>
    public static readonly Piece HarbourLight = new(
        "harbour-light", 78, 4, Instrument.Vibes, Instrument.WarmPad, Instrument.RoundBass, Instrument.Pluck,
        new Dictionary<string, Section>
        {
            ["A"] = new("D:4 | Bm | Gmaj7 | A",
                "F#5:1.5 E5:0.5 D5:1 A4:1 | B4:1.5 C#5:0.5 D5:2 | B4:1 D5:1 G5:1.5 F#5:0.5 | E5:3 r:1"),
            ["A2"] = new("D:4 | Bm | Gmaj7 | A7",
                "F#5:1.5 E5:0.5 D5:1 A4:1 | B4:1.5 C#5:0.5 D5:1 F#5:1 | G5:1 F#5:1 E5:1 B4:1 | C#5:2 E5:1 A4:1"),
            ["B"] = new("G:4 | A | F#m7 | Bm",
                "D5:1 E5:1 F#5:1 G5:1 | A5:2 E5:2 | F#5:1 E5:1 C#5:1 A4:1 | B4:3 r:1"),
            ["B2"] = new("Em7:4 | A | Bm | A",
                "G5:1 F#5:1 E5:1 D5:1 | C#5:1.5 D5:0.5 E5:2 | D5:1 B4:1 F#5:2 | E5:3 r:1"),
            ["C"] = new("Bm:4 | Gmaj7 | D | A", "F#5:3 E5:1 | D5:3 B4:1 | A4:2 D5:2 | C#5:4")
            {
                Lead = Instrument.Flute, Drums = false, Arpeggio = false,
            },
            ["C2"] = new("Bm:4 | Gmaj7 | Em7 | A", "F#5:2 B5:2 | A5:3 G5:1 | E5:2 G5:2 | F#5:2 E5:2")
            {
                Lead = Instrument.Flute, Drums = false,
            },
        },
        ["A", "A2", "B", "B2", "A", "C", "C2", "A2"])
    {
        // The bass pattern lasts 4 beats, so it plays once under a whole-bar chord. The six broken
        // steps of half a beat wrap within the bar's eight: 0 1 2 3 2 1 0 1. On a three-note
        // chord, index 3 is the root an octave up.
        BassPattern = "0:1.5 7:0.5 12:1 7:1",
        BrokenPattern = [0, 1, 2, 3, 2, 1],
        DrumBar = "K . h . k h h .",
    };

    /// <summary>
    /// Nine sections of 12 beats make 108 beats, about 98.2 seconds; C enters after 72, near 65.5
    /// seconds. The two chords in A2's third bar share its 3 beats at 1.5 each.
    /// </summary>
    public static readonly Piece PaperGarden = new(
        "paper-garden", 66, 3, Instrument.MusicBox, Instrument.StringPad, Instrument.PluckedBass, Instrument.Bell,
        new Dictionary<string, Section>
        {
            ["A"] = new("Eb:3 | Cm | Fm7 | Bb7", "G5:2 Bb5:1 | G5:1 F5:1 Eb5:1 | C5:2 Eb5:1 | D5:3"),
            ["A2"] = new("Eb:3 | Cm | Ab:1.5 Bb:1.5 | Eb:3", "G5:2 Bb5:1 | C6:1 Bb5:1 G5:1 | Ab5:1 G5:1 F5:1 | Eb5:3"),
            ["B"] = new("Ab:3 | Bb | Gm | Cm", "C6:2 Bb5:1 | Ab5:1 G5:1 F5:1 | G5:2 D5:1 | Eb5:3"),
            ["B2"] = new("Ab:3 | Bb | Eb | Bb7", "C6:1 D6:1 Eb6:1 | D6:2 Bb5:1 | G5:3 | F5:2 D5:1"),
            ["C"] = new("Cm:3 | Ab | Fm | G", "Eb4:2 D4:1 | C4:3 | F4:2 Ab4:1 | G4:3")
            {
                Lead = Instrument.Reed, Drums = false, Arpeggio = false,
            },
            ["C2"] = new("Cm:3 | Ab | Fm7 | Bb7", "Eb4:1 F4:1 G4:1 | Ab4:2 G4:1 | F4:1 Eb4:1 D4:1 | Bb3:3")
            {
                Lead = Instrument.Reed, Drums = false,
            },
        },
        ["A", "A2", "B", "B2", "A", "A2", "C", "C2", "A2"])
    {
        // Under a 1.5-beat chord the bass root is cut short and its fifth, due at beat 2, is not
        // reached; the broken chord plays just 0 1 2.
        BassPattern = "0:2 7:1",
        BrokenPattern = [0, 1, 2, 3, 2, 1],
        DrumBar = "k . h . h .",
        Echo = 0.28,
    };

    /// <summary>
    /// Nine sections of 16 beats make 144 beats, about 98.2 seconds at 88 beats a minute, with C
    /// entering near 65.5 seconds.
    /// </summary>
    public static readonly Piece LanternWalk = new(
        "lantern-walk", 88, 4, Instrument.Keys, Instrument.GlassPad, Instrument.SubBass, Instrument.Pluck,
        new Dictionary<string, Section>
        {
            ["A"] = new("Em7:4 | A | Em7 | A",
                "B4:1 E5:1 F#5:1 G5:1 | A5:2 F#5:1 E5:1 | D5:1 E5:1 B4:2 | C#5:3 r:1"),
            ["A2"] = new("Em7:4 | A | Cmaj7 | D",
                "B4:1 E5:1 F#5:1 G5:1 | A5:1.5 B5:0.5 A5:1 F#5:1 | G5:1 E5:1 C5:1 E5:1 | D5:3 r:1"),
            ["B"] = new("Gmaj7:4 | D | Cmaj7 | Bm7",
                "D5:1 G5:1 B5:1.5 A5:0.5 | F#5:2 D5:2 | E5:1 G5:1 C6:1.5 B5:0.5 | A5:2 F#5:2"),
            ["B2"] = new("Gmaj7:4 | D | Cmaj7 | D",
                "B5:1 A5:1 G5:1 F#5:1 | A5:2 F#5:2 | E5:1 G5:1 B5:1 A5:1 | F#5:3 r:1"),
            ["C"] = new("Cmaj7:4 | G | D | Em", "E5:3 G5:1 | D5:4 | F#5:2 A5:2 | G5:3 B4:1")
            {
                Lead = Instrument.Bell, Drums = false, Arpeggio = false,
            },
            ["C2"] = new("Cmaj7:4 | G | Am7 | B7", "E5:2 G5:2 | B5:3 A5:1 | G5:2 E5:2 | D#5:4")
            {
                Lead = Instrument.Bell, Drums = false,
            },
        },
        ["A", "A2", "B", "B2", "A", "A2", "C", "C2", "A2"])
    {
        // Eight broken steps of half a beat fill a 4-beat chord exactly, so this pattern does not
        // wrap as a six-step one would.
        BassPattern = "0:1.5 0:0.5 7:1.5 12:0.5",
        BrokenPattern = [0, 2, 1, 3, 2, 1, 3, 2],
        DrumBar = "K . h H k . h h",
    };

    /// <summary>The pieces in the order the levels go through them.</summary>
    public static readonly IReadOnlyList<Piece> All = [HarbourLight, PaperGarden, LanternWalk];
}
