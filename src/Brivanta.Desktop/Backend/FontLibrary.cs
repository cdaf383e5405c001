using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Brivanta.Desktop;

/// <summary>
/// The game's fonts loaded into Raylib, each once, by its file under the assets folder. Glyphs are rasterised
/// large and mipmapped so that both titles and small print stay smooth.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int AtlasPixels = 96;

    private readonly string _assets;
    private readonly int[] _codepoints;
    private readonly Dictionary<string, RlFont> _fonts = new(StringComparer.Ordinal);

    public FontLibrary(string assets)
    {
        _assets = assets;
        _codepoints = CharacterSet.Read(Path.Combine(assets, "fonts", "charset.txt"));
    }

    public RlFont Get(Platform.Font font)
    {
        if (_fonts.TryGetValue(font.File, out var loaded)) return loaded;
        loaded = Load(font.File);
        _fonts.Add(font.File, loaded);
        return loaded;
    }

    private RlFont Load(string file)
    {
        string path = Path.Combine(_assets, file);
        var font = File.Exists(path) ? Raylib.LoadFontEx(path, AtlasPixels, _codepoints, _codepoints.Length) : default;
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Console.Error.WriteLine($"fonts: could not load {path}; drawing with Raylib's built-in font");
            return Raylib.GetFontDefault();
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public void Dispose()
    {
        uint builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in _fonts.Values)
            if (font.Texture.Id != builtIn) Raylib.UnloadFont(font);
        _fonts.Clear();
    }
}
