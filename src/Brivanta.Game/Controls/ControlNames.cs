using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>The look of a button picture: the face buttons are round and coloured as the pad prints them.</summary>
public enum CapShape { Key, Round, Pill }

/// <summary>What a key cap or a pad's button picture shows: its caption, its shape and its colour.</summary>
public readonly record struct CapPicture(string Caption, CapShape Shape, Color Color);

/// <summary>
/// The captions of keys and pad buttons, as the key caps print them and as each kind of pad labels its buttons
/// (Xbox letters, PlayStation shapes, Nintendo letters, which stand elsewhere: its bottom button is B).
/// </summary>
public static class ControlNames
{
    public static readonly Color KeyColor = new(30, 41, 59, 235);
    private static readonly Color Green = new(34, 160, 80), Red = new(200, 50, 50), Blue = new(37, 99, 235), Yellow = new(202, 138, 4);
    private static readonly Color Grey = new(71, 85, 105), SonyBlue = new(72, 110, 200), SonyRed = new(214, 76, 96);
    private static readonly Color SonyPink = new(205, 110, 180), SonyGreen = new(38, 170, 140);

    /// <summary>The picture of <paramref name="control"/>; a pad's follows <paramref name="layout"/>.</summary>
    public static CapPicture Picture(Runtime runtime, Control control, PadLayout layout)
    {
        if (control.IsStick) return new CapPicture(Stick(control.Stick), CapShape.Round, Grey);
        if (!Control.IsPadButton(control.Key)) return new CapPicture(KeyCaption(runtime, control.Key), CapShape.Key, KeyColor);
        return (control.Key, layout) switch
        {
            (Key.PadA, PadLayout.PlayStation) => new("×", CapShape.Round, SonyBlue),
            (Key.PadB, PadLayout.PlayStation) => new("○", CapShape.Round, SonyRed),
            (Key.PadX, PadLayout.PlayStation) => new("□", CapShape.Round, SonyPink),
            (Key.PadY, PadLayout.PlayStation) => new("△", CapShape.Round, SonyGreen),
            // Nintendo's letters by place: B at the bottom, A at the right, Y at the left, X at the top.
            (Key.PadA, PadLayout.Nintendo) => new("B", CapShape.Round, Grey),
            (Key.PadB, PadLayout.Nintendo) => new("A", CapShape.Round, Grey),
            (Key.PadX, PadLayout.Nintendo) => new("Y", CapShape.Round, Grey),
            (Key.PadY, PadLayout.Nintendo) => new("X", CapShape.Round, Grey),
            (Key.PadA, _) => new("A", CapShape.Round, Green),
            (Key.PadB, _) => new("B", CapShape.Round, Red),
            (Key.PadX, _) => new("X", CapShape.Round, Blue),
            (Key.PadY, _) => new("Y", CapShape.Round, Yellow),
            _ => new(PadCaption(control.Key, layout), CapShape.Pill, Grey),
        };
    }

    /// <summary>The caption alone, for a hint's sentence.</summary>
    public static string Caption(Runtime runtime, Control control, PadLayout layout) => Picture(runtime, control, layout).Caption;

    private static string Stick(StickDirection direction) => direction switch
    {
        StickDirection.Left => "L←",
        StickDirection.Right => "L→",
        StickDirection.Down => "L↓",
        _ => "L↑",
    };

    private static string PadCaption(Key button, PadLayout layout) => (button, layout) switch
    {
        (Key.PadStart, PadLayout.PlayStation) => "Options",
        (Key.PadBack, PadLayout.PlayStation) => "Share",
        (Key.PadStart, PadLayout.Nintendo) => "+",
        (Key.PadBack, PadLayout.Nintendo) => "−",
        (Key.PadStart, _) => "Menu",
        (Key.PadBack, _) => "View",
        (Key.PadLeftShoulder, PadLayout.PlayStation) => "L1",
        (Key.PadRightShoulder, PadLayout.PlayStation) => "R1",
        (Key.PadLeftTrigger, PadLayout.PlayStation) => "L2",
        (Key.PadRightTrigger, PadLayout.PlayStation) => "R2",
        (Key.PadLeftShoulder, PadLayout.Nintendo) => "L",
        (Key.PadRightShoulder, PadLayout.Nintendo) => "R",
        (Key.PadLeftTrigger, PadLayout.Nintendo) => "ZL",
        (Key.PadRightTrigger, PadLayout.Nintendo) => "ZR",
        (Key.PadLeftShoulder, _) => "LB",
        (Key.PadRightShoulder, _) => "RB",
        (Key.PadLeftTrigger, _) => "LT",
        (Key.PadRightTrigger, _) => "RT",
        (Key.PadLeftStick, _) => "L3",
        (Key.PadRightStick, _) => "R3",
        (Key.PadUp, _) => "✚↑",
        (Key.PadDown, _) => "✚↓",
        (Key.PadLeft, _) => "✚←",
        (Key.PadRight, _) => "✚→",
        _ => button.ToString(),
    };

    /// <summary>What the key's cap prints; a key with a word on it in the player's language.</summary>
    public static string KeyCaption(Runtime runtime, Key key) => key switch
    {
        Key.Space => Words.Get(runtime, "keySpace") ?? "Space",
        Key.Pause => Words.Get(runtime, "keyPause") ?? "Pause",
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.One and <= Key.Nine => ((char)('1' + (key - Key.One))).ToString(),
        Key.Zero => "0",
        >= Key.F1 and <= Key.F12 => key.ToString(),
        >= Key.Kp1 and <= Key.Kp9 => "Num " + (char)('1' + (key - Key.Kp1)),
        Key.Kp0 => "Num 0",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.Escape => "Esc",
        Key.Backspace => "Back",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Grave => "`",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.CapsLock => "Caps",
        Key.PrintScreen => "PrtSc",
        Key.ScrollLock => "ScrLk",
        Key.Insert => "Ins",
        Key.Delete => "Del",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.NumLock => "NumLk",
        Key.KpDivide => "Num /",
        Key.KpMultiply => "Num *",
        Key.KpSubtract => "Num -",
        Key.KpAdd => "Num +",
        Key.KpEnter => "Num Enter",
        Key.KpDecimal => "Num .",
        Key.KpEqual => "Num =",
        Key.KeyboardMenu => "Menu",
        Key.LeftControl => "Ctrl",
        Key.LeftShift => "Shift",
        Key.LeftAlt => "Alt",
        Key.LeftSuper => "Super",
        Key.RightControl => "R Ctrl",
        Key.RightShift => "R Shift",
        Key.RightAlt => "AltGr",
        Key.RightSuper => "R Super",
        _ => key.ToString(),
    };
}
