/*
 * Checks the dialog that asks for a rating: when it opens, how it is used by mouse, keys and pad,
 * and what it stores, logs and sends. Most tests begin with Visit, which writes the win counters
 * and loads the main menu, where the dialog decides whether to open. Stars lead through Accept
 * either to the store page or to the feedback panel, whose message goes out as a mail link. The
 * headless backend records the opened links and the clipboard, and the runtime the analytics and
 * log lines, so results are read from there. Games built on the same Folder share their settings,
 * which is how a later run is played.
 */
using Brivanta.Game.Controls;
using System.Text.Json;
using Brivanta.Game.Engagement;
using Brivanta.Game.Frontend;
using Brivanta.Game.Match;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using Brivanta.Tests.Game.Frontend;
using Brivanta.Tests.Game.Match;

namespace Brivanta.Tests.Game.Engagement;

/// <summary>
/// Folder comes from the base class; the word passed to it begins the folder's name.
/// </summary>
public sealed class RateDialogTests() : TempFolderTest("brivanta-rate-")
{
    /// <summary>A visit to the main menu with these counters stored.</summary>
    private TestGame Visit(int wins, int reason1, int reason2 = 0, int rated = 0, bool adverts = false)
    {
        // The counters are written between building the game and loading the menu, because the
        // prompt is decided on that load. A reason of 1 means that the prompt is due, and 2 that
        // it has been given.
        var game = new TestGame(dataDirectory: Folder, adverts: adverts);
        var settings = game.Runtime.Settings;
        settings.SetInt(StoredSettings.ContWins, wins);
        settings.SetInt(StoredSettings.RazonRate1, reason1);
        settings.SetInt(StoredSettings.RazonRate2, reason2);
        settings.SetInt(StoredSettings.IsAppRated, rated);
        game.Load(Navigator.MainMenu);
        return game;
    }

    /// <summary>Goes to <paramref name="scene"/> as after the first win, with the rate prompt due on the main menu.</summary>
    internal static void VisitAfterFirstWin(TestGame game, string scene)
    {
        game.Runtime.Settings.SetInt(StoredSettings.RazonRate1, 1);
        game.Runtime.Settings.SetInt(StoredSettings.ContWins, 1);
        game.Load(scene);
    }

    private static RateGame Dialog(TestGame game) => game.Component<RateGame>();

    /// <summary>
    /// The first child of a star button is its lit picture, so its active state tells whether that
    /// star is lit, from left to right.
    /// </summary>
    private static bool[] Lit(RateGame rate) => [.. rate.starButton.Select(b => b.Object.Children[0].ActiveSelf)];

    /// <summary>
    /// Each row gives the wins, the two reasons before, whether the dialog opens, and the two
    /// reasons after. Reason 1 is used up at 1 or 10 wins and otherwise waits at 1, as with 2, 9
    /// and 11. Reason 2, for a tournament, does not look at the number of wins.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, true, 2, 0)]
    [InlineData(2, 1, 0, false, 1, 0)]
    [InlineData(9, 1, 0, false, 1, 0)]
    [InlineData(10, 1, 0, true, 2, 0)]
    [InlineData(11, 1, 0, false, 1, 0)]
    [InlineData(1, 2, 0, false, 2, 0)]
    [InlineData(3, 0, 1, true, 0, 2)]
    [InlineData(3, 0, 2, false, 0, 2)]
    [InlineData(1, 1, 1, true, 2, 2)]
    public void The_prompt_opens_on_the_visit_after_the_first_and_tenth_win_and_the_first_tournament_won(
        int wins, int reason1, int reason2, bool opens, int reason1After, int reason2After)
    {
        var game = Visit(wins, reason1, reason2);
        var settings = game.Runtime.Settings;
        Assert.Equal(opens, Dialog(game).IsOpen);
        Assert.Equal(reason1After, settings.GetInt(StoredSettings.RazonRate1));
        Assert.Equal(reason2After, settings.GetInt(StoredSettings.RazonRate2));
        // Each due reason looks at the rated flag for itself. With one win and both reasons at 1
        // that makes two log lines, though a single dialog opens.
        int asked = (reason1 == 1 && wins is 1 or 10 ? 1 : 0) + (reason2 == 1 ? 1 : 0);
        Assert.Equal(asked, game.Runtime.Log.Lines.Count(l => l == "is app rated: False"));
    }

    [Fact]
    public void The_first_single_match_won_brings_the_dialog_with_no_star_lit_and_accept_disabled()
    {
        // Plays the real way to the prompt, with no counter set by hand: a 2-1 lead at the final
        // whistle, then out through the full-time screen to the menu.
        var match = new MatchGame();
        var referee = match.Referee;
        (referee.Match.score_local, referee.Match.score_visiting, referee.Match.bFirstHalf) = (2, 1, 2);
        referee.Match.state = InGameState.PLAYING;
        match.Referee.Match.Clock.timeMatch = InGameState_Script.FullTimeMinute * 60;
        match.LeaveFullTime();
        Assert.Equal(Navigator.MainMenu, match.Game.Scene);
        match.Step(2);
        var rate = Dialog(match.Game);
        Assert.True(rate.IsOpen && rate.mainPanel!.ActiveSelf && !rate.feedBackPanel!.ActiveSelf);
        // A new bool array is all false, which stands for five unlit stars.
        Assert.Equal(new bool[5], Lit(rate));
        Assert.False(rate.acceptButton!.Interactable);
        // 2 shows that the win made the prompt due and that the visit to the menu used it up.
        Assert.Equal(2, match.Runtime.Settings.GetInt(StoredSettings.RazonRate1));
        Assert.Contains("Rate us", match.Game.ShownTexts);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void The_rate_prompt_that_greets_the_visit_closed_by_keys_leaves_the_focus_on_play(Key close)
    {
        // Both ways of closing move the focus near another control, so Play must be given the
        // focus on purpose once the dialog has gone.
        var game = Visit(1, 1);
        // Escape from the first star (the focus went to Settings, the row nearest it), or Enter on "Later" (to Quit).
        if (close == Key.Enter) Press(game, Key.Down);
        Press(game, close);
        Assert.False(Dialog(game).IsOpen);
        Assert.Equal("Play", game.FocusedName);
    }

    [Fact]
    public void Five_stars_then_one_leaves_only_the_first_lit_and_enables_accept()
    {
        var game = Visit(1, 1);
        var rate = Dialog(game);
        MenuTests.Click(game, "Star5");
        Assert.Equal([true, true, true, true, true], Lit(rate));
        Assert.True(rate.acceptButton!.Interactable);
        // A lower choice has to put out the stars above it, and not just light those up to it.
        MenuTests.Click(game, "Star1");
        Assert.Equal([true, false, false, false, false], Lit(rate));
        Assert.Equal(1, rate.ratedApp);
    }

    [Fact]
    public void The_keyboard_alone_picks_the_stars_accepts_types_the_message_and_sends_it()
    {
        var game = Visit(1, 1);
        // The dialog opens with its focus on the first star.
        Assert.Equal("Star1", game.FocusedName);
        // Two steps right from the first star reach the third, and Enter picks it.
        Press(game, Key.Right, Key.Right, Key.Enter);
        Assert.Equal(3, Dialog(game).ratedApp);
        // Down leaves the row of stars and Right reaches Accept. Three stars are fewer than four,
        // so the feedback panel opens.
        Press(game, Key.Down, Key.Right, Key.Enter);
        Assert.True(Dialog(game).feedBackPanel!.ActiveSelf);
        game.Backend.Type("Más equipos, por favor");
        game.Step();
        // Tab leaves the text field, where arrows and Enter would belong to the text, and Right
        // goes on to Send.
        Press(game, Key.Tab, Key.Right, Key.Enter);
        // The body is percent-encoded UTF-8: á becomes %C3%A1, the comma %2C and a space %20.
        Assert.Single(game.Backend.OpenedLinks, l => l.EndsWith("body=M%C3%A1s%20equipos%2C%20por%20favor", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pad_alone_writes_the_message_on_the_screen_s_keyboard_and_sends_it()
    {
        var game = Visit(1, 1);
        // The plugged pad and the presses that follow make this a player on the pad, for whom the
        // screen keyboard opens without being asked.
        game.Backend.PlugPad(0, PadLayout.PlayStation);
        // Two stars: right twice along the row, then A; down to accept, A.
        foreach (var button in new[] { Key.PadRight, Key.PadRight, Key.PadA, Key.PadDown, Key.PadRight, Key.PadA })
        {
            game.Backend.Tap(button);
            game.Step(2);
        }
        var rate = Dialog(game);
        Assert.True(rate.feedBackPanel!.ActiveSelf);
        var keyboard = rate.keyboard!;
        Assert.True(keyboard.IsOpen, "a player with a pad in his hands gets the keyboard at once");
        // Keys are numbered through the rows. With ten to a row, Key10 is the first of the second
        // row, the letter q.
        Assert.Equal("Key10", game.FocusedName);

        // q, then right to w, A; the accents' page: á; Shift: a capital; space, Backspace, Done.
        foreach (var button in new[] { Key.PadA, Key.PadRight, Key.PadA })
        {
            game.Backend.Tap(button);
            game.Step(2);
        }
        // The remaining keys are called directly. The page is turned for á and turned back, and
        // Shift makes the next letter a capital. Twice the length of the first row is the index of
        // the third row's first key, a.
        keyboard.TurnPage();
        keyboard.Type(0);
        keyboard.TurnPage();
        keyboard.Shift();
        keyboard.Type(OnScreenKeyboard.Pages[0][0].Length * 2);
        keyboard.Space();
        // Types one more letter and takes it back, so Backspace must remove that letter and leave
        // the space before it.
        keyboard.Type(1);
        keyboard.Backspace();
        game.Step();
        Assert.Equal("qwáA ", rate.userMessage!.Text);
        Assert.Equal("qwáA ", keyboard.preview!.Text);

        // The B button closes the keyboard alone; the feedback panel and its text stay, so the
        // message can still be sent.
        game.Backend.Tap(Key.PadB);
        game.Step(2);
        Assert.False(keyboard.IsOpen);
        rate.SendMail();
        // The space at the end is sent as well: the message is not trimmed.
        Assert.Single(game.Backend.OpenedLinks, l => l.EndsWith("body=qw%C3%A1A%20", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_key_of_the_screen_s_keyboard_takes_a_click_the_bottom_rows_over_the_banner_too()
    {
        var game = Visit(1, 1, adverts: true);
        // Waits until the banner has loaded, since the test is about keys that lie over it.
        game.Step((int)(Advertising.LoadSeconds * 60) + 2);
        // The menu's banner is there, faded under the dialog, where the keyboard's last rows lie.
        Assert.NotNull(game.Runtime.Ads.VisibleBanner);
        var rate = Dialog(game);
        // Two stars, accepted by direct calls, lead to the feedback panel without depending on the
        // clicks tested elsewhere.
        rate.RateApplication(2);
        rate.AcceptRating();
        game.Step();
        // No pad is in use, so the keyboard has to be opened from its control.
        MenuTests.Click(game, "Keyboard");
        var keyboard = rate.keyboard!;
        // Letters over the dialog's box, the last row of letters below it, and space and Shift over the banner.
        foreach (var key in new[] { "Key10", "Key30", "Key39", "Special2", "Special0", "Key31" })
            MenuTests.Click(game, key);
        // Special2 and Special0 give the space and the Shift between them, which is why the last
        // letter is a capital X.
        Assert.Equal("qz? X", rate.userMessage!.Text);
        MenuTests.Click(game, "Special3");
        MenuTests.Click(game, "Special1");
        Assert.Equal(1, keyboard.page);
        MenuTests.Click(game, "Special5");
        Assert.False(keyboard.IsOpen);
        // Special3 took the X away again, Special1 turned the page and Special5 closed the
        // keyboard with the rest of the text kept.
        Assert.Equal("qz? ", rate.userMessage.Text);
    }

    [Fact]
    public void A_player_on_the_keyboard_types_as_ever_and_the_screen_s_keyboard_opens_from_its_control()
    {
        var game = Visit(1, 1);
        var rate = Dialog(game);
        rate.RateApplication(2);
        rate.AcceptRating();
        game.Step();
        Assert.False(rate.keyboard!.IsOpen);
        MenuTests.Click(game, "Keyboard");
        Assert.True(rate.keyboard.IsOpen);
        // Closes the dialog while the keyboard is open and nothing is written, so no question
        // about a lost message comes between.
        rate.CloseWindow();
        game.Step();
        Assert.False(rate.keyboard.IsOpen, "the keyboard goes with its dialog");
    }

    /// <summary>
    /// Steps two frames after each key, so that one press has been taken and the focus has moved
    /// before the next key acts from there.
    /// </summary>
    private static void Press(TestGame game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Backend.Tap(key);
            game.Step(2);
        }
    }

    /// <summary>
    /// The border lies between three and four stars, so both of its sides are among the rows.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Accept_sends_four_stars_or_more_to_the_store_and_fewer_to_the_feedback_panel(int stars, bool store)
    {
        var game = Visit(1, 1);
        var rate = Dialog(game);
        MenuTests.Click(game, "Star" + stars);
        MenuTests.Click(game, "Accept");
        Assert.Equal(store ? [BuildSettings.StorePageUrl] : [], game.Backend.OpenedLinks);
        // The store ends the dialog at once and adds a second event telling how it ended. With the
        // feedback panel open the end is still to come, so there is one event so far.
        Assert.Equal(store ? 2 : 1, game.Runtime.Analytics.Lines.Count);
        Assert.Equal(store ? 1 : 0, game.Runtime.Settings.GetInt(StoredSettings.IsAppRated));
        // For the store rows the right side must be false, which it is when the dialog has closed.
        Assert.Equal(!store, rate.IsOpen && rate.feedBackPanel!.ActiveSelf && !rate.mainPanel!.ActiveSelf);
        using var rateApp = JsonDocument.Parse(game.Runtime.Analytics.Lines[0]);
        Assert.Equal(stars, rateApp.RootElement.GetProperty("parameters").GetProperty("rate_app").GetInt32());
    }

    // Accepting four or five stars used to record only rate_app, and the back key nothing at all.
    [Theory]
    [InlineData(new[] { "Star5", "Accept" }, "rate_app 5,rate_type store")]
    [InlineData(new[] { "Star2", "Accept", "Send" }, "rate_app 2,rate_type feedback")]
    [InlineData(new[] { "Star2", "Accept", "Close" }, "rate_app 2,rate_type close")]
    [InlineData(new[] { "Star3", "Accept", "Escape" }, "rate_app 3,rate_type close")]
    [InlineData(new[] { "Later" }, "rate_type later")]
    [InlineData(new[] { "Star4", "Escape" }, "rate_type close")]
    [InlineData(new[] { "Star2", "Accept", "Type", "Escape", "Discard" }, "rate_app 2,rate_type close")]
    [InlineData(new[] { "Star2", "Accept", "Type", "Escape", "KeepWriting", "Send" }, "rate_app 2,rate_type feedback")]
    public void Every_way_out_of_the_dialog_records_how_it_ended_once(string[] steps, string events)
    {
        var game = Visit(1, 1);
        // A step is the name of a control to click, except "Escape", which presses the key, and
        // "Type", which writes a short message so that leaving asks first.
        foreach (var step in steps)
        {
            if (step == "Escape") Press(game, Key.Escape);
            else if (step == "Type")
            {
                game.Backend.Type("Hi");
                game.Step();
            }
            else MenuTests.Click(game, step);
        }
        Assert.False(Dialog(game).IsOpen);
        // A few more frames, so that an ending recorded a second time by the closing dialog would
        // be caught.
        game.Step(10);
        Assert.Equal(events, string.Join(",", game.Runtime.Analytics.Lines.Select(line =>
        {
            // The value is stored under the event's own name, so a rate_app event with five stars
            // becomes "rate_app 5". Joined by commas, the lines show the order and the number of
            // events at once.
            using var json = JsonDocument.Parse(line);
            string name = json.RootElement.GetProperty("event").GetString()!;
            return $"{name} {json.RootElement.GetProperty("parameters").GetProperty(name)}";
        })));
    }

    // Without a mail program the message used to be lost and the game counted as rated for good.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Feedback_that_no_mail_program_takes_goes_to_the_clipboard_and_the_dialog_asks_again(bool failsLater)
    {
        var game = Visit(1, 1);
        // Two ways to fail: the link is reported as failed by an error text, or opening links is
        // not possible to begin with.
        if (failsLater) game.Backend.LinkFailure = "xdg-open: no method available for opening 'mailto:'";
        else game.Backend.CanOpenLinks = false;
        MenuTests.Click(game, "Star1");
        MenuTests.Click(game, "Accept");
        game.Backend.Type("The keeper dives late");
        game.Step();
        MenuTests.Click(game, "Send");
        // Two frames leave time for the failure to reach the dialog and for its notice to be
        // shown.
        game.Step(2);
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.IsAppRated));
        // The clipboard gets the address, the subject, an empty line and the message, enough to
        // send the mail by hand.
        Assert.Equal($"{BuildSettings.FeedbackMail}\n{RateGame.FeedbackSubject}\n\nThe keeper dives late", game.Backend.Clipboard);
        Assert.Contains(Brivanta.Game.Localization.Words.Get(game.Runtime, "mailFailed"), game.ShownTexts);
        // The mail has a notice of its own that mentions the clipboard; the general one about
        // links must not appear beside it.
        Assert.DoesNotContain(Brivanta.Game.Localization.Words.Get(game.Runtime, "linkFailed"), game.ShownTexts);
        // Calls Init in place of another visit to the menu; the dialog opens because the game does
        // not count as rated.
        Dialog(game).Init();
        Assert.True(Dialog(game).IsOpen);
    }

    [Fact]
    public void Sending_feedback_opens_a_new_mail_with_the_typed_message_and_ends_the_prompts()
    {
        var game = Visit(1, 1);
        MenuTests.Click(game, "Star2");
        MenuTests.Click(game, "Accept");
        Assert.Contains("Write your message here…", game.ShownTexts);
        game.Backend.Type("Great & fun? #1");
        game.Step();
        MenuTests.Click(game, "Send");
        // An & or # left as it is would end the body early in a mailto link, so they have to
        // arrive as %26 and %23.
        Assert.Equal([$"mailto:{BuildSettings.FeedbackMail}?subject=Feedback%20Brivanta&body=Great%20%26%20fun%3F%20%231"], game.Backend.OpenedLinks);
        Assert.False(Dialog(game).IsOpen);
        Assert.Equal(1, game.Runtime.Settings.GetInt(StoredSettings.IsAppRated));

        // The tenth win, stored by a later run of the game.
        var later = new TestGame(dataDirectory: Folder);
        later.Runtime.Settings.SetInt(StoredSettings.ContWins, 10);
        later.Runtime.Settings.SetInt(StoredSettings.RazonRate1, 1);
        later.Load(Navigator.MainMenu);
        Assert.False(Dialog(later).IsOpen);
        Assert.Contains("is app rated: True", later.Runtime.Log.Lines);
    }

    [Theory]
    [InlineData("Later")]
    [InlineData("Close")]
    [InlineData("Escape")]
    public void Later_close_and_the_back_key_hide_the_dialog_storing_nothing_so_it_asks_again(string how)
    {
        var game = Visit(1, 1);
        // Close belongs to the feedback panel, which one star and Accept bring up; Later is
        // clicked on the first panel.
        if (how == "Close")
        {
            MenuTests.Click(game, "Star1");
            MenuTests.Click(game, "Accept");
        }
        if (how == "Escape")
        {
            game.Backend.Tap(Key.Escape);
            game.Step(2);
        }
        else MenuTests.Click(game, how);
        Assert.False(Dialog(game).IsOpen);
        // On the menu the back key can also mean leaving the game; here it may close just the
        // dialog.
        Assert.False(game.Runtime.ShouldQuit);
        Assert.Empty(game.Backend.OpenedLinks);
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.IsAppRated));
        // Visit writes the counters of a tenth win into the same folder, and the dialog comes
        // again.
        Assert.True(Visit(10, 1).Component<RateGame>().IsOpen);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Close")]
    [InlineData("PadB")]
    public void Leaving_a_written_message_asks_first_and_keep_writing_gives_it_back_whole(string how)
    {
        var game = Visit(1, 1);
        var rate = Dialog(game);
        MenuTests.Click(game, "Star2");
        MenuTests.Click(game, "Accept");
        game.Backend.Type("Half a thought");
        game.Step();
        // Repeats the way out given by the row. It is used three times, so that each answer to the
        // question starts from the same message.
        void Leave()
        {
            if (how == "Close") MenuTests.Click(game, "Close");
            else Press(game, how == "Escape" ? Key.Escape : Key.PadB);
        }
        Leave();
        Assert.True(rate.IsOpen && rate.discardPanel!.ActiveSelf && !rate.feedBackPanel!.ActiveSelf);
        Assert.Contains("Throw away your message?", game.ShownTexts);
        // The focus starts on the answer that loses nothing, so a hasty Enter keeps the message.
        Assert.Equal("KeepWriting", game.FocusedName);
        // The way out again, or the safe answer, goes back to the message as it was.
        Press(game, Key.Escape);
        Assert.True(rate.feedBackPanel!.ActiveSelf && !rate.discardPanel.ActiveSelf);
        Assert.Equal("Half a thought", rate.userMessage!.Text);
        // The text field has the focus again, so the player can write on without a click.
        Assert.Same(rate.userMessage, game.Runtime.Ui.FocusedField);
        Leave();
        MenuTests.Click(game, "KeepWriting");
        Assert.True(rate.feedBackPanel.ActiveSelf);
        Leave();
        MenuTests.Click(game, "Discard");
        Assert.False(rate.IsOpen);
        // Discarding empties the field, so the old text is not there at the next opening.
        Assert.Equal("", rate.userMessage.Text);
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.IsAppRated));
        Assert.Empty(game.Backend.OpenedLinks);
    }

    [Theory]
    [InlineData("mail", "No mail program opened. Your message is on the clipboard.")]
    [InlineData("page", "The page could not be opened")]
    public void A_link_that_cannot_be_opened_brings_a_notice_saying_what_failed(string what, string notice)
    {
        var game = Visit(1, 1);
        game.Backend.CanOpenLinks = false;
        if (what == "mail")
        {
            MenuTests.Click(game, "Star2");
            MenuTests.Click(game, "Accept");
            game.Backend.Type("Hello");
            game.Step();
            MenuTests.Click(game, "Send");
        }
        else
        {
            // The dialog is closed first, because the link of the second case lies on the menu
            // behind it.
            Dialog(game).RateLater();
            game.Step();
            MenuTests.Click(game, "MoreGames");
        }
        game.Step(2);
        Assert.Contains(notice, game.ShownTexts);
    }

    [Fact]
    public void A_store_address_that_is_not_a_web_page_is_not_opened_and_the_log_says_so()
    {
        var game = Visit(1, 1);
        var rate = Dialog(game);
        // Any scheme but http and https is refused before the backend is asked. Five stars are set
        // directly, so AcceptRating takes the way to the store.
        rate.link = "file:///etc/passwd";
        rate.ratedApp = 5;
        rate.AcceptRating();
        Assert.Empty(game.Backend.OpenedLinks);
        Assert.Contains(game.Runtime.Log.Lines, l => l.Contains("refused") && l.Contains("not an http or https address"));
        // The dialog closes even though no page was opened.
        Assert.False(rate.IsOpen);
    }

    [Fact]
    public void The_dialog_shows_its_captions_in_japanese_in_the_japanese_font()
    {
        // The language is given when the game is built, before the menu and its captions are
        // loaded.
        var game = new TestGame(SystemLanguage.Japanese);
        VisitAfterFirstWin(game, Navigator.MainMenu);
        Assert.Contains("評価のお願い", game.ShownTexts);
        Assert.Contains("あとで", game.ShownTexts);
        var words = game.Component<TextosRate>();
        // Bold captions take the bold face of the Japanese font.
        var japanese = TestGame.Assets.Japanese;
        // Either face of the Japanese font will do, since the captions differ in weight; a font
        // without these characters could not show them.
        Assert.All(new[] { words.txtTitulo, words.txtHold, words.txtEnviar }, l => Assert.True(l!.Font == japanese || l.Font == japanese.Bold));
    }

    [Fact]
    public void The_start_counter_counts_launches_of_the_game_not_visits_to_the_menu()
    {
        var game = new TestGame(dataDirectory: Folder);
        // Two menu scenes are loaded within one run, and the count must still be 1. Building the
        // second game on the same folder is what raises it to 2.
        game.Load(Navigator.Options);
        game.Load(Navigator.MainMenu);
        Assert.Equal(1, game.Runtime.Settings.GetInt(StoredSettings.GameOpenCounter));
        var again = new TestGame(dataDirectory: Folder);
        Assert.Equal(2, again.Runtime.Settings.GetInt(StoredSettings.GameOpenCounter));

        // A count at its largest stays there: it used to turn negative.
        again.Runtime.Settings.SetInt(StoredSettings.GameOpenCounter, int.MaxValue);
        // Adding one to int.MaxValue would wrap round to a negative number, so this launch leaves
        // the count as it is and writes one log line about it.
        var last = new TestGame(dataDirectory: Folder);
        Assert.Equal(int.MaxValue, last.Runtime.Settings.GetInt(StoredSettings.GameOpenCounter));
        Assert.Single(last.Runtime.Log.Lines, l => l.Contains("largest value"));
    }
}
