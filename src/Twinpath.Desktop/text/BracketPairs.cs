namespace Twinpath.Desktop.Text;

/// <summary>The paired brackets of a paragraph, found as the bidi algorithm pairs them: a closing bracket takes
/// the nearest open one of its kind still waiting (closing any opened inside it), one with no partner stays
/// alone, and the two angle brackets with two code points each pair with either form.</summary>
internal static class BracketPairs
{
    // The deepest nesting followed; past it the rest of the paragraph is left unpaired.
    private const int MaxDepth = 63;

    // Opening and closing brackets, pair by pair.
    private static readonly (char Open, char Close)[] Pairs =
    [
        ('(', ')'), ('[', ']'), ('{', '}'), ('\u0F3A', '\u0F3B'), ('\u0F3C', '\u0F3D'), ('\u169B', '\u169C'),
        ('\u2045', '\u2046'), ('\u207D', '\u207E'), ('\u208D', '\u208E'), ('\u2308', '\u2309'), ('\u230A', '\u230B'),
        ('\u2329', '\u232A'), ('\u2768', '\u2769'), ('\u276A', '\u276B'), ('\u276C', '\u276D'), ('\u276E', '\u276F'),
        ('\u2770', '\u2771'), ('\u2772', '\u2773'), ('\u2774', '\u2775'), ('\u27C5', '\u27C6'), ('\u27E6', '\u27E7'),
        ('\u27E8', '\u27E9'), ('\u27EA', '\u27EB'), ('\u27EC', '\u27ED'), ('\u27EE', '\u27EF'), ('\u2983', '\u2984'),
        ('\u2985', '\u2986'), ('\u2987', '\u2988'), ('\u2989', '\u298A'), ('\u298B', '\u298C'), ('\u298D', '\u2990'),
        ('\u298F', '\u298E'), ('\u2991', '\u2992'), ('\u2993', '\u2994'), ('\u2995', '\u2996'), ('\u2997', '\u2998'),
        ('\u29D8', '\u29D9'), ('\u29DA', '\u29DB'), ('\u29FC', '\u29FD'), ('\u2E22', '\u2E23'), ('\u2E24', '\u2E25'),
        ('\u2E26', '\u2E27'), ('\u2E28', '\u2E29'), ('\u3008', '\u3009'), ('\u300A', '\u300B'), ('\u300C', '\u300D'),
        ('\u300E', '\u300F'), ('\u3010', '\u3011'), ('\u3014', '\u3015'), ('\u3016', '\u3017'), ('\u3018', '\u3019'),
        ('\u301A', '\u301B'), ('\uFE59', '\uFE5A'), ('\uFE5B', '\uFE5C'), ('\uFE5D', '\uFE5E'), ('\uFF08', '\uFF09'),
        ('\uFF3B', '\uFF3D'), ('\uFF5B', '\uFF5D'), ('\uFF5F', '\uFF60'), ('\uFF62', '\uFF63'),
    ];

    /// <summary>The pairs as (opening index, closing index), sorted by their opening. Only characters for which
    /// <paramref name="isNeutral"/> holds count as brackets.</summary>
    public static List<(int Open, int Close)> Find(string text, Func<int, bool> isNeutral)
    {
        var pairs = new List<(int Open, int Close)>();
        var stack = new List<(char Close, int At)>();
        for (var i = 0; i < text.Length; i++)
        {
            if (!isNeutral(i)) continue;
            if (ClosingOf(text[i]) is { } close)
            {
                if (stack.Count == MaxDepth) break;
                stack.Add((close, i));
                continue;
            }
            var closing = Canonical(text[i]);
            for (var s = stack.Count - 1; s >= 0; s--)
            {
                if (stack[s].Close != closing) continue;
                pairs.Add((stack[s].At, i));
                stack.RemoveRange(s, stack.Count - s);
                break;
            }
        }
        pairs.Sort();
        return pairs;
    }

    // Each opening bracket in its canonical form, with the canonical form of its closing one.
    private static readonly Dictionary<char, char> Closing =
        Pairs.DistinctBy(p => Canonical(p.Open)).ToDictionary(p => Canonical(p.Open), p => Canonical(p.Close));

    /// <summary>The closing bracket an opening one waits for, in its canonical form; null for anything else.</summary>
    private static char? ClosingOf(char c) => Closing.TryGetValue(Canonical(c), out var close) ? close : null;

    // The angle brackets U+2329 and U+232A decompose to U+3008 and U+3009.
    private static char Canonical(char c) => c switch { '\u2329' => '\u3008', '\u232A' => '\u3009', _ => c };
}
