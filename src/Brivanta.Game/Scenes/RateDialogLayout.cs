using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Engagement;
using Brivanta.Game.Localization;
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The main menu's rate dialog: a star panel (title, request, five stars, later and accept) and a feedback panel
/// (title, explanation, the message box, close and send), over the dimmed menu. It comes hidden.
/// </summary>
internal sealed class RateDialogLayout
{
    public const int Stars = 5;

    /// <summary>Over the menu, under the adverts.</summary>
    private const int SortOrder = 10;

    private const float StarSize = 92, StarStep = 112;

    /// <summary>Room for a few paragraphs: all of it still fits the box at a readable size, and the mail link stays short.</summary>
    private const int MessageLength = 500;

    private static readonly Color Dim = new(2, 6, 23, 170);
    private static readonly Color Box = new(15, 23, 42);
    private static readonly Color Paper = new(248, 250, 252, 245);
    private static readonly Color Ink = new(15, 23, 42);
    private static readonly Color Hint = new(100, 116, 139);

    /// <summary>
    /// The least room the dialog's own arrangement needs. With less (a small window, a large UI) its panels, stars
    /// and buttons shrink to the room.
    /// </summary>
    private static readonly Vector2 Designed = new(900, 640);

    private const float CompactStarSize = 64, CompactStarStep = 80;

    private readonly Runtime _rt;
    private readonly MenuKit _kit;
    private CompactLayout _compact = null!;

    public RateDialogLayout(Runtime rt, MenuKit kit)
    {
        _rt = rt;
        _kit = kit;
    }

    /// <summary>Builds the dialog; its captions are set by the returned <see cref="TextosRate"/>, placed on <paramref name="captions"/>.</summary>
    public RateGame Build(SceneObject captions)
    {
        var root = _rt.Scene.Create("RateDialog");
        _compact = new CompactLayout(root.AddComponent(new Canvas { SortOrder = SortOrder, Modal = true }), Designed);
        var rate = root.AddComponent<RateGame>();
        var dim = _kit.Panel(root, "Dim", TextAlign.Center, 0, 0, 0, 0, Dim);
        dim.Fill();
        dim.CornerRadius = 0;
        var words = new TextosRate { fuenteJapo = _kit.Assets.Japanese };
        StarPanel(root, rate, words);
        FeedbackPanel(root, rate, words);
        DiscardPanel(root, rate, words);
        captions.AddComponent(words);
        root.SetActive(false);
        return rate;
    }

    private void StarPanel(SceneObject root, RateGame rate, TextosRate words)
    {
        (var panel, words.txtTitulo, words.txtDescripcion) = Sheet(root, "MainPanel", 760, 470, 600, 340);
        rate.mainPanel = panel;
        rate.starButton = [.. Enumerable.Range(1, Stars).Select(n => Star(panel, rate, n))];
        (words.txtLater, var accept) = Choice(panel, ("Later", rate.RateLater), ("Accept", rate.AcceptRating));
        rate.acceptButton = accept.Button;
        words.txtRate = accept.Caption;
    }

    /// <summary>The two buttons at the foot of a panel: the way out at the left (also the pad's B), going on at the right.</summary>
    private (Label Out, (Button Button, Label Caption) On) Choice(SceneObject panel, (string Name, Action Act) leave, (string Name, Action Act) go)
    {
        // Close enough together that the arrow keys go from one to the other rather than up to the stars.
        var way = _kit.Button(panel, leave.Name, null, TextAlign.BottomLeft, 80, 34, 280, 76, leave.Act, 32, MenuKit.ButtonDark);
        way.Button.Shortcuts = [_rt.Input.Ui.Shortcut(UiAction.Dismiss)];
        var on = _kit.Button(panel, go.Name, null, TextAlign.BottomRight, 80, 34, 280, 76, go.Act, 32);
        _compact.Place(way.Button, TextAlign.BottomLeft, 40, 14, 240, 56).Place(on.Button, TextAlign.BottomRight, 40, 14, 240, 56);
        return (way.Caption, on);
    }

    /// <summary>A star button: the rim is its own picture, the lit star its only child (what lights and goes out).</summary>
    private Button Star(SceneObject panel, RateGame rate, int count)
    {
        var star = _rt.Scene.Create("Star" + count, panel).AddComponent<Button>();
        float x = (count - (Stars + 1) / 2f) * StarStep;
        star.Place(TextAlign.Center, x, 10, StarSize, StarSize);
        _compact.Place(star, TextAlign.Center, x * CompactStarStep / StarStep, 10, CompactStarSize, CompactStarSize);
        star.Texture = _kit.Assets.StarUnlit;
        star.Color = Color.White;
        // The rim turns gold under the pointer and the keyboard's focus.
        star.HoverColor = MenuKit.Gold;
        star.PressedColor = new Color(255, 170, 0);
        star.Clicked += () => rate.RateApplication(count);
        var lit = _rt.Scene.Create("Lit", star.Object).AddComponent<Image>();
        lit.Fill();
        lit.Sprite = _kit.Assets.StarLit;
        lit.Object.SetActive(false);
        return star;
    }

    private void FeedbackPanel(SceneObject root, RateGame rate, TextosRate words)
    {
        (var panel, words.txtTitEmail, words.txtDescEmail) = Sheet(root, "FeedBackPanel", 860, 600, 620, 350);
        rate.feedBackPanel = panel;
        var label = _kit.Label(panel, "MessageLabel", null, 24, TextAlign.TopLeft, 60, 180, 430, 34, bold: true, align: TextAlign.Left);
        label.Shadow = false;
        _compact.Place(label, TextAlign.TopLeft, 24, 110, 250, 28, 20);
        words.txtLabel = label;
        (rate.userMessage, words.txtHold) = MessageBox(panel);
        (words.txtClose, var send) = Choice(panel, ("Close", () => rate.Leave()), ("Send", rate.SendMail));
        words.txtEnviar = send.Caption;
        // The keyboard on the screen, for a player with a pad alone (it opens by itself for him); the control above
        // the box opens it for anyone. Made after the answers, which the keys reach first; left of Send's middle, so
        // that Right from Send stays there, and Up from either answer comes to it.
        rate.keyboard = OnScreenKeyboardLayout.Build(_rt, _kit, rate.userMessage);
        var open = _kit.Button(panel, "Keyboard", null, TextAlign.TopRight, 150, 172, 200, 44, rate.keyboard.Open, 22, MenuKit.ButtonDark);
        Captions.Show(_rt, _kit.Assets.Japanese, new Caption(open.Caption, "keyboard"));
        _compact.Place(open.Button, TextAlign.TopRight, 170, 102, 160, 36, 18);
        panel.SetActive(false);
    }

    /// <summary>The question before a written message is thrown away: keep writing (the safe answer, also the way out) or discard.</summary>
    private void DiscardPanel(SceneObject root, RateGame rate, TextosRate words)
    {
        (var panel, words.txtDiscardTitle, words.txtDiscardDesc) = Sheet(root, "DiscardPanel", 760, 340, 600, 260);
        rate.discardPanel = panel;
        var keep = _kit.Button(panel, "KeepWriting", null, TextAlign.BottomLeft, 80, 34, 280, 76, rate.KeepWriting, 32);
        keep.Button.SafeChoice = true;
        keep.Button.Shortcuts = [_rt.Input.Ui.Shortcut(UiAction.Dismiss)];
        var discard = _kit.Button(panel, "Discard", null, TextAlign.BottomRight, 80, 34, 280, 76, rate.Discard, 32, new Color(185, 28, 28, 240));
        discard.Button.Destructive = true;
        _compact.Place(keep.Button, TextAlign.BottomLeft, 40, 14, 240, 56).Place(discard.Button, TextAlign.BottomRight, 40, 14, 240, 56);
        (words.txtKeepWriting, words.txtDiscard) = (keep.Caption, discard.Caption);
        panel.SetActive(false);
    }

    /// <summary>The message box: several lines in the font for typed text, with the placeholder while it is empty.</summary>
    private (InputField Field, Label Placeholder) MessageBox(SceneObject panel)
    {
        var field = _rt.Scene.Create("UserMessage", panel).AddComponent(new InputField { MultiLine = true, MaxLength = MessageLength });
        field.Place(TextAlign.TopLeft, 60, 222, 740, 230);
        _compact.Place(field, TextAlign.TopLeft, 24, 142, 572, 124);
        field.Color = Paper;
        field.CornerRadius = 14;
        field.BorderWidth = 2;
        field.BorderColor = MenuKit.Gold;
        var text = _kit.Label(field.Object, "Text", null, 24, TextAlign.TopLeft, 0, 0, 0, 0, align: TextAlign.TopLeft);
        text.Fill(16, 12, 16, 12);
        text.Font = _kit.Assets.Typed;
        text.MinSize = 14;
        text.Color = Ink;
        text.Shadow = false;
        var hint = _kit.Label(field.Object, "Placeholder", null, 24, TextAlign.TopLeft, 0, 0, 0, 0, align: TextAlign.TopLeft);
        hint.Fill(16, 12, 16, 12);
        hint.Color = Hint;
        hint.Shadow = false;
        field.TextLabel = text;
        field.Placeholder = hint;
        return (field, hint);
    }

    /// <summary>One of the dialog's two panels, with its title and the line under it; its compact size given apart.</summary>
    private (SceneObject Panel, Label Title, Label Text) Sheet(SceneObject root, string name, float width, float height,
        float compactWidth, float compactHeight)
    {
        var panel = _kit.Panel(root, name, TextAlign.Center, 0, 0, width, height, Box);
        var title = _kit.Label(panel.Object, "Title", null, 44, TextAlign.Top, 0, 30, 680, 60, bold: true);
        var text = _kit.Label(panel.Object, "Description", null, 26, TextAlign.Top, 0, 96, 680, 76);
        text.Color = MenuKit.TextSoft;
        _compact.Place(panel, TextAlign.Center, 0, 0, compactWidth, compactHeight)
            .Place(title, TextAlign.Top, 0, 14, compactWidth - 40, 46, 34).Place(text, TextAlign.Top, 0, 60, compactWidth - 40, 48, 22);
        return (panel.Object, title, text);
    }
}
