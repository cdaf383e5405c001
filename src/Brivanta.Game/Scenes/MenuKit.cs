using Brivanta.Game.Content.Art;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>The look shared by the menu screens: backdrop, titles, panels and buttons.</summary>
public sealed class MenuKit
{
    public static readonly Color ButtonGreen = new(22, 128, 61, 240);
    public static readonly Color ButtonDark = new(17, 24, 39, 215);
    public static readonly Color PanelShade = new(8, 14, 28, 178);
    public static readonly Color Gold = new(255, 209, 72);
    public static readonly Color TextSoft = new(226, 232, 240);

    private readonly Runtime _runtime;

    public MenuKit(Runtime runtime, GameAssets assets)
    {
        _runtime = runtime;
        Assets = assets;
    }

    public GameAssets Assets { get; }

    /// <summary>A canvas with the stadium backdrop over the whole window.</summary>
    public SceneObject Screen(string name = "Canvas")
    {
        var root = _runtime.Scene.Create(name);
        root.AddComponent<Canvas>();
        var backdrop = _runtime.Scene.Create("Backdrop", root).AddComponent<Image>();
        backdrop.Sprite = Assets.MenuBackdrop;
        backdrop.Fill();
        // Under the banner too, so the window stays covered by one opaque picture.
        backdrop.FullBleed = true;
        return root;
    }

    public Panel Panel(SceneObject parent, string name, TextAlign anchor, float x, float y, float w, float h, Color? color = null)
    {
        var panel = _runtime.Scene.Create(name, parent).AddComponent<Panel>();
        panel.Place(anchor, x, y, w, h);
        panel.Color = color ?? PanelShade;
        panel.CornerRadius = 22;
        return panel;
    }

    /// <summary>An invisible group that lays its children out in the given rectangle.</summary>
    public Panel Group(SceneObject parent, string name, TextAlign anchor, float x, float y, float w, float h)
    {
        var group = Panel(parent, name, anchor, x, y, w, h, Color.Transparent);
        group.CornerRadius = 0;
        return group;
    }

    public Label Label(SceneObject parent, string name, string? text, int size, TextAlign anchor, float x, float y, float w, float h,
        bool bold = false, TextAlign align = TextAlign.Center)
    {
        var label = _runtime.Scene.Create(name, parent).AddComponent<Label>();
        label.Place(anchor, x, y, w, h);
        label.Text = text;
        label.Font = bold ? Assets.Bold : Assets.Regular;
        label.FontSize = size;
        label.MaxSize = size;
        label.MinSize = Math.Max(8, size / 3);
        label.BestFit = true;
        label.Align = align;
        label.Shadow = true;
        return label;
    }

    /// <summary>The game's name over the top of a screen, in a group of its own (a short screen may hide it).</summary>
    public SceneObject Title(SceneObject parent, int size = 64)
    {
        var group = _runtime.Scene.Create("TitleGroup", parent);
        var title = Label(group, "Title", "BRIVANTA FOOTBALL", size, TextAlign.Top, 0, 36, 900, size + 16, bold: true);
        title.Color = Color.White;
        var rule = Panel(group, "TitleRule", TextAlign.Top, 0, 40 + size + 18, 220, 5, Gold);
        rule.CornerRadius = 2.5f;
        return group;
    }

    /// <summary>A rounded button with a caption; <paramref name="onClick"/> runs when it is clicked.</summary>
    public (Button Button, Label Caption) Button(SceneObject parent, string name, string? caption, TextAlign anchor,
        float x, float y, float w, float h, Action onClick, int size = 34, Color? color = null)
    {
        var obj = _runtime.Scene.Create(name, parent);
        var button = obj.AddComponent<Button>();
        button.Place(anchor, x, y, w, h);
        button.Color = color ?? ButtonGreen;
        button.CornerRadius = 18;
        button.BorderWidth = 2;
        button.BorderColor = new Color(255, 255, 255, 90);
        button.Clicked += PlayClick;
        button.Clicked += onClick;
        var label = Label(obj, name + "Caption", caption, size, TextAlign.Center, 0, 0, 0, 0, bold: true);
        label.Fill(18, 6, 18, 6);
        // A caption on a solid button reads without the shadow text over pictures needs.
        label.Shadow = false;
        return (button, label);
    }

    /// <summary>
    /// A control that turns a screen's pages (<see cref="PageTurner"/>): a box with the page's caption between two
    /// arrows. The arrows are for the mouse; the keys and the pad step the box itself.
    /// </summary>
    public PageTurner Pager(SceneObject parent, string name, TextAlign anchor, float x, float y, float w, float h, int size)
    {
        const float inset = 2;
        float arrow = h - 4;
        var turner = new PageTurner();
        var (box, caption) = Button(parent, name, null, anchor, x, y, w, h, () => turner.Onwards(), size, ButtonDark);
        caption.Fill(arrow + 8, 4, arrow + 8, 4);
        box.Stepped += by =>
        {
            PlayClick();
            turner.Turn(by);
        };
        Button Arrow(string suffix, string glyph, TextAlign side, int by)
        {
            var (button, label) = Button(box.Object, name + suffix, glyph, side, inset, 0, arrow, arrow - 2 * inset, () => turner.Turn(by), size + 2, ArrowShade);
            label.Fill(2, 2, 2, 2);
            button.BorderWidth = 0;
            button.Focusable = false;
            return button;
        }
        (turner.button, turner.caption) = (box, caption);
        turner.previous = Arrow("Previous", "←", TextAlign.Left, -1);
        turner.next = Arrow("Next", "→", TextAlign.Right, 1);
        return box.Object.AddComponent(turner);
    }

    /// <summary>The arrows on a pager, a shade lighter than the box they stand on.</summary>
    private static readonly Color ArrowShade = new(51, 65, 85, 230);

    /// <summary>The round arrow button in the top-left corner that goes back to the main menu.</summary>
    public (Button Button, Label Caption) BackButton(SceneObject parent, Action onClick, string? caption = null)
    {
        var width = caption == null ? 84 : 220;
        return Button(parent, "BackButton", caption ?? "←", TextAlign.TopLeft, 32, 28, width, 64, onClick, 30, ButtonDark);
    }

    /// <summary>The notice that shows for a few seconds when a link the player opened could not be opened.</summary>
    public Label LinkNotice(SceneObject parent)
    {
        // The holder stays active while its label comes and goes.
        var holder = _runtime.Scene.Create("LinkNotice", parent);
        // Under the title, clear of the menu and of the buttons along the bottom.
        var label = Label(holder, "Notice", null, 30, TextAlign.Top, 0, 150, 760, 64, bold: true);
        // A longer notice (the feedback mail's) takes a smaller size rather than lose a line.
        label.BestFit = true;
        label.MinSize = 18;
        label.MaxSize = 30;
        label.Background = new Color(127, 29, 29, 230);
        label.BackgroundRadius = 16;
        label.Padding = 10;
        label.Shadow = false;
        holder.AddComponent(new LinkNotice { notice = label, fuenteJapo = Assets.Japanese });
        return label;
    }

    /// <summary>The click of a menu control, when the sound is on.</summary>
    public void PlayClick()
    {
        if (AguantaInfo.Instance(_runtime) is { IsSounded: true }) _runtime.Audio.PlayAt(Assets.Click, 0.7f);
    }

}
