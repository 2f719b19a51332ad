namespace Twinpath.Desktop.Audio;

/// <summary>A phrase of a piece: its chords and tune (<see cref="NoteLine"/> text) and which of the piece's
/// parts join in. A section may hand the tune to another instrument.</summary>
public sealed record Section(string Chords, string Melody)
{
    public Instrument? Lead { get; init; }
    public bool Drums { get; init; } = true;
    public bool Arpeggio { get; init; } = true;
    public bool Bass { get; init; } = true;

    /// <summary>Loudness of the tune against the instrument's own.</summary>
    public double LeadLevel { get; init; } = 1;
}
