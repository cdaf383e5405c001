using Brivanta.Game.Controls;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The controls screen: a paged panel of rows, one an action (the match's and the shootout's, then the menus'),
/// each with its two keys and its two pad controls at the right; Back, Reset and the page arrows along the panel's
/// foot; a box that asks for the new control while the screen waits for it.
/// </summary>
public static class PanControlsScene
{
    private static readonly Color RowColor = new(17, 24, 39, 215);

    /// <summary>A place's button, the gaps between them and between the keyboard's and the pad's, in reference units.</summary>
    private const float CapWidth = 104, CapHeight = 52, CapGap = 8, KindGap = 24, Inset = 10;

    public static void Build(Runtime rt, GameAssets assets)
    {
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        var gui = rt.Scene.Create("Controls").AddComponent(new GUIControls { fuenteJapo = assets.Japanese });
        var title = rt.Scene.Create("TitleGroup", canvas);
        gui.txtTitle = kit.Label(title, "Title", null, 48, TextAlign.Top, 0, 36, 900, 64, bold: true);
        gui.txtTitle.Color = Color.White;
        kit.Panel(title, "TitleRule", TextAlign.Top, 0, 40 + 48 + 18, 220, 5, MenuKit.Gold).CornerRadius = 2.5f;
        var panel = kit.Panel(canvas, "ControlsPanel", TextAlign.Top, 0, OptionPages.BelowTitle, OptionPages.MaxWidth, 440);
        var pages = canvas.AddComponent(new OptionPages { panel = panel, title = title });

        var controls = PlayerSlots.FirstControls(rt);
        foreach (var action in BindingSlots<GameAction>.AllActions) Row(rt, kit, panel.Object, pages, gui, "act", action, controls.Keyboard, controls.Pad);
        // Two people at one keyboard: the left half's keys, then the right half's, of each action the halves play.
        Heading(rt, kit, panel.Object, pages, "controlsHalves");
        foreach (var action in HalvesPlay) Row(rt, kit, panel.Object, pages, gui, "act", action, controls.KeyboardLeft, controls.KeyboardRight);
        foreach (var action in BindingSlots<UiAction>.AllActions) Row(rt, kit, panel.Object, pages, gui, "menu", action, controls.MenuKeyboard, controls.MenuPad);

        Footer(kit, panel.Object, pages, gui);
        Capture(rt, kit, gui);
        // What changed shows in the title's place for a while; on a screen too short for a title, in the box.
        gui.notice = kit.Label(title, "Notice", null, 28, TextAlign.Top, 0, 30, 860, 76, bold: true);
        gui.notice.Background = new Color(15, 60, 40, 235);
        gui.notice.BackgroundRadius = 16;
        gui.notice.Padding = 10;
        gui.notice.Shadow = false;
        canvas.GetRequiredComponent<Canvas>().Resized += pages.Arrange;
    }

    /// <summary>The match's actions a half of the keyboard has keys of its own for (pause and the screenshot are everyone's).</summary>
    private static readonly GameAction[] HalvesPlay =
        [GameAction.MoveLeft, GameAction.MoveRight, GameAction.MoveDown, GameAction.MoveUp, GameAction.Pass, GameAction.Shoot, GameAction.Camera];

    /// <summary>A row that names the rows under it.</summary>
    private static void Heading(Runtime rt, MenuKit kit, SceneObject panel, OptionPages pages, string word)
    {
        var row = kit.Panel(panel, word, TextAlign.Top, 0, 0, OptionPages.MaxWidth, OptionPages.RowHeight, Color.Transparent);
        var caption = kit.Label(row.Object, "Caption", null, 28, TextAlign.Left, 0, 0, 0, 0, bold: true, align: TextAlign.Left);
        caption.Fill(20, 6, 20, 6);
        caption.Color = MenuKit.Gold;
        Captions.Show(rt, kit.Assets.Japanese, new Caption(caption, word));
        pages.rows.Add(row);
    }

    /// <summary>An action's row: its name, its two keys and its two pad controls (or, for the keyboard's halves, the left half's two keys and the right half's).</summary>
    /// <param name="prefix">Starts the word keys of the table's actions ("act" + "Pass").</param>
    private static void Row<TAction>(Runtime rt, MenuKit kit, SceneObject panel, OptionPages pages, GUIControls gui, string prefix, TAction action,
        BindingSlots<TAction> keys, BindingSlots<TAction> pad) where TAction : struct, Enum
    {
        string word = prefix + action;
        var row = kit.Panel(panel, word, TextAlign.Top, 0, 0, OptionPages.MaxWidth, OptionPages.RowHeight, RowColor);
        row.CornerRadius = 18;
        float caps = Inset + 4 * CapWidth + 2 * CapGap + KindGap;
        var caption = kit.Label(row.Object, "Caption", null, 30, TextAlign.Left, 0, 0, 0, 0, bold: true, align: TextAlign.Left);
        caption.Fill(20, 6, caps + 10, 6);
        caption.MaxSize = 30;
        caption.Shadow = false;
        // Built with the scene, after the word lookup: the words are set here rather than on a first frame.
        Captions.Show(rt, kit.Assets.Japanese, new Caption(caption, word));
        // Left to right, as the focus and Tab go: the keys, then the pad's; placed from the row's right edge.
        float padX = Inset + (BindingSlots<TAction>.Count - 1) * (CapWidth + CapGap), keysX = padX + 2 * (CapWidth + CapGap) - CapGap + KindGap;
        for (int slot = 0; slot < BindingSlots<TAction>.Count; slot++) Place(kit, row.Object, gui, prefix, action, slot, keys, keysX - slot * (CapWidth + CapGap));
        for (int slot = 0; slot < BindingSlots<TAction>.Count; slot++) Place(kit, row.Object, gui, prefix, action, slot, pad, padX - slot * (CapWidth + CapGap));
        pages.rows.Add(row);
    }

    private static void Place<TAction>(MenuKit kit, SceneObject row, GUIControls gui, string prefix, TAction action, int slot,
        BindingSlots<TAction> table, float x) where TAction : struct, Enum
    {
        ControlPlace? place = null;
        string word = prefix + action;
        var (button, caption) = kit.Button(row, $"{table.Name}{slot + 1}", null, TextAlign.Right, x, 0, CapWidth, CapHeight,
            () => gui.Choose(place!), 26, ControlNames.KeyColor);
        caption.Fill(6, 4, 6, 4);
        place = new ControlPlace
        {
            Button = button,
            Caption = caption,
            ActionWord = word,
            Slot = slot,
            Table = table.Name,
            Kind = table.Kind,
            Current = () => table[action, slot],
            CanTake = control => table.CanTake(action, slot, control),
            Assign = control =>
            {
                var done = table.Assign(action, slot, control);
                return (done.From is { } from ? prefix + from : null, done.Given);
            },
            IsFixed = () => table.IsFixed(action, slot),
        };
        gui.places.Add(place);
    }

    /// <summary>Back and Reset at the left of the panel's foot, the page arrows and the page number at its right.</summary>
    private static void Footer(MenuKit kit, SceneObject panel, OptionPages pages, GUIControls gui)
    {
        float y = OptionPages.Padding;
        gui.txtBack = kit.Button(panel, "BackButton", null, TextAlign.BottomLeft, OptionPages.Padding, y, 150, OptionPages.FooterHeight, gui.Back,
            30, MenuKit.ButtonDark).Caption;
        gui.txtReset = kit.Button(panel, "ResetButton", null, TextAlign.BottomLeft, OptionPages.Padding + 158, y, 190, OptionPages.FooterHeight,
            gui.Reset, 26, MenuKit.ButtonDark).Caption;
        pages.next = kit.Button(panel, "PageNext", "→", TextAlign.BottomRight, OptionPages.Padding, y, 64, OptionPages.FooterHeight,
            pages.Next, 30, MenuKit.ButtonDark).Button;
        pages.pageCaption = kit.Label(panel, "Page", null, 26, TextAlign.BottomRight, OptionPages.Padding + 70, y, 72, OptionPages.FooterHeight, bold: true);
        pages.previous = kit.Button(panel, "PagePrevious", "←", TextAlign.BottomRight, OptionPages.Padding + 148, y, 64,
            OptionPages.FooterHeight, pages.Previous, 30, MenuKit.ButtonDark).Button;
    }

    /// <summary>The box that asks for the new control: on a modal canvas of its own, so no key pressed for it works the menu beneath.</summary>
    private static void Capture(Runtime rt, MenuKit kit, GUIControls gui)
    {
        var canvas = rt.Scene.Create("CaptureCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 20, Modal = true });
        var shade = kit.Panel(canvas, "Shade", TextAlign.Center, 0, 0, 0, 0, new Color(5, 10, 20, 190));
        shade.Fill();
        shade.CornerRadius = 0;
        var box = kit.Panel(shade.Object, "Box", TextAlign.Center, 0, 0, 620, 220, new Color(17, 24, 39, 250));
        box.BorderWidth = 3;
        box.BorderColor = MenuKit.Gold;
        gui.txtCapture = kit.Label(box.Object, "Ask", null, 34, TextAlign.Top, 0, 34, 560, 96, bold: true);
        gui.txtCancel = kit.Label(box.Object, "Cancel", null, 24, TextAlign.Bottom, 0, 30, 560, 44);
        gui.txtCancel.Color = MenuKit.TextSoft;
        gui.capture = canvas;
    }
}
