using System.Numerics;

namespace Brivanta.Platform;

/// <summary>
/// Lays out and draws every canvas of the scene, and turns pointer, keyboard and game-pad input into button
/// presses. Input is matched against the layout the player saw in the previous frame.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;
    private readonly ITextMetrics _metrics;
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiElement> _interactive = [];
    private readonly List<Button> _focusable = [];
    private readonly List<Button> _landing = [];
    private readonly Dictionary<int, UiElement> _captured = [];
    private readonly List<int> _lost = [];

    /// <summary>Buttons pressed by a shortcut whose key has not yet come up (PERF: room made up front, so that a key
    /// pressed in a running match grows nothing).</summary>
    private readonly List<Button> _keyPressed = new(4);
    private Vector2? _lastMouse;
    private bool _lastMouseOutside;
    private bool _collectFocus;
    private bool _collectInput;
    private bool _swallowing;
    private bool _keyed;
    private bool _fieldShown;
    private bool _caretDue;
    private Rect _window;
    private Vector2? _focusWasAt;
    private int _scene;

    internal UiSystem(Runtime runtime, ITextMetrics metrics)
    {
        _runtime = runtime;
        _metrics = metrics;
        Gui = new Gui(DrawList, metrics);
    }

    public UiDrawList DrawList { get; } = new();

    public Gui Gui { get; }

    /// <summary>The button keyboard and game-pad navigation act on.</summary>
    public Button? Focused { get; set; }

    /// <summary>
    /// Whether the focus is shown: from the start, and after the keyboard or game pad was used, until the mouse or
    /// a finger is.
    /// </summary>
    public bool ShowFocus { get; private set; } = true;

    /// <summary>The modal canvas drawn highest in the last frame (a dialog, a pause panel), if one showed.</summary>
    public Canvas? TopModal { get; private set; }

    /// <summary>Where the button last pressed stood on screen (by pointer, key or shortcut), if one was.</summary>
    public Rect? LastPressed { get; private set; }

    /// <summary>The text box that takes typing, while it shows and nothing modal covers it.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>Typing goes to a text box now, so letter keys are not shortcuts.</summary>
    public bool IsTyping => _fieldShown && FocusedField is { IsActiveAndEnabled: true };

    /// <summary>The size the player chose for the whole UI: 1 as designed, 2 twice as large.</summary>
    public float ChosenScale
    {
        get => _chosenScale;
        set => _chosenScale = Math.Clamp(value, 0.5f, 2f);
    }

    private float _chosenScale = 1f;

    /// <summary>Window pixels per reference unit of a canvas that covers the window.</summary>
    public float Scale => ScaleFor(_runtime.Device.ScreenWidth, _runtime.Device.ScreenHeight);

    private float ScaleFor(float width, float height) => Canvas.ScaleFor((int)width, (int)height, _chosenScale);

    /// <summary>
    /// The finger <paramref name="touchId"/> went down on a control and belongs to it until it lifts (so a screen
    /// that reads the fingers itself can leave that one alone).
    /// </summary>
    public bool IsOnControl(int touchId) => _captured.ContainsKey(touchId);

    /// <summary>
    /// A strip at the bottom of the window, in reference units, that canvases leave free (an advert banner docks
    /// there): they lay out and scale into the window above it, so no control ever lies under it.
    /// </summary>
    public float BottomInset { get; set; }

    /// <summary>Shows the focus ring now, as the keys or a pad would: a panel opened for a player who is on them.</summary>
    public void RevealFocus() => ShowFocus = true;

    /// <summary>Gives the keyboard to <paramref name="field"/> (null takes it away), as a click in it would.</summary>
    public void Focus(InputField? field)
    {
        FocusedField = field;
        ShowFocus = false;
    }

    /// <summary>Applies this frame's input to what was drawn last frame.</summary>
    internal void HandleInput(Input input)
    {
        // A modal canvas not yet open to input takes this frame's presses from everyone.
        if (_swallowing) input.ClaimPresses();
        _keyed = input.AnyKeyPressed();
        HandlePointers(input);
        HandleHover(input.Mouse, input.MouseOutside);
        bool editing = HandleTextEntry(input);
        HandleNavigation(input, editing);
        HandleShortcuts();
    }

    /// <summary>
    /// Typing goes to the focused box. Until the player moves the focus ring away with Up, Down or Tab, the box also
    /// takes Left, Right and Enter; typing again brings them back to it.
    /// </summary>
    private bool HandleTextEntry(Input input)
    {
        if (!_fieldShown || FocusedField is not { IsActiveAndEnabled: true } field) return false;
        if (field.Edit(input, keys: !ShowFocus)) ShowFocus = false;
        return !ShowFocus;
    }

    private void HandlePointers(Input input)
    {
        _lost.Clear();
        foreach (var id in _captured.Keys) _lost.Add(id);
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            _lost.Remove(t.Id);
            switch (t.Phase)
            {
                case TouchPhase.Began: Begin(t); break;
                case TouchPhase.Ended: End(t.Id, t.Position); break;
                default: Move(t.Id, t.Position); break;
            }
        }
        foreach (var id in _lost) End(id, null);
    }

    private void Begin(Touch t)
    {
        if (t.Id == Input.MouseTouchId) ShowFocus = false;
        var hit = HitTest(t.Position);
        FocusedField = hit as InputField;
        if (hit == null) return;
        _captured[t.Id] = hit;
        switch (hit)
        {
            case Button b: Press(b); break;
            case PointerArea area: area.OnDown(t.Position); break;
        }
    }

    private void Move(int id, Vector2 p)
    {
        if (_captured.TryGetValue(id, out var e) && e is PointerArea area && area.IsActiveAndEnabled) area.OnDrag(p);
    }

    private void End(int id, Vector2? p)
    {
        if (!_captured.Remove(id, out var e)) return;
        switch (e)
        {
            case Button b: b.Release(p is { } at && b.IsActiveAndEnabled && b.ScreenRect.Contains(at)); break;
            case PointerArea area: area.OnUp(p ?? area.ScreenRect.Center); break;
        }
    }

    private UiElement? HitTest(Vector2 p)
    {
        for (int i = _interactive.Count - 1; i >= 0; i--)
        {
            var e = _interactive[i];
            if (!e.IsActiveAndEnabled || !e.ScreenRect.Contains(p)) continue;
            if (e is Button { Interactable: false }) return null;
            return e;
        }
        return null;
    }

    /// <summary>
    /// A pointer moved across the window hides the focus; one that only came in over it (or whose place the
    /// system told us late, as it does for a window that opens under a still pointer) does not.
    /// </summary>
    private void HandleHover(Vector2? mouse, bool outside)
    {
        bool across = !outside && !_lastMouseOutside;
        if (across && mouse is { } m && _lastMouse is { } last && Vector2.DistanceSquared(m, last) > 4f) ShowFocus = false;
        _lastMouse = mouse;
        _lastMouseOutside = outside;
        // While the keys' focus ring shows, a pointer left resting over a button does not light it too: one
        // control looks chosen, the one Enter presses.
        var over = mouse is { } at && !ShowFocus ? HitTest(at) as Button : null;
        foreach (var e in _interactive)
            if (e is Button b) b.IsHovered = b == over;
    }

    private void HandleNavigation(Input input, bool editing)
    {
        var direction = NavigationKey(input, editing);
        if (direction.X != 0 && Focused is { Steps: true, IsActiveAndEnabled: true, Interactable: true } stepper && _focusable.Contains(stepper))
        {
            // A setting is not changed blind: with the focus hidden, the first press only shows which one has it.
            if (ShowFocus) stepper.Step((int)direction.X);
            else ShowFocus = true;
        }
        else if (direction != Vector2.Zero) Navigate(direction);
        // Tab and Shift+Tab cycle through the controls, as on every desktop; they are no action of the game's.
        if (!editing && input.GetKeyDown(Key.Tab)) Cycle(input.GetKey(Key.LeftShift) ? -1 : 1);
        bool activate = input.Ui.WasPressed(UiAction.Confirm, keyboard: !editing);
        if (!activate) return;
        // On a screen nobody has used the keys on yet, the first press puts the focus on its default control.
        if (Focused == null || !_focusable.Contains(Focused))
        {
            Reveal();
            return;
        }
        if (Focused is not { IsActiveAndEnabled: true, Interactable: true } f) return;
        // The first press of a player who was using the mouse shows where the focus is rather than pressing blind.
        if (!ShowFocus)
        {
            ShowFocus = true;
            return;
        }
        Press(f);
        f.Release(inside: true);
    }

    private void Press(Button b)
    {
        LastPressed = b.ScreenRect;
        b.Press();
    }

    private void HandleShortcuts()
    {
        // A button pressed by its key that goes away (its panel closed, the screen part it lies on hidden) before
        // the key comes up is let go without a click, as one a pointer left is: shown again, it is not clicked by
        // a release whose press it never saw.
        for (int i = _keyPressed.Count - 1; i >= 0; i--)
        {
            var pressed = _keyPressed[i];
            if (pressed.IsPressed && pressed.IsActiveAndEnabled && pressed.Interactable) continue;
            _keyPressed.RemoveAt(i);
            pressed.Release(inside: false);
        }
        for (int i = 0; i < _interactive.Count; i++)
        {
            if (_interactive[i] is not Button { Interactable: true } b || b.Shortcuts.Length == 0 || !b.IsActiveAndEnabled) continue;
            foreach (var shortcut in b.Shortcuts)
            {
                if (shortcut.WentDown)
                {
                    if (!b.IsPressed)
                    {
                        LastPressed = b.ScreenRect;
                        _keyPressed.Add(b);
                    }
                    b.Shortcut(down: true);
                    // The button took the press: the screen under it does not also act on it.
                    shortcut.Claim();
                    // Whoever works a control by key goes on with keys: a panel it opens shows its focus.
                    ShowFocus = true;
                }
                else if (shortcut.WentUp && b.IsPressed) b.Shortcut(down: false);
            }
        }
    }

    /// <param name="editing">A text box takes the keyboard's Left and Right; Tab leaves it like Down.</param>
    private static Vector2 NavigationKey(Input input, bool editing)
    {
        var ui = input.Ui;
        if (ui.WasPressed(UiAction.Up)) return new Vector2(0, -1);
        if (ui.WasPressed(UiAction.Down) || (editing && input.GetKeyDown(Key.Tab))) return new Vector2(0, 1);
        if (ui.WasPressed(UiAction.Left, keyboard: !editing)) return new Vector2(-1, 0);
        if (ui.WasPressed(UiAction.Right, keyboard: !editing)) return new Vector2(1, 0);
        return Vector2.Zero;
    }

    /// <summary>
    /// Moves the focus to the button the focused one names in <paramref name="direction"/>, or else to the best
    /// focusable button that way, and shows it. When the focus was hidden (the player was using the mouse), it
    /// moves from where it stood unseen, the screen's default control, so the arrow goes where it points.
    /// </summary>
    internal void Navigate(Vector2 direction)
    {
        if (_focusable.Count == 0) return;
        ShowFocus = true;
        if (Focused == null || !_focusable.Contains(Focused))
        {
            Focused = DefaultFocus();
            return;
        }
        var named = direction.Y < 0 ? Focused.NavigateUp : direction.Y > 0 ? Focused.NavigateDown : null;
        if (named != null && _focusable.Contains(named)) Focused = named;
        else if (FocusNavigation.Next(Focused, _focusable, direction) is { } next) Focused = next;
    }

    /// <summary>
    /// Shows the focus, putting it on the group's default control when nothing had it. True when this press only
    /// showed it (or there is nothing to focus), so the press does nothing more.
    /// </summary>
    private bool Reveal()
    {
        if (_focusable.Count == 0) return true;
        bool wasShown = ShowFocus;
        ShowFocus = true;
        if (Focused != null && _focusable.Contains(Focused)) return !wasShown;
        Focused = DefaultFocus();
        return true;
    }

    /// <summary>Tab and Shift+Tab: the next or previous focusable button in the order the screen lists them.</summary>
    private void Cycle(int step)
    {
        if (_focusable.Count == 0) return;
        ShowFocus = true;
        if (Focused == null || !_focusable.Contains(Focused))
        {
            Focused = DefaultFocus();
            return;
        }
        int at = _focusable.IndexOf(Focused);
        Focused = _focusable[(at + step + _focusable.Count) % _focusable.Count];
    }

    /// <summary>
    /// After the buttons on show changed (a new screen, a group replaced by another, a panel opened), the focus goes
    /// to the new group's safe choice, or else to the button nearest where the focus was (a new screen: its first
    /// button), never to a destructive one while another can take it. A change a key brought shows the focus at
    /// once: who works the screen by keys goes on with keys.
    /// </summary>
    private void SettleFocus()
    {
        if (_scene != _runtime.ScenesLoaded)
        {
            // A new screen starts afresh: where the focus was on the last one means nothing here (unless the new
            // screen put it somewhere itself).
            _scene = _runtime.ScenesLoaded;
            if (Focused is not { Object.IsDestroyed: false }) Focused = null;
            _focusWasAt = null;
            _focusHistory.Clear();
        }
        if (_focusable.Count == 0) return;
        if (Focused != null && _focusable.Contains(Focused))
        {
            _focusWasAt = Focused.ScreenRect.Center;
            return;
        }
        if (Focused != null) Remember(Focused);
        Focused = Returning() ?? SafeChoice() ?? (_focusWasAt is { } at ? Nearest(at) : null) ?? DefaultFocus();
        if (_keyed) ShowFocus = true;
    }

    /// <summary>The buttons that had the focus before the group changed, the latest last: a closed panel gives it back.</summary>
    private readonly List<Button> _focusHistory = [];

    private const int FocusHistoryLength = 8;

    private void Remember(Button b)
    {
        _focusHistory.Remove(b);
        if (_focusHistory.Count == FocusHistoryLength) _focusHistory.RemoveAt(0);
        _focusHistory.Add(b);
    }

    /// <summary>A button the focus was on before, shown again now (a dialog closed over it), unless it destroys something.</summary>
    private Button? Returning()
    {
        for (int i = _focusHistory.Count - 1; i >= 0; i--)
            if (_focusHistory[i] is { Destructive: false } b && _focusable.Contains(b)) return b;
        return null;
    }

    /// <summary>Where the focus lands when nothing had it: the safe choice, else the first button that destroys nothing.</summary>
    private Button DefaultFocus()
    {
        if (SafeChoice() is { } safe) return safe;
        foreach (var b in _focusable)
            if (!b.Destructive) return b;
        return _focusable[0];
    }

    /// <summary>The button nearest <paramref name="point"/> that destroys nothing, if there is one.</summary>
    private Button? Nearest(Vector2 point)
    {
        _landing.Clear();
        foreach (var b in _focusable)
            if (!b.Destructive) _landing.Add(b);
        return FocusNavigation.Nearest(point, _landing);
    }

    private Button? SafeChoice()
    {
        foreach (var b in _focusable)
            if (b.SafeChoice) return b;
        return null;
    }

    /// <summary>
    /// Lays a label out now as it would be if it and all its parents were shown, so that a hidden label tells the
    /// size best fit would choose for it (a text fitting group measures its longest label that way).
    /// </summary>
    public void LayOutAsShown(Label label)
    {
        var (area, canvasScale) = ArrangeAsShown(label);
        var (parent, scale) = LayOutParents(label.Object.Parent, area, canvasScale);
        label.LayOut(new UiContext(scale, 1f, _metrics, ShowFocus, Focused), parent);
    }

    /// <summary>Where <paramref name="element"/> would stand on screen if it and all its parents were shown.</summary>
    public Rect RectAsShown(UiElement element)
    {
        var (area, canvasScale) = ArrangeAsShown(element);
        var (parent, scale) = LayOutParents(element.Object.Parent, area, canvasScale);
        return element.Layout(element.FullBleed ? Window : parent, scale);
    }

    /// <summary>Arranges the canvas <paramref name="element"/> lies on; returns the room it lays out in and its scale.</summary>
    private (Rect Area, float Scale) ArrangeAsShown(UiElement element)
    {
        var canvas = element.Object;
        while (canvas.Parent != null && canvas.GetComponent<Canvas>() == null) canvas = canvas.Parent;
        var root = canvas.GetComponent<Canvas>();
        var area = root is { Overlay: true } ? Window : Above;
        float scale = ScaleFor(area.Width, area.Height);
        root?.Arrange(area, scale);
        return (area, scale);
    }

    private (Rect Rect, float Scale) LayOutParents(SceneObject? obj, Rect area, float scale)
    {
        if (obj == null || obj.GetComponent<Canvas>() != null) return (area, scale);
        var (parent, parentScale) = LayOutParents(obj.Parent, area, scale);
        if (obj.GetComponent<UiElement>() is not { } element) return (parent, parentScale);
        var rect = element.Layout(element.FullBleed ? Window : parent, parentScale);
        return element.FitContent is { } design ? Fit(rect, design, parentScale) : (rect, parentScale);
    }

    /// <summary>The room and the scale in which the content of an element that fits its content lays out.</summary>
    private static (Rect Rect, float Scale) Fit(Rect rect, Vector2 design, float scale)
    {
        float fitted = Math.Min(scale, Math.Min(rect.Width / design.X, rect.Height / design.Y));
        float w = design.X * fitted, h = design.Y * fitted;
        return (new Rect(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h), fitted);
    }

    private Rect Window => new(0, 0, _runtime.Device.ScreenWidth, _runtime.Device.ScreenHeight);

    /// <summary>The window less the strip kept free at the bottom: where canvases other than overlays lay out.</summary>
    private Rect Above
    {
        get
        {
            var (w, h) = (_runtime.Device.ScreenWidth, _runtime.Device.ScreenHeight);
            return new Rect(0, 0, w, Math.Max(1f, h - BottomInset * ScaleFor(w, h)));
        }
    }

    /// <summary>
    /// Builds this frame's draw list: the canvases by sort order, with the immediate-mode repaint pass between those
    /// below <see cref="Canvas.ImmediateModeOrder"/> and those from it on. The layout pass and one pass for each
    /// input event of the frame run first; they draw nothing.
    /// </summary>
    /// <param name="held">The runtime holds the game: only the immediate-mode components that run while it is draw.</param>
    internal void Draw(Scene scene, bool held)
    {
        DrawList.Clear();
        DrawList.Recording = _runtime.Backend.PaintsUi;
        CollectCanvases(scene);
        _interactive.Clear();
        _focusable.Clear();
        _fieldShown = false;
        TopModal = null;
        _swallowing = false;
        _window = Window;
        var above = Above;
        RunGuiPass(scene, GuiPass.Layout, held);
        for (int e = 0; e < _runtime.Input.EventCount; e++) RunGuiPass(scene, GuiPass.Input, held);
        int i = 0;
        for (; i < _canvases.Count && _canvases[i].SortOrder < Canvas.ImmediateModeOrder; i++) DrawCanvas(_canvases[i], above);
        RunGuiPass(scene, GuiPass.Repaint, held);
        for (; i < _canvases.Count; i++) DrawCanvas(_canvases[i], above);
        SettleFocus();
    }

    private void RunGuiPass(Scene scene, GuiPass pass, bool held)
    {
        Gui.Pass = pass;
        scene.RunGuis(Gui, held);
    }

    private void DrawCanvas(Canvas canvas, Rect above)
    {
        // A modal canvas takes every pointer, key and the typing from what lies under it.
        _collectInput = _runtime.Time.RealTimeSinceStart >= canvas.TakesInputFrom;
        if (canvas.Modal)
        {
            TopModal = canvas;
            _swallowing = !_collectInput;
            _interactive.Clear();
            _focusable.Clear();
            _fieldShown = false;
        }
        _collectFocus = canvas.Navigable;
        var area = canvas.Overlay ? _window : above;
        var context = new UiContext(ScaleFor(area.Width, area.Height), 1f, _metrics, ShowFocus, Focused);
        canvas.Arrange(area, context.Scale);
        DrawTree(canvas.Object, area, context);
        if (!_caretDue) return;
        _caretDue = false;
        _fieldShown = true;
        DrawCaret(FocusedField!, context);
    }

    /// <summary>The caret of the focused box, blinking twice a second in real time (a paused game still types).</summary>
    private void DrawCaret(InputField field, UiContext context)
    {
        if (field.TextLabel?.Font == null || _runtime.Time.RealTimeSinceStart % 1.0 >= 0.5) return;
        DrawList.Add(new UiDrawCommand(UiDrawKind.Rect, field.CaretRect(context), field.TextLabel.Color.WithAlpha(field.EffectiveAlpha),
            Source: field.Object));
    }

    private void CollectCanvases(Scene scene)
    {
        _canvases.Clear();
        var all = scene.Canvases;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) _canvases.Add(all[i]);
        for (int i = 1; i < _canvases.Count; i++)
            for (int j = i; j > 0 && _canvases[j - 1].SortOrder > _canvases[j].SortOrder; j--)
                (_canvases[j - 1], _canvases[j]) = (_canvases[j], _canvases[j - 1]);
    }

    private void DrawTree(SceneObject obj, Rect parent, UiContext context)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var rect = parent;
        var element = obj.GetComponent<UiElement>();
        if (element != null)
        {
            rect = element.Layout(element.FullBleed ? _window : parent, context.Scale);
            context = context with { Alpha = context.Alpha * Math.Clamp(element.Alpha, 0f, 1f) };
            element.EffectiveAlpha = context.Alpha;
            if (element.Enabled) Draw(element, context);
            // What a disabled button shows (its caption, its picture) fades with it.
            if (element is Button { Interactable: false }) context = context with { Alpha = context.Alpha * Button.DisabledContentAlpha };
            if (element.FitContent is { } design)
            {
                (rect, float scale) = Fit(rect, design, context.Scale);
                context = context with { Scale = scale };
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i], rect, context);
    }

    private void Draw(UiElement element, UiContext context)
    {
        // PERF: with nothing to paint the list (a simulated match), only what the pointer and keys reach is kept.
        if (DrawList.Recording) element.Draw(DrawList, context);
        if (!_collectInput || context.Alpha < 0.01f || element is not (Button or PointerArea or InputField)) return;
        _interactive.Add(element);
        if (element == FocusedField) _caretDue = true;
        if (_collectFocus && element is Button { Focusable: true, Interactable: true } b) _focusable.Add(b);
    }
}
