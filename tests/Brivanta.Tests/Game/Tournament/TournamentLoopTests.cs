/*
 * Drives the tournament screens from mode choice through team selection and bracket to the match,
 * by direct calls, keys, game pad and mouse. Scenes hand over through game.Info: nuevoTorneo says
 * whether to draw a new bracket, and equipoTorneo carries the chosen team, numbered from 1. Scene
 * changes may need frames to take effect, so tests step the game before looking at the next
 * screen. Leaving and continuing must bring back the same bracket.
 */
using Brivanta.Game.Frontend;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;
using Brivanta.Tests.Game.Frontend;

namespace Brivanta.Tests.Game.Tournament;

/// <summary>The way into the tournament and out of it, by the screens' own controls.</summary>
public class TournamentLoopTests
{
    [Fact]
    public void The_team_selection_arrows_stop_at_both_ends_and_starting_commits_the_team_and_opens_the_bracket()
    {
        var game = new TestGame(SystemLanguage.Spanish);
        game.Load(Navigator.TournamentTeam);
        var screen = game.Component<GUISeleccionaPaTorneo>();
        Assert.Equal("España", screen.txtPais1!.Text);
        Assert.Equal("Cargando…", screen.txtLoading!.Text);
        Assert.Contains("Elige tu equipo", game.ShownTexts);
        // Forty presses exceed the 32 teams, so a selection that wrapped round would not end on
        // the first team, nor on the last in the loop below.
        for (int i = 0; i < 40; i++) screen.Decrementa();
        Assert.Equal("ALGERIA", screen.User.Country);
        for (int i = 0; i < 40; i++) screen.Aumenta();
        Assert.Equal(("USA", "Estados Unidos"), (screen.User.Country, screen.txtPais1.Text));
        var teams = TestGame.Assets.Teams;
        Assert.Same(teams.All[31].Kit, screen.futbolistaMaterial!.MainTexture);
        Assert.Same(teams.All[31].Shield, screen.Bandera1!.Sprite);

        // Set by hand because this test skips the mode choice.
        game.Info.nuevoTorneo = true;
        screen.fijaEquipos();
        // The team is already committed, so neither this step nor the second start may change it;
        // the checks for team 32 below prove that.
        screen.Decrementa();
        screen.fijaEquipos();
        Assert.True(screen.loading!.ActiveSelf);
        Assert.False(screen.Desactivar!.ActiveSelf || screen.futbolista!.ActiveSelf);
        game.Step(2);
        Assert.Equal(Navigator.Bracket, game.Scene);
        // equipoTorneo counts from 1 and the team list from 0, so team 32 is All[31].
        Assert.Equal((32, "USA"), (game.Info.equipoTorneo, teams.All[game.Info.equipoTorneo - 1].Country));
        Assert.Same(teams.All[31].Shield, teams.All[game.Info.equipoTorneo - 1].Shield);
        Assert.Equal(32, game.Component<ControladorTorneo>().user);
    }

    [Fact]
    public void The_tournament_screens_speak_japanese_in_japanese()
    {
        var game = new TestGame(SystemLanguage.Japanese);
        game.Load(Navigator.TournamentTeam);
        Assert.Contains("スペイン", game.ShownTexts);
        game.Info.nuevoTorneo = true;
        // Starts with the team the screen opened on, Spain, whose Japanese name must then appear
        // in the next match bar.
        game.Component<GUISeleccionaPaTorneo>().fijaEquipos();
        game.Step(2);
        Assert.Contains("プレイ", game.ShownTexts);
        Assert.Contains("トーナメント", game.ShownTexts);
        Assert.Contains("スペイン", game.Component<NextMatchBar>().userName!.Text);
    }

    public static TheoryData<string, Key, Key, Key, Key> Devices => new()
    {
        { "keyboard", Key.Left, Key.Right, Key.Down, Key.Enter },
        { "game pad", Key.PadLeft, Key.PadRight, Key.PadDown, Key.PadA },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_loop_runs_from_the_mode_choice_to_a_tournament_match_by_keys_alone(string device, Key left, Key right, Key down, Key press)
    {
        var game = new TestGame();
        game.Load(Navigator.ModeChoice);
        // Mode choice: the focus shows on the single match from the start; the tournament is to its right.
        Assert.Equal("ImgPartido", game.FocusedName);
        // The first key moves the focus to the tournament and the second confirms it.
        game.Press(right, press);
        // Who plays: the one who came stands on his team's side; his press goes on.
        Assert.Equal(Navigator.Join, game.Scene);
        game.Press(press);
        Assert.Equal(Navigator.TournamentTeam, game.Scene);
        // Team selection: the focus starts on the team's card, whose Left and Right turn the team; the start is below.
        Assert.Equal("CardUser", game.FocusedName);
        // Right, left, right is one team forward in all while trying both directions; down then
        // leaves the card for the start.
        game.Press(right, left, right, down);
        Assert.Equal("Start", game.FocusedName);
        game.Press(press);
        Assert.Equal(Navigator.Bracket, game.Scene);
        int user = game.Info.equipoTorneo;
        Assert.InRange(user, 1, 32);
        // Bracket: reached by keys, it shows its focus on play at once.
        Assert.Equal("BotonPlay", game.FocusedName);
        Assert.True(game.Runtime.Ui.ShowFocus);
        game.Press(press);
        game.Step(2);
        Assert.True(game.Scene == Navigator.Match, $"{device}: {game.Scene}");
        // The screen opens on Spain. IndexOf counts from 0, so one is added for numbering from 1
        // and one for the step forward: an index of 24 would give team 26.
        Assert.Equal(TestGame.Assets.Teams.IndexOf("SPAIN") + 2, user);
        Assert.NotEqual(0, game.Info.oponenteTorneo);
    }

    [Fact]
    public void The_loop_runs_by_mouse_and_back_leaves_every_tournament_screen()
    {
        var game = new TestGame();
        game.Load(Navigator.ModeChoice);
        MenuTests.Click(game, "ImgTorneo");
        MenuTests.Click(game, "PlayButton");
        MenuTests.Click(game, "Next");
        MenuTests.Click(game, "Start");
        game.Step();
        Assert.Equal(Navigator.Bracket, game.Scene);
        // A single click on Next moves one team past Spain, hence the same + 2 as with the keys.
        Assert.Equal(TestGame.Assets.Teams.IndexOf("SPAIN") + 2, game.Info.equipoTorneo);
        MenuTests.Click(game, "BotonQuit");
        Assert.Equal(Navigator.MainMenu, game.Scene);

        // Quitting the bracket keeps the tournament, so continuing skips the team selection and
        // opens the bracket directly.
        game.Load(Navigator.ModeChoice);
        MenuTests.Click(game, "ImgTorneo");
        MenuTests.Click(game, "ImgContinue");
        MenuTests.Click(game, "PlayButton");
        Assert.Equal(Navigator.Bracket, game.Scene);
        MenuTests.Click(game, "BotonPlay");
        game.Step(2);
        Assert.Equal(Navigator.Match, game.Scene);

        // Scenes are loaded directly, so back is tested from each one whatever screen came before.
        foreach (var scene in new[] { Navigator.Join, Navigator.TournamentTeam, Navigator.Bracket })
        {
            game.Load(scene);
            Back(game, Key.PadBack);
            Assert.Equal(Navigator.MainMenu, game.Scene);
        }
    }

    [Fact]
    public void Continuing_a_new_tournament_left_before_its_first_match_shows_the_same_bracket()
    {
        var game = new TestGame();
        game.Load(Navigator.ModeChoice);
        MenuTests.Click(game, "ImgTorneo");
        MenuTests.Click(game, "PlayButton");
        MenuTests.Click(game, "Start");
        game.Step();
        // Copied before leaving, as the bracket is loaded anew later and must match this draw. No
        // match has been played, so it also shows that the draw is stored as soon as it is made.
        var drawn = (int[])game.Component<Torneo>().positions.Clone();
        Back(game, Key.Escape);
        game.Load(Navigator.ModeChoice);
        MenuTests.Click(game, "ImgTorneo");
        MenuTests.Click(game, "ImgContinue");
        MenuTests.Click(game, "PlayButton");
        Assert.Equal(drawn, game.Component<Torneo>().positions);
    }

    /// <summary>
    /// Holds the key over two frames so the screen can see it and change scene, then releases it so
    /// it does not carry over into the next screen.
    /// </summary>
    private static void Back(TestGame game, Key key)
    {
        game.Backend.Hold(key);
        game.Step(2);
        game.Backend.Release(key);
    }
}
