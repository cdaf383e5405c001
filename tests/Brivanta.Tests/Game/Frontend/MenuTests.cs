/*
 * Walks through the menus as a player does: the main menu and its quit dialog, the choice between
 * single match and tournament, the join screen after it, and the how-to-play page. Tests start a
 * TestGame, send mouse, keyboard or direct handler calls, step the frames and then read the scene,
 * the focus, the shown texts or the carrier's tournament flags. Click and Visible are the shared
 * helpers. Input takes effect as frames are stepped, so a scene or dialog is checked after the
 * steps that let it appear.
 */
using Brivanta.Game.Content.Art;
using Brivanta.Game.Frontend;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using Brivanta.Tests.Game.Tournament;

namespace Brivanta.Tests.Game.Frontend;

public class MenuTests
{
    [Theory]
    [InlineData("Play", Navigator.ModeChoice)]
    [InlineData("Settings", Navigator.Options)]
    [InlineData("HowToPlay", Navigator.HowToPlay)]
    public void The_main_menu_buttons_lead_to_their_screens(string button, string scene)
    {
        var game = new TestGame();
        Click(game, button);
        Assert.Equal(scene, game.Scene);
    }

    // A copy that keeps its settings in memory said so only in the log.
    [Theory]
    [InlineData(false, SystemLanguage.English)]
    [InlineData(true, SystemLanguage.English)]
    [InlineData(true, SystemLanguage.Japanese)]
    public void The_main_menu_says_when_another_copy_holds_the_settings(bool secondCopy, SystemLanguage language)
    {
        var game = new TestGame(language, readOnlySettings: secondCopy);
        string words = Brivanta.Game.Localization.Words.Get(game.Runtime, "secondCopy")!;
        // An empty text would let the comparison below pass against a blank label, so the words
        // are checked first.
        Assert.NotEmpty(words);
        // The second round comes after a trip through the settings screen, so the notice must also
        // be right on a menu that was built again.
        for (int visit = 0; visit < 2; visit++)
        {
            var notice = game.Runtime.Scene.Find("SecondCopy");
            // The pattern is false both when the object does not exist and when it is inactive, so
            // either way of hiding the notice is accepted.
            Assert.Equal(secondCopy, notice is { ActiveInHierarchy: true });
            if (secondCopy) Assert.Equal(words, notice!.GetRequiredComponent<Label>().Text);
            game.Load(Navigator.Options);
            game.Load(Navigator.MainMenu);
        }
    }

    [Fact]
    public void More_games_opens_the_publishers_page_and_stays_on_the_menu()
    {
        var game = new TestGame();
        Click(game, "MoreGames");
        // The backend keeps a list of opened links, so comparing the whole list also shows that
        // one click opens the page once.
        Assert.Equal([BuildSettings.MoreGamesUrl], game.Backend.OpenedLinks);
        Assert.Equal(Navigator.MainMenu, game.Scene);
    }

    [Fact]
    public void The_back_key_and_the_quit_button_on_the_main_menu_ask_before_the_game_quits()
    {
        var game = new TestGame();
        var menu = game.Component<MainMenu>();
        game.Press(Key.Escape);
        Assert.True(menu.quitDialog!.ActiveSelf);
        Assert.Contains("Quit the game?", game.ShownTexts);
        // The focus lands on No, so that a hasty Enter keeps the game running.
        Assert.Equal("QuitNo", game.FocusedName);
        Assert.False(game.Runtime.ShouldQuit);
        // The back key again, or No, stays; the focus goes back where it was.
        game.Press(Key.Escape);
        Assert.False(menu.quitDialog.ActiveSelf);
        Assert.Equal("Play", game.FocusedName);
        // Escape opens the dialog and Enter answers with the focused No, so neither the dialog nor
        // a request to quit may remain.
        game.Press(Key.Escape, Key.Enter);
        Assert.False(menu.quitDialog.ActiveSelf || game.Runtime.ShouldQuit);
        Click(game, "Quit");
        Click(game, "QuitYes");
        Assert.True(game.Runtime.ShouldQuit);
    }

    [Fact]
    public void The_back_key_over_the_share_notice_closes_the_notice_and_asks_nothing()
    {
        var game = new TestGame();
        var menu = game.Component<MainMenu>();
        Click(game, "ShareButton");
        Assert.True(menu.share!.NoticeShown);
        game.Press(Key.Escape);
        // The first Escape is used up by the notice. If the menu handled the same press as well,
        // the quit dialog would open behind it.
        Assert.False(menu.share.NoticeShown);
        Assert.False(menu.quitDialog!.ActiveSelf);
        // The next one asks, as on the bare menu.
        game.Press(Key.Escape);
        Assert.True(menu.quitDialog.ActiveSelf);
    }

    [Fact]
    public void An_escape_struck_as_the_pause_panels_quit_takes_the_match_away_is_not_taken_by_the_menu()
    {
        var match = new Brivanta.Tests.Game.Match.MatchGame();
        // Escape pauses the match and Down moves the focus to Quit, so the Enter that follows
        // leaves for the main menu.
        match.Game.Press(Key.Escape, Key.Down);
        // Enter on Quit and Escape straight after it, between the same two frames.
        match.Backend.Tap(Key.Enter);
        match.Backend.Tap(Key.Escape);
        // These frames cover the change of scene and some time after it, in which a leftover
        // Escape would have opened the quit dialog.
        match.Step(4);
        Assert.Equal(Navigator.MainMenu, match.Game.Scene);
        Assert.False(match.Game.Component<MainMenu>().quitDialog!.ActiveSelf || match.Runtime.ShouldQuit);
    }

    [Theory]
    [InlineData(Navigator.ModeChoice)]
    [InlineData(Navigator.Options)]
    [InlineData(Navigator.HowToPlay)]
    [InlineData(Navigator.TeamSelection)]
    [InlineData(Navigator.TournamentTeam)]
    [InlineData(Navigator.Bracket)]
    public void Holding_back_on_another_screen_returns_to_the_menu_without_quitting(string scene)
    {
        var game = new TestGame();
        game.Load(scene);
        // The key is held and not released, so it is still down when the menu arrives.
        game.Backend.Hold(Key.Escape);
        game.Step(2);
        Assert.Equal(Navigator.MainMenu, game.Scene);
        // Thirty more frames with the key down show that a press begun on another screen does not
        // go on to quit the game.
        game.Step(30);
        Assert.False(game.Runtime.ShouldQuit);
        Assert.Equal(Navigator.MainMenu, game.Scene);
    }

    [Fact]
    public void A_single_match_goes_to_the_team_selection_outside_the_tournament()
    {
        var game = new TestGame();
        // The flag starts as true, as if a tournament had been chosen earlier, so the last
        // assertion proves that a single match clears it.
        game.Info.juegaTorneo = true;
        game.Load(Navigator.ModeChoice);
        game.Component<PartidoOTorneoGUI>().SingleMatch();
        game.Step();
        Assert.Equal(Navigator.Join, game.Scene);
        // One more frame passes on the join screen before Enter is sent, so that the key reaches
        // that screen.
        game.Step();
        game.Press(Key.Enter);
        Assert.Equal(Navigator.TeamSelection, game.Scene);
        Assert.False(game.Info.juegaTorneo);
    }

    [Fact]
    public void With_no_tournament_stored_the_tournament_goes_straight_to_its_team_selection()
    {
        var game = new TestGame();
        game.Load(Navigator.ModeChoice);
        Click(game, "ImgTorneo");
        Assert.Equal(Navigator.Join, game.Scene);
        // The join screen stands between the mode choice and the team selection; its play button
        // accepts the people already standing there.
        Click(game, "PlayButton");
        Assert.Equal(Navigator.TournamentTeam, game.Scene);
        Assert.True(game.Info.juegaTorneo);
        Assert.True(game.Info.nuevoTorneo);
        game.Step();
        Assert.False(game.Component<GUISeleccionaPaTorneo>().txtKept!.Object.ActiveSelf, "with nothing stored there is nothing to keep");
    }

    [Fact]
    public void A_stored_tournament_asks_continue_or_new_and_no_returns_to_the_first_choice()
    {
        var game = new TestGame();
        // The tournament is stored before the mode screen loads, which is what makes that screen
        // ask instead of going straight on.
        StoredTournaments.Fresh(game.Runtime.Settings, 3);
        game.Load(Navigator.ModeChoice);
        var gui = game.Component<PartidoOTorneoGUI>();
        Assert.True(gui.canvasPrin!.ActiveSelf);
        // The array follows the order in Visible: single match, tournament, explanation, the
        // question whether one is sure, and Yes.
        Assert.Equal([true, true, false, false, false], Visible(gui));

        Click(game, "ImgTorneo");
        Assert.Equal(Navigator.ModeChoice, game.Scene);
        // The scene has not changed; the screen swaps one group of objects for the next.
        Assert.Equal([false, false, true, false, false], Visible(gui));
        Assert.True(gui.imgContinue!.ActiveSelf && gui.imgNew!.ActiveSelf);

        Click(game, "ImgNew");
        Assert.Equal([false, false, false, true, true], Visible(gui));
        // Continue must be gone by now, or the player could pick it while being asked to confirm a
        // new tournament.
        Assert.True(gui.imgYes!.ActiveSelf && gui.imgNo!.ActiveSelf && !gui.imgContinue.ActiveSelf);

        Click(game, "ImgNo");
        Assert.Equal([true, true, false, false, false], Visible(gui));
        // No goes back to the first choice and not to the question before it, so both answers must
        // be hidden again.
        Assert.False(gui.imgYes.ActiveSelf || gui.imgNo.ActiveSelf);
    }

    [Fact]
    public void Yes_starts_a_new_tournament_and_continue_afterwards_shows_the_stored_one()
    {
        var game = new TestGame();
        StoredTournaments.Fresh(game.Runtime.Settings, 3);
        game.Load(Navigator.ModeChoice);
        // The handler is called directly, so the path through the dialogs is skipped and just its
        // effect is tested. The steps bring up the join screen, and Enter passes it.
        game.Component<PartidoOTorneoGUI>().Yes();
        game.Step(2);
        game.Press(Key.Enter);
        Assert.Equal(Navigator.TournamentTeam, game.Scene);
        Assert.True(game.Info.nuevoTorneo);
        // The team selection says that the stored tournament is kept until the new one starts.
        Assert.Contains("Your tournament in progress stays saved until you press Play.", game.ShownTexts);

        game.Load(Navigator.ModeChoice);
        game.Component<PartidoOTorneoGUI>().Continue();
        game.Step(2);
        game.Press(Key.Enter);
        // Continue takes the same road through the join screen, but ends at the bracket because no
        // new tournament is wanted.
        Assert.Equal(Navigator.Bracket, game.Scene);
        Assert.True(game.Info.juegaTorneo);
        // The new tournament was never drawn: backing out of its team selection leaves the stored one to continue.
        Assert.False(game.Info.nuevoTorneo);
    }

    [Fact]
    public void The_mode_screen_answers_the_keyboard_arrows_and_enter()
    {
        var game = new TestGame();
        game.Load(Navigator.ModeChoice);
        game.Backend.Tap(Key.Right);
        game.Step(2);
        game.Backend.Tap(Key.Right);
        game.Step(2);
        Assert.Equal("ImgTorneo", game.Runtime.Ui.Focused!.Object.Name);
        game.Backend.Tap(Key.Enter);
        game.Step(2);
        Assert.Equal(Navigator.Join, game.Scene);
        game.Press(Key.Enter);
        Assert.Equal(Navigator.TournamentTeam, game.Scene);
    }

    [Fact]
    public void Through_the_tournament_groups_by_keyboard_the_focus_follows_and_lands_on_no_not_yes()
    {
        var game = new TestGame();
        StoredTournaments.Fresh(game.Runtime.Settings, 3);
        game.Load(Navigator.ModeChoice);
        game.Press(Key.Right, Key.Enter);
        // The keys land on continuing, never on the choice that throws the stored tournament away.
        Assert.Equal("ImgContinue", game.FocusedName);
        // From ImgContinue, Right moves to the new tournament and Enter opens the confirmation.
        game.Press(Key.Right, Key.Enter);
        Assert.Equal("ImgNo", game.FocusedName);
        game.Press(Key.Left);
        Assert.Equal("ImgYes", game.FocusedName);
        // Right goes from Yes back to No, and Enter there returns to the first choice, with the
        // focus on the tournament that was picked before.
        game.Press(Key.Right, Key.Enter);
        Assert.Equal(Navigator.ModeChoice, game.Scene);
        Assert.Equal("ImgTorneo", game.FocusedName);
        // The stored tournament still being marked shows that walking through the questions and
        // answering No changes nothing.
        Assert.Equal(1, game.Runtime.Settings.GetInt(StoredSettings.OldTourn));
    }

    [Fact]
    public void The_more_games_button_is_reached_with_the_arrows()
    {
        var game = new TestGame();
        var visited = new List<string?>();
        // The starting focus is recorded before any key is sent, so five key presses give six
        // names.
        visited.Add(game.FocusedName);
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down, Key.Right, Key.Right })
        {
            game.Press(key);
            visited.Add(game.FocusedName);
        }
        Assert.Equal(["Play", "Settings", "HowToPlay", "Quit", "ShareButton", "MoreGames"], visited);
        game.Press(Key.Enter);
        Assert.Equal([BuildSettings.MoreGamesUrl], game.Backend.OpenedLinks);
    }

    [Fact]
    public void How_to_play_shows_its_words_and_its_back_control_returns_to_the_menu()
    {
        var game = new TestGame(SystemLanguage.English);
        game.Load(Navigator.HowToPlay);
        Assert.Contains("Shoot", game.ShownTexts);
        Assert.Contains("Pass", game.ShownTexts);
        Assert.Contains("Back", game.ShownTexts);
        Assert.Contains("Space", game.ShownTexts);
        Assert.Contains("Esc", game.ShownTexts);
        Assert.Contains("Screenshot", game.ShownTexts);
        Click(game, "Back");
        Assert.Equal(Navigator.MainMenu, game.Scene);
    }

    [Theory]
    [InlineData(Navigator.Options, 1280, 720)]
    [InlineData(Navigator.ModeChoice, 800, 600)]
    [InlineData(Navigator.ModeChoice, 1920, 1080)]
    [InlineData(Navigator.Options, 600, 1000)]
    public void The_screen_title_stands_on_dark_sky_clear_of_the_floodlights(string scene, int width, int height)
    {
        var game = new TestGame(backend: new HeadlessBackend(width, height));
        game.Load(scene);
        // Single throws unless exactly one draw command carries the title, so the rectangle
        // measured is surely the title's.
        var title = game.Runtime.Ui.DrawList.Commands.Single(c => c.Text == "BRIVANTA FOOTBALL").Rect;
        var backdrop = TestGame.Assets.MenuBackdrop;
        // The factors turn screen positions into backdrop pixels, taking the picture as stretched
        // over the whole window. With a backdrop twice as wide as the window sx is 2, and a title
        // starting at x 100 is read from 200.
        float sx = (float)backdrop.Width / width, sy = (float)backdrop.Height / height;
        float brightest = 0;
        for (int y = (int)(title.Y * sy); y < (int)(title.Bottom * sy); y++)
            for (int x = (int)(title.X * sx); x < (int)(title.Right * sx); x++)
            {
                var c = backdrop.GetPixel(x, y);
                // The usual weights for perceived brightness are used, with green counting most.
                // The maximum is kept instead of the average, so a single lamp pixel behind the
                // title is enough to fail.
                brightest = Math.Max(brightest, 0.299f * c.R + 0.587f * c.G + 0.114f * c.B);
            }
        Assert.True(brightest < 150, $"a lamp {brightest} behind the title");
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Space", "Pause")]
    [InlineData(SystemLanguage.Spanish, "Espacio", "Pausa")]
    [InlineData(SystemLanguage.Japanese, "スペース", "一時停止")]
    public void How_to_play_lists_every_key_of_a_match_with_its_caps_in_the_pages_language(SystemLanguage language, string space, string pause)
    {
        var game = new TestGame(language);
        game.Load(Navigator.HowToPlay);
        var gui = game.Component<GUIHowToPlay>();
        var shown = game.ShownTexts;
        // The keyboard's caps until a pad is used (ControlsScreenTests shows the pad's).
        foreach (var cap in new[] { space, "Esc", "C", "F11", "P", "Ctrl", "WASD" }) Assert.Contains(cap, shown);
        Assert.Contains(pause, shown);
        // These labels are checked only for having some text, so the test does not depend on their
        // wording in each language.
        Assert.All(new[] { gui.txtRestarts, gui.txtCamera, gui.txtFullScreen, gui.txtScreenshot }, l => Assert.False(string.IsNullOrEmpty(l!.Text)));
    }

    /// <summary>
    /// Reads each object's own switch, in a fixed order that the expected arrays rely on; adding or
    /// moving an element means changing those arrays too.
    /// </summary>
    private static bool[] Visible(PartidoOTorneoGUI gui) =>
        [gui.imgPartido!.ActiveSelf, gui.imgTorneo!.ActiveSelf, gui.txtExplicacion!.Object.ActiveSelf, gui.txtSeguro!.Object.ActiveSelf, gui.imgYes!.ActiveSelf];

    /// <summary>Clicks the named button with the mouse, as a player would.</summary>
    internal static void Click(TestGame game, string name)
    {
        // A missing object and an object without a Button both end in an exception that names what
        // was looked for, which is easier to trace than a null reference.
        var button = game.Runtime.Scene.Find(name)?.GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"no button {name}");
        // The mouse moves before the button goes down, so the press starts over the control. Press
        // and release fall in different frames, and the two steps after the release give a change
        // of scene time to happen.
        game.Backend.MoveMouse(button.ScreenRect.Center);
        game.Backend.SetMouseButton(true);
        game.Step();
        game.Backend.SetMouseButton(false);
        game.Step(2);
    }
}
