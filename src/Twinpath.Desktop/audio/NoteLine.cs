using System.Globalization;

namespace Twinpath.Desktop.Audio;

/// <summary>
/// A line of music written as text: tokens "WHAT:BEATS" ("F#5:1.5", "r:1" for a rest, "Dm7:4" for a chord),
/// a token without ":BEATS" lasting as long as the one before, and "|" between bars, which must each add up
/// to the bar's beats so a slip in the writing shows at once.
/// </summary>
public static class NoteLine
{
    /// <summary>Bars of no set length: a pattern that repeats under a chord of any length.</summary>
    public const int FreeBars = 0;

    public readonly record struct Event(string What, double Start, double Beats);

    public static IReadOnlyList<Event> Parse(string line, int beatsPerBar) => Read(line, beatsPerBar).Events;

    /// <summary>Beats the line lasts.</summary>
    public static double Length(string line, int beatsPerBar) => Read(line, beatsPerBar).Beats;

    private static (List<Event> Events, double Beats) Read(string line, int beatsPerBar)
    {
        var events = new List<Event>();
        double at = 0, last = 1, barStart = 0;
        int bar = 1;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                CheckBar(line, bar++, at - barStart, beatsPerBar);
                barStart = at;
                continue;
            }
            var colon = token.IndexOf(':');
            var what = colon < 0 ? token : token[..colon];
            if (colon >= 0 && (!double.TryParse(token[(colon + 1)..], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out last) || last <= 0))
                throw new FormatException($"bad length in '{token}' of \"{line}\"");
            if (what != "r") events.Add(new Event(what, at, last));
            at += last;
        }
        CheckBar(line, bar, at - barStart, beatsPerBar);
        return (events, at);
    }

    /// <summary>MIDI number of a note name with its octave ("A4" = 69, "Bb3" = 58).</summary>
    public static int Midi(string note)
    {
        int pc = Chord.PitchClass(note, out var rest);
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 8)
            throw new FormatException($"'{note}' wants an octave, as in A4");
        return 12 * (octave + 1) + pc;
    }

    private static void CheckBar(string line, int bar, double beats, int beatsPerBar)
    {
        if (beatsPerBar > 0 && Math.Abs(beats - beatsPerBar) > 1e-9)
            throw new FormatException($"bar {bar} of \"{line}\" holds {beats} beats, not {beatsPerBar}");
    }
}
