namespace Twinpath.Desktop.Audio;

/// <summary>
/// A piece of background music as data: tempo, metre, instruments, the patterns its bass, broken chords and
/// drums repeat under every chord or bar, its sections, and the form that strings them together
/// (section names, optionally raised or lowered "B+2" in semitones). The form's end leads back to its start.
/// </summary>
public sealed record Piece(string Name, double Bpm, int BeatsPerBar, Instrument Lead, Instrument Pad, Instrument BassVoice,
    Instrument Broken, IReadOnlyDictionary<string, Section> Sections, string[] Form)
{
    /// <summary>"SEMITONES:BEATS" above the chord's root in the bass octave, restarted at every chord.</summary>
    public string BassPattern { get; init; } = "0:2 7:2";

    /// <summary>Indices into the chord's tones (going up through the octaves), one per step.</summary>
    public int[] BrokenPattern { get; init; } = [0, 1, 2, 1];
    public double BrokenStep { get; init; } = 0.5;

    /// <summary>One bar of drums, evenly spaced steps: K loud and k soft thump, H loud and h soft shaker, . rest.</summary>
    public string DrumBar { get; init; } = "K h k h";

    public double Echo { get; init; } = 0.22;
    public double SecondsPerBeat => 60 / Bpm;

    /// <summary>The section a form entry names, and how far it is raised.</summary>
    public (Section Section, int Transpose) Entry(string entry)
    {
        int sign = entry.IndexOfAny(['+', '-']);
        var name = sign < 0 ? entry : entry[..sign];
        int shift = sign < 0 ? 0 : int.Parse(entry[sign..], System.Globalization.CultureInfo.InvariantCulture);
        if (!Sections.TryGetValue(name, out var section)) throw new FormatException($"{Name}: no section '{name}'");
        return (section, shift);
    }

    public double Seconds => Form.Sum(e => NoteLine.Length(Entry(e).Section.Chords, BeatsPerBar)) * SecondsPerBeat;
}
