using Brivanta.Game;
using Brivanta.Game.Frontend;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Frontend;

public class TeamSelectionTests
{
    private static (TestGame Game, GUISelecciona Screen) Selection(SystemLanguage language = SystemLanguage.English)
    {
        var game = new TestGame(language);
        game.Load(SceneNames.SeleccionEquipos);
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
        Assert.Equal(CatalogueOrder, teams.paises);
        Assert.Equal(TeamCatalogue.Count, teams.paises.Count);
        Assert.Equal(32, teams.uniformes.Distinct().Count());
        Assert.Equal(32, teams.uniformesPortero.Distinct().Count());
        Assert.Equal(32, teams.escudos.Distinct().Count());
        for (int i = 0; i < CatalogueOrder.Length; i++) Assert.Equal(i, teams.IndexOf(CatalogueOrder[i]));
        Assert.Equal(-1, teams.IndexOf("spain"));
    }

    [Fact]
    public void The_selection_screen_lists_the_catalogue_in_its_order()
    {
        var (_, screen) = Selection();
        var teams = TestGame.Assets.Teams;
        Assert.Equal(teams.paises, screen.paises);
        Assert.Equal(teams.uniformes, screen.uniformes);
        Assert.Equal(teams.escudos, screen.escudos);
    }

    [Fact]
    public void The_arrows_stop_at_both_ends_without_wrapping()
    {
        var (_, screen) = Selection();
        for (int i = 0; i < 40; i++) screen.Aumenta();
        Assert.Equal(31, screen.seleccion);
        Assert.Equal("USA", screen.pais);
        for (int i = 0; i < 40; i++) screen.Decrementa2();
        Assert.Equal(0, screen.seleccion2);
        Assert.Equal("ALGERIA", screen.pais2);
    }

    [Fact]
    public void A_change_of_team_dresses_the_player_shows_the_shield_and_the_name_in_the_language()
    {
        var (game, screen) = Selection(SystemLanguage.Spanish);
        Assert.Equal("España", screen.txtPais1!.Text);
        screen.Decrementa();
        var teams = TestGame.Assets.Teams;
        Assert.Equal("RUSSIA", screen.pais);
        Assert.Same(teams.uniformes[27], screen.futbolistaMaterial!.MainTexture);
        Assert.Same(teams.escudos[27], screen.Bandera1!.Sprite);
        Assert.Equal("Rusia", screen.txtPais1.Text);
        Assert.Contains("Brasil", game.ShownTexts);
    }

    [Fact]
    public void Starting_commits_both_teams_sends_the_banner_message_and_loads_the_match()
    {
        var (game, screen) = Selection();
        var messages = new List<string>();
        screen.Object.AddComponent(new MessageLog(messages));
        screen.Aumenta2();
        screen.fijaEquipos();
        var info = game.Info;
        Assert.Equal(["ShowBanner"], messages);
        Assert.Equal(("SPAIN", "CAMEROON"), (info.paisPlayer, info.paisCPU));
        Assert.Same(screen.uniformes[screen.seleccion2], info.uniformeCPU);
        Assert.False(screen.Desactivar!.ActiveSelf);
        Assert.True(screen.loading!.ActiveSelf);
        game.Step();
        Assert.Equal(SceneNames.FootballMatch, game.Scene);
    }

    [Fact]
    public void The_same_team_may_play_both_sides()
    {
        var (game, screen) = Selection();
        while (screen.seleccion2 < screen.seleccion) screen.Aumenta2();
        screen.fijaEquipos();
        Assert.Equal(game.Info.paisPlayer, game.Info.paisCPU);
        Assert.Same(game.Info.uniformePlayer, game.Info.uniformeCPU);
    }

    [Fact]
    public void A_tournament_match_passes_straight_through_with_the_tournaments_teams()
    {
        var game = new TestGame();
        game.Info.juegaTorneo = true;
        game.Info.equipoTorneo = 6;
        game.Info.oponenteTorneo = 22;
        game.Runtime.LoadScene(SceneNames.SeleccionEquipos);
        game.Step(2);
        Assert.Equal(SceneNames.FootballMatch, game.Scene);
        Assert.Equal(("BRAZIL", "JAPAN"), (game.Info.paisPlayer, game.Info.paisCPU));
    }

    [Fact]
    public void The_flag_poles_show_the_carriers_two_flag_pictures()
    {
        var (game, _) = Selection();
        var flags = game.Runtime.Scene.FindComponents<SetShield>();
        Assert.Equal(2, flags.Count);
        Assert.Same(game.Info.banderaPlayer, flags.Single(f => f.player).Object.GetComponent<MeshRenderer>()!.Material!.MainTexture);
        Assert.Same(game.Info.banderaCPU, flags.Single(f => !f.player).Object.GetComponent<MeshRenderer>()!.Material!.MainTexture);
    }

    private sealed class MessageLog(List<string> messages) : Component, IMessageReceiver
    {
        public void OnMessage(string message) => messages.Add(message);
    }
}
