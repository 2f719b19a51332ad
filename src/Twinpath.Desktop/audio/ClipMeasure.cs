namespace Twinpath.Desktop.Audio;

/// <summary>What a clip measures: length, integrated loudness, peak, and for a loop the step where its end
/// meets its start, next to the largest step either side of it (a seam shows as a jump well over those).</summary>
public sealed record ClipMeasure(string Name, double Seconds, double Lufs, double PeakDbfs, int SeamJump, int SeamNeighbour,
    bool Loops)
{
    public static ClipMeasure Of(string name, ReadOnlySpan<short> pcm, int rate, bool loops = true)
    {
        int jump = 0, neighbour = 0;
        if (loops && pcm.Length >= 3)
        {
            jump = Math.Abs(pcm[0] - pcm[^1]);
            neighbour = Math.Max(Math.Abs(pcm[^1] - pcm[^2]), Math.Abs(pcm[1] - pcm[0]));
        }
        return new ClipMeasure(name, pcm.Length / (double)rate, Loudness.Integrated(pcm, rate), Loudness.PeakDbfs(pcm),
            jump, neighbour, loops);
    }

    public const string Header = "clip                     length s   LUFS    peak dBFS  seam jump / neighbour";

    public override string ToString() =>
        FormattableString.Invariant($"{Name,-24} {Seconds,8:0.00} {Lufs,7:0.0} {PeakDbfs,9:0.0}      ") +
        (Loops ? FormattableString.Invariant($"{SeamJump,5} / {SeamNeighbour}") : "    -  (plays once)");
}
