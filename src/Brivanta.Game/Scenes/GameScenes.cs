/*
 * Maps each screen to the method that builds its scene, and starts a runtime on that map. Start
 * makes the catalogue through Catalog, hands it to a new Runtime and asks Navigator for the main
 * menu. The builders are lambdas that receive the runtime when they are called, so the catalogue
 * can be made before a runtime exists. They share one GameAssets, so what one scene has painted or
 * loaded there serves the others.
 */
using Brivanta.Game.Frontend;
using Brivanta.Game.Scenes.Match;
using Brivanta.Game.Scenes.Shootout;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>Every scene of the game by name, and the runtime that starts in the main menu.</summary>
public static class GameScenes
{
    /// <param name="autoplay">The user's side is played by the built-in driver (demo mode, simulations).</param>
    public static SceneCatalog Catalog(GameAssets assets, bool autoplay = false)
    {
        // Names come from Navigator.SceneOf, not from literals, so they stay in step with
        // Navigator. Only the match and the shootout receive autoplay; the menus are built the
        // same either way.
        var catalog = new SceneCatalog()
            .Add(Navigator.SceneOf(Screen.MainMenu), rt => PanInicioScene.Build(rt, assets))
            .Add(Navigator.SceneOf(Screen.ModeChoice), rt => PartidoOTorneoScene.Build(rt, assets))
            .Add(Navigator.SceneOf(Screen.Options), rt => PanOptionsScene.Build(rt, assets))
            .Add(Navigator.SceneOf(Screen.HowToPlay), rt => PanHowToPlayScene.Build(rt, assets))
            .Add(Navigator.SceneOf(Screen.TeamSelection), rt => SeleccionEquiposScene.Build(rt, assets))
            .Add(Navigator.SceneOf(Screen.TournamentTeam), rt => SeleccionTorneoScene.Build(rt, assets))
            .Add(Navigator.SceneOf(Screen.Bracket), rt => TournamentScene.Build(rt, assets))
            .Add(Navigator.SceneOf(Screen.Match), rt => FootballMatchScene.Build(rt, assets, autoplay))
            .Add(Navigator.SceneOf(Screen.Shootout), rt => ShootoutScene.Build(rt, assets, autoplay))
            .Add(Navigator.SceneOf(Screen.Controls), rt => PanControlsScene.Build(rt, assets))
            .Add(Navigator.SceneOf(Screen.Join), rt => PanJoinScene.Build(rt, assets));
        return catalog;
    }

    /// <summary>A runtime whose first frame builds the main menu.</summary>
    public static Runtime Start(IBackend backend, GameAssets assets, RuntimeOptions options, bool autoplay = false)
    {
        TypeCheckCache.Fill(typeof(GameScenes).Assembly, typeof(Runtime).Assembly);
        var runtime = new Runtime(backend, Catalog(assets, autoplay), options);
        // The runtime must already hold the catalogue here. The menu is built on the first frame,
        // so the caller gets the runtime back before that scene exists.
        Navigator.Go(runtime, Screen.MainMenu);
        return runtime;
    }
}
