using Brivanta.Game.Frontend;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The bracket screen: the next match over the bracket, the bracket of every size level (the screen shows the
/// one its tournament has), the champion's caption and marker, and the play and quit buttons.
/// </summary>
public static class TournamentScene
{
    /// <summary>New tournaments have 16 teams: four stages, the most the screen lays out.</summary>
    public const int Level = 3;

    private const float BracketTop = 150;

    public static void Build(Runtime rt, GameAssets assets)
    {
        var holder = rt.Scene.Create("Torneo");
        var torneo = holder.AddComponent<Torneo>();
        var teams = assets.Teams;
        var controller = holder.AddComponent(new ControladorTorneo
        {
            torneo = torneo,
            levels = Level,
            catalogo = teams,
            fuenteJapo = assets.Japanese,
        });
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        var panel = kit.Group(canvas, "PanelPrin", TextAlign.Center, 0, 0, 1280, 720).Object;
        panel.SetActive(false);
        controller.panelPrin = panel;
        Heading(kit, panel, controller);
        controller.brackets = new BracketView?[BracketLevels.MaxLevel + 1];
        for (int level = BracketLevels.MinLevel; level <= BracketLevels.MaxLevel; level++)
            controller.brackets[level] = BracketScene.Build(kit, panel, new BracketLayout(level), BracketTop);
        var quit = kit.Button(panel, "BotonQuit", null, TextAlign.Bottom, -210, 14, 320, 64, controller.BtnQuit, 32, MenuKit.ButtonDark);
        var play = kit.Button(panel, "BotonPlay", null, TextAlign.Bottom, 210, 14, 320, 64, controller.BtnPlay, 36);
        // The keyboard and the pad find the focus on the next match first.
        play.Button.SafeChoice = true;
        (controller.botonQuit, controller.txtQuit) = (quit.Button.Object, quit.Caption);
        (controller.botonPlay, controller.txtPlay) = (play.Button.Object, play.Caption);
    }

    /// <summary>
    /// The screen's name and the next match under it; at the end of a tournament, in their place, what became of
    /// the user and the champion, and at the foot in place of the buttons, that any key goes on.
    /// </summary>
    private static void Heading(MenuKit kit, SceneObject panel, ControladorTorneo controller)
    {
        var title = kit.Label(panel, "Title", null, 40, TextAlign.Top, 0, 16, 700, 50, bold: true);
        title.Color = MenuKit.Gold;
        controller.txtTorneo = title;
        controller.nextMatch = NextMatch(kit, panel);
        var winner = kit.Label(panel, "TxtWinner", null, 54, TextAlign.Top, 0, 10, 960, 74, bold: true);
        // A band of shade keeps the headline clear of the floodlights behind it.
        winner.Background = MenuKit.PanelShade;
        winner.BackgroundRadius = 20;
        winner.Padding = 8;
        winner.Object.SetActive(false);
        controller.txtWinner = winner;
        var champion = kit.Label(panel, "TxtChampion", null, 32, TextAlign.Top, 0, 88, 900, 46, bold: true);
        champion.Color = MenuKit.Gold;
        champion.Object.SetActive(false);
        controller.txtChampion = champion;
        var anyKey = kit.Label(panel, "TxtAnyKey", null, 26, TextAlign.Bottom, 0, 26, 900, 40);
        anyKey.Color = MenuKit.TextSoft;
        anyKey.Object.SetActive(false);
        controller.txtAnyKey = anyKey;
    }

    /// <summary>Each side's shield stands by the "VS" and its name runs outwards from it.</summary>
    private static NextMatchBar NextMatch(MenuKit kit, SceneObject panel)
    {
        var bar = kit.Panel(panel, "NextMatch", TextAlign.Top, 0, 76, 760, 60);
        bar.CornerRadius = 16;
        var next = bar.Object.AddComponent<NextMatchBar>();
        next.userShield = Shield(bar.Object, "UserShield", -74);
        next.rivalShield = Shield(bar.Object, "RivalShield", 74);
        next.userName = kit.Label(bar.Object, "UserName", null, 26, TextAlign.Left, 16, 0, 264, 52, bold: true, align: TextAlign.Right);
        next.rivalName = kit.Label(bar.Object, "RivalName", null, 26, TextAlign.Right, 16, 0, 264, 52, bold: true, align: TextAlign.Left);
        next.userName.Color = BracketView.PathGold;
        next.rivalName.Color = BracketView.RivalRed;
        kit.Label(bar.Object, "Versus", "VS", 26, TextAlign.Center, 0, 0, 80, 52, bold: true);
        return next;
    }

    private static Image Shield(SceneObject parent, string name, float x)
    {
        var image = parent.Runtime.Scene.Create(name, parent).AddComponent<Image>();
        image.Place(TextAlign.Center, x, 0, 46, 46);
        image.PreserveAspect = true;
        return image;
    }
}
