using Brivanta.Game.Frontend;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>The choice between a single match and the tournament, with the continue-or-new and are-you-sure groups.</summary>
public static class PartidoOTorneoScene
{
    public static void Build(Runtime rt, GameAssets assets)
    {
        var gui = rt.Scene.Create("PartidoOTorneo").AddComponent<PartidoOTorneoGUI>();
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        kit.Title(canvas, 48);
        var main = kit.Group(canvas, "CanvasPrin", TextAlign.Center, 0, 40, 1100, 480).Object;
        main.SetActive(false);
        gui.canvasPrin = main;
        gui.fuenteJapo = assets.Japanese;

        var single = kit.Button(main, "ImgPartido", null, TextAlign.Left, 70, 0, 440, 260, gui.SingleMatch, 46);
        var tournament = kit.Button(main, "ImgTorneo", null, TextAlign.Right, 70, 0, 440, 260, gui.Tournament, 46, new Color(180, 120, 16, 240));
        (gui.imgPartido, gui.txtSingle) = (single.Button.Object, single.Caption);
        (gui.imgTorneo, gui.txtTorneo) = (tournament.Button.Object, tournament.Caption);

        gui.txtExplicacion = Question(kit, main, "TxtExplicacion");
        var cont = kit.Button(main, "ImgContinue", null, TextAlign.Bottom, -210, 60, 360, 100, gui.Continue, 36);
        var fresh = kit.Button(main, "ImgNew", null, TextAlign.Bottom, 210, 60, 360, 100, gui.NewTour, 36, MenuKit.ButtonDark);
        (gui.imgContinue, gui.txtContinue) = (cont.Button.Object, cont.Caption);
        (gui.imgNew, gui.txtNew) = (fresh.Button.Object, fresh.Caption);

        gui.txtSeguro = Question(kit, main, "TxtSeguro");
        var yes = kit.Button(main, "ImgYes", null, TextAlign.Bottom, -210, 60, 360, 100, gui.Yes, 36, new Color(185, 28, 28, 240));
        var no = kit.Button(main, "ImgNo", null, TextAlign.Bottom, 210, 60, 360, 100, gui.No, 36, MenuKit.ButtonDark);
        // The keyboard lands on "No": a stray Enter must not throw the stored tournament away.
        no.Button.SafeChoice = true;
        (gui.imgYes, gui.txtYes) = (yes.Button.Object, yes.Caption);
        (gui.imgNo, gui.txtNo) = (no.Button.Object, no.Caption);
        foreach (var hidden in new[] { gui.imgContinue, gui.imgNew, gui.imgYes, gui.imgNo }) hidden.SetActive(false);

        kit.BackButton(canvas, () => Navigator.Go(rt, Screen.MainMenu));
    }

    /// <summary>A question over the two answer buttons, hidden until its group shows.</summary>
    private static Label Question(MenuKit kit, SceneObject parent, string name)
    {
        var label = kit.Label(parent, name, null, 40, TextAlign.Top, 0, 30, 980, 220);
        label.Background = MenuKit.PanelShade;
        label.BackgroundRadius = 22;
        label.Padding = 28;
        label.Object.SetActive(false);
        return label;
    }
}
