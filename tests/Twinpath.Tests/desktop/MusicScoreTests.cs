/*
 * Checks the written form of the music: lines of notes and chords, chord symbols, and the pieces
 * built from them. Small strings pin down how parsing counts beats and refuses slips with a
 * FormatException. The same parsers are then run over every piece in the game, so a mistake in a
 * score fails here.
 */
using Twinpath.Desktop.Audio;

namespace Twinpath.Tests.Desktop;

public sealed class MusicScoreTests
{
    [Fact]
    public void A_line_reads_notes_rests_and_lengths_that_carry_over()
    {
        // A length holds until the next one given, rests included: A4 takes 0.5 from the rest
        // before it and starts at beat 1.5 + 0.5 = 2. Bb3 then fills beats 2.5 to 4, and the chord
        // opens the second bar at beat 4.
        var events = NoteLine.Parse("F#5:1.5 r:0.5 A4 Bb3:1.5 | Dm7:4", 4);

        Assert.Equal([new("F#5", 0, 1.5), new("A4", 2, 0.5), new("Bb3", 2.5, 1.5), new("Dm7", 4, 4)], events);
        Assert.Equal(8, NoteLine.Length("F#5:1.5 r:0.5 A4 Bb3:1.5 | Dm7:4", 4));
        // Middle C, C4, is 60 and an octave is 12, so F#5 is 60 + 12 + 6 = 78.
        Assert.Equal((78, 69, 58, 60), (NoteLine.Midi("F#5"), NoteLine.Midi("A4"), NoteLine.Midi("Bb3"), NoteLine.Midi("C4")));
    }

    [Theory]
    [InlineData("A4:1 B4:1 | C5:4", "bar 1")]          // a bar two beats short
    [InlineData("A4:1 B4:1 C5:1 D5:2", "bar 1")]       // one beat over
    [InlineData("A4:x r:3", "bad length")]
    [InlineData("A4:0 r:4", "bad length")]
    [InlineData("A4:-1 r:5", "bad length")]
    public void A_slip_in_the_writing_is_caught(string line, string reason)
    {
        var e = Assert.Throws<FormatException>(() => NoteLine.Parse(line, 4));
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData("D", 2, new[] { 0, 4, 7 })]
    [InlineData("F#m7", 6, new[] { 0, 3, 7, 10 })]
    [InlineData("Bbmaj7", 10, new[] { 0, 4, 7, 11 })]
    [InlineData("Cb", 11, new[] { 0, 4, 7 })]
    [InlineData("Asus4", 9, new[] { 0, 5, 7 })]
    public void Chord_symbols_give_their_root_and_tones(string symbol, int root, int[] intervals)
    {
        // Roots count semitones up from C, and Cb wraps round below it to 11. The intervals are
        // semitones above the root, not above C.
        var chord = Chord.Parse(symbol);
        Assert.Equal(root, chord.Root);
        Assert.Equal(intervals, chord.Intervals);
    }

    [Theory]
    [InlineData("H7")]
    [InlineData("Dmaj9")]
    [InlineData("")]
    public void An_unknown_chord_is_refused(string symbol) => Assert.Throws<FormatException>(() => Chord.Parse(symbol));

    [Theory]
    [InlineData("A")]
    [InlineData("A9")]
    [InlineData("Q4")]
    public void A_note_without_a_proper_octave_is_refused(string note) => Assert.Throws<FormatException>(() => NoteLine.Midi(note));

    [Fact]
    public void Every_piece_is_well_written_and_turns_to_new_material_a_little_after_a_minute()
    {
        foreach (var piece in MusicPieces.All)
        {
            double at = 0;
            double? turn = null;
            foreach (var entry in piece.Form)
            {
                var (section, _) = piece.Entry(entry);
                // The tune and the chords of a section run the same length, and every symbol reads.
                Assert.Equal(NoteLine.Length(section.Chords, piece.BeatsPerBar), NoteLine.Length(section.Melody, piece.BeatsPerBar));
                // The results are thrown away; an unreadable symbol throws and so fails the test.
                foreach (var chord in NoteLine.Parse(section.Chords, piece.BeatsPerBar)) Chord.Parse(chord.What);
                foreach (var note in NoteLine.Parse(section.Melody, piece.BeatsPerBar)) NoteLine.Midi(note.What);
                // Takes the start of the first section, from 55 seconds on, whose lead differs
                // from the piece's own; a section naming no lead counts as using the piece's. This
                // must run before the time is moved on, or it would record the section's end.
                if (at >= 55 && turn == null && (section.Lead ?? piece.Lead) != piece.Lead) turn = at;
                at += NoteLine.Length(section.Chords, piece.BeatsPerBar) * piece.SecondsPerBeat;
            }
            Assert.InRange(piece.Seconds, 90, 130);
            Assert.NotNull(turn);
            Assert.InRange(turn!.Value, 55, 75);
        }
    }

    [Fact]
    public void A_form_naming_a_missing_section_is_refused()
    {
        // The copy leaves the shared piece unchanged. The bad form is noticed only when the length
        // is read, and the message names the section without its "+2".
        var piece = MusicPieces.HarbourLight with { Form = ["A", "Z+2"] };
        var e = Assert.Throws<FormatException>(() => piece.Seconds);
        Assert.Contains("'Z'", e.Message);
    }
}
