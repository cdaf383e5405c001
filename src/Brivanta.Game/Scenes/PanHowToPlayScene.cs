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

    /// <summary>Left edge of the key caps and of the sentences beside them, in the page.</summary>
    private const float KeysX = 48, TextX = 340;

    public static void Build(Runtime rt, GameAssets assets)
    {
        var gui = rt.Scene.Create("HowToPlay").AddComponent<GUIHowToPlay>();
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        var sheet = kit.Panel(canvas, "CanvasPrin", TextAlign.Center, 0, 0, 1200, 660);
        // One sheet drawn to one size: in less room (a small window, a large UI) it fills the window and is drawn
        // as large as the window holds it.
        sheet.FitContent = sheet.Size;
        new CompactLayout(canvas.GetRequiredComponent<Canvas>(), sheet.Size + new Vector2(40, 40)).Set(sheet, (e, _) => e.Fill(10, 10, 10, 10));
        var page = sheet.Object;
        page.SetActive(false);
        gui.canvasPrin = page;
        gui.fuenteJapo = assets.Japanese;
        var controls = PlayerSlots.FirstControls(rt);
        Func<bool, PadLayout, List<CapPicture>> Game(bool join, params GameAction[] actions) =>
            (pad, layout) => ControlCaps.Of(rt, pad ? controls.Pad : controls.Keyboard, layout, join, actions);

        Caps(kit, page, "MoveKeys", KeysX, 34, 8, Game(true, GameAction.MoveUp, GameAction.MoveLeft, GameAction.MoveDown, GameAction.MoveRight));
        gui.txtMove = Explanation(kit, page, "Move", TextX, 22, 450, 70);
        Caps(kit, page, "PassKeys", KeysX, 118, 2, Game(false, GameAction.Pass));
        gui.txtPass = Explanation(kit, page, "Pass", TextX, 102, 450, 84);
        gui.txtShoot = kit.Label(page, "Shoot", null, 30, TextAlign.TopLeft, KeysX, 190, 280, 40, bold: true, align: TextAlign.Left);
        Caps(kit, page, "ShootKeys", KeysX, 232, 2, Game(false, GameAction.Shoot));
        gui.txtShootPower = Explanation(kit, page, "ShootPower", TextX, 196, 450, 84);
        Bar(kit, page, "PowerBar", 290, PowerOrange, 0.7f);
        Bar(kit, page, "StaminaBar", 336, StaminaGreen, 0.45f);
        gui.txtStamina = Explanation(kit, page, "Stamina", TextX, 300, 450, 72);
        Caps(kit, page, "RestartKeys", KeysX, 392, 2, Game(false, GameAction.Pass));
        gui.txtRestarts = Explanation(kit, page, "Restarts", TextX, 384, 450, 62);

        // The lines below share their rows: each sentence starts where its caps' room ends.
        Caps(kit, page, "PauseKeys", KeysX, 464, 2, Game(false, GameAction.Pause));
        gui.txtPause = Explanation(kit, page, "Pause", 298, 464, 312, 46);
        Caps(kit, page, "CameraKeys", 640, 464, 2, Game(false, GameAction.Camera));
        gui.txtCamera = Explanation(kit, page, "Camera", 720, 464, 440, 46);
        Caps(kit, page, "FullScreenKeys", KeysX, 524, 2,
            (pad, layout) => ControlCaps.Of(rt, pad ? controls.MenuPad : controls.MenuKeyboard, layout, false, UiAction.FullScreen));
        gui.txtFullScreen = Explanation(kit, page, "FullScreen", 160, 524, 240, 46);
        Caps(kit, page, "ScreenshotKeys", 860, 524, 2, Game(false, GameAction.Screenshot));
        gui.txtScreenshot = Explanation(kit, page, "Screenshot", 930, 524, 230, 46);

        // The shootout's mouse controls, in the gap of the last row.
        gui.txtPenalty = Explanation(kit, page, "Penalty", 410, 524, 450, 46);
        TouchControls(kit, page, gui);
        gui.txtBack = kit.Button(page, "Back", null, TextAlign.Bottom, 0, 24, 280, 64, gui.Back, 32, MenuKit.ButtonDark).Caption;
    }

    /// <summary>A sentence beside its keys.</summary>
    private static Label Explanation(MenuKit kit, SceneObject page, string name, float x, float y, float w, float h)
    {
        var label = kit.Label(page, name, null, 22, TextAlign.TopLeft, x, y, w, h, align: TextAlign.Left);
        label.Color = MenuKit.TextSoft;
        return label;
    }

    /// <summary>A line of caps for the player's controls of some actions, as he holds them (<see cref="ControlCaps"/>).</summary>
    private static void Caps(MenuKit kit, SceneObject page, string name, float x, float y, int most, Func<bool, PadLayout, List<CapPicture>> pictures)
    {
        var line = page.AddComponent(new ControlCaps { x = x, y = y, pictures = pictures });
        for (int i = 0; i < most; i++)
        {
            var cap = kit.Panel(page, name + i, TextAlign.TopLeft, x, y, ControlCaps.Height, ControlCaps.Height, ControlNames.KeyColor);
            cap.BorderColor = new Color(148, 163, 184, 160);
            var caption = kit.Label(cap.Object, "Cap", null, 26, TextAlign.Center, 0, 0, 0, 0, bold: true);
            caption.Fill(6, 4, 6, 4);
            line.caps.Add((cap, caption));
        }
    }

    /// <summary>A picture of the bar drawn over a player's head.</summary>
    private static void Bar(MenuKit kit, SceneObject page, string name, float y, Color color, float fill)
    {
        var frame = kit.Panel(page, name, TextAlign.TopLeft, KeysX, y, 126, 20, new Color(0, 0, 0, 150));
        frame.CornerRadius = 4;
        kit.Panel(frame.Object, "Fill", TextAlign.Left, 3, 0, 120 * fill, 14, color).CornerRadius = 3;
    }

    /// <summary>The on-screen joystick and the two round buttons, as the match shows them.</summary>
    private static void TouchControls(MenuKit kit, SceneObject page, GUIHowToPlay gui)
    {
        var touch = kit.Panel(page, "TouchControls", TextAlign.TopRight, 36, 28, 330, 410, new Color(255, 255, 255, 22)).Object;
        var stick = kit.Panel(touch, "Joystick", TextAlign.Top, 0, 36, 150, 150, new Color(255, 255, 255, 40));
        stick.CornerRadius = 75;
        kit.Panel(stick.Object, "Knob", TextAlign.Center, 0, 0, 64, 64, new Color(255, 255, 255, 150)).CornerRadius = 32;
        gui.txtPass2 = RoundButton(kit, touch, "Pass2", -78, PadGreen);
        gui.txtShoot2 = RoundButton(kit, touch, "Shoot2", 78, PadBlue);
    }

    private static Label RoundButton(MenuKit kit, SceneObject parent, string name, float x, Color color)
    {
        var round = kit.Panel(parent, name, TextAlign.Bottom, x, 50, 130, 130, color);
        round.CornerRadius = 65;
        round.BorderWidth = 3;
        round.BorderColor = new Color(255, 255, 255, 120);
        var label = kit.Label(round.Object, "Caption", null, 28, TextAlign.Center, 0, 0, 0, 0, bold: true);
        label.Fill(12, 12, 12, 12);
        return label;
    }
}
