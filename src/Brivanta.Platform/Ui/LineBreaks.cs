namespace Brivanta.Platform;

/// <summary>
/// Where a line of text may end. Latin text breaks at spaces only. Japanese has no spaces and may break between
/// most characters, but never before small kana, the long-vowel mark or closing punctuation, nor after opening
/// punctuation. Breaks after punctuation and at the end of a phrase (kana before a kanji, katakana or Latin word)
/// read best, and a katakana word is only split when nothing better fits.
/// </summary>
public static class LineBreaks
{
    /// <summary>No break here.</summary>
    public const int Never = -1;

    /// <summary>Inside a katakana word: only when the word cannot fit a line otherwise.</summary>
    public const int LastResort = 0;

    /// <summary>Allowed, though inside a phrase.</summary>
    public const int Fair = 1;

    /// <summary>At a space, after punctuation, or between two phrases.</summary>
    public const int Good = 2;

    private const string NoBreakBefore =
        "、。，．・：；？！…‥ー々ゝゞヽヾ" + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ" + "）」』】〉》〕］｝”’" + ")]},.!?:;";

    private const string NoBreakAfter = "（「『【〈《〔［｛“‘([{";

    private const string Closing = "、。，．：；？！）」』】〉》〕］｝";

    /// <summary>How good a line break just before <paramref name="s"/>[<paramref name="i"/>] is (0 &lt; i &lt; length).</summary>
    public static int Before(string s, int i)
    {
        char a = s[i - 1], b = s[i];
        if (b == ' ') return Good;
        if (a == ' ' || NoBreakBefore.Contains(b) || NoBreakAfter.Contains(a)) return Never;
        bool cjkA = IsCjk(a), cjkB = IsCjk(b);
        if (!cjkA && !cjkB) return Never;
        if (IsKatakana(a) && IsKatakana(b)) return LastResort;
        if (Closing.Contains(a)) return Good;
        if (IsHiragana(a) && (IsKanji(b) || IsKatakana(b) || !cjkB || NoBreakAfter.Contains(b))) return Good;
        return Fair;
    }

    private static bool IsCjk(char c) => c >= '\u2E80';

    private static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    // The middle dot joins katakana words and may end a line itself.
    private static bool IsKatakana(char c) => c is (>= '\u30A0' and <= '\u30FF' and not '・') or (>= '\uFF66' and <= '\uFF9F');

    private static bool IsKanji(char c) => c is (>= '\u4E00' and <= '\u9FFF') or (>= '\u3400' and <= '\u4DBF') or '々';
}
