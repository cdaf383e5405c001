using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// How to play: every control a player needs in a match (the screenshot key too), as his own keys or his pad's own
/// buttons, whichever he used last, and the on-screen controls, with the two bars.
/// Key caps that carry a word (Space, Pause) are in the page's language.
/// </summary>
public static class PanHowToPlayScene
{
    private static readonly Color PadGreen = new(34, 160, 80);
    private static readonly Color PadBlue = new(37, 99, 235);
    private static readonly Color StaminaGreen = new(74, 222, 128);
    private static readonly Color PowerOrange = new(251, 146, 60);

    /// <summary>Left edge of the key caps and of the sentences beside them, in the sheet.</summary>
    private const float KeysX = 48, TextX = 340;

    /// <summary>The height of the touch controls' picture on a compact page, and the gap under a heading or caps there.</summary>
    private const float TouchStrip = 170, Under = 8;

    /// <summary>The pictures of the bars.</summary>
    private const float BarWidth = 126, BarHeight = 20;

    public static void Build(Runtime rt, GameAssets assets)
    {
        var gui = rt.Scene.Create("HowToPlay").AddComponent<GUIHowToPlay>();
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        var sheet = kit.Panel(canvas, "CanvasPrin", TextAlign.Center, 0, 0, 1200, 660);
        // With less room than the sheet needs (a small window, a large UI) it fills the window and pages its entries.
        var compact = new CompactLayout(canvas.GetRequiredComponent<Canvas>(), sheet.Size + new Vector2(40, 40))
            .Set(sheet, (e, _) => e.Fill(HowToPlayPages.Margin, HowToPlayPages.Margin, HowToPlayPages.Margin, HowToPlayPages.Margin));
        var page = sheet.Object;
        page.SetActive(false);
        gui.canvasPrin = page;
        gui.fuenteJapo = assets.Japanese;
        var pages = page.AddComponent(new HowToPlayPages());
        var book = new Book(kit, page, pages, compact);
        var controls = PlayerSlots.FirstControls(rt);
        Func<bool, PadLayout, List<CapPicture>> Game(bool join, params GameAction[] actions) =>
            (pad, layout) => ControlCaps.Of(rt, pad ? controls.Pad : controls.Keyboard, layout, join, actions);

        var move = book.Entry("HowMove");
        book.Caps(move, "MoveKeys", KeysX, 34, 0, 8, Game(true, GameAction.MoveUp, GameAction.MoveLeft, GameAction.MoveDown, GameAction.MoveRight));
        gui.txtMove = book.Sentence(move, "Move", TextX, 22, 450, 70, ControlCaps.Height);
        var pass = book.Entry("HowPass");
        book.Caps(pass, "PassKeys", KeysX, 118, 0, 2, Game(false, GameAction.Pass));
        gui.txtPass = book.Sentence(pass, "Pass", TextX, 102, 450, 84, ControlCaps.Height);
        var shoot = book.Entry("HowShoot");
        gui.txtShoot = kit.Label(shoot, "Shoot", null, 30, TextAlign.TopLeft, KeysX, 190, 280, 40, bold: true, align: TextAlign.Left);
        // On a compact page the heading and the bar share the top row, over the caps.
        compact.Place(gui.txtShoot, TextAlign.TopLeft, 0, 0, HowToPlayPages.Side - BarWidth - Under, 40);
        book.Caps(shoot, "ShootKeys", KeysX, 232, 40 + Under, 2, Game(false, GameAction.Shoot));
        gui.txtShootPower = book.Sentence(shoot, "ShootPower", TextX, 196, 450, 84, 40 + Under + ControlCaps.Height);
        book.Bar(shoot, "PowerBar", 290, HowToPlayPages.Side - BarWidth, 10, PowerOrange, 0.7f);
        var stamina = book.Entry("HowStamina");
        book.Bar(stamina, "StaminaBar", 336, 0, (ControlCaps.Height - BarHeight) / 2, StaminaGreen, 0.45f);
        gui.txtStamina = book.Sentence(stamina, "Stamina", TextX, 300, 450, 72, ControlCaps.Height);
        var restarts = book.Entry("HowRestarts");
        book.Caps(restarts, "RestartKeys", KeysX, 392, 0, 2, Game(false, GameAction.Pass));
        gui.txtRestarts = book.Sentence(restarts, "Restarts", TextX, 384, 450, 62, ControlCaps.Height);

        // On the sheet the lines below share their rows: each sentence starts where its caps' room ends.
        var pause = book.Entry("HowPause");
        book.Caps(pause, "PauseKeys", KeysX, 464, 0, 2, Game(false, GameAction.Pause));
        gui.txtPause = book.Sentence(pause, "Pause", 298, 464, 312, 46, ControlCaps.Height);
        var camera = book.Entry("HowCamera");
        book.Caps(camera, "CameraKeys", 640, 464, 0, 2, Game(false, GameAction.Camera));
        gui.txtCamera = book.Sentence(camera, "Camera", 720, 464, 440, 46, ControlCaps.Height);
        var fullScreen = book.Entry("HowFullScreen");
        book.Caps(fullScreen, "FullScreenKeys", KeysX, 524, 0, 2,
            (pad, layout) => ControlCaps.Of(rt, pad ? controls.MenuPad : controls.MenuKeyboard, layout, false, UiAction.FullScreen));
        gui.txtFullScreen = book.Sentence(fullScreen, "FullScreen", 160, 524, 240, 46, ControlCaps.Height);
        var screenshot = book.Entry("HowScreenshot");
        book.Caps(screenshot, "ScreenshotKeys", 860, 524, 0, 2, Game(false, GameAction.Screenshot));
        gui.txtScreenshot = book.Sentence(screenshot, "Screenshot", 930, 524, 230, 46, ControlCaps.Height);

        // The shootout's mouse controls, in the gap of the sheet's last row.
        gui.txtPenalty = book.Sentence(book.Entry("HowPenalty"), "Penalty", 410, 524, 450, 46, 0);
        var touch = book.Entry("HowTouch");
        TouchControls(kit, touch, gui, compact);
        book.Pictures(touch, TouchStrip);
        var back = kit.Button(page, "Back", null, TextAlign.Bottom, 0, 24, 280, 64, gui.Back, 32, MenuKit.ButtonDark);
        gui.txtBack = back.Caption;
        compact.Place(back.Button, TextAlign.BottomLeft, HowToPlayPages.Padding, HowToPlayPages.Padding, 240, HowToPlayPages.FooterHeight);
        // The pager at the right of a compact page's foot, found first by the keys.
        var pager = kit.Pager(page, "Pager", TextAlign.BottomRight, HowToPlayPages.Padding, HowToPlayPages.Padding, 300,
            HowToPlayPages.FooterHeight, 28);
        pager.button!.SafeChoice = true;
        pager.Object.SetActive(false);
        (pages.pager, pages.back) = (pager, back.Button);
        canvas.GetRequiredComponent<Canvas>().Resized += room => pages.Arrange(room, compact.IsCompact);
    }

    /// <summary>
    /// Builds the entries: each a group that covers the sheet, so that on the sheet its parts stand where the sheet
    /// places them, and that a compact page places as one, with its pictures at its left and its sentence beside them.
    /// </summary>
    private sealed class Book(MenuKit kit, SceneObject page, HowToPlayPages pages, CompactLayout compact)
    {
        public SceneObject Entry(string name)
        {
            var group = kit.Group(page, name, TextAlign.Center, 0, 0, 0, 0);
            group.Fill();
            compact.Keep(group);
            return group.Object;
        }

        /// <summary>An entry of pictures alone, <paramref name="height"/> tall on a compact page.</summary>
        public void Pictures(SceneObject entry, float height) => pages.entries.Add(new HowToPlayEntry(entry.GetRequiredComponent<UiElement>(), height, null));

        /// <summary>A sentence beside its pictures, which take <paramref name="pictures"/> of the compact page's height (0: none).</summary>
        public Label Sentence(SceneObject entry, string name, float x, float y, float w, float h, float pictures)
        {
            var label = kit.Label(entry, name, null, 22, TextAlign.TopLeft, x, y, w, h, align: TextAlign.Left);
            label.Color = MenuKit.TextSoft;
            compact.Keep(label);
            pages.entries.Add(new HowToPlayEntry(entry.GetRequiredComponent<UiElement>(), pictures, label));
            return label;
        }

        /// <summary>
        /// A line of caps for the player's controls of some actions, as he holds them (<see cref="ControlCaps"/>): at
        /// (x, y) on the sheet, <paramref name="below"/> from the top of a compact entry.
        /// </summary>
        public void Caps(SceneObject entry, string name, float x, float y, float below, int most, Func<bool, PadLayout, List<CapPicture>> pictures)
        {
            var group = kit.Group(entry, "Line" + name, TextAlign.TopLeft, x, y, HowToPlayPages.Side, ControlCaps.Height);
            compact.Place(group, TextAlign.TopLeft, 0, below, HowToPlayPages.Side, ControlCaps.Height);
            var line = group.Object.AddComponent(new ControlCaps { pictures = pictures });
            for (int i = 0; i < most; i++)
            {
                var cap = kit.Panel(group.Object, name + i, TextAlign.TopLeft, 0, 0, ControlCaps.Height, ControlCaps.Height, ControlNames.KeyColor);
                cap.BorderColor = new Color(148, 163, 184, 160);
                var caption = kit.Label(cap.Object, "Cap", null, 26, TextAlign.Center, 0, 0, 0, 0, bold: true);
                caption.Fill(6, 4, 6, 4);
                line.caps.Add((cap, caption));
            }
        }

        /// <summary>A picture of the bar drawn over a player's head: at <paramref name="y"/> on the sheet, at (x, y) of a compact entry.</summary>
        public void Bar(SceneObject entry, string name, float y, float compactX, float compactY, Color color, float fill)
        {
            var frame = kit.Panel(entry, name, TextAlign.TopLeft, KeysX, y, BarWidth, BarHeight, new Color(0, 0, 0, 150));
            frame.CornerRadius = 4;
            compact.Place(frame, TextAlign.TopLeft, compactX, compactY, BarWidth, BarHeight);
            kit.Panel(frame.Object, "Fill", TextAlign.Left, 3, 0, (BarWidth - 6) * fill, BarHeight - 6, color).CornerRadius = 3;
        }
    }

    /// <summary>The on-screen joystick and the two round buttons, as the match shows them: a panel on the sheet, a strip on a compact page.</summary>
    private static void TouchControls(MenuKit kit, SceneObject entry, GUIHowToPlay gui, CompactLayout compact)
    {
        var panel = kit.Panel(entry, "TouchControls", TextAlign.TopRight, 36, 28, 330, 410, new Color(255, 255, 255, 22));
        var touch = panel.Object;
        var stick = kit.Panel(touch, "Joystick", TextAlign.Top, 0, 36, 150, 150, new Color(255, 255, 255, 40));
        stick.CornerRadius = 75;
        kit.Panel(stick.Object, "Knob", TextAlign.Center, 0, 0, 64, 64, new Color(255, 255, 255, 150)).CornerRadius = 32;
        var pass = RoundButton(kit, touch, "Pass2", -78, PadGreen);
        var shoot = RoundButton(kit, touch, "Shoot2", 78, PadBlue);
        (gui.txtPass2, gui.txtShoot2) = (pass.Caption, shoot.Caption);
        compact.Place(panel, TextAlign.Top, 0, 0, 480, TouchStrip)
            .Place(stick, TextAlign.Left, 20, 0, 150, 150)
            .Place(pass.Round, TextAlign.Left, 190, 0, 130, 130)
            .Place(shoot.Round, TextAlign.Left, 330, 0, 130, 130);
    }

    private static (Panel Round, Label Caption) RoundButton(MenuKit kit, SceneObject parent, string name, float x, Color color)
    {
        var round = kit.Panel(parent, name, TextAlign.Bottom, x, 50, 130, 130, color);
        round.CornerRadius = 65;
        round.BorderWidth = 3;
        round.BorderColor = new Color(255, 255, 255, 120);
        var label = kit.Label(round.Object, "Caption", null, 28, TextAlign.Center, 0, 0, 0, 0, bold: true);
        label.Fill(12, 12, 12, 12);
        return (round, label);
    }
}
