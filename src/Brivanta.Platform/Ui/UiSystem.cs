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
    private readonly Dictionary<int, UiElement> _captured = [];
    private readonly List<int> _lost = [];
    private Vector2? _lastMouse;
    private bool _collectFocus;

    internal UiSystem(Runtime runtime, ITextMetrics metrics)
    {
        _runtime = runtime;
        _metrics = metrics;
        Gui = new Gui(DrawList);
    }

    public UiDrawList DrawList { get; } = new();

    public Gui Gui { get; }

    /// <summary>The button keyboard and game-pad navigation act on.</summary>
    public Button? Focused { get; set; }

    /// <summary>Whether the focus is shown (after the keyboard or game pad was used to navigate).</summary>
    public bool ShowFocus { get; private set; }

    public InputField? FocusedField { get; private set; }

    public float Scale => Canvas.ScaleFor(_runtime.Device.ScreenWidth, _runtime.Device.ScreenHeight);

    /// <summary>
    /// The finger <paramref name="touchId"/> went down on a control and belongs to it until it lifts (so a screen
    /// that reads the fingers itself can leave that one alone).
    /// </summary>
    public bool IsOnControl(int touchId) => _captured.ContainsKey(touchId);

    /// <summary>Applies this frame's input to what was drawn last frame.</summary>
    internal void HandleInput(Input input)
    {
        HandlePointers(input);
        HandleHover(input.Mouse);
        HandleNavigation(input);
        HandleShortcuts(input);
        if (FocusedField is { IsActiveAndEnabled: true } field)
            if (input.TypedCount() > 0 || input.GetKeyDown(Key.Backspace)) field.Type(input.Typed, input.GetKeyDown(Key.Backspace));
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
            case Button b: b.Press(); break;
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

    private void HandleHover(Vector2? mouse)
    {
        if (mouse is { } m && _lastMouse is { } last && Vector2.DistanceSquared(m, last) > 4f) ShowFocus = false;
        _lastMouse = mouse;
        var over = mouse is { } at ? HitTest(at) as Button : null;
        foreach (var e in _interactive)
            if (e is Button b) b.IsHovered = b == over;
    }

    private void HandleNavigation(Input input)
    {
        var direction = NavigationKey(input);
        if (direction != Vector2.Zero) Navigate(direction);
        bool activate = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.PadA);
        if (activate && ShowFocus && Focused is { IsActiveAndEnabled: true, Interactable: true } f && _focusable.Contains(f))
        {
            f.Press();
            f.Release(inside: true);
        }
    }

    private void HandleShortcuts(Input input)
    {
        for (int i = 0; i < _interactive.Count; i++)
        {
            if (_interactive[i] is not Button { Interactable: true } b || b.Shortcuts.Length == 0 || !b.IsActiveAndEnabled) continue;
            foreach (var key in b.Shortcuts)
            {
                if (input.GetKeyDown(key)) b.Shortcut(down: true);
                else if (input.GetKeyUp(key) && b.IsPressed) b.Shortcut(down: false);
            }
        }
    }

    private static Vector2 NavigationKey(Input input)
    {
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.PadUp)) return new Vector2(0, -1);
        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.PadDown)) return new Vector2(0, 1);
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.PadLeft)) return new Vector2(-1, 0);
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.PadRight)) return new Vector2(1, 0);
        return Vector2.Zero;
    }

    /// <summary>Moves the focus to the nearest focusable button in <paramref name="direction"/>.</summary>
    internal void Navigate(Vector2 direction)
    {
        if (_focusable.Count == 0) return;
        bool wasShown = ShowFocus;
        ShowFocus = true;
        if (Focused == null || !_focusable.Contains(Focused))
        {
            Focused = _focusable[0];
            return;
        }
        if (!wasShown) return;
        var from = Focused.ScreenRect.Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in _focusable)
        {
            var delta = b.ScreenRect.Center - from;
            float distance = delta.Length();
            if (b == Focused || distance < 1f) continue;
            float cos = Vector2.Dot(delta / distance, direction);
            if (cos < 0.3f) continue;
            float score = distance * (1f + 2f * (1f - cos));
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best != null) Focused = best;
    }

    /// <summary>Builds this frame's draw list: every canvas by sort order, then the immediate-mode passes on top.</summary>
    internal void Draw(Scene scene)
    {
        DrawList.Clear();
        CollectCanvases(scene);
        _interactive.Clear();
        _focusable.Clear();
        var (w, h) = (_runtime.Device.ScreenWidth, _runtime.Device.ScreenHeight);
        var screen = new Rect(0, 0, w, h);
        foreach (var canvas in _canvases)
        {
            _collectFocus = canvas.Navigable;
            DrawTree(canvas.Object, screen, new UiContext(Canvas.ScaleFor(w, h), 1f, _metrics, ShowFocus, Focused));
        }
        scene.RunGuis(Gui);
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
            rect = element.Layout(parent, context.Scale);
            context = context with { Alpha = context.Alpha * Math.Clamp(element.Alpha, 0f, 1f) };
            element.EffectiveAlpha = context.Alpha;
            if (element.Enabled) Draw(element, context);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i], rect, context);
    }

    private void Draw(UiElement element, UiContext context)
    {
        element.Draw(DrawList, context);
        if (context.Alpha < 0.01f || element is not (Button or PointerArea or InputField)) return;
        _interactive.Add(element);
        if (_collectFocus && element is Button { Focusable: true, Interactable: true } b) _focusable.Add(b);
    }
}
