/*
 * Checks the size chosen for the user interface: how a stored value is read, that it carries over
 * to the next run, and how the options page copes when larger rows need several pages. Sizes are
 * stored as whole percentages, while the running interface holds a factor, so 150 goes with 1.5.
 * The page tests change the size by keys, by mouse or directly, then follow OptionPages to see
 * which rows show and where the focus is.
 */
using Brivanta.Game.Frontend;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Frontend;

public class AccessibilityTests() : TempFolderTest("brivanta-access-")
{
    /// <summary>
    /// Null stands for nothing stored. The offered sizes 75 and 200 come back as they are. The
    /// others fall back to 100 and are not moved to the nearest end: 300 gives 100, not 200, and
    /// -125 does not lose its sign.
    /// </summary>
    [Theory]
    [InlineData(null, 100)]
    [InlineData(75, 75)]
    [InlineData(200, 200)]
    [InlineData(0, 100)]
    [InlineData(99, 100)]
    [InlineData(-125, 100)]
    [InlineData(300, 100)]
    public void A_stored_ui_size_the_options_do_not_offer_reads_as_the_designed_size(int? stored, int expected)
    {
        var settings = new SettingsStore(null, new Log(null, echo: false));
        if (stored is { } value) settings.SetInt(Accessibility.UiScaleKey, value);
        Assert.Equal(expected, Accessibility.Read(settings).UiScale);
    }

    [Fact]
    public void The_stored_ui_size_is_the_size_of_the_next_run_from_its_first_frame()
    {
        var first = new TestGame(dataDirectory: Folder);
        first.Load(Navigator.Options);
        // Two steps up from the designed size give 1.5; the tests below reach 2 in four.
        first.Component<AccessibilityOptions>().StepScale(2);
        Assert.Equal(1.5f, first.Runtime.Ui.ChosenScale);
        // The size is checked before the test steps this second game, so it must already be in
        // force once the game is built.
        var next = new TestGame(dataDirectory: Folder);
        Assert.Equal(1.5f, next.Runtime.Ui.ChosenScale);
    }

    [Fact]
    public void At_the_largest_size_the_options_page_and_the_focused_row_stays_in_sight()
    {
        var game = new TestGame();
        game.Load(Navigator.Options);
        var pages = game.Component<OptionPages>();
        Assert.Equal(0, pages.page);
        // To 200 % with the keys: the row keeps the focus, and the page it is on shows. (The focus shows on the
        // first row from the start.)
        Assert.Equal(pages.rows[0].Object.Name, game.FocusedName);
        OptionsTests.Down(game, "UiScale");
        game.Press(Key.Right, Key.Right, Key.Right, Key.Right);
        Assert.Equal(2f, game.Runtime.Ui.ChosenScale);
        Assert.True(game.Runtime.Scene.Find("UiScale")!.ActiveInHierarchy);
        Assert.True(pages.PerPage < pages.rows.Count || pages.Pages == 1);
        var seen = new HashSet<string>();
        while (pages.page > 0) MenuTests.Click(game, "PagePrevious");
        // Starting from the first page, each page's visible rows are gathered and its layout
        // checked. The set must end up equal to the full list, so a row that falls between two
        // pages fails the test.
        for (int page = 0; page < pages.Pages; page++)
        {
            seen.UnionWith(pages.rows.Where(r => r.Object.ActiveInHierarchy).Select(r => r.Object.Name));
            Assert.Empty(UiLayout.Problems(game.Runtime));
            if (page < pages.Pages - 1) MenuTests.Click(game, "PageNext");
        }
        Assert.Equal(pages.rows.Select(r => r.Object.Name).ToHashSet(), seen);
        Assert.Equal(pages.Pages > 1, pages.next!.Object.ActiveSelf);
    }

    [Fact]
    public void With_the_keys_going_past_a_pages_last_row_turns_to_the_next_and_back()
    {
        var game = new TestGame();
        game.Runtime.Settings.SetInt(Accessibility.UiScaleKey, 200);
        game.Load(Navigator.Options);
        game.Runtime.Ui.ChosenScale = 2f;
        // The rows are laid out afresh for the new size here, so PerPage and Pages are read only
        // afterwards.
        game.Step(2);
        var pages = game.Component<OptionPages>();
        Assert.True(pages.Pages > 1);
        Assert.Equal(pages.rows[0].Object.Name, game.FocusedName);
        // Counting starts at 1 because the first row already has the focus: with four rows to a
        // page, three presses reach the last.
        for (int i = 1; i < pages.PerPage; i++) game.Press(Key.Down);
        Assert.Equal(pages.rows[pages.PerPage - 1].Object.Name, game.FocusedName);
        game.Press(Key.Down);
        Assert.Equal(1, pages.page);
        Assert.Equal(pages.rows[pages.PerPage].Object.Name, game.FocusedName);
        game.Press(Key.Up);
        Assert.Equal(0, pages.page);
        Assert.Equal(pages.rows[pages.PerPage - 1].Object.Name, game.FocusedName);
    }

    [Fact]
    public void With_the_mouse_alone_the_row_of_the_ui_size_stays_in_sight_as_it_grows()
    {
        var game = new TestGame();
        game.Load(Navigator.Options);
        OptionsTests.TurnTo(game, "UiScale");
        for (int i = 0; i < 4; i++)
        {
            // The row re-pages under the pointer at each size; the click finds the arrow wherever it went.
            Assert.True(game.Runtime.Scene.Find("ScaleMore") is { ActiveInHierarchy: true }, $"after {i} clicks");
            MenuTests.Click(game, "ScaleMore");
        }
        Assert.Equal(2f, game.Runtime.Ui.ChosenScale);
        Assert.True(game.Runtime.Scene.Find("UiScale") is { ActiveInHierarchy: true });
    }
}
