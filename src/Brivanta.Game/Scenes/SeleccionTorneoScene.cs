using Brivanta.Game.Frontend;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>The tournament team selection: one team's card with its arrows, its player on the stage, and the start.</summary>
public static class SeleccionTorneoScene
{
    /// <summary>The user's player stands right of the middle, clear of the card on the left.</summary>
    private const float PlayerX = 0.35f;

    public static void Build(Runtime rt, GameAssets assets)
    {
        var teams = assets.Teams;
        var gui = rt.Scene.Create("SeleccionTorneo").AddComponent(new GUISeleccionaPaTorneo
        {
            catalogo = teams,
            seleccion = teams.IndexOf(SeleccionEquiposScene.StartTeam),
            fuenteJapo = assets.Japanese,
            futbolistaMaterial = new Material("kit_user"),
        });
        TeamStage.Set(rt, assets);
        gui.futbolista = TeamStage.Player(rt.Scene, assets.Match, "Futbolista", gui.futbolistaMaterial!, PlayerX);
        TeamStage.Flag(rt.Scene, assets, "FlagPlayer", PlayerX, player: true);

        var kit = new MenuKit(rt, assets);
        var canvas = rt.Scene.Create("Canvas");
        var compact = new CompactLayout(canvas.AddComponent<Canvas>(), TeamStage.Designed);
        var controls = kit.Group(canvas, "Desactivar", TextAlign.Center, 0, 0, 1280, 720).Object;
        gui.Desactivar = controls;
        var frame = TeamStage.Frame(kit, canvas, controls, compact, null, gui.fijaEquipos);
        gui.txtSelectTeam = frame.Heading;
        gui.txtKept = kit.Label(canvas, "Kept", null, 26, TextAlign.Top, 0, 96, 860, 44);
        gui.txtKept.Background = MenuKit.PanelShade;
        gui.txtKept.BackgroundRadius = 14;
        gui.txtKept.Padding = 6;
        gui.txtKept.Shadow = false;
        compact.Place(gui.txtKept, TextAlign.Top, 0, 66, 760, 36, 20);
        var card = TeamStage.Card(kit, controls, "CardUser", TextAlign.Left, gui.Decrementa, gui.Aumenta, gui.StepAround, TeamStage.UserSide, compact);
        (gui.Bandera1, gui.txtPais1, gui.txtLado1, gui.botMenos1, gui.botMas1, var userCard) = card;
        gui.txtNivel = TeamStage.Level(kit, gui.txtLado1!.Object.Parent!, compact);
        // The keys start on the team, Left and Right turn it; Down goes to the start.
        userCard.SafeChoice = true;
        (frame.Back.NavigateDown, userCard.NavigateUp, userCard.NavigateDown, frame.Start.NavigateUp) = (userCard, frame.Back, frame.Start, userCard);
        gui.txtLoading = TeamStage.Loading(kit, canvas, compact);
        gui.loading = gui.txtLoading.Object;
    }
}
