using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Scenes.Match;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The small stage of the team selections: a camera on players in their kits before the stadium picture, with
/// a flag on a pole behind each, and the cards, arrows and loading caption over it.
/// </summary>
public static class TeamStage
{
    /// <summary>The camera, its light and the backdrop behind the players.</summary>
    public static void Set(Runtime rt, GameAssets assets)
    {
        var scene = rt.Scene;
        var eye = scene.Create("StageCamera");
        eye.Tag = "MainCamera";
        eye.Transform.Position = new Vector3(0, 1.05f, -4.2f);
        eye.Transform.LookAt(new Vector3(0, 0.75f, 0));
        // The players keep clear of the side cards in a square or tall window as well.
        eye.AddComponent(new Camera { FieldOfView = 38, MinAspect = FootballMatchScene.WideScreen, Background = new(12, 18, 34) });
        var sun = scene.Create("StageLight");
        // The light comes from behind the camera, so the players are lit from the front.
        sun.Transform.LocalEulerAngles = new Vector3(35, 200, 0);
        sun.AddComponent(new Light { Intensity = 1.1f, Ambient = new(95, 100, 125) });

        var backdrop = scene.Create("Backdrop");
        backdrop.Transform.Position = new Vector3(0, 1.6f, 5f);
        backdrop.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        backdrop.Transform.LocalScale = new Vector3(16, 1, 9);
        backdrop.AddComponent(new MeshRenderer { Mesh = assets.Match.Flat, Material = new Material("stage_backdrop") { MainTexture = assets.MenuBackdrop, Lit = false } });
    }

    /// <summary>A player in <paramref name="kit"/> standing at <paramref name="x"/>, turned a little towards the middle.</summary>
    public static SceneObject Player(Scene scene, MatchContent stage, string name, Material kit, float x)
    {
        var figure = FigureBuilder.Build(scene, name, kit);
        figure.Root.Transform.Position = new Vector3(x, 0, 0);
        figure.Root.Transform.LocalEulerAngles = new Vector3(0, 180 + MathF.Sign(x) * 18, 0);
        figure.Animation.Play(FigureClips.Rest);
        var shadow = scene.Create("Shadow", figure.Root);
        shadow.Transform.LocalScale = new Vector3(1.3f, 1, 1.3f);
        // The stage borrows the match's ground pictures.
        shadow.AddComponent(new MeshRenderer { Mesh = stage.Flat, Material = new Material("stage_shadow") { MainTexture = stage.Shadow, Transparent = true, Lit = false } });
        return figure.Root;
    }

    /// <summary>A small flag on a pole behind a side, showing the carrier's flag picture for that side.</summary>
    public static void Flag(Scene scene, GameAssets assets, string name, float x, bool player)
    {
        var flag = scene.Create(name);
        flag.Transform.Position = new Vector3(x, 1.7f, 1.6f);
        flag.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        flag.Transform.LocalScale = new Vector3(0.7f, 1, 0.45f);
        flag.AddComponent(new MeshRenderer { Mesh = assets.Match.Flat, Material = new Material(name) { Lit = false, DoubleSided = true } });
        flag.AddComponent(new SetShield { player = player });
    }

    /// <summary>The colours of the side captions: the user's like the flag he is given, the computer's like its own.</summary>
    public static readonly Color UserSide = new(96, 165, 250), CpuSide = new(248, 113, 113);

    /// <summary>
    /// The least room the team selections' own arrangement needs. With less (a small window, a large UI) the cards,
    /// the start and the heading shrink to the room.
    /// </summary>
    public static readonly Vector2 Designed = new(1180, 700);

    private const float Edge = 12;

    /// <summary>A team selection's heading, start and back controls, each with its compact place.</summary>
    internal static (Label Heading, Button Start, Button Back) Frame(MenuKit kit, SceneObject canvas, SceneObject controls, CompactLayout compact,
        string? heading, Action start)
    {
        var title = kit.Label(canvas, "SelectTeam", heading, 50, TextAlign.Top, 0, 26, 900, 64, bold: true);
        var play = kit.Button(controls, "Start", Words.Get(canvas.Runtime, "play"), TextAlign.Bottom, 0, 40, 340, 92, start, 42).Button;
        var back = kit.BackButton(controls, () => Navigator.Go(canvas.Runtime, Screen.MainMenu)).Button;
        compact.Set(title, (e, room) => ((Label)e.Place(TextAlign.Top, 0, Edge, room.X - 2 * 96, 50)).MaxSize = 36)
            .Place(play, TextAlign.Bottom, 0, Edge, 240, 52).Place(back, TextAlign.TopLeft, Edge, Edge, 72, 56);
        compact.Set(controls.GetComponent<UiElement>()!, (e, _) => e.Fill());
        return (title, play, back);
    }

    /// <summary>
    /// One side's card: whose side it is, shield, name and the two arrows (no wrap-around at either end). The card
    /// itself takes the keyboard's and the pad's focus: Left and Right turn its team through the whole list, round
    /// from the last to the first (the arrows, for the pointer, take no focus).
    /// </summary>
    internal static (Image Shield, Label Name, Label Side, Button Previous, Button Next, Button Card) Card(MenuKit kit, SceneObject parent,
        string name, TextAlign side, Action previous, Action next, Action<int> turn, Color sideColor, CompactLayout compact)
    {
        var card = parent.Runtime.Scene.Create(name, parent).AddComponent<Button>();
        card.Place(side, 40, 40, 330, 360);
        // It looks as the panel it is: only the focus ring tells that the keys are on it.
        card.Color = card.HoverColor = card.PressedColor = MenuKit.PanelShade;
        card.CornerRadius = 22;
        card.Stepped += by =>
        {
            kit.PlayClick();
            turn(by);
        };
        var whose = kit.Label(card.Object, "Side", null, 30, TextAlign.Top, 0, 14, 300, 40, bold: true);
        whose.Color = sideColor;
        var shield = card.Runtime.Scene.Create("Shield", card.Object).AddComponent<Image>();
        shield.Place(TextAlign.Top, 0, 62, 130, 130);
        shield.PreserveAspect = true;
        var country = kit.Label(card.Object, "Country", null, 36, TextAlign.Top, 0, 200, 300, 60, bold: true);
        var back = kit.Button(card.Object, "Previous", "←", TextAlign.BottomLeft, 28, 26, 120, 70, previous, 36, MenuKit.ButtonDark).Button;
        var forward = kit.Button(card.Object, "Next", "→", TextAlign.BottomRight, 28, 26, 120, 70, next, 36, MenuKit.ButtonDark).Button;
        back.Focusable = forward.Focusable = false;
        // Narrow enough on a compact screen to leave the players in sight between the two cards.
        compact.Place(card, side, Edge, 4, 210, 224).Place(whose, TextAlign.Top, 0, 8, 190, 30, 24).Place(shield, TextAlign.Top, 0, 42, 76, 76)
            .Place(country, TextAlign.Top, 0, 120, 190, 36, 28).Place(back, TextAlign.BottomLeft, 14, 12, 84, 50)
            .Place(forward, TextAlign.BottomRight, 14, 12, 84, 50);
        return (shield, country, whose, back, forward, card);
    }

    /// <summary>Under the computer's card: the level it plays at.</summary>
    internal static Label Level(MenuKit kit, SceneObject card, CompactLayout compact)
    {
        var level = kit.Label(card, "Level", null, 26, TextAlign.Bottom, 0, -56, 300, 44, bold: true);
        level.Background = MenuKit.PanelShade;
        level.BackgroundRadius = 14;
        compact.Place(level, TextAlign.Bottom, 0, -42, 190, 34, 20);
        return level;
    }

    /// <summary>The loading caption in the middle of the screen, hidden until a match or the bracket is on its way.</summary>
    internal static Label Loading(MenuKit kit, SceneObject canvas, CompactLayout compact)
    {
        var loading = kit.Label(canvas, "Loading", null, 44, TextAlign.Center, 0, 0, 600, 80, bold: true);
        compact.Place(loading, TextAlign.Center, 0, 0, 560, 64, 36);
        loading.Background = MenuKit.PanelShade;
        loading.BackgroundRadius = 20;
        loading.Object.SetActive(false);
        return loading;
    }
}
