using Brivanta.Desktop;
using Brivanta.Platform;

namespace Brivanta.Tests.Game;

/// <summary>
/// Whatever a screen shows in any language, the font file it is drawn in has a glyph for every character, and the
/// window loads that glyph (it loads only the characters of the character list).
/// </summary>
public class ScreenGlyphTests
{
    private static readonly HashSet<int> Charset = File.ReadAllText(Path.Combine(TestGame.Assets.Directory, "fonts", "charset.txt"))
        .EnumerateRunes().Select(r => r.Value).ToHashSet();

    private static readonly Dictionary<string, HashSet<int>> Glyphs = [];

    [Theory]
    [MemberData(nameof(TestGame.EveryScreen), MemberType = typeof(TestGame))]
    public void Every_character_drawn_is_in_the_font(SystemLanguage language, string scene)
    {
        var game = new TestGame(language);
        game.Load(scene);
        game.Step(3);
        var drawn = game.Runtime.Ui.DrawList.Commands.Where(c => c is { Kind: UiDrawKind.Text, Text: not null }).ToList();
        Assert.NotEmpty(drawn);
        var missing = drawn
            .SelectMany(c => c.Text!.EnumerateRunes().Where(r => !GlyphsOf(c.Font!).Contains(r.Value)).Select(r => $"{c.Font} '{r}'"))
            .Concat(drawn.SelectMany(c => c.Text!.EnumerateRunes()).Where(r => !Charset.Contains(r.Value)).Select(r => $"charset '{r}'"))
            .Distinct().ToList();
        Assert.Empty(missing);
    }

    private static HashSet<int> GlyphsOf(Font font)
    {
        lock (Glyphs)
        {
            if (!Glyphs.TryGetValue(font.File, out var glyphs))
                Glyphs[font.File] = glyphs = FontFile.Characters(Path.Combine(TestGame.Assets.Directory, font.File));
            return glyphs;
        }
    }
}
