using System.Numerics;
using Brivanta.Game.Frontend;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The join screen: one sheet with the title, three columns (the left side, the middle, the right side) with a
/// card for each device that joined, how to join and start, and Back and Play along its foot. Drawn to one size:
/// in less room (a small window, a large UI) the sheet fills the window and is drawn as large as it holds it.
/// </summary>
public static class PanJoinScene
{
    private static readonly Color ColumnShade = new(8, 14, 28, 150);
    private static readonly Color CardColor = new(17, 24, 39, 235);

    private const float ColumnWidth = 360, ColumnTop = 140, ColumnHeight = 392, CardWidth = 340, CardHeight = 54;

    public static void Build(Runtime rt, GameAssets assets)
    {
        var gui = rt.Scene.Create("Join").AddComponent(new GUIJoin { fuenteJapo = assets.Japanese });
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        // Every device's A joins: no control takes the focus, so that none of them presses it.
        canvas.GetRequiredComponent<Canvas>().Navigable = false;
        var sheet = kit.Panel(canvas, "JoinSheet", TextAlign.Center, 0, 0, 1200, 680);
        sheet.FitContent = sheet.Size;
        new CompactLayout(canvas.GetRequiredComponent<Canvas>(), sheet.Size + new Vector2(40, 40)).Set(sheet, (e, _) => e.Fill(10, 10, 10, 10));
        var page = sheet.Object;

        gui.txtTitle = kit.Label(page, "Title", null, 44, TextAlign.Top, 0, 22, 900, 60, bold: true);
        gui.txtTitle.Color = Color.White;
        gui.txtLeft = Column(kit, page, "Left", 0, TeamStage.UserSide);
        gui.txtMiddle = Column(kit, page, "Middle", 1, MenuKit.TextSoft);
        gui.txtRight = Column(kit, page, "Right", 2, TeamStage.CpuSide);
        gui.cpuLeft = Computer(kit, page, "CpuLeft", 0);
        gui.cpuRight = Computer(kit, page, "CpuRight", 2);
        gui.cards = [.. Enumerable.Range(0, 2 + InputState.MaxPads).Select(i => Card(kit, page, gui, i))];

        gui.txtJoin = kit.Label(page, "JoinHint", null, 24, TextAlign.Top, 0, 542, 1120, 38);
        gui.txtStart = kit.Label(page, "StartHint", null, 22, TextAlign.Top, 0, 578, 1120, 34);
        gui.txtStart.Color = MenuKit.TextSoft;
        kit.Button(page, "BackButton", "←", TextAlign.BottomLeft, 24, 18, 120, 56, gui.Back, 30, MenuKit.ButtonDark);
        var play = kit.Button(page, "PlayButton", null, TextAlign.BottomRight, 24, 18, 300, 56, gui.Play, 32);
        (gui.play, gui.txtPlay) = (play.Button, play.Caption);
    }

    /// <summary>A side's (or the middle's) column: its heading and the shade its cards stand on.</summary>
    private static Label Column(MenuKit kit, SceneObject page, string name, int column, Color accent)
    {
        float x = GUIJoin.ColumnX[column];
        var shade = kit.Panel(page, "Column" + name, TextAlign.Top, x, ColumnTop, ColumnWidth, ColumnHeight, ColumnShade);
        shade.CornerRadius = 18;
        shade.BorderWidth = 2;
        shade.BorderColor = accent.WithAlpha(0.55f);
        var heading = kit.Label(page, "Heading" + name, null, 30, TextAlign.Top, x, 92, ColumnWidth, 44, bold: true);
        heading.Color = accent;
        return heading;
    }

    /// <summary>"Computer", in a side's column while no person stands on it.</summary>
    private static Label Computer(MenuKit kit, SceneObject page, string name, int column)
    {
        var label = kit.Label(page, name, null, 28, TextAlign.Top, GUIJoin.ColumnX[column], GUIJoin.FirstCardY + 6, CardWidth - 20, 44);
        label.Color = MenuKit.TextSoft;
        return label;
    }

    /// <summary>A device's card: the badge with the number it plays as, its name, and the arrows that move it.</summary>
    private static JoinCard Card(MenuKit kit, SceneObject page, GUIJoin gui, int index)
    {
        var card = kit.Panel(page, "Card" + index, TextAlign.Top, GUIJoin.ColumnX[1], GUIJoin.FirstCardY, CardWidth, CardHeight, CardColor);
        card.CornerRadius = 14;
        var badge = kit.Panel(card.Object, "Badge", TextAlign.Left, 8, 0, 62, 40, Color.White);
        badge.CornerRadius = 10;
        var number = kit.Label(badge.Object, "Number", null, 26, TextAlign.Center, 0, 0, 0, 0, bold: true);
        number.Fill(2, 2, 2, 2);
        number.Color = new Color(8, 8, 10);
        number.Shadow = false;
        var name = kit.Label(card.Object, "Device", null, 22, TextAlign.Left, 78, 0, 156, 44, align: TextAlign.Left);
        name.Shadow = false;
        var left = Arrow(kit, card.Object, "ArrowLeft", "←", 54, () => gui.StepCard(index, -1));
        var right = Arrow(kit, card.Object, "ArrowRight", "→", 8, () => gui.StepCard(index, 1));
        card.Object.SetActive(false);
        return new JoinCard { Card = card, Badge = badge, Number = number, Name = name, Left = left, Right = right };
    }

    private static Button Arrow(MenuKit kit, SceneObject card, string name, string arrow, float right, Action onClick)
    {
        var (button, caption) = kit.Button(card, name, arrow, TextAlign.Right, right, 0, 42, 40, onClick, 26, MenuKit.ButtonDark);
        button.CornerRadius = 10;
        caption.Fill(2, 2, 2, 2);
        return button;
    }
}
