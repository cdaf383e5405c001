/*
 * Checks that the how-to-play screen splits its entries into pages at a large text size and goes
 * back to a single sheet at the designed size. Open starts a game at a given scale, and the tests
 * then send input through the game and compare the page index with the groups that Shown finds
 * active. Turning pages and rescaling act on the same live screen, so the order of steps within a
 * test matters.
 */
using Brivanta.Game.Frontend;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Frontend;

/// <summary>The how-to-play page at a size its sheet does not fit: paged, and turned by the keys, the pad and the mouse.</summary>
public class HowToPlayPagesTests
{
    /// <summary>
    /// The scale is set before the scene loads, so the screen comes up at that size instead of
    /// being resized afterwards.
    /// </summary>
    private static TestGame Open(float scale, SystemLanguage language = SystemLanguage.English)
    {
        var game = new TestGame(language, backend: new HeadlessBackend(metrics: FontFileMetrics.Shared));
        game.Runtime.Ui.ChosenScale = scale;
        game.Load(Navigator.HowToPlay);
        return game;
    }

    /// <summary>The entries on show, by their groups' names.</summary>
    private static string[] Shown(HowToPlayPages pages) =>
        [.. pages.entries.Select(e => e.Group).Distinct().Where(g => g.Object.ActiveInHierarchy).Select(g => g.Object.Name)];

    [Theory]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.Japanese)]
    public void At_the_largest_size_every_entry_is_on_one_page_and_the_keys_turn_them(SystemLanguage language)
    {
        var game = Open(2f, language);
        var pages = game.Component<HowToPlayPages>();
        Assert.True(pages.Pages > 1);
        // The focus starts on the pager; Right turns the page, never past the last.
        Assert.Equal("Pager", game.FocusedName);
        Assert.True(game.Runtime.Ui.ShowFocus);
        var seen = new List<string>();
        for (int page = 0; page < pages.Pages; page++)
        {
            Assert.Equal(page, pages.page);
            seen.AddRange(Shown(pages));
            Assert.Empty(UiLayout.Problems(game.Runtime));
            // Right is pressed on the last page too: with three pages the index goes 0, 1, 2 and
            // must then stay at 2.
            game.Press(Key.Right);
        }
        Assert.Equal(pages.Pages - 1, pages.page);
        var all = pages.entries.Select(e => e.Group.Object.Name).Distinct().ToList();
        // Equality of the two lists proves order as well as coverage: a group missing from the
        // pages shortens seen, and one split over two pages appears in it twice.
        Assert.Equal(all, seen);
        game.Press(Key.Left);
        Assert.Equal(pages.Pages - 2, pages.page);
        // Enter goes on, and from the last page back to the first.
        game.Press(Key.Enter, Key.Enter);
        Assert.Equal(0, pages.page);
        game.Press(Key.Down);
        Assert.Equal("Back", game.FocusedName);
        game.Press(Key.Up);
        Assert.Equal("Pager", game.FocusedName);
    }

    [Fact]
    public void The_arrows_turn_the_pages_with_the_mouse_and_the_pad_steps_them()
    {
        var game = Open(2f);
        var pages = game.Component<HowToPlayPages>();
        MenuTests.Click(game, "PagerNext");
        MenuTests.Click(game, "PagerNext");
        Assert.Equal(2, pages.page);
        MenuTests.Click(game, "PagerPrevious");
        Assert.Equal(1, pages.page);
        Assert.False(game.Runtime.Ui.ShowFocus);
        game.Backend.PlugPad(0, PadLayout.Xbox);
        game.Step(2);
        for (int i = 0; i < 2; i++)
        {
            game.Backend.HoldPad(0, Key.PadRight);
            game.Step(2);
            game.Backend.HoldPad(0, Key.PadRight, down: false);
            game.Step(2);
        }
        // Two presses move one page, from 1 to 2, because one of them is spent bringing back the
        // focus that the mouse had hidden.
        Assert.Equal("Pager", game.FocusedName);
        Assert.Equal(2, pages.page);
    }

    [Fact]
    public void A_new_size_keeps_the_page_being_read_and_the_designed_sheet_comes_back_whole()
    {
        var game = Open(1f);
        var pages = game.Component<HowToPlayPages>();
        // An entry without a sentence gives null here, which keeps the list in step with the
        // entries for the comparison at the end.
        var designed = pages.entries.Select(e => e.Sentence?.ScreenRect).ToList();
        Assert.False(pages.pager!.Object.ActiveSelf);
        Assert.Equal(pages.entries.Count, pages.entries.Count(e => e.Group.Object.ActiveInHierarchy));

        game.Runtime.Ui.ChosenScale = 2f;
        game.Step(2);
        while (pages.page < pages.Pages - 1) MenuTests.Click(game, "PagerNext");
        // The group's name is remembered and not the page number, because another scale can divide
        // the entries differently and give the same group another page.
        var reading = Shown(pages)[0];
        game.Runtime.Ui.ChosenScale = 1.5f;
        game.Step(2);
        Assert.Contains(reading, Shown(pages));
        Assert.Empty(UiLayout.Problems(game.Runtime));

        game.Runtime.Ui.ChosenScale = 1f;
        game.Step(2);
        Assert.False(pages.pager!.Object.ActiveSelf);
        Assert.Equal(designed, pages.entries.Select(e => e.Sentence?.ScreenRect).ToList());
    }
}
