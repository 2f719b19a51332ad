using System.Globalization;

namespace Twinpath.Desktop.Text;

/// <summary>Where a line may end: after spaces (not no-break ones, nor after a one-letter word), after a slash in
/// an address, and between
/// Chinese or Japanese characters: between phrases when the language's phrase model is there, else between any
/// two. Korean keeps its words whole and breaks at its spaces.</summary>
internal static class LineBreaker
{
    // Characters that must not start a line (closing marks, small kana) or end one (opening marks).
    private const string NoLineStart = "、。，．・：；？！）」』】〕〉》”’ゝゞーぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ!),.:;?]}%";
    private const string NoLineEnd = "（「『【〔〈《“‘([{";

    /// <summary>breakBefore[i] is true when a new line may begin at index i (never at 0).</summary>
    public static bool[] Opportunities(string text, string language = "") =>
        Opportunities(text, PhraseModel.For(language));

    public static bool[] Opportunities(string text, PhraseModel? phrases)
    {
        var can = new bool[text.Length + 1];
        can[text.Length] = true;
        for (int i = 1; i < text.Length; i++)
        {
            char prev = text[i - 1], cur = text[i];
            if (char.IsLowSurrogate(cur)) continue;
            if (char.IsWhiteSpace(cur)) continue;
            if (prev is NoBreakSpace or NarrowNoBreakSpace) continue;
            // A one-letter word ("с", "a", "à") stays with the word after it rather than ending a line.
            if (char.IsWhiteSpace(prev)) { can[i] = !AfterOneLetterWord(text, i); continue; }
            if (NoLineStart.Contains(cur) || NoLineEnd.Contains(prev)) continue;
            // An address may end a line after one of its slashes: a Korean line holds no space to break it at.
            if (prev == '/' && char.IsLetter(cur)) { can[i] = true; continue; }
            int before = CodepointBefore(text, i), after = CodepointAt(text, i);
            if (IsHangul(before) || IsHangul(after)) continue;
            if (IsCjk(before) || IsCjk(after))
                can[i] = CharUnicodeInfo.GetUnicodeCategory(cur) is not (UnicodeCategory.NonSpacingMark
                    or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
                    && (phrases == null || !InWord(before) || !InWord(after) || phrases.BreaksBefore(text, i));
        }
        return can;
    }

    private const char NoBreakSpace = '\u00A0';
    private const char NarrowNoBreakSpace = '\u202F';

    private static bool AfterOneLetterWord(string text, int i)
    {
        var end = i - 1;
        while (end >= 0 && char.IsWhiteSpace(text[end])) end--;
        return end >= 0 && char.IsLetter(text[end]) && (end == 0 || char.IsWhiteSpace(text[end - 1]));
    }

    /// <summary>Grapheme boundaries after <paramref name="start"/>, for breaking a word that fits nowhere.</summary>
    public static IEnumerable<int> GraphemeEnds(string text, int start, int end)
    {
        int i = start;
        while (i < end)
        {
            int len = StringInfo.GetNextTextElementLength(text.AsSpan(i, end - i));
            i += Math.Max(1, len);
            yield return i;
        }
    }

    private static int CodepointAt(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            ? char.ConvertToUtf32(text[i], text[i + 1])
            : text[i];

    private static int CodepointBefore(string text, int i) =>
        i >= 2 && char.IsLowSurrogate(text[i - 1]) && char.IsHighSurrogate(text[i - 2])
            ? char.ConvertToUtf32(text[i - 2], text[i - 1])
            : text[i - 1];

    // Letters, digits and marks make words; the phrase model decides only between two of them, punctuation
    // ("・", "、", brackets) keeps the plain rules.
    private static bool InWord(int cp) => CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.UppercaseLetter
        or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter
        or UnicodeCategory.OtherLetter or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber
        or UnicodeCategory.OtherNumber or UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    // Hangul letters, syllables and their jamo: Korean is written with spaces between its words.
    private static bool IsHangul(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F
            or >= 0xAC00 and <= 0xD7AF or >= 0xD7B0 and <= 0xD7FF;

    private static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF      // radicals, kana, CJK symbols, unified ideographs
            or >= 0xAC00 and <= 0xD7AF     // hangul syllables
            or >= 0xF900 and <= 0xFAFF     // compatibility ideographs
            or >= 0xFF00 and <= 0xFFEF     // full-width forms
            or >= 0x20000 and <= 0x3FFFF;  // supplementary ideographs
}
