using Brivanta.Game;
using Brivanta.Platform;

namespace Brivanta.Tests.Game;

/// <summary>Whatever a screen shows in any language, the bundled font has a glyph for every character.</summary>
public class ScreenGlyphTests
{
    private static readonly HashSet<int> Charset = File.ReadAllText(Path.Combine(TestGame.Assets.Directory, "fonts", "charset.txt"))
        .EnumerateRunes().Select(r => r.Value).ToHashSet();

    public static TheoryData<SystemLanguage, string> Screens()
    {
        var data = new TheoryData<SystemLanguage, string>();
        foreach (var language in new[] { SystemLanguage.Spanish, SystemLanguage.English, SystemLanguage.Japanese })
            foreach (var scene in SceneNames.All)
                data.Add(language, scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_character_drawn_is_in_the_font(SystemLanguage language, string scene)
    {
        var game = new TestGame(language);
        game.Load(scene);
        game.Step(3);
        var missing = game.ShownTexts.SelectMany(t => t.EnumerateRunes()).Where(r => !Charset.Contains(r.Value)).Distinct().ToList();
        Assert.Empty(missing);
        Assert.NotEmpty(game.ShownTexts);
    }
}
