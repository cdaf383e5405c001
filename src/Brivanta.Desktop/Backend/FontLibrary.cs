using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Brivanta.Desktop;

/// <summary>
/// The game's fonts loaded into Raylib, each once, by its file under the assets folder. Glyphs are rasterised
/// large and mipmapped so that both titles and small print stay smooth. A font for typed text starts with the
/// game's characters, Latin and kana, and is loaded again with the new glyphs whenever text brings one it lacks; a
/// character its file has no glyph for (a rarer kanji, an emoji) is drawn and measured as <see cref="Missing"/>, so
/// what was typed always shows, and Backspace takes away something the player can see.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int AtlasPixels = 96;

    // Typed text stays small on screen, and each new character means rasterising the whole set again.
    private const int TypedAtlasPixels = 48;

    private readonly string _assets;
    private readonly int[] _codepoints;
    private readonly Dictionary<string, RlFont> _fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<int>> _typed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<int>> _covered = new(StringComparer.Ordinal);

    /// <summary>What stands for a typed character the font cannot draw: a white square, in every typed-text font.</summary>
    public static readonly System.Text.Rune Missing = new('\u25A1');

    public FontLibrary(string assets)
    {
        _assets = assets;
        _codepoints = CharacterSet.Read(Path.Combine(assets, "fonts", "charset.txt"));
    }

    /// <summary>The loaded font, with the glyphs of <paramref name="text"/> when it is a font for typed text.</summary>
    public RlFont Get(Platform.Font font, ReadOnlySpan<char> text = default)
    {
        if (font.TypedText) Coverage(font);
        if (_fonts.TryGetValue(font.File, out var loaded) && (!font.TypedText || Holds(font.File, text))) return loaded;
        if (loaded.Texture.Id != 0) Unload(loaded);
        loaded = font.TypedText ? LoadTyped(font.File, text) : Load(font.File, _codepoints, AtlasPixels);
        _fonts[font.File] = loaded;
        return loaded;
    }

    /// <summary>The characters a font for typed text has glyphs for; null for the game's own fonts, which hold all they draw.</summary>
    public IReadOnlySet<int>? Coverage(Platform.Font font)
    {
        if (!font.TypedText) return null;
        if (!_covered.TryGetValue(font.File, out var covered))
        {
            string path = Path.Combine(_assets, font.File);
            covered = File.Exists(path) ? FontFile.Characters(path) : [];
            _covered.Add(font.File, covered);
        }
        return covered;
    }

    private bool Holds(string file, ReadOnlySpan<char> text)
    {
        var glyphs = _typed[file];
        var covered = _covered[file];
        foreach (var rune in text.EnumerateRunes())
            if (covered.Contains(rune.Value) && !glyphs.Contains(rune.Value)) return false;
        return true;
    }

    private RlFont LoadTyped(string file, ReadOnlySpan<char> text)
    {
        if (!_typed.TryGetValue(file, out var glyphs))
        {
            glyphs = [.. _codepoints, .. CharacterSet.TypedBase, Missing.Value];
            _typed.Add(file, glyphs);
        }
        var covered = _covered[file];
        foreach (var rune in text.EnumerateRunes())
            if (covered.Contains(rune.Value)) glyphs.Add(rune.Value);
        return Load(file, [.. glyphs], TypedAtlasPixels);
    }

    private RlFont Load(string file, int[] codepoints, int pixels)
    {
        string path = Path.Combine(_assets, file);
        var font = File.Exists(path) ? Raylib.LoadFontEx(path, pixels, codepoints, codepoints.Length) : default;
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Console.Error.WriteLine($"fonts: could not load {path}; drawing with Raylib's built-in font");
            return Raylib.GetFontDefault();
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private static void Unload(RlFont font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values) Unload(font);
        _fonts.Clear();
    }
}
