using System.Text;

namespace Twinpath.Fuzz;

/// <summary>Damages a sound input the ways files and payloads get damaged or forged: flipped bits, cut or
/// repeated spans, stray bytes, and tokens that have broken readers before (half surrogate pairs, numbers past
/// any range, deep nesting, repeated keys, control characters). One to four changes a case, all drawn from the
/// case's own random generator, so a case number always makes the same input.</summary>
public static class Mutator
{
    private static readonly string[] Tokens =
    [
        "\\ud800", "\\udc00", "\\ud83d", "\\u0000", "\\n", "\\\"", "1e400", "-1e400", "1e-400", "-1", "0", "-0",
        "2147483648", "-2147483649", "9223372036854775808", "99999999999999999999999", "1.5", "NaN", "Infinity",
        "null", "true", "false", "[]", "{}", "[[[[[[[[", "]]]]", "{{{{", "\"", ",", ":", "\"\"", "\"x\":1,",
        "\u0000", "\u007f", "\r\n", "\t", "\u2028", "\ufeff", "é", "😀", "\ud800", "//", "/*", "*/",
    ];

    public static byte[] Mutate(byte[] input, Random rng)
    {
        var data = new List<byte>(input);
        var changes = 1 + rng.Next(4);
        for (var c = 0; c < changes; c++) Change(data, rng);
        return data.ToArray();
    }

    public static string Mutate(string input, Random rng) =>
        Encoding.UTF8.GetString(Mutate(Encoding.UTF8.GetBytes(input), rng));

    private static void Change(List<byte> data, Random rng)
    {
        var at = data.Count == 0 ? 0 : rng.Next(data.Count);
        switch (rng.Next(12))
        {
            case 0 when data.Count > 0: data[at] ^= (byte)(1 << rng.Next(8)); break;
            case 1 when data.Count > 0: data.RemoveRange(at, Math.Min(data.Count - at, 1 + rng.Next(16))); break;
            case 2: data.InsertRange(at, RandomBytes(rng, 1 + rng.Next(8))); break;
            case 3 when data.Count > 0:
                var len = Math.Min(data.Count - at, 1 + rng.Next(64));
                data.InsertRange(at, data.GetRange(at, len));
                break;
            case 4: data.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[rng.Next(Tokens.Length)])); break;
            case 5: ReplaceValue(data, rng); break;
            case 6: RenameKey(data, rng); break;
            case 7: RepeatKey(data, rng); break;
            case 8 when data.Count > 0: data.RemoveRange(at, data.Count - at); break;
            case 9: data.InsertRange(at, Encoding.UTF8.GetBytes(new string('[', 1 + rng.Next(3000)))); break;
            case 10: IntoText(data, rng); break;
            default: data.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[rng.Next(Tokens.Length)])); break;
        }
    }

    private static byte[] RandomBytes(Random rng, int n)
    {
        var b = new byte[n];
        rng.NextBytes(b);
        return b;
    }

    /// <summary>The value after a random ':' becomes a hostile token.</summary>
    private static void ReplaceValue(List<byte> data, Random rng)
    {
        var colon = Find(data, (byte)':', rng);
        if (colon < 0) return;
        var end = colon + 1;
        while (end < data.Count && data[end] is not ((byte)',' or (byte)'}' or (byte)']')) end++;
        data.RemoveRange(colon + 1, end - colon - 1);
        data.InsertRange(colon + 1, Encoding.UTF8.GetBytes(Tokens[rng.Next(Tokens.Length)]));
    }

    /// <summary>A hostile escape or character just inside a quoted key or text, where readers decode it.</summary>
    private static void IntoText(List<byte> data, Random rng)
    {
        var quote = Find(data, (byte)'"', rng);
        if (quote < 0) return;
        string[] inside = ["\\ud800", "\\udfff", "\\ud83d\\u0041", "\\u0000", "\\u007f", "\\n", "\\r", "\u0085", "\\\"", "\ud800"];
        data.InsertRange(quote + 1, Encoding.UTF8.GetBytes(inside[rng.Next(inside.Length)]));
    }

    /// <summary>One character of a quoted name changed: "int" to "iot", a key with one letter off.</summary>
    private static void RenameKey(List<byte> data, Random rng)
    {
        var quote = Find(data, (byte)'"', rng);
        if (quote < 0 || quote + 2 >= data.Count) return;
        data[quote + 1] = (byte)('a' + rng.Next(26));
    }

    /// <summary>A member copied in front of itself, so its key comes twice.</summary>
    private static void RepeatKey(List<byte> data, Random rng)
    {
        var quote = Find(data, (byte)'"', rng);
        if (quote < 0) return;
        var end = quote + 1;
        while (end < data.Count && data[end] is not ((byte)',' or (byte)'}')) end++;
        if (end >= data.Count) return;
        var member = data.GetRange(quote, end - quote);
        member.Add((byte)',');
        data.InsertRange(quote, member);
    }

    private static int Find(List<byte> data, byte what, Random rng)
    {
        if (data.Count == 0) return -1;
        var start = rng.Next(data.Count);
        for (var i = 0; i < data.Count; i++)
        {
            var p = (start + i) % data.Count;
            if (data[p] == what) return p;
        }
        return -1;
    }
}
