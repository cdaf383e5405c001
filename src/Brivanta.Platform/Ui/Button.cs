namespace Brivanta.Platform;

/// <summary>
/// A control pressed by mouse, touch, or (when focused) Enter and the game pad's A button. <see cref="Pressed"/>
/// fires when the finger goes down on it, <see cref="Released"/> when that finger lifts anywhere, and
/// <see cref="Clicked"/> when it lifts over the button.
/// </summary>
public sealed class Button : Panel
{
    public bool Interactable { get; set; } = true;

    /// <summary>Whether keyboard and game-pad navigation can land on this button.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>
    /// The safe choice of the group it belongs to (the "No" of a confirmation, the "Resume" of a pause panel): the
    /// focus lands here when the group appears.
    /// </summary>
    public bool SafeChoice { get; set; }

    /// <summary>A choice that throws something away (a new tournament, quitting): the focus never lands on it by itself.</summary>
    public bool Destructive { get; set; }

    /// <summary>Where Up and Down go from here when the screen names it, instead of the nearest button that way.</summary>
    public Button? NavigateUp { get; set; }

    public Button? NavigateDown { get; set; }

    public Color HoverColor { get; set; }
    public Color PressedColor { get; set; }
    public Color DisabledColor { get; set; } = new(90, 90, 90, 120);

    /// <summary>Opacity of what a disabled button holds (its caption), so that it reads as out of use.</summary>
    public const float DisabledContentAlpha = 0.4f;
    public Color FocusColor { get; set; } = new(255, 214, 64);

    /// <summary>Actions that press the button while it shows, wherever the focus is (pause, the camera view).</summary>
    public IShortcut[] Shortcuts { get; set; } = [];

    /// <summary>
    /// A control that steps through values (a setting's row): while it has the focus, Left and Right (and the pad's)
    /// step it back or on by one instead of moving the focus.
    /// </summary>
    public event Action<int>? Stepped;

    public event Action? Pressed;
    public event Action? Released;
    public event Action? Clicked;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Binds the click to an operation (the usual binding of a menu button).</summary>
    public Button OnClick(Action operation)
    {
        Clicked += operation;
        return this;
    }

    internal bool Steps => Stepped != null;

    internal void Step(int by) => Stepped?.Invoke(by);

    internal void Press()
    {
        IsPressed = true;
        Pressed?.Invoke();
    }

    /// <summary>Called with each shortcut as it goes down or comes up.</summary>
    internal void Shortcut(bool down)
    {
        if (down && !IsPressed) Press();
        else if (!down) Release(inside: true);
    }

    internal void Release(bool inside)
    {
        if (!IsPressed) return;
        IsPressed = false;
        Released?.Invoke();
        if (inside && Interactable) Clicked?.Invoke();
    }

    internal override void Draw(UiDrawList list, UiContext context)
    {
        bool focused = context.ShowFocus && context.Focused == this;
        var fill = !Interactable ? DisabledColor
            : IsPressed ? Pick(PressedColor, Color.Lerp(Color, Color.Black, 0.25f))
            : IsHovered || focused ? Pick(HoverColor, Color.Lerp(Color, Color.White, 0.18f))
            : Color;
        var border = focused ? FocusColor : BorderColor;
        float saved = BorderWidth;
        if (focused) BorderWidth = Math.Max(BorderWidth, 4f);
        DrawBox(list, context, fill, border);
        BorderWidth = saved;
    }

    private Color Pick(Color chosen, Color fallback) => chosen.A == 0 ? fallback : chosen;
}
