using System.Numerics;
using Brivanta.Game.Content;
using Brivanta.Game.Engagement;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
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
            uniformes = [.. teams.uniformes],
            uniformesVisita = [.. teams.uniformesVisita],
            escudos = [.. teams.escudos],
            paises = [.. teams.paises],
            seleccion = teams.IndexOf(StartTeam),
            seleccion2 = teams.IndexOf(StartOpponent),
            fuenteJapo = assets.Japanese,
        });
        // It answers the screen's "ShowBanner" when a match starts.
        gui.Object.AddComponent<AdMobBannerInterstitial2>();
        Stage(rt, assets, gui);
        Overlay(rt, assets, gui);
    }

    /// <summary>Fills in the start teams for a match that was entered without a selection.</summary>
    public static void DefaultTeams(AguantaInfo carrier, TeamCatalogue teams)
    {
        if (carrier.paisPlayer.Length > 0) return;
        int a = teams.IndexOf(StartTeam), b = teams.IndexOf(StartOpponent);
        (carrier.paisPlayer, carrier.uniformePlayer, carrier.escudoPlayer) = (teams.paises[a], teams.uniformes[a], teams.escudos[a]);
        (carrier.paisCPU, carrier.uniformeCPU, carrier.escudoCPU) = (teams.paises[b], teams.uniformes[b], teams.escudos[b]);
    }

    private static void Stage(Runtime rt, GameAssets assets, GUISelecciona gui)
    {
        var scene = rt.Scene;
        var eye = scene.Create("StageCamera");
        eye.Tag = "MainCamera";
        eye.Transform.Position = new Vector3(0, 1.05f, -4.2f);
        eye.Transform.LookAt(new Vector3(0, 0.75f, 0));
        // Both players keep clear of the side cards in a square or tall window as well.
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

        gui.futbolistaMaterial = new Material("kit_user");
        gui.futbolista2Material = new Material("kit_cpu");
        // The stage borrows the match's ground pictures.
        gui.futbolista = Player(scene, assets.Match, "Futbolista", gui.futbolistaMaterial, -PlayerX);
        gui.futbolista2 = Player(scene, assets.Match, "Futbolista2", gui.futbolista2Material, PlayerX);
        Flag(scene, assets, "FlagPlayer", -PlayerX, player: true);
        Flag(scene, assets, "FlagCpu", PlayerX, player: false);
    }

    private static SceneObject Player(Scene scene, MatchContent stage, string name, Material kit, float x)
    {
        var figure = FigureBuilder.Build(scene, name, kit);
        figure.Root.Transform.Position = new Vector3(x, 0, 0);
        figure.Root.Transform.LocalEulerAngles = new Vector3(0, 180 + MathF.Sign(x) * 18, 0);
        figure.Animation.Play(FigureClips.Rest);
        var shadow = scene.Create("Shadow", figure.Root);
        shadow.Transform.LocalScale = new Vector3(1.3f, 1, 1.3f);
        shadow.AddComponent(new MeshRenderer { Mesh = stage.Flat, Material = new Material("stage_shadow") { MainTexture = stage.Shadow, Transparent = true, Lit = false } });
        return figure.Root;
    }

    /// <summary>A small flag on a pole behind each side, showing the carrier's flag picture for that side.</summary>
    private static void Flag(Scene scene, GameAssets assets, string name, float x, bool player)
    {
        var flag = scene.Create(name);
        flag.Transform.Position = new Vector3(x, 1.7f, 1.6f);
        flag.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        flag.Transform.LocalScale = new Vector3(0.7f, 1, 0.45f);
        flag.AddComponent(new MeshRenderer { Mesh = assets.Match.Flat, Material = new Material(name) { Lit = false, DoubleSided = true } });
        flag.AddComponent(new SetShield { player = player });
    }

    private static void Overlay(Runtime rt, GameAssets assets, GUISelecciona gui)
    {
        var kit = new MenuKit(rt, assets);
        var canvas = rt.Scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        kit.Label(canvas, "SelectTeam", Words.Get(rt, "selectTeam"), 50, TextAlign.Top, 0, 26, 900, 64, bold: true);
        var controls = kit.Group(canvas, "Desactivar", TextAlign.Center, 0, 0, 1280, 720).Object;
        gui.Desactivar = controls;
        var user = Side(kit, controls, TextAlign.Left, gui.Decrementa, gui.Aumenta, UserSide);
        (gui.Bandera1, gui.txtPais1, gui.txtLado1, gui.botMenos1, gui.botMas1) = user;
        var cpu = Side(kit, controls, TextAlign.Right, gui.Decrementa2, gui.Aumenta2, CpuSide);
        (gui.Bandera2, gui.txtPais2, gui.txtLado2, gui.botMenos2, gui.botMas2) = cpu;
        kit.Button(controls, "Start", Words.Get(rt, "play"), TextAlign.Bottom, 0, 40, 340, 92, gui.fijaEquipos, 42);
        kit.BackButton(controls, () => rt.LoadScene(SceneNames.PanInicio));
        gui.txtLoading = kit.Label(canvas, "Loading", null, 44, TextAlign.Center, 0, 0, 600, 80, bold: true);
        gui.txtLoading.Background = MenuKit.PanelShade;
        gui.txtLoading.BackgroundRadius = 20;
        gui.loading = gui.txtLoading.Object;
        gui.loading.SetActive(false);
    }

    /// <summary>The colours of the two side captions: the user's like the flag he is given, the computer's like its own.</summary>
    private static readonly Color UserSide = new(96, 165, 250), CpuSide = new(248, 113, 113);

    /// <summary>One side's card: whose side it is, shield, name and the two arrows (no wrap-around at either end).</summary>
    private static (Image Shield, Label Name, Label Side, Button Previous, Button Next) Side(MenuKit kit, SceneObject parent,
        TextAlign side, Action previous, Action next, Color sideColor)
    {
        var card = kit.Panel(parent, side == TextAlign.Left ? "CardUser" : "CardCpu", side, 40, 40, 330, 360).Object;
        var whose = kit.Label(card, "Side", null, 30, TextAlign.Top, 0, 14, 300, 40, bold: true);
        whose.Color = sideColor;
        var shield = card.Runtime.Scene.Create("Shield", card).AddComponent<Image>();
        shield.Place(TextAlign.Top, 0, 62, 130, 130);
        shield.PreserveAspect = true;
        var name = kit.Label(card, "Country", null, 36, TextAlign.Top, 0, 200, 300, 60, bold: true);
        var back = kit.Button(card, "Previous", "←", TextAlign.BottomLeft, 28, 26, 120, 70, previous, 36, MenuKit.ButtonDark).Button;
        var forward = kit.Button(card, "Next", "→", TextAlign.BottomRight, 28, 26, 120, 70, next, 36, MenuKit.ButtonDark).Button;
        return (shield, name, whose, back, forward);
    }
}
