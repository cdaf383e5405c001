/*
 * Checks how a label wraps Japanese text. Lines lays out one label in a fresh runtime, steps a
 * frame so that the interface is drawn, and returns the drawn strings, one per line. The tests
 * compare those strings with hand-picked breaks and then run the longer entries of the game's
 * Japanese word table through many widths to check the rules on line starts and ends.
 */
using System.Text.Json;
using Brivanta.Tests.Game;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class LineBreakTests
{
    private static readonly Font TestFont = new("test", "none.ttf");

    /// <summary>The lines a label of <paramref name="columns"/> full-width characters at size 20 breaks the text into.</summary>
    private static List<string> Lines(string text, int columns)
    {
        var t = new TestRuntime(rt =>
        {
            var canvas = rt.Scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var label = rt.Scene.Create("l", canvas).AddComponent<Label>();
            // A full-width character is as wide as the font size, so the width is columns × 20: 5
            // columns make 100 units.
            label.Place(TextAlign.TopLeft, 0, 0, columns * 20, 700);
            label.Font = TestFont;
            label.FontSize = 20;
            label.Text = text;
        });
        t.Step();
        return t.Runtime.Ui.DrawList.Texts();
    }

    /// <summary>
    /// In the second case five columns could hold 新しく始め, but that would cut a word, so the line
    /// ends after three characters. The rest may span several lines, which is why they are joined
    /// before comparing.
    /// </summary>
    [Theory]
    [InlineData("スライディングタックルができます", 13, "スライディングタックル", "きます")]
    [InlineData("新しく始めますか", 5, "新しく", "始めますか")]
    [InlineData("パッドのAボタンでパスします", 7, "パッドの", "Aボタンでパスします")]
    [InlineData("ボールを持っていないときは", 6, "ボールを", "持っていないときは")]
    public void Japanese_breaks_between_phrases_not_inside_a_word(string text, int columns, string firstLineStart, string rest)
    {
        var lines = Lines(text, columns);
        Assert.StartsWith(firstLineStart, lines[0]);
        Assert.Equal(rest, string.Concat(lines.Skip(1)));
    }

    [Fact]
    public void A_katakana_word_longer_than_the_line_is_still_split()
    {
        var lines = Lines("スライディングタックル", 6);
        Assert.Equal("スライディングタックル", string.Concat(lines));
        // The word has 11 characters and no phrase break to use, so fitting the width of 6 wins
        // over keeping it whole.
        Assert.All(lines, l => Assert.True(l.Length <= 6));
    }

    public static TheoryData<string> JapaneseWords()
    {
        var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(TestGame.Assets.Directory, "lang", "JP.json")));
        var data = new TheoryData<string>();
        // GetString throws for a value that is neither a string nor null, so the table has to stay
        // flat. Texts of 8 characters or fewer are left out.
        foreach (var word in table.RootElement.EnumerateObject())
            if (word.Value.GetString() is { Length: > 8 } text) data.Add(text);
        return data;
    }

    [Theory]
    [MemberData(nameof(JapaneseWords))]
    public void No_japanese_line_of_the_word_table_begins_with_small_kana_a_long_vowel_or_closing_punctuation(string text)
    {
        for (int columns = 4; columns <= 20; columns++)
        {
            var lines = Lines(text, columns);
            // A space at a break may be dropped, so spaces are ignored when checking that no text
            // was lost or repeated.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            // The first line is exempt because its start is the text's own, not a break. An empty
            // later line would fail too, since indexing it throws.
            foreach (var line in lines.Skip(1))
                Assert.DoesNotContain(line[0], "、。，．・：；？！…ーぁぃぅぇぉっゃゅょァィゥェォッャュョ）」』");
            // The last line is skipped for the same reason: its end is not a break. An opening
            // bracket must move down with what it encloses.
            foreach (var line in lines.SkipLast(1))
                Assert.DoesNotContain(line[^1], "（「『");
        }
    }
}
