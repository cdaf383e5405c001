using Brivanta.Game.Engagement;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The team selection: the two sides' players in their kits on a small stage, their shields and names, the
/// arrows, and the start control.
/// </summary>
public static class SeleccionEquiposScene
{
    /// <summary>The teams shown when the screen opens (and played by a match entered without a selection).</summary>
    public const string StartTeam = "SPAIN", StartOpponent = "BRAZIL";

    /// <summary>Each side's player stands this far from the middle of the stage, clear of the side cards.</summary>
    private const float PlayerX = 0.8f;

    public static void Build(Runtime rt, GameAssets assets)
    {
        var teams = assets.Teams;
        var gui = rt.Scene.Create("SeleccionEquipos").AddComponent(new GUISelecciona
        {
            catalogo = teams,
            seleccion = teams.IndexOf(StartTeam),
            seleccion2 = teams.IndexOf(StartOpponent),
            fuenteJapo = assets.Japanese,
        });
        // It answers the screen's "ShowBanner" when a match starts.
        gui.Object.AddComponent<AdMobBannerInterstitial2>();
        Stage(rt, assets, gui);
        Overlay(rt, assets, gui);
    }

    /// <summary>The match the carrier holds; a match entered without a selection is played by the start teams.</summary>
    public static MatchSetup MatchToPlay(AguantaInfo carrier, TeamCatalogue teams) =>
        carrier.Setup ??= MatchSetup.Of(teams, teams.IndexOf(StartTeam), teams.IndexOf(StartOpponent), carrier.Length, carrier.Level, carrier.Mode)
            with { People = carrier.People };

    private static void Stage(Runtime rt, GameAssets assets, GUISelecciona gui)
    {
        TeamStage.Set(rt, assets);
        gui.futbolistaMaterial = new Material("kit_user");
        gui.futbolista2Material = new Material("kit_cpu");
        gui.futbolista = TeamStage.Player(rt.Scene, assets.Match, "Futbolista", gui.futbolistaMaterial, -PlayerX);
        gui.futbolista2 = TeamStage.Player(rt.Scene, assets.Match, "Futbolista2", gui.futbolista2Material, PlayerX);
        TeamStage.Flag(rt.Scene, assets, "FlagPlayer", -PlayerX, player: true);
        TeamStage.Flag(rt.Scene, assets, "FlagCpu", PlayerX, player: false);
    }

    private static void Overlay(Runtime rt, GameAssets assets, GUISelecciona gui)
    {
        var kit = new MenuKit(rt, assets);
        var canvas = rt.Scene.Create("Canvas");
        var compact = new CompactLayout(canvas.AddComponent<Canvas>(), TeamStage.Designed);
        var controls = kit.Group(canvas, "Desactivar", TextAlign.Center, 0, 0, 1280, 720).Object;
        gui.Desactivar = controls;
        var frame = TeamStage.Frame(kit, canvas, controls, compact, Words.Get(rt, "selectTeams"), gui.fijaEquipos);
        var user = TeamStage.Card(kit, controls, "CardUser", TextAlign.Left, gui.Decrementa, gui.Aumenta, gui.StepAround, TeamStage.UserSide, compact);
        (gui.Bandera1, gui.txtPais1, gui.txtLado1, gui.botMenos1, gui.botMas1, var userCard) = user;
        var cpu = TeamStage.Card(kit, controls, "CardCpu", TextAlign.Right, gui.Decrementa2, gui.Aumenta2, gui.StepAround2, TeamStage.CpuSide, compact);
        (gui.Bandera2, gui.txtPais2, gui.txtLado2, gui.botMenos2, gui.botMas2, var cpuCard) = cpu;
        // The keys start on the user's team; Up and Down go from the user's side to the computer's to the start.
        userCard.SafeChoice = true;
        (frame.Back.NavigateDown, userCard.NavigateUp, userCard.NavigateDown) = (userCard, frame.Back, cpuCard);
        (cpuCard.NavigateUp, cpuCard.NavigateDown, frame.Start.NavigateUp) = (userCard, frame.Start, cpuCard);
        gui.txtNivel = TeamStage.Level(kit, gui.txtLado2.Object.Parent!, compact);
        gui.txtLoading = TeamStage.Loading(kit, canvas, compact);
        gui.loading = gui.txtLoading.Object;
    }
}
