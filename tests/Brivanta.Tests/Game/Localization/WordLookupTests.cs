using Brivanta.Game;
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Localization;

public class WordLookupTests
{
    [Theory]
    [InlineData(SystemLanguage.Spanish, "ES", "Jugar")]
    [InlineData(SystemLanguage.Japanese, "JP", "プレイ")]
    [InlineData(SystemLanguage.English, "EN", "Play")]
    [InlineData(SystemLanguage.Other, "EN", "Play")]
    public void The_system_language_picks_the_table_and_every_other_language_gets_english(SystemLanguage language, string code, string play)
    {
        var lookup = new TestGame(language).Component<LocalizationManager>();
        Assert.Equal(code, lookup.lang);
        Assert.Equal(code, lookup.GetWord("idioma"));
        Assert.Equal(play, lookup.GetWord("play"));
    }

    [Theory]
    [InlineData("Mute", "Sound: off")]
    [InlineData("mute", null)]
    [InlineData("Duracion", "Match length")]
    [InlineData("duracion", null)]
    [InlineData("out", "Missed!")]
    [InlineData("fuera", null)]
    [InlineData("SPAIN", "Spain")]
    [InlineData("spain", null)]
    [InlineData("", null)]
    [InlineData("languageCode", null)]
    public void Keys_match_exactly_and_the_four_renamed_keys_answer_by_their_new_names(string key, string? word) =>
        Assert.Equal(word, new TestGame().Component<LocalizationManager>().GetWord(key));

    [Fact]
    public void Every_key_has_a_word_in_every_table()
    {
        var keys = typeof(LanguageScriptable).GetProperties().Select(p => p.Name switch
        {
            "languageCode" => "idioma", "mute" => "Mute", "duracion" => "Duracion", "fuera" => "out", var n => n,
        }).ToList();
        Assert.Equal(82, keys.Count);
        foreach (var table in TestGame.Assets.WordTables)
            Assert.All(keys, k => Assert.False(string.IsNullOrWhiteSpace(WordKeys.Lookup(table, k)), $"{table.languageCode} {k}"));
    }

    [Fact]
    public void Returning_to_the_menu_does_not_choose_the_language_again()
    {
        var game = new TestGame(SystemLanguage.Spanish);
        var lookup = game.Component<LocalizationManager>();
        Assert.Null(lookup.languages);
        game.Load(SceneNames.PanOptions);
        game.Load(SceneNames.PanInicio);
        Assert.Same(lookup, LocalizationManager.instance(game.Runtime));
        Assert.Equal("Volver", lookup.GetWord("back"));
    }
}
