/*
 * Lays out the controls screen when the scene catalogue builds it. Build creates the GUIHowToPlay
 * component first, because its fields receive the labels made here and its Back method becomes the
 * back button's action. The explanatory labels start with null text and are handed to that
 * component, while key caps and pad letters are literals. The helpers place everything at fixed
 * offsets, so moving one row means checking its neighbours.
 */
using Brivanta.Game.Frontend;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>How to play: the keyboard, game-pad and on-screen controls of the match, and the two bars.</summary>
public static class PanHowToPlayScene
{
    /// <summary>
    /// Shared by the pad's A cap and the touch pass button, so one action keeps one colour; PadBlue
    /// does the same for shooting.
    /// </summary>
    private static readonly Color PadGreen = new(34, 160, 80);
    private static readonly Color PadBlue = new(37, 99, 235);
    private static readonly Color StaminaGreen = new(74, 222, 128);
    private static readonly Color PowerOrange = new(251, 146, 60);

    public static void Build(Runtime rt, GameAssets assets)
    {
        var gui = rt.Scene.Create("HowToPlay").AddComponent<GUIHowToPlay>();
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        var page = kit.Panel(canvas, "CanvasPrin", TextAlign.Center, 0, 10, 1180, 600).Object;
        // The page is handed over inactive, so nothing on it shows until canvasPrin is activated.
        page.SetActive(false);
        gui.canvasPrin = page;
        gui.fuenteJapo = assets.Japanese;

        KeyRow(kit, page, "MoveKeys", 52, ["←↑↓→", "WASD"], null);
        gui.txtMove = Explanation(kit, page, "Move", 40);
        // Key and pad captions are fixed here and must agree with Sphere.SampleInput, which passes
        // on Space or PadA and shoots on LeftControl or PadX.
        KeyRow(kit, page, "PassKeys", 152, ["Space"], ("A", PadGreen));
        gui.txtPass = Explanation(kit, page, "Pass", 140);
        gui.txtShoot = Heading(kit, page, "Shoot", 240);
        KeyRow(kit, page, "ShootKeys", 290, ["Ctrl"], ("X", PadBlue));
        gui.txtShootPower = Explanation(kit, page, "ShootPower", 250);
        Bar(kit, page, "PowerBar", 356, PowerOrange, 0.7f);
        Bar(kit, page, "StaminaBar", 440, StaminaGreen, 0.45f);
        gui.txtStamina = Explanation(kit, page, "Stamina", 400);

        var touch = kit.Panel(page, "TouchControls", TextAlign.TopRight, 40, 40, 330, 430, new Color(255, 255, 255, 22)).Object;
        var stick = kit.Panel(touch, "Joystick", TextAlign.Top, 0, 40, 150, 150, new Color(255, 255, 255, 40));
        stick.CornerRadius = 75;
        kit.Panel(stick.Object, "Knob", TextAlign.Center, 0, 0, 64, 64, new Color(255, 255, 255, 150)).CornerRadius = 32;
        gui.txtPass2 = RoundButton(kit, touch, "Pass2", -78, PadGreen);
        gui.txtShoot2 = RoundButton(kit, touch, "Shoot2", 78, PadBlue);

        // The shootout's controls, under the touch controls: how to save and how to shoot with the mouse.
        gui.txtPenalty = kit.Label(page, "Penalty", null, 20, TextAlign.TopRight, 40, 480, 330, 110, align: TextAlign.Left);
        gui.txtPenalty.Color = MenuKit.TextSoft;

        gui.txtBack = kit.Button(page, "Back", null, TextAlign.Bottom, 0, 28, 280, 72, gui.Back, 32, MenuKit.ButtonDark).Caption;
    }

    private static Label Heading(MenuKit kit, SceneObject page, string name, float y) =>
        kit.Label(page, name, null, 34, TextAlign.TopLeft, 48, y, 280, 46, bold: true, align: TextAlign.Left);

    /// <summary>The sentence of a row, in the column right of its keys.</summary>
    private static Label Explanation(MenuKit kit, SceneObject page, string name, float y)
    {
        // The column ends at 340 + 450 = 790, just short of the touch panel, whose left edge is at
        // 1180 - 40 - 330 = 810.
        var label = kit.Label(page, name, null, 24, TextAlign.TopLeft, 340, y, 450, 90, align: TextAlign.Left);
        label.Color = MenuKit.TextSoft;
        return label;
    }

    /// <summary>Key caps (and the game-pad button) in a line at the left of a row.</summary>
    private static void KeyRow(MenuKit kit, SceneObject page, string name, float y, string[] keys, (string Text, Color Color)? padButton)
    {
        float x = 48;
        foreach (var key in keys)
        {
            // Width grows with the caption's length: "WASD" gives 30 + 4 × 20 = 110 and "Space"
            // gives 130. Two four-character caps end at 282, clear of the explanations at 340.
            float width = 30 + key.Length * 20;
            var cap = kit.Panel(page, name + key, TextAlign.TopLeft, x, y, width, 46, new Color(30, 41, 59, 235));
            cap.CornerRadius = 9;
            cap.BorderWidth = 2;
            cap.BorderColor = new Color(148, 163, 184, 160);
            kit.Label(cap.Object, "Cap", key, 26, TextAlign.Center, 0, 0, 0, 0, bold: true).Fill(6, 4, 6, 4);
            x += width + 14;
        }
        // A row without a pad button, such as the movement keys, ends here; otherwise x already
        // lies one gap past the last cap.
        if (padButton is not { } pad) return;
        var round = kit.Panel(page, name + "Pad", TextAlign.TopLeft, x + 10, y, 46, 46, pad.Color);
        round.CornerRadius = 23;
        kit.Label(round.Object, "Cap", pad.Text, 26, TextAlign.Center, 0, 0, 0, 0, bold: true).Fill();
    }

    /// <summary>A picture of the bar drawn over a player's head.</summary>
    private static void Bar(MenuKit kit, SceneObject page, string name, float y, Color color, float fill)
    {
        var frame = kit.Panel(page, name, TextAlign.TopLeft, 48, y, 126, 20, new Color(0, 0, 0, 150));
        frame.CornerRadius = 4;
        // The frame's 126 less 3 on each side leaves 120 for a full bar, so a fill of 0.7 is 84
        // wide; fill is expected between 0 and 1.
        kit.Panel(frame.Object, "Fill", TextAlign.Left, 3, 0, 120 * fill, 14, color).CornerRadius = 3;
    }

    /// <summary>
    /// The radius is half the 130 size, which makes a circle; offsets of -78 and 78 leave 26
    /// between the two buttons.
    /// </summary>
    private static Label RoundButton(MenuKit kit, SceneObject parent, string name, float x, Color color)
    {
        var round = kit.Panel(parent, name, TextAlign.Bottom, x, 60, 130, 130, color);
        round.CornerRadius = 65;
        round.BorderWidth = 3;
        round.BorderColor = new Color(255, 255, 255, 120);
        var label = kit.Label(round.Object, "Caption", null, 28, TextAlign.Center, 0, 0, 0, 0, bold: true);
        label.Fill(12, 12, 12, 12);
        return label;
    }
}
