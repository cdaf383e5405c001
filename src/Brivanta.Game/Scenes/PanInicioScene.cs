using Brivanta.Game.Controls;
using Brivanta.Game.Engagement;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The main menu, first scene of the game: it also brings what lives for the whole run (the info carrier, the
/// word lookup, the advert banner and the house adverts' view, the screenshot key), the rate dialog and sharing.
/// </summary>
public static class PanInicioScene
{
    /// <summary>Music sits under the menus without drowning the click of the buttons.</summary>
    private const float MusicVolume = 0.55f;

    /// <summary>What sharing copies (with the store page after it) and the subject of its mail.</summary>
    private const string ShareSubject = "Brivanta Football";

    private const string ScreenshotStem = "Brivanta";

    public static void Build(Runtime rt, GameAssets assets)
    {
        var info = SingleInstances(rt, assets);
        var menu = rt.Scene.Create("MainMenu").AddComponent<MainMenu>();
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        kit.Title(canvas, 72);
        var panel = kit.Panel(canvas, "MenuPanel", TextAlign.Center, 0, 60, 500, 372).Object;
        var play = kit.Button(panel, "Play", null, TextAlign.Top, 0, 38, 420, 96, menu.buttonPlay, 44).Caption;
        var settings = kit.Button(panel, "Settings", null, TextAlign.Top, 0, 152, 420, 84, menu.buttonOptions, 34, MenuKit.ButtonDark).Caption;
        var how = kit.Button(panel, "HowToPlay", null, TextAlign.Top, 0, 254, 420, 84, menu.buttonHow, 34, MenuKit.ButtonDark).Caption;
        MoreGamesButton(kit, canvas, menu.buttonMoreGames);
        ShareControls(rt, kit, canvas);
        kit.LinkNotice(canvas);
        canvas.AddComponent(new TextosInicio { play = play, settings = settings, howtoplay = how, fuenteJapo = assets.Japanese });
        menu.rate = new RateDialogLayout(rt, kit).Build(canvas);
        // On the carrier's object, which lives once per run: it counts the starts of the game.
        info.AddComponent(new GameManager { rateGame = menu.rate });
    }

    /// <summary>The share button beside "more games", and the notice it brings up with the mail control.</summary>
    private static void ShareControls(Runtime rt, MenuKit kit, SceneObject canvas)
    {
        var share = rt.Scene.Create("Share").AddComponent(new Share
        {
            subject = ShareSubject,
            body = Words.Get(rt, "shareBody") + " " + BuildSettings.StorePageUrl,
        });
        var button = kit.Button(canvas, "ShareButton", null, TextAlign.BottomRight, 136, 28, 230, 88, share.shareText, 30, MenuKit.ButtonDark);
        var notice = kit.Panel(canvas, "ShareNotice", TextAlign.BottomRight, 32, 132, 560, 160);
        var copied = kit.Label(notice.Object, "Copied", null, 24, TextAlign.Top, 0, 18, 500, 60);
        var mail = kit.Button(notice.Object, "ShareMail", null, TextAlign.Bottom, 0, 18, 320, 62, share.shareMail, 26);
        Captions.Show(rt, kit.Assets.Japanese, new(button.Caption, "share"), new(copied, "shareCopied"), new(mail.Caption, "shareMail"));
        notice.Object.SetActive(false);
        share.notice = notice.Object;
    }

    /// <summary>
    /// The objects that live once per run and that every later scene finds: the info carrier "ObjetoInfo" with
    /// the menu music (returned), the word lookup, the banner placement, the screenshot key and the house adverts'
    /// screen. A copy made by re-entering the menu removes itself.
    /// </summary>
    public static SceneObject SingleInstances(Runtime rt, GameAssets assets)
    {
        var info = rt.Scene.Create(AguantaInfo.ObjectName);
        var music = info.AddComponent<AudioSource>();
        music.Clip = assets.MenuMusic;
        music.Loop = true;
        music.Volume = MusicVolume;
        info.AddComponent(new AguantaInfo { music = music, banderaPlayer = assets.PlayerFlag, banderaCPU = assets.CpuFlag });
        rt.Scene.Create("LocalizationManager").AddComponent(new LocalizationManager { languages = [.. assets.WordTables] });
        rt.Scene.Create("AdMobBanner").AddComponent<AdMobBanner>();
        rt.Scene.Create("ScreenShotTaker").AddComponent(new ScreenShotTaker { FileName = ScreenshotStem, controls = PlayerSlots.First(rt) });
        new HouseAdvertLayout(rt, new MenuKit(rt, assets)).Build();
        return info;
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
