using Brivanta.Game.Scenes;
using Brivanta.Platform;

namespace Brivanta.Game;

/// <summary>Every scene of the game by name, and the runtime that starts in the main menu.</summary>
public static class GameScenes
{
    public static SceneCatalog Catalog(GameAssets assets)
    {
        var catalog = new SceneCatalog()
            .Add(SceneNames.PanInicio, rt => PanInicioScene.Build(rt, assets))
            .Add(SceneNames.PartidoOTorneo, rt => PartidoOTorneoScene.Build(rt, assets))
            .Add(SceneNames.PanOptions, rt => PanOptionsScene.Build(rt, assets))
            .Add(SceneNames.PanHowToPlay, rt => PanHowToPlayScene.Build(rt, assets));
        foreach (var later in new[] { SceneNames.SeleccionEquipos, SceneNames.SeleccionTorneo, SceneNames.Tournament,
                     SceneNames.FootballMatch, SceneNames.GameScene })
            catalog.Add(later, rt => PlaceholderScene.Build(rt, assets, later));
        return catalog;
    }

    /// <summary>A runtime whose first frame builds the main menu.</summary>
    public static Runtime Start(IBackend backend, GameAssets assets, RuntimeOptions options)
    {
        var runtime = new Runtime(backend, Catalog(assets), options);
        runtime.LoadScene(SceneNames.PanInicio);
        return runtime;
    }
}
