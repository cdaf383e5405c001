using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// How to play: every key, game-pad button and on-screen control a player needs in a match (the screenshot key
/// too), with the two bars.
/// Key caps that carry a word (Space, Pause) are in the page's language.
/// </summary>
public static class PanHowToPlayScene
{
    private static readonly Color PadGreen = new(34, 160, 80);
    private static readonly Color PadBlue = new(37, 99, 235);
    private static readonly Color PadYellow = new(202, 138, 4);
    private static readonly Color PadGrey = new(71, 85, 105);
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
        string space = Words.Get(rt, "keySpace") ?? "Space", pause = Words.Get(rt, "keyPause") ?? "Pause";

        KeyRow(kit, page, "MoveKeys", KeysX, 34, ["←↑↓→", "WASD"], null);
        gui.txtMove = Explanation(kit, page, "Move", TextX, 22, 450, 70);
        KeyRow(kit, page, "PassKeys", KeysX, 118, [space], ("A", PadGreen));
        gui.txtPass = Explanation(kit, page, "Pass", TextX, 102, 450, 84);
        gui.txtShoot = kit.Label(page, "Shoot", null, 30, TextAlign.TopLeft, KeysX, 190, 280, 40, bold: true, align: TextAlign.Left);
        KeyRow(kit, page, "ShootKeys", KeysX, 232, ["Ctrl"], ("X", PadBlue));
        gui.txtShootPower = Explanation(kit, page, "ShootPower", TextX, 196, 450, 84);
        Bar(kit, page, "PowerBar", 290, PowerOrange, 0.7f);
        Bar(kit, page, "StaminaBar", 336, StaminaGreen, 0.45f);
        gui.txtStamina = Explanation(kit, page, "Stamina", TextX, 300, 450, 72);
        KeyRow(kit, page, "RestartKeys", KeysX, 392, [space], ("A", PadGreen));
        gui.txtRestarts = Explanation(kit, page, "Restarts", TextX, 384, 450, 62);

        float x = KeyRow(kit, page, "PauseKeys", KeysX, 464, ["Esc", pause], ("Start", PadGrey));
        gui.txtPause = Explanation(kit, page, "Pause", x + 16, 464, 610 - x, 46);
        x = KeyRow(kit, page, "CameraKeys", 640, 464, ["C"], ("Y", PadYellow));
        gui.txtCamera = Explanation(kit, page, "Camera", x + 16, 464, 1160 - x, 46);
        x = KeyRow(kit, page, "FullScreenKeys", KeysX, 524, ["F11"], null);
        gui.txtFullScreen = Explanation(kit, page, "FullScreen", x + 16, 524, 400 - x, 46);
        x = KeyRow(kit, page, "ScreenshotKeys", 860, 524, ["P"], null);
        gui.txtScreenshot = Explanation(kit, page, "Screenshot", x + 16, 524, 1160 - x, 46);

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

    /// <summary>A key cap with the key's name on it.</summary>
    private static void KeyCap(MenuKit kit, SceneObject parent, string name, string key, float x, float y, float width)
    {
        var cap = kit.Panel(parent, name, TextAlign.TopLeft, x, y, width, 46, new Color(30, 41, 59, 235));
        cap.CornerRadius = 9;
        cap.BorderWidth = 2;
        cap.BorderColor = new Color(148, 163, 184, 160);
        kit.Label(cap.Object, "Cap", key, 26, TextAlign.Center, 0, 0, 0, 0, bold: true).Fill(6, 4, 6, 4);
    }

    /// <summary>Key caps (and the game-pad button) in a line; returns where the line ends.</summary>
    private static float KeyRow(MenuKit kit, SceneObject page, string name, float x, float y, string[] keys, (string Text, Color Color)? padButton)
    {
        foreach (var key in keys)
        {
            float width = 30 + key.Length * 20;
            KeyCap(kit, page, name + key, key, x, y, width);
            x += width + 14;
        }
        if (padButton is not { } pad) return x;
        // A face button is round; Start is a wider pill.
        float padWidth = pad.Text.Length == 1 ? 46 : 26 + pad.Text.Length * 14;
        var round = kit.Panel(page, name + "Pad", TextAlign.TopLeft, x + 10, y, padWidth, 46, pad.Color);
        round.CornerRadius = 23;
        kit.Label(round.Object, "Cap", pad.Text, pad.Text.Length == 1 ? 26 : 20, TextAlign.Center, 0, 0, 0, 0, bold: true).Fill(4, 4, 4, 4);
        return x + 10 + padWidth;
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
