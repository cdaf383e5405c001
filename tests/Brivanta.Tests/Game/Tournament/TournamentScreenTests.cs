/*
 * Drives the tournament bracket screen inside a running game and checks what it shows, stores and
 * loads next. A test prepares two inputs before the scene loads: a tournament in the settings,
 * mostly through StoredTournaments, and the flags on the AguantaInfo carrier that say whether to
 * draw anew or apply a result. Bracket then loads the scene and steps it, and the assertions read
 * the Torneo model, the ControladorTorneo controller, the drawn view and the settings. Slots form
 * a binary tree counted from 1: slot 1 is the champion, and the winner of slots 2k and 2k+1 moves
 * into slot k.
 */
using Brivanta.Game.Controls;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Presentation;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Game.Tournament;
using Brivanta.Platform;
using Brivanta.Tests.Game.Frontend;

namespace Brivanta.Tests.Game.Tournament;

public class TournamentScreenTests
{
    /// <summary>Opens the bracket screen with the store and carrier as given; <paramref name="level"/> sets the screen's level.</summary>
    internal static TestGame Bracket(Action<SettingsStore>? store, Action<AguantaInfo> carrier, int? level = null, TestGame? game = null)
    {
        // A caller passes its own game to keep settings and carrier from earlier steps. Both
        // callbacks run before the scene loads, because the screen acts on the stored tournament
        // and the flags as it starts.
        game ??= new TestGame();
        store?.Invoke(game.Runtime.Settings);
        carrier(game.Info);
        game.Runtime.LoadScene(Navigator.Bracket);
        game.Step();
        // The controller can only be found once the first step has put the scene in place. The
        // level is set between the two steps so that a new draw in the second one already uses it.
        if (level is { } l) game.Component<ControladorTorneo>().levels = l;
        game.Step();
        return game;
    }

    /// <summary>
    /// Without arguments this continues the stored tournament with no result to apply. With played
    /// set, won decides whether the user advances or the tournament is completed without them.
    /// </summary>
    private static Action<AguantaInfo> Continuing(bool played = false, bool won = false) => info =>
    {
        (info.juegaTorneo, info.nuevoTorneo, info.hasJugado, info.hasGanao) = (true, false, played, won);
    };

    /// <summary>
    /// Asks for a new draw with the given team as the user's. The result flags are left as they
    /// are.
    /// </summary>
    private static Action<AguantaInfo> Drawing(int team) => info =>
    {
        (info.juegaTorneo, info.nuevoTorneo, info.equipoTorneo) = (true, true, team);
    };

    /// <summary>
    /// A missing object and an inactive one both give false, so a negative check does not tell the
    /// two apart. An object under an inactive parent counts as not shown too.
    /// </summary>
    private static bool Shown(TestGame game, string name) => game.Runtime.Scene.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Slot(k) of the model counts from 1 while its positions array counts from 0, so slot 15 is
    /// positions[14].
    /// </summary>
    private static Torneo Model(TestGame game) => game.Component<Torneo>();

    [Fact]
    public void A_new_level_one_tournament_shows_four_shields_in_the_first_stage_no_champion_and_both_buttons()
    {
        var game = Bracket(null, Drawing(6), level: 1);
        var controller = game.Component<ControladorTorneo>();
        Assert.True(controller.panelPrin!.ActiveSelf);
        Assert.True(Shown(game, "Bracket1") && !Shown(game, "Bracket3"));
        var shields = controller.posicionesUI;
        // Level 1 starts with four teams, so the tree has 4 + 2 + 1 = 7 places.
        Assert.Equal(7, shields.Length);
        // Indices 3 to 6 are slots 4 to 7, where the four teams start. Slots 1 to 3 stay hidden
        // until matches fill them.
        Assert.Equal([false, false, false, true, true, true, true], shields.Select(s => s.Object.ActiveInHierarchy));
        Assert.All(shields[3..], s => Assert.Contains(s.Sprite, game.Component<ControladorTorneo>().catalogo!.All.Select(t => t.Shield)));
        Assert.False(Shown(game, "TxtWinner") || Shown(game, "MarkWinner"));
        Assert.True(Shown(game, "BotonPlay") && Shown(game, "BotonQuit"));
        // The draw also stores the user's team, so that a later start can continue with it.
        Assert.Equal(6, game.Runtime.Settings.GetInt(StoredSettings.EquipoUser));
        Assert.Contains("Play", game.ShownTexts);
        var view = controller.brackets[1]!;
        // Two shifts by one meet here: names is indexed by slot minus 1, and the catalogue by team
        // number minus 1. The brackets array itself is indexed by level.
        for (int k = 4; k <= 7; k++)
            Assert.Equal(Words(game, controller.catalogo!.All[Model(game).Slot(k) - 1].Country), view.names[k - 1]!.Text);
    }

    /// <summary>
    /// The first row sets the result flags as well, to show that a new draw takes precedence over
    /// them. The second sets hasGanao without hasJugado, to show that a win counts only together
    /// with a match played.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> CarrierFlags => new()
    {
        // nuevoTorneo, hasJugado, hasGanao → what the screen does
        { true, true, true, "new" },
        { false, false, true, "unchanged" },
        { false, true, true, "advanced" },
        { false, true, false, "completed" },
    };

    /// <summary>
    /// Starts from a level 3 tournament in which team 1 has won one stage, so the user stands in
    /// slot 15 and the round is 1. The carrier names team 20 instead, which must matter only when a
    /// new tournament is drawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(CarrierFlags))]
    public void The_carrier_flags_decide_what_the_bracket_screen_does(bool nuevo, bool jugado, bool ganado, string outcome)
    {
        var game = new TestGame();
        StoredTournaments.Fresh(game.Runtime.Settings, 3, user: 1);
        StoredTournaments.Advance(game.Runtime.Settings, 1);
        // Taken before the screen opens, so that the unchanged case compares with what was stored
        // and not with what the screen wrote.
        var stored = StoredTournaments.Slots(game.Runtime.Settings);
        Bracket(null, info => (info.nuevoTorneo, info.hasJugado, info.hasGanao, info.equipoTorneo) = (nuevo, jugado, ganado, 20), game: game);
        var torneo = Model(game);
        switch (outcome)
        {
            case "new":
                Assert.Equal(0, torneo.round);
                Assert.Equal(20, torneo.teamPlayer);
                // The draw must place the user's team exactly once; a second copy would let the
                // user meet their own team.
                Assert.Single(torneo.positions, team => team == 20);
                break;
            case "unchanged":
                Assert.Equal(stored, torneo.positions);
                Assert.Equal(1, torneo.round);
                break;
            case "advanced":
                // One win moves the round from 1 to 2 and the user from slot 15 to slot 7, since
                // 15 / 2 rounds down to 7.
                Assert.Equal(2, torneo.round);
                Assert.Equal(1, torneo.Slot(7));
                Assert.False(torneo.HasChampion);
                break;
            case "completed":
                Assert.True(torneo.HasChampion);
                // Slot 7 goes to the opponent the user lost to, and the remaining matches are
                // filled in up to the champion.
                Assert.NotEqual(1, torneo.Slot(7));
                Assert.False(Shown(game, "BotonPlay") || Shown(game, "BotonQuit"));
                break;
        }
        // The played flag must be down in all four cases, or the next visit to the bracket would
        // apply the same result again.
        Assert.False(game.Info.hasJugado);
        // Only a result left unapplied keeps its flag.
        Assert.Equal(outcome == "unchanged", game.Info.hasGanao);
        Assert.Equal(outcome == "completed", Shown(game, "TxtWinner"));
    }

    [Fact]
    public void Winning_the_final_raises_the_tournament_rate_reason_once_shows_the_champion_and_closes_after_three_seconds()
    {
        var game = new TestGame();
        StoredTournaments.Fresh(game.Runtime.Settings, 2, user: 1);
        // Level 2 starts with eight teams in slots 8 to 15 and has three stages, so two wins leave
        // the user in the final.
        StoredTournaments.Advance(game.Runtime.Settings, 2);
        Bracket(null, Continuing(played: true, won: true), game: game);
        Assert.Equal(1, Model(game).Slot(1));
        // The reason is set as the win is applied, and the check after 170 more steps shows that
        // waiting on the screen does not raise it further.
        Assert.Equal(1, game.Runtime.Settings.GetInt(StoredSettings.RazonRate2));
        Assert.True(Shown(game, "TxtWinner") && Shown(game, "MarkWinner"));
        Assert.False(Shown(game, "BotonPlay") || Shown(game, "BotonQuit"));
        Assert.Contains("Champions!", game.ShownTexts);

        // The game runs 60 steps a second, so the three seconds are 180 steps. After 170 the
        // bracket must still show, with the tournament still stored; the next 15 pass the limit
        // and close it.
        game.Step(170);
        Assert.Equal(Navigator.Bracket, game.Scene);
        Assert.Equal(1, game.Runtime.Settings.GetInt(StoredSettings.OldTourn));
        Assert.Equal(1, game.Runtime.Settings.GetInt(StoredSettings.RazonRate2));
        game.Step(15);
        // (The main menu's rate prompt then takes its own turn with the reason.)
        Assert.Equal(Navigator.MainMenu, game.Scene);
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.OldTourn));
        Assert.False(StoredBracket.IsStored(game.Runtime));
    }

    [Fact]
    public void A_loss_completes_the_whole_bracket_at_once_and_closes_the_tournament()
    {
        var game = Bracket(s => StoredTournaments.Fresh(s, 3, user: 1), Continuing(played: true, won: false));
        var torneo = Model(game);
        // No slot may stay empty: the matches the user takes no part in get a winner at the same
        // moment.
        Assert.All(torneo.positions, team => Assert.NotEqual(0, team));
        // Team 1 starts in slot 31 and team 2 beside it in slot 30, so the user's loss sends team
        // 2 up to slot 15.
        Assert.Equal(2, torneo.Slot(15));
        // The first 15 entries are the slots above the first stage. The user's team stays in slot
        // 31 but must not appear in any of these.
        Assert.DoesNotContain(1, torneo.positions[..15]);
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.RazonRate2));
        Assert.True(Shown(game, "TxtWinner"));
        game.Step(3 * 60 + 5);
        Assert.Equal(Navigator.MainMenu, game.Scene);
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.OldTourn));
    }

    // Stages the user won before the result applied, and whether that result is a win → the headline, and the
    // champion's line (the bracket's slot 1) when the champion is another team.
    [Theory]
    [InlineData(0, false, "Knocked out in the round of 16", true)]
    [InlineData(1, false, "Knocked out in the quarter-finals", true)]
    [InlineData(2, false, "Knocked out in the semi-finals", true)]
    [InlineData(3, false, "Runner-up", true)]
    [InlineData(3, true, "Champions!", false)]
    public void A_finished_tournament_says_what_became_of_the_user_then_names_the_champion_and_that_any_key_goes_on(
        int stagesWon, bool wonLast, string headline, bool championLine)
    {
        // Level 3 has four stages, so the number already won names the one being decided: 0 is the
        // round of 16 and 3 is the final. Only a win after three earlier ones makes the user
        // champion.
        var game = new TestGame();
        StoredTournaments.Fresh(game.Runtime.Settings, 3, user: 1);
        StoredTournaments.Advance(game.Runtime.Settings, stagesWon);
        Bracket(null, Continuing(played: true, won: wonLast), game: game);
        var controller = game.Component<ControladorTorneo>();
        Assert.Equal(headline, controller.txtWinner!.Text);
        Assert.True(Shown(game, "TxtWinner") && Shown(game, "TxtAnyKey"));
        Assert.False(Shown(game, "Title"), "the headline takes the screen's name's place");
        Assert.Contains("Press any key or click to continue", game.ShownTexts);
        string champion = Words(game, controller.catalogo!.All[Model(game).Slot(1) - 1].Country);
        // The champion's line is left out when the user won, since the headline already says so.
        Assert.Equal(championLine, Shown(game, "TxtChampion"));
        if (championLine) Assert.Contains("Champion: " + champion, game.ShownTexts);
        if (!wonLast) Assert.DoesNotContain("Champions!", game.ShownTexts);
    }

    [Fact]
    public void Any_key_or_click_closes_a_finished_tournament_but_not_in_its_first_half_second_nor_the_screenshot_key()
    {
        var game = Bracket(s => StoredTournaments.Fresh(s, 1, user: 1), Continuing(played: true, won: false));
        // The screen has just opened, so this key falls within the first half second and must be
        // ignored. Otherwise a key still being tapped from the match would close the result
        // unread.
        game.Press(Key.Space);
        Assert.Equal(Navigator.Bracket, game.Scene);
        // Thirty steps are half a second. From here on a key counts, except P, which takes a
        // screenshot and must leave the screen open.
        game.Step(30);
        game.Press(Key.P);
        Assert.Equal(Navigator.Bracket, game.Scene);
        game.Press(Key.Enter);
        Assert.Equal(Navigator.MainMenu, game.Scene);
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.OldTourn));

        // The first game has already left the bracket, so the click is tried in a second one,
        // after the same half second.
        var clicked = Bracket(s => StoredTournaments.Fresh(s, 1, user: 1), Continuing(played: true, won: false));
        clicked.Step(30);
        clicked.Backend.MoveMouse(new System.Numerics.Vector2(200, 200));
        clicked.Backend.TapMouse();
        clicked.Step(2);
        Assert.Equal(Navigator.MainMenu, clicked.Scene);
    }

    /// <summary>
    /// Escape is held straight after the screen opens and still closes it within two steps, so the
    /// half-second wait for other keys does not hold for the back key.
    /// </summary>
    [Fact]
    public void The_back_key_while_the_champion_shows_closes_the_tournament_at_once()
    {
        var game = Bracket(s => StoredTournaments.Fresh(s, 1, user: 1), Continuing(played: true, won: false));
        game.Backend.Hold(Key.Escape);
        game.Step(2);
        Assert.Equal(Navigator.MainMenu, game.Scene);
        Assert.Equal(0, game.Runtime.Settings.GetInt(StoredSettings.OldTourn));
    }

    [Fact]
    public void After_winning_a_quarter_final_from_slot_nine_the_next_match_is_against_slot_five()
    {
        var game = new TestGame();
        var settings = game.Runtime.Settings;
        // Team 13 reaches slot 9 after one win, and 9 / 2 rounds down to slot 4. This covers a
        // user in an even slot, whose opponent stands in the next slot up; team 1 only passes
        // through odd slots, where the opponent is one below.
        StoredTournaments.Fresh(settings, 3, user: 13);
        StoredTournaments.Advance(settings, 1);
        Assert.Equal(13, settings.GetInt(StoredSettings.Position(9)));
        Bracket(null, Continuing(played: true, won: true), game: game);
        var controller = game.Component<ControladorTorneo>();
        Assert.Equal(4, controller.UserSlot());
        // Read before the play button is used, because the step after it leaves the bracket scene
        // and its model.
        int five = Model(game).Slot(5);
        controller.BtnPlay();
        game.Step();
        Assert.Equal(five, game.Info.oponenteTorneo);
        // The flag must stay down, or coming back from the match would draw a new tournament in
        // place of this one.
        Assert.False(game.Info.nuevoTorneo);
    }

    [Fact]
    public void A_shootout_quit_from_its_pause_panel_applies_nothing_and_offers_the_same_opponent_again()
    {
        var game = Bracket(s => StoredTournaments.Fresh(s, 3, user: 1), Continuing());
        // A copy, so that the comparison holds the values from before whatever is later written to
        // the model's array.
        var before = (int[])Model(game).positions.Clone();
        game.Component<ControladorTorneo>().BtnPlay();
        game.Step();
        int opponent = game.Info.oponenteTorneo;
        Assert.Equal(2, opponent);
        // What the shootout's quit leaves: no result to apply.
        game.Load(Navigator.MainMenu);
        // Only the played flag is touched here; the other carrier fields stay as the first visit
        // left them, as they would after a real quit.
        Bracket(null, info => info.hasJugado = false, game: game);
        Assert.Equal(before, Model(game).positions);
        game.Component<ControladorTorneo>().BtnPlay();
        game.Step();
        Assert.Equal(opponent, game.Info.oponenteTorneo);
    }

    /// <summary>
    /// Takes the way a user would: the button on the bracket, the match scene, then the pause
    /// panel's exit. Both the slots and the mark of a stored tournament must survive it, and no
    /// played flag may be left behind.
    /// </summary>
    [Fact]
    public void Quitting_a_tournament_match_from_its_pause_panel_leaves_the_stored_tournament_as_it_was()
    {
        var game = Bracket(s => StoredTournaments.Fresh(s, 3, user: 1), Continuing());
        var stored = StoredTournaments.Slots(game.Runtime.Settings);
        MenuTests.Click(game, "BotonPlay");
        // Play first passes through the team selection scene, so it takes several steps to reach
        // the match.
        game.Step(3);
        Assert.Equal(Navigator.Match, game.Scene);
        var clock = game.Component<Brivanta.Game.Presentation.GUITimeGoals>();
        clock.PulsaPausa();
        clock.Exit();
        game.Step(2);
        Assert.Equal(Navigator.MainMenu, game.Scene);
        Assert.Equal(stored, StoredTournaments.Slots(game.Runtime.Settings));
        Assert.True(StoredBracket.IsStored(game.Runtime));
        Assert.False(game.Info.hasJugado);
    }

    [Fact]
    public void Pressing_play_twice_starts_one_match_with_the_right_teams()
    {
        var game = Bracket(s => StoredTournaments.Fresh(s, 2, user: 4), Continuing());
        var controller = game.Component<ControladorTorneo>();
        // The handler is attached after the bracket has loaded, so that load is not counted.
        int loads = 0;
        game.Runtime.SceneLoaded += _ => loads++;
        controller.BtnPlay();
        controller.BtnPlay();
        // Quit comes in the same step as the two plays. The first press must win, or the game
        // would end up in the main menu instead of the match.
        controller.BtnQuit();
        game.Step();
        Assert.Equal(Navigator.TeamSelection, game.Scene);
        game.Step();
        Assert.Equal(Navigator.Match, game.Scene);
        // One load for team selection and one for the match; a second accepted press would add to
        // the count.
        Assert.Equal(2, loads);
        // At level 2 team 4 starts in slot 12 and team 3 beside it in slot 13, so these two meet.
        Assert.Equal((4, 3), (game.Info.equipoTorneo, game.Info.oponenteTorneo));
    }

    [Fact]
    public void A_stored_tournament_of_another_level_is_shown_and_played_at_its_own_level()
    {
        // The controller is told level 3 while the stored tournament is level 1. The stored level
        // must win, or four teams would be laid out on a tree of 31 slots.
        var game = Bracket(s => StoredTournaments.Fresh(s, 1, user: 2), Continuing(), level: 3);
        Assert.Equal(1, Model(game).levelsTournament);
        Assert.True(Shown(game, "Bracket1"));
        Assert.False(Shown(game, "Bracket2") || Shown(game, "Bracket3"));
        Assert.Equal(7, game.Component<ControladorTorneo>().posicionesUI.Length);
        game.Component<ControladorTorneo>().BtnPlay();
        game.Step();
        Assert.Equal(1, game.Info.oponenteTorneo);
    }

    [Fact]
    public void The_bracket_marks_the_users_path_and_the_next_opponent_and_fades_the_teams_knocked_out()
    {
        var game = new TestGame();
        StoredTournaments.Fresh(game.Runtime.Settings, 3, user: 1);
        // Two wins leave the user in slot 7 with the semi-final next. The slots below keep their
        // teams, which is what lets the view draw the path.
        StoredTournaments.Advance(game.Runtime.Settings, 2);
        Bracket(null, Continuing(), game: game);
        var view = game.Component<ControladorTorneo>().brackets[3]!;
        // The user came up from slot 31 through 15 to 7; the next opponent stands in slot 6.
        foreach (int slot in new[] { 31, 15, 7 }) Assert.Equal(BracketView.PathGold, view.rings[slot - 1].Color);
        Assert.Equal(BracketView.RivalRed, view.rings[5].Color);
        // Index 29 is slot 30, the team the user beat in the first stage: no ring, a plain line
        // and a faded shield. Index 30 is the user's own first slot, which keeps full colour
        // although it has been left behind.
        Assert.Equal(Color.Transparent, view.rings[29].Color);
        Assert.Equal(BracketView.PathGold, view.outLines[30]!.Color);
        Assert.Equal(BracketView.LineColor, view.outLines[29]!.Color);
        Assert.Equal(BracketView.OutTint, view.shields[29].Tint);
        Assert.Equal(Color.White, view.shields[30].Tint);
        // Slot 1 has no team before the final is played, so its card is drawn as empty.
        Assert.Equal(BracketView.EmptyCard, view.cards[0].Color);
        var bar = game.Component<NextMatchBar>();
        Assert.Equal(Words(game, game.Component<ControladorTorneo>().catalogo!.All[Model(game).Slot(6) - 1].Country), bar.rivalName!.Text);
    }

    // The result used to wait in memory through the advert and the wait after the whistle, while the win it
    // counted was already stored: a crash there lost the win from the bracket.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_result_stored_at_its_whistle_outlives_the_game_and_the_bracket_applies_it_once(bool won, bool shootout)
    {
        // Each case has a folder of its own, since the settings kept there are the only link
        // between the two games.
        string folder = Directory.CreateTempSubdirectory("brivanta-pending-").FullName;
        try
        {
            var played = new TestGame(dataDirectory: folder);
            StoredTournaments.Fresh(played.Runtime.Settings, 3, user: 1);
            played.Info.juegaTorneo = true;
            if (shootout)
            {
                played.Load(Navigator.Shootout);
                var gs = played.Component<Brivanta.Game.Shootout.Penaltis>();
                (gs.tanteoUser, gs.tanteoOponent) = won ? (5, 4) : (4, 5);
                // This call decides the shootout from the score set above and stores the result;
                // in the other branch the referee's fin does the same for the match.
                gs.comparaPuntos();
            }
            else
            {
                played.Load(Navigator.Match);
                var referee = Brivanta.Game.Rules.InGameState_Script.Of(played.Runtime);
                (referee.Match.score_local, referee.Match.score_visiting, referee.Match.haterminado) = (won ? 2 : 0, 1, true);
                referee.fin();
            }
            // The game ends here, before the bracket screen: the next start finds the result in the folder.
            var next = new TestGame(dataDirectory: folder);
            // The carrier of the new game says nothing was played, so the result can only come
            // from the settings.
            var game = Bracket(null, Continuing(), game: next);
            var settings = next.Runtime.Settings;
            Assert.Equal(won ? 1 : 0, settings.GetInt(StoredSettings.ContWins));
            // Applying the result must also clear it. If it stayed, the next visit would move the
            // user up a second time.
            Assert.Equal(PendingResult.None, settings.GetInt(StoredSettings.PendingResult));
            if (won) Assert.Equal((1, 1), (Model(game).round, Model(game).Slot(15)));
            else Assert.True(Model(game).HasChampion);
            var applied = StoredTournaments.Slots(settings);

            // A loss has completed the tournament, so only a win leaves one to open again.
            if (!won) return;
            game.Load(Navigator.MainMenu);
            // The second visit finds nothing waiting: the round stays 1 and the slots are the same
            // as after the first.
            Bracket(null, Continuing(), game: game);
            Assert.Equal(1, Model(game).round);
            Assert.Equal(applied, StoredTournaments.Slots(settings));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Quit_and_the_back_key_leave_the_tournament_stored_for_continuing()
    {
        // Both ways out must do the same: back to the main menu with the tournament kept, unlike
        // on a finished bracket, where leaving removes it.
        foreach (bool byKey in new[] { false, true })
        {
            var game = Bracket(s => StoredTournaments.Fresh(s, 3, user: 1), Continuing());
            if (byKey) game.Backend.Hold(Key.Escape);
            else MenuTests.Click(game, "BotonQuit");
            game.Step(2);
            Assert.Equal(Navigator.MainMenu, game.Scene);
            Assert.True(StoredBracket.IsStored(game.Runtime));
        }
    }

    /// <summary>
    /// Nothing is stored although the carrier asks to continue. Within the two steps of Bracket the
    /// screen moves on to the team choice and raises nuevoTorneo, so that the team picked there
    /// leads to a draw.
    /// </summary>
    [Fact]
    public void With_no_tournament_to_continue_the_screen_sends_the_user_to_pick_a_team()
    {
        var game = Bracket(null, Continuing());
        Assert.Equal(Navigator.TournamentTeam, game.Scene);
        Assert.True(game.Info.nuevoTorneo);
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.StartsWith("tournament:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks the word up through the game's own runtime, so expected names follow its language. The
    /// type is written out in full because this method has the same name and would hide it.
    /// </summary>
    private static string Words(TestGame game, string key) => Brivanta.Game.Localization.Words.Get(game.Runtime, key)!;

    [Fact]
    public void The_bracket_shows_each_played_stage_with_its_score_and_the_minutes_of_its_goals()
    {
        var game = new TestGame();
        var settings = game.Runtime.Settings;
        StoredTournaments.Fresh(settings, 3, user: 1);
        // The round of 16 as its final whistle leaves it: 2–1, the user's goals at 12 and 40, the opponent's at 55.
        game.Info.juegaTorneo = true;
        game.Load(Navigator.Match);
        var referee = InGameState_Script.Of(game.Runtime);
        foreach (var (minute, user) in new[] { (12, true), (40, true), (55, false) })
        {
            // The clock counts seconds and the extra 30 put each goal in the middle of a minute:
            // 12 * 60 + 30 = 750 must be shown as 12', so the minute is rounded down.
            referee.Match.Clock.timeMatch = minute * 60 + 30;
            game.Step();
            // The touch has to come before the goal is recorded, and it is made by a player of the
            // side that scores.
            referee.Match.Touched(user ? referee.players[8] : referee.oponents[8]);
            referee.Record.Scored(user);
        }
        (referee.Match.score_local, referee.Match.score_visiting, referee.Match.haterminado) = (2, 1, true);
        referee.fin();
        game = Bracket(null, Continuing(), game: game);
        var view = game.Component<ControladorTorneo>().brackets[3]!;
        // The user's minutes stand before the dot and the opponent's after it.
        Assert.Equal(["Round of 16", "2–1", "12' 40' · 55'"], Row(view, 0));
        Assert.All(view.results.Skip(1), r => Assert.False(r.Row.ActiveSelf));

        // The quarter-final, level at full time and won in the shootout.
        settings.ChangeTogether(() =>
        {
            // The result waits without a stage number; the bracket files it under the current
            // round when it applies the win stored with it. A 1–1 score with a win is what makes
            // the row say pens. The user's 88' comes first although the opponent scored earlier,
            // as the sides are listed apart.
            StageResults.StoreWaiting(settings, new StageResult(1, 1, [(75, false), (88, true)]));
            PendingResult.Store(settings, won: true);
        });
        game.Load(Navigator.MainMenu);
        game = Bracket(null, Continuing(), game: game);
        view = game.Component<ControladorTorneo>().brackets[3]!;
        Assert.Equal(["Round of 16", "2–1", "12' 40' · 55'"], Row(view, 0));
        Assert.Equal(["Quarter-final", "1–1 pens", "88' · 75'"], Row(view, 1));

        // A new tournament starts without them.
        game.Load(Navigator.MainMenu);
        game = Bracket(null, Drawing(5), game: game);
        Assert.All(game.Component<ControladorTorneo>().brackets[3]!.results, r => Assert.False(r.Row.ActiveSelf));
        // The stored result must be gone too, not just its row, or it would show up again as the
        // first stage of the new tournament.
        Assert.Null(StageResults.Of(settings, 0));

        // A hidden row gives an empty array, so comparing it with expected texts fails even if the
        // texts are still set in it.
        static string[] Row(BracketView view, int stage) =>
            view.results[stage] is var r && r.Row.ActiveSelf ? [r.Stage.Text ?? "", r.Score.Text ?? "", r.Minutes.Text ?? ""] : [];
    }

    /// <summary>
    /// Each row overwrites a single key of a valid stored stage with a value that does not fit,
    /// such as a count of 4 goals for a 2–1 score. The whole stage must then read as null, not as a
    /// partly filled result.
    /// </summary>
    [Theory]
    [InlineData("stage0User", 1000)]
    [InlineData("stage0Goals", 4)]
    [InlineData("stage0Goals", -1)]
    [InlineData("stage0Goal1", -7)]
    [InlineData("stage0People", 5)]
    [InlineData("stage0People", 0)]
    [InlineData("stage0Person1", 99)]
    public void A_stage_result_the_game_never_writes_is_taken_as_none(string key, int value)
    {
        var settings = new TestGame().Runtime.Settings;
        settings.ChangeTogether(() =>
        {
            StageResults.StoreWaiting(settings, new StageResult(2, 1, [(3, true), (50, false), (60, true)])
            {
                People = [PersonDevice.KeyboardLeft, PersonDevice.OfPad(1)],
            });
            StageResults.File(settings, 0);
        });
        // Shows first that the stage reads back in full, so the null below can only come from the
        // key just overwritten.
        Assert.Equal(3, StageResults.Of(settings, 0)!.Goals.Count);
        settings.SetInt(key, value);
        Assert.Null(StageResults.Of(settings, 0));
    }

    [Fact]
    public void The_bracket_keeps_who_played_each_stage_and_a_stage_stored_before_people_joined_was_one_persons()
    {
        var game = new TestGame();
        var settings = game.Runtime.Settings;
        StoredTournaments.Fresh(settings, 3, user: 1);
        game.Info.juegaTorneo = true;
        game.Info.People = [new Person(1, Side.Local, PersonDevice.KeyboardRight), new Person(2, Side.Local, PersonDevice.OfPad(2))];
        game.Load(Navigator.Match);
        var referee = InGameState_Script.Of(game.Runtime);
        (referee.Match.score_local, referee.Match.score_visiting, referee.Match.haterminado) = (1, 0, true);
        referee.fin();
        game = Bracket(null, Continuing(), game: game);
        Assert.Equal([PersonDevice.KeyboardRight, PersonDevice.OfPad(2)], StageResults.Of(settings, 0)!.People);
        Assert.Equal(2, settings.GetInt("stage0People"));
        // The keys count people from 0, so Person1 is the second of the two.
        Assert.Equal(PersonDevice.OfPad(2).Code, settings.GetInt("stage0Person1"));

        // A stage filed before the people were kept has no keys of people.
        var before = new TestGame().Runtime.Settings;
        foreach (var (key, value) in new[] { ("stage1User", 3), ("stage1Cpu", 0), ("stage1Goals", 0) }) before.SetInt(key, value);
        // Missing people keys mean one person using every device, while a stored count of 0 makes
        // the stage unreadable. A reader that treats the two alike would lose older stages.
        Assert.Equal([PersonDevice.Everything], StageResults.Of(before, 1)!.People);
    }
}
