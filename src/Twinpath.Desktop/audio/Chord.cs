namespace Twinpath.Desktop.Audio;

/// <summary>A chord written as a symbol ("D", "F#m7", "Bbmaj7", "Asus4"): its root's pitch class and the
/// semitones of its tones above the root.</summary>
public sealed record Chord(int Root, int[] Intervals)
{
    private static readonly (string Name, int[] Intervals)[] Qualities =
    [
        // Longest names first, so "m7" is not read as "m" followed by junk.
        ("maj7", [0, 4, 7, 11]), ("madd9", [0, 3, 7, 14]), ("add9", [0, 4, 7, 14]), ("sus2", [0, 2, 7]),
        ("sus4", [0, 5, 7]), ("m7", [0, 3, 7, 10]), ("m9", [0, 3, 7, 10, 14]), ("m6", [0, 3, 7, 9]), ("7", [0, 4, 7, 10]),
        ("6", [0, 4, 7, 9]), ("m", [0, 3, 7]), ("", [0, 4, 7]),
    ];

    /// <summary>The chord a symbol names; FormatException for anything else.</summary>
    public static Chord Parse(string symbol)
    {
        int root = PitchClass(symbol, out var rest);
        foreach (var (name, intervals) in Qualities)
            if (rest == name) return new Chord(root, intervals);
        throw new FormatException($"unknown chord '{symbol}'");
    }

    /// <summary>The pitch class (C = 0) of a note name's start ("F#…" = 6); the rest of the text comes back.</summary>
    public static int PitchClass(string text, out string rest)
    {
        if (text.Length == 0 || "CDEFGAB".IndexOf(text[0]) < 0) throw new FormatException($"'{text}' does not start with a note name");
        int pc = text[0] switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, _ => 11 };
        int used = 1;
        if (text.Length > 1 && text[1] is '#' or 'b')
        {
            pc += text[1] == '#' ? 1 : -1;
            used = 2;
        }
        rest = text[used..];
        return (pc + 12) % 12;
    }
}
