/*
 * Checks that LocalizationManager picks the table for the system language and answers keys with
 * the right words. Each test starts a TestGame and asks the manager found in it through GetWord,
 * where a null answer means that the key is unknown. Most expected words are written out; one test
 * reads them from the JSON table files instead.
 */
using System.Text.Json;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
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
        // The key "idioma" answers with the table's own code, which proves that the words come
        // from the same table that lang names.
        Assert.Equal(code, lookup.GetWord("idioma"));
        Assert.Equal(play, lookup.GetWord("play"));
    }

    /// <summary>
    /// Case counts: "Mute" has a word and "mute" has none. The names the table files use for the
    /// renamed fields, such as "fuera" and "languageCode", give null, as does an empty key.
    /// </summary>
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

    // Read against the table files themselves: every word a file holds is the word its key looks up, so a field
    // the loader misses, a key the lookup lacks or a key that answers with another field's word all show.
    [Theory]
    [InlineData(SystemLanguage.Spanish, "ES")]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.Japanese, "JP")]
    public void Every_word_of_a_table_file_is_the_word_its_key_looks_up(SystemLanguage language, string code)
    {
        var lookup = new TestGame(language).Component<LocalizationManager>();
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(TestGame.Assets.Directory, "lang", code + ".json")));
        // The properties read from the document's memory, so the loop has to finish before the
        // document is disposed at the end of the test.
        var words = file.RootElement.EnumerateObject().ToList();
        foreach (var word in words)
        {
            // Four keys are asked for by other names than their fields'.
            string key = word.Name switch
            {
                "languageCode" => "idioma", "mute" => "Mute", "duracion" => "Duracion", "fuera" => "out", var n => n,
            };
            Assert.True(word.Value.GetString() == lookup.GetWord(key), $"{code}: \"{key}\" looks up \"{lookup.GetWord(key)}\", the file says \"{word.Value}\"");
        }
    }

    [Fact]
    public void Returning_to_the_menu_does_not_choose_the_language_again()
    {
        var game = new TestGame(SystemLanguage.Spanish);
        // Taken before the scene changes, so that the check below can tell a surviving manager
        // from a new one.
        var lookup = game.Component<LocalizationManager>();
        // The list of tables is already gone once the language is chosen, so the manager has
        // nothing left to choose from later.
        Assert.Null(lookup.languages);
        game.Load(Navigator.Options);
        game.Load(Navigator.MainMenu);
        Assert.Same(lookup, LocalizationManager.instance(game.Runtime));
        Assert.Equal("Volver", lookup.GetWord("back"));
    }
}
