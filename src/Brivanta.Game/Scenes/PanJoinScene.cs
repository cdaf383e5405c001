using System.Numerics;
using Brivanta.Game.Frontend;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The join screen: one sheet with the title, three columns (the left side, the middle, the right side) with a
/// card for each device that joined, how to join and start, and Back and Play along its foot. In a little less room
/// than it is drawn for, the sheet fills the window and is drawn as large as it holds it; in less again (a large UI,
/// a small window) it is rearranged at the size chosen: narrower columns of cards with the name under the number
/// and arrows, the hints wrapped, Back and Play either side of the start hint, and the title left out when short.
/// </summary>
public static class PanJoinScene
{
    private static readonly Color ColumnShade = new(8, 14, 28, 150);
    private static readonly Color CardColor = new(17, 24, 39, 235);

    private const float SheetWidth = 1200, SheetHeight = 680, Edge = 10;
    private const float ColumnWidth = 360, ColumnTop = 140, ColumnHeight = 392, CardWidth = 340, CardHeight = 54;

    /// <summary>The least share of its size the fitted sheet is drawn at; in less room the screen is rearranged.</summary>
    private const float LeastFit = 0.85f;

    /// <summary>The rearranged screen: a room shorter than this leaves the title out.</summary>
    private const float TitledHeight = 420;

    /// <summary>The rearranged screen, in its sheet: the headings' top and height, a card's height, the foot's rows.</summary>
    private const float HeadingsTop = 6, TitledHeadingsTop = 54, HeadingHeight = 52, TightCardHeight = 56, Gap = 8,
        ButtonRow = 48, HintHeight = 50, PlayWidth = 170, BackWidth = 80;

    public static void Build(Runtime rt, GameAssets assets)
    {
        var gui = rt.Scene.Create("Join").AddComponent(new GUIJoin { fuenteJapo = assets.Japanese });
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        var root = canvas.GetRequiredComponent<Canvas>();
        // Every device's A joins: no control takes the focus, so that none of them presses it.
        root.Navigable = false;
        var sheet = kit.Panel(canvas, "JoinSheet", TextAlign.Center, 0, 0, SheetWidth, SheetHeight);
        var compact = new CompactLayout(root, sheet.Size + new Vector2(4 * Edge, 4 * Edge));
        compact.Set(sheet, (e, room) =>
        {
            e.Fill(Edge, Edge, Edge, Edge);
            e.FitContent = Rearranged(room) ? null : new Vector2(SheetWidth, SheetHeight);
        });
        var page = sheet.Object;

        gui.txtTitle = kit.Label(page, "Title", null, 44, TextAlign.Top, 0, 22, 900, 60, bold: true);
        gui.txtTitle.Color = Color.White;
        compact.Hide(gui.txtTitle.Object, TitledHeight);
        Tight(compact, gui.txtTitle, (e, room) => e.Place(TextAlign.Top, 0, 8, Inner(room).X - 2 * Gap, 44), 34);
        gui.txtLeft = Column(kit, compact, page, "Left", 0, TeamStage.UserSide);
        gui.txtMiddle = Column(kit, compact, page, "Middle", 1, MenuKit.TextSoft);
        gui.txtRight = Column(kit, compact, page, "Right", 2, TeamStage.CpuSide);
        gui.cpuLeft = Computer(kit, compact, page, "CpuLeft", 0);
        gui.cpuRight = Computer(kit, compact, page, "CpuRight", 2);
        gui.cards = [.. Enumerable.Range(0, 2 + InputState.MaxPads).Select(i => Card(kit, compact, page, gui, i))];

        gui.txtJoin = kit.Label(page, "JoinHint", null, 24, TextAlign.Top, 0, 542, 1120, 38);
        Tight(compact, gui.txtJoin, (e, room) =>
            e.Place(TextAlign.Bottom, 0, Gap + ButtonRow + 4, Inner(room).X - 3 * Gap, HintHeight), 18);
        gui.txtStart = kit.Label(page, "StartHint", null, 22, TextAlign.Top, 0, 578, 1120, 34);
        gui.txtStart.Color = MenuKit.TextSoft;
        Tight(compact, gui.txtStart, (e, room) =>
            e.Place(TextAlign.Bottom, 0, Gap, Inner(room).X - 2 * (Gap + PlayWidth + Gap), ButtonRow), 17);
        var back = kit.Button(page, "BackButton", "←", TextAlign.BottomLeft, 24, 18, 120, 56, gui.Back, 30, MenuKit.ButtonDark);
        Tight(compact, back.Button, (e, _) => e.Place(TextAlign.BottomLeft, Gap, Gap, BackWidth, ButtonRow));
        var play = kit.Button(page, "PlayButton", null, TextAlign.BottomRight, 24, 18, 300, 56, gui.Play, 32);
        Tight(compact, play.Button, (e, _) => e.Place(TextAlign.BottomRight, Gap, Gap, PlayWidth, ButtonRow));
        (gui.play, gui.txtPlay) = (play.Button, play.Caption);
        // After the layout has put everything where the room wants it: the cards, which the screen places itself.
        root.Resized += room => gui.Arrange(Rearranged(room) ? TightColumns(room) : JoinColumns.Designed);
    }

    /// <summary>Whether the fitted sheet would be drawn at less than <see cref="LeastFit"/> of its size.</summary>
    private static bool Rearranged(Vector2 room)
    {
        var inner = Inner(room);
        return Math.Min(inner.X / SheetWidth, inner.Y / SheetHeight) < LeastFit;
    }

    /// <summary>The filled sheet's size in a room.</summary>
    private static Vector2 Inner(Vector2 room) => room - new Vector2(2 * Edge, 2 * Edge);

    /// <summary>
    /// Lists an element whose place the rearranged screen sets (and, for a label, its text size); on a screen only
    /// fitted, it keeps its place.
    /// </summary>
    private static void Tight(CompactLayout compact, UiElement element, Action<UiElement, Vector2> place, int? textSize = null) =>
        compact.Set(element, (e, room) =>
        {
            if (!Rearranged(room)) return;
            place(e, room);
            if (textSize is { } size && e is Label label) label.MaxSize = label.FontSize = size;
        });

    /// <summary>The rearranged screen's columns: a third of the sheet each, from under the headings to over the hints.</summary>
    private static float TightColumnWidth(Vector2 room) => (Inner(room).X - 4 * Gap) / 3;

    private static float TightHeadingsTop(Vector2 room) => room.Y < TitledHeight ? HeadingsTop : TitledHeadingsTop;

    private static float TightColumnTop(Vector2 room) => TightHeadingsTop(room) + HeadingHeight + 2;

    private static float TightColumnFoot(Vector2 room) => Inner(room).Y - (Gap + ButtonRow + 4 + HintHeight + 4);

    private static JoinColumns TightColumns(Vector2 room) =>
        new(TightColumnWidth(room) + Gap, TightColumnTop(room) + 6, TightCardHeight + 4, TightColumnFoot(room));

    /// <summary>A side's (or the middle's) column: its heading and the shade its cards stand on.</summary>
    private static Label Column(MenuKit kit, CompactLayout compact, SceneObject page, string name, int column, Color accent)
    {
        float x = JoinColumns.Designed.X(column);
        var shade = kit.Panel(page, "Column" + name, TextAlign.Top, x, ColumnTop, ColumnWidth, ColumnHeight, ColumnShade);
        shade.CornerRadius = 18;
        shade.BorderWidth = 2;
        shade.BorderColor = accent.WithAlpha(0.55f);
        Tight(compact, shade, (e, room) => e.Place(TextAlign.Top, TightColumns(room).X(column), TightColumnTop(room),
            TightColumnWidth(room), TightColumnFoot(room) - TightColumnTop(room)));
        var heading = kit.Label(page, "Heading" + name, null, 30, TextAlign.Top, x, 92, ColumnWidth, 44, bold: true);
        heading.Color = accent;
        Tight(compact, heading, (e, room) => e.Place(TextAlign.Top, TightColumns(room).X(column), TightHeadingsTop(room),
            TightColumnWidth(room), HeadingHeight), 22);
        return heading;
    }

    /// <summary>"Computer", in a side's column while no person stands on it.</summary>
    private static Label Computer(MenuKit kit, CompactLayout compact, SceneObject page, string name, int column)
    {
        var designed = JoinColumns.Designed;
        var label = kit.Label(page, name, null, 28, TextAlign.Top, designed.X(column), designed.FirstY + 6, CardWidth - 20, 44);
        label.Color = MenuKit.TextSoft;
        Tight(compact, label, (e, room) => e.Place(TextAlign.Top, TightColumns(room).X(column), TightColumns(room).FirstY + 6,
            TightColumnWidth(room) - 2 * Gap, 40), 22);
        return label;
    }

    /// <summary>
    /// A device's card: the badge with the number it plays as, its name, and the arrows that move it; rearranged,
    /// the name goes under the badge and the arrows.
    /// </summary>
    private static JoinCard Card(MenuKit kit, CompactLayout compact, SceneObject page, GUIJoin gui, int index)
    {
        var designed = JoinColumns.Designed;
        var card = kit.Panel(page, "Card" + index, TextAlign.Top, designed.X(1), designed.FirstY, CardWidth, CardHeight, CardColor);
        card.CornerRadius = 14;
        Tight(compact, card, (e, room) => e.Place(TextAlign.Top, 0, 0, TightColumnWidth(room) - 2 * Gap, TightCardHeight));
        var badge = kit.Panel(card.Object, "Badge", TextAlign.Left, 8, 0, 62, 40, Color.White);
        badge.CornerRadius = 10;
        Tight(compact, badge, (e, _) => e.Place(TextAlign.TopLeft, 6, 4, 50, 26));
        var number = kit.Label(badge.Object, "Number", null, 26, TextAlign.Center, 0, 0, 0, 0, bold: true);
        number.Fill(2, 2, 2, 2);
        number.Color = new Color(8, 8, 10);
        number.Shadow = false;
        Tight(compact, number, (_, _) => { }, 20);
        var name = kit.Label(card.Object, "Device", null, 22, TextAlign.Left, 78, 0, 156, 44, align: TextAlign.Left);
        name.Shadow = false;
        Tight(compact, name, (e, room) => e.Place(TextAlign.BottomLeft, 8, 0, TightColumnWidth(room) - 2 * Gap - 16, 26), 18);
        var left = Arrow(kit, compact, card.Object, "ArrowLeft", "←", 54, () => gui.StepCard(index, -1));
        var right = Arrow(kit, compact, card.Object, "ArrowRight", "→", 8, () => gui.StepCard(index, 1));
        card.Object.SetActive(false);
        return new JoinCard { Card = card, Badge = badge, Number = number, Name = name, Left = left, Right = right };
    }

    private static Button Arrow(MenuKit kit, CompactLayout compact, SceneObject card, string name, string arrow, float right, Action onClick)
    {
        var (button, caption) = kit.Button(card, name, arrow, TextAlign.Right, right, 0, 42, 40, onClick, 26, MenuKit.ButtonDark);
        button.CornerRadius = 10;
        caption.Fill(2, 2, 2, 2);
        // Rearranged, the arrows stand along the card's top, beside the badge.
        float tightRight = right < 20 ? 6 : 44;
        Tight(compact, button, (e, _) => e.Place(TextAlign.TopRight, tightRight, 3, 34, 28));
        Tight(compact, caption, (_, _) => { }, 20);
        return button;
    }
}
