using Twinpath.Desktop.Audio;

namespace Twinpath.Tests.Desktop;

public sealed class MixBufferTests
{
    /// <summary>A loop of loud samples with one quiet one: turned to begin there, every sample follows in its old
    /// order, the ones from the quiet sample to the end first.</summary>
    [Theory]
    [InlineData(0, 0.0, 0.002)]
    [InlineData(200, 0.004, 0.006)]
    [InlineData(440, -0.001, 0.001)] // the last sample, found by looking before the start
    [InlineData(300, -0.004, -0.002)]
    public void A_loop_turned_to_start_near_silence_keeps_every_sample_in_order(int quiet, double earliest, double latest)
    {
        using var mix = new MixBuffer(441.0 / MixBuffer.Rate, cyclic: true);
        var n = mix.Length;
        for (var i = 0; i < n; i++) mix.Add(i, i == quiet ? 0.001 : 1 + i);
        var before = mix.Samples.ToArray();

        mix.StartNearSilence(earliest, latest);

        var after = mix.Samples.ToArray();
        for (var k = 0; k < n; k++) Assert.Equal(before[(quiet + k) % n], after[k]);
    }

    [Fact]
    public void A_piece_written_straight_into_its_file_is_the_file_of_its_samples()
    {
        var piece = MusicPieces.All.MinBy(p => p.Seconds)!;

        Assert.Equal(SynthClips.ToWav(PieceRenderer.Render(piece)), PieceRenderer.RenderWav(piece));
    }
}
