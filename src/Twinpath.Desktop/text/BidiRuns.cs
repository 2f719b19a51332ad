using System.Globalization;

namespace Twinpath.Desktop.Text;

/// <summary>
/// A compact take on the Unicode bidi algorithm for a single paragraph without explicit
/// embedding controls: strong letters, European/Arabic numbers with their separators,
/// paired brackets resolved as one, and other neutrals from their neighbours. Enough for UI strings that mix Arabic
/// with digits and Latin words.
/// </summary>
public static class BidiRuns
{
    private enum Kind : byte
    {
        L,   // strong left-to-right
        R,   // strong right-to-left (Hebrew and Arabic letters alike)
        EN,  // European digits
        AN,  // Arabic-Indic digits
        ES,  // + -
        ET,  // currency, %, degree
        CS,  // , . : / between digits
        NSM, // combining mark: takes its base's kind
        N,   // whitespace and other neutrals
    }

    /// <summary>Splits a paragraph into level runs in logical order.</summary>
    /// <param name="baseRightToLeft">Paragraph direction; null picks it from the first strong letter.</param>
    public static IReadOnlyList<BidiRun> Split(string text, bool? baseRightToLeft = null)
    {
        text ??= "";
        var levels = Levels(text, baseRightToLeft, out _);
        return RunsOf(text, levels, 0, text.Length);
    }

    /// <summary>Indices into <paramref name="runs"/> from left to right on screen.</summary>
    public static int[] VisualOrder(IReadOnlyList<BidiRun> runs)
    {
        var order = new int[runs.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        if (runs.Count < 2) return order;

        int highest = 0, lowestOdd = int.MaxValue;
        foreach (var r in runs)
        {
            highest = Math.Max(highest, r.Level);
            if (r.IsRightToLeft) lowestOdd = Math.Min(lowestOdd, r.Level);
        }
        // Reverse every maximal sequence at or above each level, from the highest down.
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            int i = 0;
            while (i < order.Length)
            {
                if (runs[order[i]].Level < level) { i++; continue; }
                int j = i;
                while (j < order.Length && runs[order[j]].Level >= level) j++;
                Array.Reverse(order, i, j - i);
                i = j;
            }
        }
        return order;
    }

    /// <summary>True when the paragraph's first strong letter is right-to-left.</summary>
    public static bool IsRightToLeftParagraph(string text)
    {
        foreach (var k in Classify(text ?? ""))
        {
            if (k == Kind.L) return false;
            if (k == Kind.R) return true;
        }
        return false;
    }

    /// <summary>Resolved embedding level per UTF-16 unit.</summary>
    internal static byte[] Levels(string text, bool? baseRightToLeft, out int baseLevel)
    {
        var kinds = Classify(text);
        bool rtl = baseRightToLeft ?? FirstStrongIsRtl(kinds);
        baseLevel = rtl ? 1 : 0;
        Kind sos = rtl ? Kind.R : Kind.L;
        int n = kinds.Length;

        // W1: marks inherit the kind before them.
        var marks = new bool[n];
        for (int i = 0; i < n; i++)
            if (kinds[i] == Kind.NSM)
            {
                marks[i] = true;
                kinds[i] = i == 0 ? sos : kinds[i - 1];
            }

        // W4: one separator between two numbers of the same kind joins them.
        for (int i = 1; i + 1 < n; i++)
        {
            var (prev, next) = (kinds[i - 1], kinds[i + 1]);
            if (kinds[i] == Kind.ES && prev == Kind.EN && next == Kind.EN) kinds[i] = Kind.EN;
            else if (kinds[i] == Kind.CS && prev == next && prev is Kind.EN or Kind.AN) kinds[i] = prev;
        }

        // W5: terminators touching European digits become digits.
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] != Kind.ET) continue;
            int j = i;
            while (j < n && kinds[j] == Kind.ET) j++;
            bool touches = (i > 0 && kinds[i - 1] == Kind.EN) || (j < n && kinds[j] == Kind.EN);
            if (touches) for (int k = i; k < j; k++) kinds[k] = Kind.EN;
            i = j - 1;
        }

        // W6: leftover separators are neutral. W7: digits after a left-to-right letter are left-to-right.
        Kind lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] is Kind.ES or Kind.ET or Kind.CS) kinds[i] = Kind.N;
            else if (kinds[i] is Kind.L or Kind.R) lastStrong = kinds[i];
            else if (kinds[i] == Kind.EN && lastStrong == Kind.L) kinds[i] = Kind.L;
        }

        ResolveBrackets(text, kinds, marks, sos);

        // N1/N2: neutrals between like directions take it, otherwise the paragraph's.
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] != Kind.N) continue;
            int j = i;
            while (j < n && kinds[j] == Kind.N) j++;
            Kind before = i == 0 ? sos : AsStrong(kinds[i - 1]);
            Kind after = j == n ? sos : AsStrong(kinds[j]);
            Kind resolved = before == after ? before : sos;
            for (int k = i; k < j; k++) kinds[k] = resolved;
            i = j - 1;
        }

        // I1/I2.
        var levels = new byte[n];
        for (int i = 0; i < n; i++)
        {
            levels[i] = (rtl, kinds[i]) switch
            {
                (false, Kind.L) => 0,
                (false, Kind.R) => 1,
                (false, _) => 2,
                (true, Kind.R) => 1,
                (true, _) => 2,
            };
        }
        // Surrogate halves must never land in different runs.
        for (int i = 1; i < n; i++)
            if (char.IsLowSurrogate(text[i]) && char.IsHighSurrogate(text[i - 1])) levels[i] = levels[i - 1];
        return levels;
    }

    /// <summary>N0: a pair of brackets takes one direction, so "(CC-BY 4.0)" in Arabic text stays whole. The
    /// paragraph's direction when a letter or number inside reads that way; else the other direction when the
    /// inside and the nearest letter before the pair both read it; brackets round no letter stay neutral.</summary>
    private static void ResolveBrackets(string text, Kind[] kinds, bool[] marks, Kind embedding)
    {
        foreach (var (open, close) in BracketPairs.Find(text, i => kinds[i] == Kind.N && !marks[i]))
        {
            var inside = Kind.N;
            for (int i = open + 1; i < close && inside != embedding; i++)
                if (kinds[i] is not Kind.N) inside = AsStrong(kinds[i]);
            if (inside == Kind.N) continue;
            var resolved = inside == embedding ? embedding : StrongBefore(kinds, open, embedding) == inside ? inside : embedding;
            SetBracket(kinds, marks, open, resolved);
            SetBracket(kinds, marks, close, resolved);
        }
    }

    /// <summary>The nearest strong direction before <paramref name="index"/>, numbers reading right to left.</summary>
    private static Kind StrongBefore(Kind[] kinds, int index, Kind sos)
    {
        for (int i = index - 1; i >= 0; i--)
            if (kinds[i] is not Kind.N) return AsStrong(kinds[i]);
        return sos;
    }

    /// <summary>Sets a bracket's direction, and that of the marks on it.</summary>
    private static void SetBracket(Kind[] kinds, bool[] marks, int at, Kind resolved)
    {
        kinds[at] = resolved;
        for (int i = at + 1; i < kinds.Length && marks[i]; i++) kinds[i] = resolved;
    }

    /// <summary>Level runs of text[start..end) in logical order.</summary>
    internal static List<BidiRun> RunsOf(string text, byte[] levels, int start, int end)
    {
        var runs = new List<BidiRun>();
        int i = start;
        while (i < end)
        {
            int j = i + 1;
            while (j < end && levels[j] == levels[i]) j++;
            runs.Add(new BidiRun(i, j - i, levels[i], text.Substring(i, j - i)));
            i = j;
        }
        return runs;
    }

    private static Kind AsStrong(Kind k) => k == Kind.L ? Kind.L : Kind.R;

    private static bool FirstStrongIsRtl(Kind[] kinds)
    {
        foreach (var k in kinds)
        {
            if (k == Kind.L) return false;
            if (k == Kind.R) return true;
        }
        return false;
    }

    private static Kind[] Classify(string text)
    {
        var kinds = new Kind[text.Length];
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                kinds[i] = kinds[i + 1] = ClassifyCodepoint(cp, CharUnicodeInfo.GetUnicodeCategory(cp));
                i++;
                continue;
            }
            kinds[i] = ClassifyCodepoint(cp, CharUnicodeInfo.GetUnicodeCategory(text[i]));
        }
        return kinds;
    }

    private static Kind ClassifyCodepoint(int cp, UnicodeCategory cat)
    {
        if (cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return Kind.NSM;
        if (cp is >= '0' and <= '9' or >= 0xFF10 and <= 0xFF19 or 0xB2 or 0xB3 or 0xB9) return Kind.EN;
        if (cp is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9) return Kind.AN;
        if (cp is '+' or '-' or 0x2212) return Kind.ES;
        if (cp is ',' or '.' or ':' or '/' or 0xA0 or 0x060C) return Kind.CS;
        if (cp is '#' or '%' or 0xB0 or 0x2030 or 0x066A || cat == UnicodeCategory.CurrencySymbol) return Kind.ET;
        if (IsRtlBlock(cp))
            return cat is UnicodeCategory.SpaceSeparator or UnicodeCategory.Format ? Kind.N : Kind.R;
        return cat switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber or UnicodeCategory.DecimalDigitNumber => Kind.L,
            _ => Kind.N,
        };
    }

    private static bool IsRtlBlock(int cp) =>
        cp is >= 0x0590 and <= 0x08FF
            or >= 0xFB1D and <= 0xFDFF
            or >= 0xFE70 and <= 0xFEFE
            or >= 0x10800 and <= 0x10FFF
            or >= 0x1E800 and <= 0x1EFFF;
}
