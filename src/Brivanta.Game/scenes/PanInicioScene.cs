using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>The main menu, first scene of the game: it also brings the info carrier and the word lookup.</summary>
public static class PanInicioScene
{
    /// <summary>Music sits under the menus without drowning the click of the buttons.</summary>
    private const float MusicVolume = 0.55f;

    public static void Build(Runtime rt, GameAssets assets)
    {
        var info = rt.Scene.Create(AguantaInfo.ObjectName);
        var music = info.AddComponent<AudioSource>();
        music.Clip = assets.MenuMusic;
        music.Loop = true;
        music.Volume = MusicVolume;
        info.AddComponent(new AguantaInfo { music = music, banderaPlayer = assets.PlayerFlag, banderaCPU = assets.CpuFlag });
        rt.Scene.Create("LocalizationManager").AddComponent(new LocalizationManager { languages = [.. assets.WordTables] });

        var menu = rt.Scene.Create("MainMenu").AddComponent<MainMenu>();
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        kit.Title(canvas, 72);
        var panel = kit.Panel(canvas, "MenuPanel", TextAlign.Center, 0, 60, 500, 372).Object;
        var play = kit.Button(panel, "Play", null, TextAlign.Top, 0, 38, 420, 96, menu.buttonPlay, 44).Caption;
        var settings = kit.Button(panel, "Settings", null, TextAlign.Top, 0, 152, 420, 84, menu.buttonOptions, 34, MenuKit.ButtonDark).Caption;
        var how = kit.Button(panel, "HowToPlay", null, TextAlign.Top, 0, 254, 420, 84, menu.buttonHow, 34, MenuKit.ButtonDark).Caption;
        MoreGamesButton(kit, canvas, menu.buttonMoreGames);
        kit.LinkNotice(canvas);
        canvas.AddComponent(new TextosInicio { play = play, settings = settings, howtoplay = how, fuenteJapo = assets.Japanese });
    }

    /// <summary>A picture button (a grid of game tiles), so it needs no caption in any language.</summary>
    private static void MoreGamesButton(MenuKit kit, SceneObject canvas, Action open)
    {
        var button = kit.Button(canvas, "MoreGames", "", TextAlign.BottomRight, 32, 28, 88, 88, open, 10, MenuKit.ButtonDark).Button.Object;
        Color[] tiles = [new(239, 68, 68), new(59, 130, 246), new(250, 204, 21), new(34, 197, 94)];
        for (int i = 0; i < 4; i++)
        {
            var tile = kit.Panel(button, "Tile" + i, TextAlign.TopLeft, 20 + i % 2 * 26, 20 + i / 2 * 26, 22, 22, tiles[i]);
            tile.CornerRadius = 6;
        }
    }
}
