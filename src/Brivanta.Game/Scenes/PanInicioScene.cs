using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Controls;
using Brivanta.Game.Engagement;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using System.Numerics;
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

    /// <summary>
    /// The least room the menu's own arrangement needs: the title over the panel, and the share controls in the
    /// corner beside it. With less (a small window, a large UI) the panel stands at the left with the share controls
    /// in a column at its right, and the title goes when the screen is short.
    /// </summary>
    private static readonly Vector2 Designed = new(1240, 720);

    /// <summary>A compact screen keeps its title from this height on.</summary>
    private const float TitledHeight = 500;

    /// <summary>The width of the column of the share controls on a compact screen, and its margin.</summary>
    private const float Column = 176, Edge = 12;

    public static void Build(Runtime rt, GameAssets assets)
    {
        var info = SingleInstances(rt, assets);
        var menu = rt.Scene.Create("MainMenu").AddComponent<MainMenu>();
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        var compact = new CompactLayout(canvas.GetRequiredComponent<Canvas>(), Designed);
        var title = kit.Title(canvas, 72);
        compact.Hide(title, TitledHeight);
        Compact(compact, title, 48);
        var panel = kit.Panel(canvas, "MenuPanel", TextAlign.Center, 0, 50, 500, 392);
        var play = kit.Button(panel.Object, "Play", null, TextAlign.Top, 0, 26, 420, 88, menu.buttonPlay, 44);
        var settings = kit.Button(panel.Object, "Settings", null, TextAlign.Top, 0, 126, 420, 72, menu.buttonOptions, 34, MenuKit.ButtonDark);
        var how = kit.Button(panel.Object, "HowToPlay", null, TextAlign.Top, 0, 210, 420, 72, menu.buttonHow, 34, MenuKit.ButtonDark);
        var quit = kit.Button(panel.Object, "Quit", null, TextAlign.Top, 0, 294, 420, 72, menu.buttonQuit, 34, MenuKit.ButtonDark);
        // A dialog that greets the visit (the rate prompt) gives the focus back to Play, not to the row nearest its last button.
        play.Button.SafeChoice = true;
        compact.Set(panel, (e, room) => e.Place(TextAlign.TopLeft, (room.X - Column - Edge - 420) / 2, room.Y >= TitledHeight ? 100 : Edge, 420, 304))
            .Place(play.Button, TextAlign.Top, 0, 20, 360, 72).Place(settings.Button, TextAlign.Top, 0, 102, 360, 56)
            .Place(how.Button, TextAlign.Top, 0, 166, 360, 56).Place(quit.Button, TextAlign.Top, 0, 230, 360, 56);
        MoreGamesButton(kit, canvas, menu.buttonMoreGames, compact);
        menu.share = ShareControls(rt, kit, canvas, compact);
        var notice = kit.LinkNotice(canvas);
        compact.Set(notice, (e, room) => e.Place(TextAlign.BottomLeft, 16, Edge, room.X - Column - Edge - 32, 56));
        var ask = QuitDialog(rt, kit, menu);
        var secondCopy = SecondCopyNotice(kit, canvas, compact);
        canvas.AddComponent(new TextosInicio
        {
            play = play.Caption, settings = settings.Caption, howtoplay = how.Caption, quit = quit.Caption,
            quitQuestion = ask.Question, quitYes = ask.Yes, quitNo = ask.No, secondCopy = secondCopy, fuenteJapo = assets.Japanese,
        });
        menu.rate = new RateDialogLayout(rt, kit).Build(canvas);
        // On the carrier's object, which lives once per run: it counts the starts of the game.
        info.AddComponent(new GameManager { rateGame = menu.rate });
    }

    /// <summary>A small line under the menu, for as long as another copy of the game holds the data folder.</summary>
    private static Label SecondCopyNotice(MenuKit kit, SceneObject canvas, CompactLayout compact)
    {
        // Between the menu and the banner, clear of the buttons at the right.
        var notice = kit.Label(canvas, "SecondCopy", null, 22, TextAlign.Bottom, 0, 40, 540, 62);
        notice.BestFit = true;
        notice.MinSize = 14;
        notice.MaxSize = 22;
        notice.Color = MenuKit.TextSoft;
        notice.Background = new Color(15, 23, 42, 200);
        notice.BackgroundRadius = 12;
        notice.Padding = 8;
        notice.Shadow = false;
        // On a small window: at the left, over the place of the link notice.
        compact.Set(notice, (e, room) => e.Place(TextAlign.BottomLeft, 16, Edge + 64, room.X - Column - Edge - 32, 44));
        return notice;
    }

    /// <summary>The title of a compact screen: smaller, nearer the top.</summary>
    private static void Compact(CompactLayout compact, SceneObject title, int size)
    {
        compact.Place(title.FindChild("Title")!.GetComponent<Label>()!, TextAlign.Top, 0, 16, 700, size + 12, size)
            .Place(title.FindChild("TitleRule")!.GetComponent<Panel>()!, TextAlign.Top, 0, 16 + size + 18, 180, 4);
    }

    /// <summary>
    /// "Quit the game?" over the dimmed menu, on a modal canvas of its own above the rate dialog: Yes quits, No (the
    /// keyboard's first choice, also the back key and the pad's B) stays.
    /// </summary>
    private static (Label Question, Label Yes, Label No) QuitDialog(Runtime rt, MenuKit kit, MainMenu menu)
    {
        var root = rt.Scene.Create("QuitDialog");
        var compact = new CompactLayout(root.AddComponent(new Canvas { SortOrder = 20, Modal = true }), new Vector2(700, 400));
        var dim = kit.Panel(root, "Dim", TextAlign.Center, 0, 0, 0, 0, new Color(2, 6, 23, 170));
        dim.Fill();
        dim.CornerRadius = 0;
        var box = kit.Panel(root, "Box", TextAlign.Center, 0, 0, 640, 300, new Color(15, 23, 42));
        var question = kit.Label(box.Object, "Question", null, 44, TextAlign.Top, 0, 40, 580, 110, bold: true);
        var yes = kit.Button(box.Object, "QuitYes", null, TextAlign.BottomLeft, 50, 40, 250, 84, menu.QuitGame, 34, new Color(185, 28, 28, 240));
        var no = kit.Button(box.Object, "QuitNo", null, TextAlign.BottomRight, 50, 40, 250, 84, menu.StayInGame, 34, MenuKit.ButtonDark);
        yes.Button.Destructive = true;
        no.Button.SafeChoice = true;
        no.Button.Shortcuts = [rt.Input.Ui.Shortcut(UiAction.Dismiss)];
        compact.Place(box, TextAlign.Center, 0, 0, 560, 240).Place(question, TextAlign.Top, 0, 24, 520, 90, 34)
            .Place(yes.Button, TextAlign.BottomLeft, 30, 24, 230, 64).Place(no.Button, TextAlign.BottomRight, 30, 24, 230, 64);
        root.SetActive(false);
        menu.quitDialog = root;
        return (question, yes.Caption, no.Caption);
    }

    /// <summary>The share button beside "more games", and the notice it brings up with the mail control.</summary>
    private static Share ShareControls(Runtime rt, MenuKit kit, SceneObject canvas, CompactLayout compact)
    {
        var share = rt.Scene.Create("Share").AddComponent(new Share
        {
            subject = ShareSubject,
            body = Words.Get(rt, "shareBody") + " " + BuildSettings.StorePageUrl,
        });
        var button = kit.Button(canvas, "ShareButton", null, TextAlign.BottomRight, 136, 28, 230, 88, share.shareText, 30, MenuKit.ButtonDark);
        // Above the share button, clear of the menu's panel.
        var notice = kit.Panel(canvas, "ShareNotice", TextAlign.BottomRight, 32, 132, 350, 200);
        var copied = kit.Label(notice.Object, "Copied", null, 24, TextAlign.TopLeft, 16, 16, 280, 100);
        var mail = kit.Button(notice.Object, "ShareMail", null, TextAlign.Bottom, 0, 18, 300, 62, share.shareMail, 26);
        var close = kit.Button(notice.Object, "ShareClose", "×", TextAlign.TopRight, 8, 8, 44, 44, share.CloseNotice, 28, MenuKit.ButtonDark);
        // The sign fills its small button: a caption's usual inner margin would leave it no room.
        close.Caption.Fill();
        compact.Place(button.Button, TextAlign.BottomRight, Edge, Edge + 88 + Edge, Column, 60)
            .Place(notice, TextAlign.BottomRight, Edge, 2 * Edge + 88 + 60 + Edge, Column, 150)
            .Place(copied, TextAlign.TopLeft, 8, 8, Column - 56, 74, 20).Place(mail.Button, TextAlign.Bottom, 0, 10, Column - 20, 52)
            .Place(close.Button, TextAlign.TopRight, 6, 6, 38, 38);
        Captions.Show(rt, kit.Assets.Japanese, new(button.Caption, "share"), new(copied, "shareCopied"), new(mail.Caption, "shareMail"));
        notice.Object.SetActive(false);
        share.notice = notice.Object;
        share.noticeControls = [mail.Button, close.Button];
        return share;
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
        music.Bus = AudioBus.Music;
        info.AddComponent(new AguantaInfo { music = music, banderaPlayer = assets.PlayerFlag, banderaCPU = assets.CpuFlag });
        rt.Scene.Create("LocalizationManager").AddComponent(new LocalizationManager { languages = [.. assets.WordTables] });
        rt.Scene.Create("AdMobBanner").AddComponent<AdMobBanner>();
        var shots = rt.Scene.Create("ScreenShotTaker");
        shots.AddComponent(new ScreenShotTaker { FileName = ScreenshotStem, notice = ShotNotice(rt, assets, shots) });
        new HouseAdvertLayout(rt, new MenuKit(rt, assets)).Build();
        return info;
    }

    /// <summary>The line that says a screenshot was saved (or not), over every screen, hidden until then.</summary>
    private static Label ShotNotice(Runtime rt, GameAssets assets, SceneObject holder)
    {
        var kit = new MenuKit(rt, assets);
        var root = rt.Scene.Create("ShotNotice", holder);
        root.AddComponent(new Canvas { SortOrder = ScreenShotTaker.NoticeOrder, Overlay = true, Navigable = false });
        // Under the titles and the match's scoreboard, clear of the controls along the edges.
        var label = kit.Label(root, "Saved", null, 26, TextAlign.Top, 0, 146, 480, 46, bold: true);
        label.Background = new Color(8, 14, 28, 225);
        label.BackgroundRadius = 14;
        label.Padding = 8;
        label.Shadow = false;
        Captions.Show(rt, assets.Japanese, new Caption(label));
        label.Object.SetActive(false);
        return label;
    }

    /// <summary>A picture button (a grid of game tiles), so it needs no caption in any language.</summary>
    private static void MoreGamesButton(MenuKit kit, SceneObject canvas, Action open, CompactLayout compact)
    {
        var button = kit.Button(canvas, "MoreGames", "", TextAlign.BottomRight, 32, 28, 88, 88, open, 10, MenuKit.ButtonDark).Button;
        compact.Place(button, TextAlign.BottomRight, Edge, Edge, 88, 88);
        Color[] tiles = [new(239, 68, 68), new(59, 130, 246), new(250, 204, 21), new(34, 197, 94)];
        for (int i = 0; i < 4; i++)
        {
            var tile = kit.Panel(button.Object, "Tile" + i, TextAlign.TopLeft, 20 + i % 2 * 26, 20 + i / 2 * 26, 22, 22, tiles[i]);
            tile.CornerRadius = 6;
        }
    }
}
