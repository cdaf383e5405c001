/*
 * Covers the team selection screen from the catalogue it shows to the match it starts. Selection
 * opens the screen, which begins with Spain (28) for the user and Brazil (5) for the computer, and
 * several expected values count from there. Tests change the two indexes through the screen's own
 * methods, the mouse or the keys, then compare them with the kits, shields and names shown.
 * fijaEquipos copies the choice into the game's Setup and asks for the match scene, which a later
 * Step brings up. A tournament match takes its teams from the game's info instead and does not
 * wait for a choice.
 */
using Brivanta.Game.Frontend;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Frontend;

public class TeamSelectionTests
{
    private static (TestGame Game, GUISelecciona Screen) Selection(SystemLanguage language = SystemLanguage.English)
    {
        var game = new TestGame(language);
        game.Load(Navigator.TeamSelection);
        return (game, game.Component<GUISelecciona>());
    }

    // Team numbers pass between screens and the stored bracket, so the order is part of the contract.
    private static readonly string[] CatalogueOrder =
    [
        "ALGERIA", "ARGENTINA", "AUSTRALIA", "BELGIUM", "BOSNIA_AND_HERZEGOVINA", "BRAZIL", "CAMEROON", "CHILE",
        "COLOMBIA", "COSTA_RICA", "CROATIA", "IVORY_COAST", "ECUADOR", "ENGLAND", "FRANCE", "GERMANY", "GHANA",
        "GREECE", "HONDURAS", "IRAN", "ITALY", "JAPAN", "KOREA_REPUBLIC", "MEXICO", "NETHERLANDS", "NIGERIA",
        "PORTUGAL", "RUSSIA", "SPAIN", "SWITZERLAND", "URUGUAY", "USA",
    ];

    [Fact]
    public void The_catalogue_lists_the_32_teams_in_order_with_a_kit_and_a_shield_each()
    {
        var teams = TestGame.Assets.Teams;
        Assert.Equal(CatalogueOrder, teams.All.Select(t => t.Country));
        Assert.Equal(TeamCatalogue.Count, teams.All.Count);
        // 32 distinct values among 32 teams mean that no two share a picture, a repeat of which
        // would make teams hard to tell apart.
        Assert.Equal(32, teams.All.Select(t => t.Kit).Distinct().Count());
        Assert.Equal(32, teams.All.Select(t => t.SecondKit).Distinct().Count());
        Assert.Equal(32, teams.All.Select(t => t.Shield).Distinct().Count());
        for (int i = 0; i < CatalogueOrder.Length; i++) Assert.Equal(i, teams.IndexOf(CatalogueOrder[i]));
        // The lookup is case sensitive, and -1 is the answer for a name that is not found.
        Assert.Equal(-1, teams.IndexOf("spain"));
    }

    [Fact]
    public void The_selection_screen_lists_the_catalogue_in_its_order()
    {
        var (_, screen) = Selection();
        var teams = TestGame.Assets.Teams;
        Assert.Equal(teams.All.Select(t => t.Country), screen.catalogo!.All.Select(t => t.Country));
        Assert.Equal(teams.All.Select(t => t.Kit), screen.catalogo!.All.Select(t => t.Kit));
        Assert.Equal(teams.All.Select(t => t.Shield), screen.catalogo!.All.Select(t => t.Shield));
    }

    [Fact]
    public void The_arrows_stop_at_both_ends_without_wrapping()
    {
        var (_, screen) = Selection();
        // Forty presses exceed the 31 steps between the two ends, so the limit is reached from any
        // starting team.
        for (int i = 0; i < 40; i++) screen.Aumenta();
        Assert.Equal(31, screen.seleccion);
        Assert.Equal("USA", screen.User.Country);
        for (int i = 0; i < 40; i++) screen.Decrementa2();
        Assert.Equal(0, screen.seleccion2);
        Assert.Equal("ALGERIA", screen.Cpu.Country);
    }

    [Fact]
    public void A_change_of_team_dresses_the_player_shows_the_shield_and_the_name_in_the_language()
    {
        var (game, screen) = Selection(SystemLanguage.Spanish);
        Assert.Equal("España", screen.txtPais1!.Text);
        screen.Decrementa();
        var teams = TestGame.Assets.Teams;
        Assert.Equal("RUSSIA", screen.User.Country);
        // One step back from Spain, 28, is Russia at 27. The material and the sprite must hold the
        // catalogue's own pictures, hence the comparison by reference.
        Assert.Same(teams.All[27].Kit, screen.futbolistaMaterial!.MainTexture);
        Assert.Same(teams.All[27].Shield, screen.Bandera1!.Sprite);
        Assert.Equal("Rusia", screen.txtPais1.Text);
        // The computer's side keeps its Brazil, also named in Spanish, while the user's side
        // changes.
        Assert.Contains("Brasil", game.ShownTexts);
    }

    [Fact]
    public void Starting_commits_both_teams_sends_the_banner_message_and_loads_the_match()
    {
        var (game, screen) = Selection();
        var messages = new List<string>();
        // The log has to sit on the screen's own object before fijaEquipos runs, since that is
        // where it picks up the message.
        screen.Object.AddComponent(new MessageLog(messages));
        screen.Aumenta2();
        screen.fijaEquipos();
        var info = game.Info;
        Assert.Equal(["ShowBanner"], messages);
        // Aumenta2 moved the computer from Brazil, 5, to Cameroon, 6; the user's Spain was left as
        // it was.
        Assert.Equal(("SPAIN", "CAMEROON"), (info.Setup!.User.Country, info.Setup!.Cpu.Country));
        Assert.Same(screen.catalogo!.All[screen.seleccion2].Kit, info.Setup!.CpuKit);
        // Read before the step, while the selection scene is still current: the choice is hidden
        // and the loading picture covers the wait for the match.
        Assert.False(screen.Desactivar!.ActiveSelf);
        Assert.True(screen.loading!.ActiveSelf);
        game.Step();
        Assert.Equal(Navigator.Match, game.Scene);
    }

    /// <summary>
    /// The cases are the same team on both sides and two pairs of different teams whose first kits
    /// also count as too close. In each, the user keeps the first kit and the computer changes.
    /// </summary>
    [Theory]
    [InlineData("SPAIN", "SPAIN")]
    [InlineData("CROATIA", "SPAIN")]
    [InlineData("GERMANY", "ENGLAND")]
    public void A_computer_kit_too_close_to_the_users_changes_on_the_screen_and_in_the_match(string user, string cpu)
    {
        var (game, screen) = Selection();
        var teams = TestGame.Assets.Teams;
        int u = teams.IndexOf(user), c = teams.IndexOf(cpu);
        Pick(screen, u, c);
        Assert.Same(teams.All[c].SecondKit, screen.futbolista2Material!.MainTexture);
        // Moving the user's team must work out the computer's kit again, although the computer's
        // team has not changed. For the first case the user goes from 28 to 29 and back.
        screen.Aumenta();
        Assert.Same(teams.CpuKit(u + 1, c), screen.futbolista2Material.MainTexture);
        screen.Decrementa();
        screen.fijaEquipos();
        var info = game.Info;
        Assert.Same(teams.All[u].Kit, info.Setup!.User.Kit);
        Assert.Same(teams.All[c].SecondKit, info.Setup!.CpuKit);

        // The keepers exist only in the match scene, so it has to be running before the referee
        // component is looked up.
        game.Step(2);
        var referee = game.Component<InGameState_Script>();
        // KitsFor returns the keepers' kits as indexes into KeeperKits. They must differ from each
        // other, or the two keepers would look alike.
        var kits = teams.KitsFor(u, c);
        Assert.Same(teams.KeeperKits[kits.UserKeeper], referee.keeper!.GetComponentInChildren<MeshRenderer>()!.Material!.MainTexture);
        Assert.Same(teams.KeeperKits[kits.CpuKeeper], referee.keeper_oponent!.GetComponentInChildren<MeshRenderer>()!.Material!.MainTexture);
        Assert.NotEqual(kits.UserKeeper, kits.CpuKeeper);
    }

    /// <summary>
    /// Walks to the wanted teams with the same methods as the arrows, so the screen updates itself
    /// on the way. Both indexes must lie within 0 to 31: the arrows stop at the ends, and a target
    /// beyond them would loop forever.
    /// </summary>
    private static void Pick(GUISelecciona screen, int user, int cpu)
    {
        while (screen.seleccion < user) screen.Aumenta();
        while (screen.seleccion > user) screen.Decrementa();
        while (screen.seleccion2 < cpu) screen.Aumenta2();
        while (screen.seleccion2 > cpu) screen.Decrementa2();
    }

    [Theory]
    [InlineData(SystemLanguage.English, "You", "Computer")]
    [InlineData(SystemLanguage.Spanish, "Tú", "Ordenador")]
    [InlineData(SystemLanguage.Japanese, "あなた", "コンピューター")]
    public void Each_card_says_whose_side_it_is(SystemLanguage language, string user, string cpu)
    {
        var (game, screen) = Selection(language);
        Assert.Equal((user, cpu), (screen.txtLado1!.Text, screen.txtLado2!.Text));
        // The fields could hold the right text and still not be drawn, so the words are also
        // looked for among the texts shown.
        Assert.Contains(user, game.ShownTexts);
        Assert.Contains(cpu, game.ShownTexts);
    }

    [Fact]
    public void The_arrows_look_disabled_at_the_ends_of_the_list_and_are_for_the_pointer_only()
    {
        var (game, screen) = Selection();
        Assert.True(screen.botMas1!.Interactable && screen.botMenos1!.Interactable);
        // The arrows stay out of the key focus because the keys act on the whole card, as the next
        // test shows.
        Assert.False(screen.botMas1.Focusable || screen.botMenos1.Focusable || screen.botMas2!.Focusable || screen.botMenos2!.Focusable);
        while (screen.seleccion < 31) MenuTests.Click(game, "Next");
        Assert.False(screen.botMas1.Interactable);
        Assert.True(screen.botMenos1.Interactable);
        while (screen.seleccion2 > 0) screen.Decrementa2();
        Assert.False(screen.botMenos2.Interactable);
    }

    [Fact]
    public void By_keys_left_and_right_turn_the_focused_sides_team_round_the_list_and_up_and_down_go_between_the_sides_and_play()
    {
        var (game, screen) = Selection();
        int spain = screen.seleccion, brazil = screen.seleccion2;
        Assert.Equal("CardUser", game.FocusedName);
        // From 28 the presses go to 29, 30 and back to 29, one past Spain, with the computer's
        // team untouched.
        game.Press(Key.Right, Key.Right, Key.Left);
        Assert.Equal((spain + 1, brazil), (screen.seleccion, screen.seleccion2));
        game.Press(Key.Down);
        Assert.Equal("CardCpu", game.FocusedName);
        // The pad's left works like the arrow key, and it now turns the computer's team because
        // that card has the focus.
        game.Press(Key.PadLeft);
        Assert.Equal(brazil - 1, screen.seleccion2);
        game.Press(Key.Down);
        Assert.Equal("Start", game.FocusedName);
        game.Press(Key.Up, Key.Up);
        Assert.Equal("CardUser", game.FocusedName);

        // Round the ends, both ways: past the USA comes Algeria, and before Algeria the USA.
        while (screen.seleccion != 31) game.Press(Key.Right);
        // Unlike the arrows on the cards, which stop at the ends, the keys wrap: 31 goes on to 0,
        // and left from 0 returns to 31.
        game.Press(Key.Right);
        Assert.Equal(("ALGERIA", "Algeria"), (screen.User.Country, screen.txtPais1!.Text));
        game.Press(Key.Left);
        Assert.Equal("USA", screen.User.Country);
        Assert.Equal(TestGame.Assets.Teams.All[31].Kit, screen.futbolistaMaterial!.MainTexture);
        // Turning the teams by key must not have started the match.
        Assert.Equal(Navigator.TeamSelection, game.Scene);
    }

    [Fact]
    public void A_tournament_match_passes_straight_through_with_the_tournaments_teams()
    {
        var game = new TestGame();
        game.Info.juegaTorneo = true;
        // Tournament numbers count from one while the catalogue counts from zero: 6 is Brazil at
        // index 5, and 22 is Japan at index 21.
        game.Info.equipoTorneo = 6;
        game.Info.oponenteTorneo = 22;
        game.Runtime.LoadScene(Navigator.TeamSelection);
        // Nobody presses Start here; the steps let the selection scene open and hand over to the
        // match by itself.
        game.Step(2);
        Assert.Equal(Navigator.Match, game.Scene);
        Assert.Equal(("BRAZIL", "JAPAN"), (game.Info.Setup!.User.Country, game.Info.Setup!.Cpu.Country));
    }

    [Fact]
    public void The_flag_poles_show_the_carriers_two_flag_pictures()
    {
        var (game, _) = Selection();
        var flags = game.Runtime.Scene.FindComponents<SetShield>();
        Assert.Equal(2, flags.Count);
        // Single fails unless exactly one pole is marked as the player's, and the next line asks
        // the same of the other side.
        Assert.Same(game.Info.banderaPlayer, flags.Single(f => f.player).Object.GetComponent<MeshRenderer>()!.Material!.MainTexture);
        Assert.Same(game.Info.banderaCPU, flags.Single(f => !f.player).Object.GetComponent<MeshRenderer>()!.Material!.MainTexture);
    }

    /// <summary>
    /// Writes into the list the test passed in, so the test can read the messages without keeping
    /// hold of the component.
    /// </summary>
    private sealed class MessageLog(List<string> messages) : Component, IMessageReceiver
    {
        public void OnMessage(string message) => messages.Add(message);
    }
}
