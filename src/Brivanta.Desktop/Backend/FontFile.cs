using System.Buffers.Binary;

namespace Brivanta.Desktop;

/// <summary>
/// What an OpenType or TrueType font file holds, read from its character map (formats 4 and 12, the ones a font
/// for these scripts carries) and its horizontal metrics: the window draws a mark in place of a typed character its
/// font lacks, and tests check what the files hold and measure text as the window does.
/// </summary>
internal sealed class FontFile
{
    private readonly Dictionary<int, int> _glyphs;
    private readonly ushort[] _advances;

    private FontFile(byte[] data)
    {
        _glyphs = ReadCharacterMap(data);
        int hhea = TableOffset(data, "hhea");
        // The window's font library sizes glyphs as stb_truetype does: a pixel height spans ascender to descender.
        UnitsPerPixelHeight = (short)U16(data, hhea + 4) - (short)U16(data, hhea + 6);
        int metrics = U16(data, hhea + 34), hmtx = TableOffset(data, "hmtx");
        _advances = new ushort[metrics];
        for (int i = 0; i < metrics; i++) _advances[i] = (ushort)U16(data, hmtx + 4 * i);
    }

    public static FontFile Read(string path) => new(File.ReadAllBytes(path));

    public static HashSet<int> Characters(string path) => [.. Read(path)._glyphs.Keys];

    /// <summary>The height in font units that one pixel of a font size stands for.</summary>
    public int UnitsPerPixelHeight { get; }

    /// <summary>The advance of a character in font units (that of the missing glyph when the font lacks it).</summary>
    public int Advance(int character)
    {
        int glyph = _glyphs.GetValueOrDefault(character);
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    private static Dictionary<int, int> ReadCharacterMap(byte[] data)
    {
        int cmap = TableOffset(data, "cmap");
        int count = U16(data, cmap + 2);
        var glyphs = new Dictionary<int, int>();
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int subtable = cmap + (int)U32(data, record + 4);
            switch (U16(data, subtable))
            {
                case 4: ReadFormat4(data, subtable, glyphs); break;
                case 12: ReadFormat12(data, subtable, glyphs); break;
            }
        }
        return glyphs;
    }

    private static int TableOffset(byte[] data, string tag)
    {
        int tables = U16(data, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(data, record, 4) == tag) return (int)U32(data, record + 8);
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    // Segments of consecutive characters; a character is mapped unless its glyph works out to 0 (the missing glyph).
    private static void ReadFormat4(byte[] data, int at, Dictionary<int, int> glyphs)
    {
        int segments = U16(data, at + 6) / 2;
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + 2 * s), start = U16(data, starts + 2 * s);
            int delta = (short)U16(data, deltas + 2 * s), rangeOffset = U16(data, ranges + 2 * s);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : GlyphFromArray(data, ranges + 2 * s + rangeOffset + 2 * (c - start), delta);
                if (glyph != 0) glyphs.TryAdd(c, glyph);
            }
        }
    }

    private static int GlyphFromArray(byte[] data, int at, int delta)
    {
        int glyph = U16(data, at);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    private static void ReadFormat12(byte[] data, int at, Dictionary<int, int> glyphs)
    {
        long groups = U32(data, at + 12);
        for (int g = 0; g < groups; g++)
        {
            int group = at + 16 + 12 * g;
            uint start = U32(data, group), end = U32(data, group + 4), firstGlyph = U32(data, group + 8);
            for (uint c = start; c <= end; c++)
                if (firstGlyph + (c - start) != 0) glyphs.TryAdd((int)c, (int)(firstGlyph + (c - start)));
        }
    }

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
