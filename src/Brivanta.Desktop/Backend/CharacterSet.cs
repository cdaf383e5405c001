using System.Text;

namespace Brivanta.Desktop;

/// <summary>The code points the fonts are rasterised for: those of the one-line charset file made with the fonts.</summary>
internal static class CharacterSet
{
    private const int FirstPrintableAscii = 0x20;
    private const int LastPrintableAscii = 0x7E;

    /// <summary>
    /// What a font for typed text holds before any text asks for more: Latin with its accents, punctuation and kana
    /// (less the marks of vertical writing, taller than a line).
    /// </summary>
    public static IEnumerable<int> TypedBase =>
        Enumerable.Range(FirstPrintableAscii, 0x17F - FirstPrintableAscii + 1)
            .Concat(Enumerable.Range(0x2010, 0x2027 - 0x2010 + 1))
            .Concat(Enumerable.Range(0x3000, 0x30FF - 0x3000 + 1).Where(c => c is < 0x3031 or > 0x3035));

    /// <summary>Every distinct code point of the file in order, or printable ASCII when the file is missing.</summary>
    public static int[] Read(string path)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"fonts: {path} is missing; only ASCII will be drawn");
            return Enumerable.Range(FirstPrintableAscii, LastPrintableAscii - FirstPrintableAscii + 1).ToArray();
        }
        return Parse(File.ReadAllText(path, Encoding.UTF8));
    }

    private static int[] Parse(string text)
    {
        var seen = new HashSet<int>();
        var codepoints = new List<int>();
        foreach (var rune in text.TrimEnd('\r', '\n').EnumerateRunes())
            if (seen.Add(rune.Value)) codepoints.Add(rune.Value);
        return codepoints.ToArray();
    }
}
