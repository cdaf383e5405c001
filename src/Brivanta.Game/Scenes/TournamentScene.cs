using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using System.Numerics;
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

    /// <summary>
    /// The least room the screen's own arrangement needs. With less (a small window, a large UI, the advert banner)
    /// the heading and the buttons shrink to the room and the bracket, a diagram drawn to one size, is fitted into
    /// what is left; where it would be drawn smaller than <see cref="LeastTreeShare"/> of the size chosen, the
    /// bracket shows a stage at a time instead (<see cref="BracketRounds"/>), at the size chosen.
    /// </summary>
    private static readonly Vector2 Designed = new(1280, 720);

    private const float Edge = 12, CompactTop = 106, ButtonHeight = 52;

    /// <summary>The least share of its size the whole bracket is drawn at before it gives way to the stages.</summary>
    private const float LeastTreeShare = 0.85f;

    /// <summary>The widest the stages' pager grows.</summary>
    private const float PagerWidth = 560;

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
        var compact = new CompactLayout(canvas.GetRequiredComponent<Canvas>(), Designed);
        var group = kit.Group(canvas, "PanelPrin", TextAlign.Center, 0, 0, 1280, 720);
        compact.Set(group, (e, _) => e.Fill());
        var panel = group.Object;
        panel.SetActive(false);
        controller.panelPrin = panel;
        Heading(kit, panel, controller, compact);
        controller.brackets = new BracketView?[BracketLevels.MaxLevel + 1];
        for (int level = BracketLevels.MinLevel; level <= BracketLevels.MaxLevel; level++)
        {
            var bracket = BracketScene.Build(kit, panel, new BracketLayout(level), BracketTop);
            compact.Set(bracket.GetComponent<UiElement>()!, (e, room) => e.Place(TextAlign.TopLeft, Edge, CompactTop, Rounds(room).X, Rounds(room).Y));
            controller.brackets[level] = bracket;
        }
        var rounds = BracketRoundsLayout.Build(kit, panel);
        controller.rounds = rounds;
        compact.Set(rounds.GetComponent<UiElement>()!, (e, room) => e.Place(TextAlign.TopLeft, Edge, CompactTop, Rounds(room).X, Rounds(room).Y))
            .Set(rounds.pager!.button!, (e, room) => e.Place(TextAlign.Top, 0, 6, Math.Min(PagerWidth, room.X - 2 * Edge), 44));
        canvas.GetRequiredComponent<Canvas>().Resized += room =>
        {
            var area = Rounds(room);
            controller.ShowAsRounds(compact.IsCompact && Math.Min(area.X / BracketScene.Size.X, area.Y / BracketScene.Size.Y) < LeastTreeShare);
            rounds.Arrange(area);
        };
        var quit = kit.Button(panel, "BotonQuit", null, TextAlign.Bottom, -210, 14, 320, 64, controller.BtnQuit, 32, MenuKit.ButtonDark);
        var play = kit.Button(panel, "BotonPlay", null, TextAlign.Bottom, 210, 14, 320, 64, controller.BtnPlay, 36);
        compact.Set(quit.Button, (e, room) => e.Place(TextAlign.BottomLeft, Edge, Edge, (room.X - 3 * Edge) / 2, ButtonHeight))
            .Set(play.Button, (e, room) => e.Place(TextAlign.BottomRight, Edge, Edge, (room.X - 3 * Edge) / 2, ButtonHeight));
        // The keyboard and the pad find the focus on the next match first.
        play.Button.SafeChoice = true;
        (controller.botonQuit, controller.txtQuit) = (quit.Button.Object, quit.Caption);
        (controller.botonPlay, controller.txtPlay) = (play.Button.Object, play.Caption);
    }

    /// <summary>The room a compact screen has for its bracket, in reference units: under the heading, over the buttons.</summary>
    private static Vector2 Rounds(Vector2 room) => new(room.X - 2 * Edge, room.Y - CompactTop - 2 * Edge - ButtonHeight);

    /// <summary>
    /// The screen's name and the next match under it; at the end of a tournament, in their place, what became of
    /// the user and the champion, and at the foot in place of the buttons, that any key goes on.
    /// </summary>
    private static void Heading(MenuKit kit, SceneObject panel, ControladorTorneo controller, CompactLayout compact)
    {
        var title = kit.Label(panel, "Title", null, 40, TextAlign.Top, 0, 16, 700, 50, bold: true);
        title.Color = MenuKit.Gold;
        controller.txtTorneo = title;
        controller.nextMatch = NextMatch(kit, panel, compact);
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
        compact.Set(title, (e, room) => ((Label)e.Place(TextAlign.Top, 0, 6, room.X - 2 * Edge, 42)).MaxSize = 32)
            .Set(winner, (e, room) => ((Label)e.Place(TextAlign.Top, 0, 4, room.X - 2 * Edge, 58)).MaxSize = 36)
            .Set(champion, (e, room) => ((Label)e.Place(TextAlign.Top, 0, 64, room.X - 2 * Edge, 40)).MaxSize = 26)
            .Set(anyKey, (e, room) => ((Label)e.Place(TextAlign.Bottom, 0, Edge, room.X - 2 * Edge, ButtonHeight)).MaxSize = 22);
    }

    /// <summary>Each side's shield stands by the "VS" and its name runs outwards from it.</summary>
    private static NextMatchBar NextMatch(MenuKit kit, SceneObject panel, CompactLayout compact)
    {
        var bar = kit.Panel(panel, "NextMatch", TextAlign.Top, 0, 76, 760, 60);
        compact.Set(bar, (e, room) => e.Place(TextAlign.Top, 0, 50, Math.Min(600, room.X - 2 * Edge), 50));
        bar.CornerRadius = 16;
        var next = bar.Object.AddComponent<NextMatchBar>();
        next.userShield = Shield(bar.Object, "UserShield", -74);
        next.rivalShield = Shield(bar.Object, "RivalShield", 74);
        next.userName = kit.Label(bar.Object, "UserName", null, 26, TextAlign.Left, 16, 0, 264, 52, bold: true, align: TextAlign.Right);
        next.rivalName = kit.Label(bar.Object, "RivalName", null, 26, TextAlign.Right, 16, 0, 264, 52, bold: true, align: TextAlign.Left);
        next.userName.Color = BracketView.PathGold;
        next.rivalName.Color = BracketView.RivalRed;
        var versus = kit.Label(bar.Object, "Versus", "VS", 26, TextAlign.Center, 0, 0, 80, 52, bold: true);
        compact.Place(next.userShield, TextAlign.Center, -62, 0, 40, 40).Place(next.rivalShield, TextAlign.Center, 62, 0, 40, 40)
            .Place(next.userName, TextAlign.Left, 12, 0, 180, 44).Place(next.rivalName, TextAlign.Right, 12, 0, 180, 44)
            .Place(versus, TextAlign.Center, 0, 0, 60, 44);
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
