using System.Numerics;
using Brivanta.Desktop;
using Brivanta.Platform;

namespace Brivanta.Tests;

/// <summary>
/// Measures text with the advances of the game's own font files, as the window's library does (glyphs rasterised
/// at its atlas size, advances rounded down to whole pixels there, then scaled to the size drawn), so layout tests
/// see the widths players see rather than the headless backend's fixed estimate.
/// </summary>
internal sealed class FontFileMetrics : ITextMetrics
{
    /// <summary>The pixel size at which the window rasterises the game's fonts.</summary>
    private const float AtlasPixels = 96;

    private static readonly Dictionary<string, FontFile> Files = [];

    public static readonly FontFileMetrics Shared = new();

    public Vector2 Measure(Font font, float sizePx, ReadOnlySpan<char> text)
    {
        var file = Load(font.File);
        float atlasScale = AtlasPixels / file.UnitsPerPixelHeight;
        int width = 0;
        foreach (var rune in text.EnumerateRunes()) width += (int)(file.Advance(rune.Value) * atlasScale);
        return new Vector2(width * sizePx / AtlasPixels, sizePx);
    }

    private static FontFile Load(string file)
    {
        lock (Files)
        {
            if (!Files.TryGetValue(file, out var font))
                Files[file] = font = FontFile.Read(Path.Combine(Brivanta.Tests.Game.TestGame.Assets.Directory, file));
            return font;
        }
    }
}
