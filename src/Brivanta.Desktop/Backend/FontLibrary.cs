using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Brivanta.Desktop;

/// <summary>
/// The game's fonts loaded into Raylib, each once, by its file under the assets folder. Glyphs are rasterised
/// large and mipmapped so that both titles and small print stay smooth. A font for typed text starts with the
/// game's characters, Latin and kana, and is loaded again with the new glyphs whenever text brings one it lacks.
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

    public FontLibrary(string assets)
    {
        _assets = assets;
        _codepoints = CharacterSet.Read(Path.Combine(assets, "fonts", "charset.txt"));
    }

    /// <summary>The loaded font, with the glyphs of <paramref name="text"/> when it is a font for typed text.</summary>
    public RlFont Get(Platform.Font font, ReadOnlySpan<char> text = default)
    {
        if (_fonts.TryGetValue(font.File, out var loaded) && (!font.TypedText || Holds(font.File, text))) return loaded;
        if (loaded.Texture.Id != 0) Unload(loaded);
        loaded = font.TypedText ? LoadTyped(font.File, text) : Load(font.File, _codepoints, AtlasPixels);
        _fonts[font.File] = loaded;
        return loaded;
    }

    private bool Holds(string file, ReadOnlySpan<char> text)
    {
        var glyphs = _typed[file];
        foreach (var rune in text.EnumerateRunes())
            if (!glyphs.Contains(rune.Value)) return false;
        return true;
    }

    private RlFont LoadTyped(string file, ReadOnlySpan<char> text)
    {
        if (!_typed.TryGetValue(file, out var glyphs))
        {
            glyphs = [.. _codepoints, .. CharacterSet.TypedBase];
            _typed.Add(file, glyphs);
        }
        foreach (var rune in text.EnumerateRunes()) glyphs.Add(rune.Value);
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
