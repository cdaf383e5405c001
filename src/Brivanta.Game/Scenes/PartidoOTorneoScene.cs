using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>The choice between a single match and the tournament, with the continue-or-new and are-you-sure groups.</summary>
public static class PartidoOTorneoScene
{
    /// <summary>
    /// The least room the screen's own arrangement needs. With less (a small window, a large UI) the choices fill the
    /// room under the back button, side by side, and the title goes when the screen is short.
    /// </summary>
    private static readonly Vector2 Designed = new(1120, 700);

    private const float TitledHeight = 500, Edge = 12, Gap = 20;

    public static void Build(Runtime rt, GameAssets assets)
    {
        var gui = rt.Scene.Create("PartidoOTorneo").AddComponent<PartidoOTorneoGUI>();
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        var compact = new CompactLayout(canvas.GetRequiredComponent<Canvas>(), Designed);
        var title = kit.Title(canvas, 48);
        compact.Hide(title, TitledHeight);
        var mainGroup = kit.Group(canvas, "CanvasPrin", TextAlign.Center, 0, 40, 1100, 480);
        compact.Set(mainGroup, (e, room) => e.Place(TextAlign.TopLeft, Edge, Top(room), room.X - 2 * Edge, room.Y - Top(room) - Edge));
        var main = mainGroup.Object;
        main.SetActive(false);
        gui.canvasPrin = main;
        gui.fuenteJapo = assets.Japanese;

        var single = kit.Button(main, "ImgPartido", null, TextAlign.Left, 70, 0, 440, 260, gui.SingleMatch, 46);
        var tournament = kit.Button(main, "ImgTorneo", null, TextAlign.Right, 70, 0, 440, 260, gui.Tournament, 46, new Color(180, 120, 16, 240));
        Half(compact, single, TextAlign.Left, 260, 36);
        Half(compact, tournament, TextAlign.Right, 260, 36);
        (gui.imgPartido, gui.txtSingle) = (single.Button.Object, single.Caption);
        (gui.imgTorneo, gui.txtTorneo) = (tournament.Button.Object, tournament.Caption);

        gui.txtExplicacion = Question(kit, main, "TxtExplicacion", compact);
        var cont = kit.Button(main, "ImgContinue", null, TextAlign.Bottom, -210, 60, 360, 100, gui.Continue, 36);
        var fresh = kit.Button(main, "ImgNew", null, TextAlign.Bottom, 210, 60, 360, 100, gui.NewTour, 36, MenuKit.ButtonDark);
        Half(compact, cont, TextAlign.BottomLeft, AnswerHeight, 30);
        Half(compact, fresh, TextAlign.BottomRight, AnswerHeight, 30);
        (gui.imgContinue, gui.txtContinue) = (cont.Button.Object, cont.Caption);
        (gui.imgNew, gui.txtNew) = (fresh.Button.Object, fresh.Caption);

        gui.txtSeguro = Question(kit, main, "TxtSeguro", compact);
        var yes = kit.Button(main, "ImgYes", null, TextAlign.Bottom, -210, 60, 360, 100, gui.Yes, 36, new Color(185, 28, 28, 240));
        var no = kit.Button(main, "ImgNo", null, TextAlign.Bottom, 210, 60, 360, 100, gui.No, 36, MenuKit.ButtonDark);
        Half(compact, yes, TextAlign.BottomLeft, AnswerHeight, 30);
        Half(compact, no, TextAlign.BottomRight, AnswerHeight, 30);
        // The keyboard lands on "Continue" and on "No": a stray Enter must not throw the stored tournament away.
        cont.Button.SafeChoice = no.Button.SafeChoice = true;
        fresh.Button.Destructive = yes.Button.Destructive = true;
        (gui.imgYes, gui.txtYes) = (yes.Button.Object, yes.Caption);
        (gui.imgNo, gui.txtNo) = (no.Button.Object, no.Caption);
        foreach (var hidden in new[] { gui.imgContinue, gui.imgNew, gui.imgYes, gui.imgNo }) hidden.SetActive(false);

        var back = kit.BackButton(canvas, () => Navigator.Go(rt, Screen.MainMenu));
        compact.Place(back.Button, TextAlign.TopLeft, Edge, Edge, 72, 56);
    }

    private const float AnswerHeight = 72;

    /// <summary>Where the choices start on a compact screen: under the title when it shows, else under the back button.</summary>
    private static float Top(Vector2 room) => room.Y >= TitledHeight ? 150 : 80;

    /// <summary>On a compact screen a button takes half the width of the room, at most <paramref name="height"/> high.</summary>
    private static void Half(CompactLayout compact, (Button Button, Label Caption) button, TextAlign side, float height, int textSize)
    {
        compact.Set(button.Button, (e, room) =>
        {
            float width = (room.X - 2 * Edge - Gap) / 2;
            e.Place(side, 0, 0, width, Math.Min(height, room.Y - Top(room) - Edge));
        });
        compact.Set(button.Caption, (e, _) => ((Label)e).MaxSize = textSize);
    }

    /// <summary>A question over the two answer buttons, hidden until its group shows.</summary>
    private static Label Question(MenuKit kit, SceneObject parent, string name, CompactLayout compact)
    {
        var label = kit.Label(parent, name, null, 40, TextAlign.Top, 0, 30, 980, 220);
        label.Background = MenuKit.PanelShade;
        label.BackgroundRadius = 22;
        label.Padding = 28;
        compact.Set(label, (e, room) =>
        {
            var question = (Label)e.Place(TextAlign.Top, 0, 0, room.X - 2 * Edge, room.Y - Top(room) - Edge - AnswerHeight - Gap);
            (question.Padding, question.MaxSize) = (16, 30);
        });
        label.Object.SetActive(false);
        return label;
    }
}
