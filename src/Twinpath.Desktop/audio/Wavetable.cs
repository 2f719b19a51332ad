namespace Twinpath.Desktop.Audio;

/// <summary>One period of a sum of harmonics, looked up instead of summing sines for every sample.</summary>
internal static class Wavetable
{
    public const int Size = 4096;

    /// <summary>The table, one sample longer than a period so a lookup can read its right neighbour.</summary>
    public static float[] Of(double[] partials)
    {
        var table = new float[Size + 1];
        for (int i = 0; i <= Size; i++)
        {
            double phase = 2 * Math.PI * i / Size, v = 0;
            for (int p = 0; p < partials.Length; p++)
                if (partials[p] != 0) v += partials[p] * Math.Sin(phase * (p + 1));
            table[i] = (float)v;
        }
        return table;
    }

    /// <summary>The table at a phase in periods (0..1), interpolated.</summary>
    public static double Read(float[] table, double phase)
    {
        double x = phase * Size;
        int i = (int)x;
        double frac = x - i;
        return table[i] + frac * (table[i + 1] - table[i]);
    }
}
