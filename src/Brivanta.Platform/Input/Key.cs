namespace Brivanta.Platform;

/// <summary>
/// The keys and game-pad buttons the game can read. A keyboard key's number is its USB HID usage (the code every
/// keyboard sends for it, whatever the layout prints on it), so a stored binding means the same key on every
/// system; pad buttons follow from <see cref="PadA"/> on, named by their place on the pad.
/// </summary>
public enum Key
{
    None = 0,
    A = 4, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    One = 30, Two, Three, Four, Five, Six, Seven, Eight, Nine, Zero,
    Enter = 40, Escape, Backspace, Tab, Space, Minus, Equal, LeftBracket, RightBracket, Backslash,
    Semicolon = 51, Apostrophe, Grave, Comma, Period, Slash, CapsLock,
    F1 = 58, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    PrintScreen = 70, ScrollLock,

    /// <summary>The keyboard's Pause (Break) key.</summary>
    Pause,
    Insert = 73, Home, PageUp, Delete, End, PageDown, Right, Left, Down, Up,
    NumLock = 83, KpDivide, KpMultiply, KpSubtract, KpAdd, KpEnter, Kp1, Kp2, Kp3, Kp4, Kp5, Kp6, Kp7, Kp8, Kp9, Kp0, KpDecimal,
    KeyboardMenu = 101,
    KpEqual = 103,
    LeftControl = 224, LeftShift, LeftAlt, LeftSuper, RightControl, RightShift, RightAlt, RightSuper,

    /// <summary>Game pad: bottom face button (A / cross).</summary>
    PadA = 256,

    /// <summary>Game pad: left face button (X / square).</summary>
    PadX,

    /// <summary>Game pad: right face button (B / circle).</summary>
    PadB,

    /// <summary>Game pad: top face button (Y / triangle).</summary>
    PadY,
    PadStart, PadBack,
    PadUp, PadDown, PadLeft, PadRight,
    PadLeftShoulder, PadRightShoulder,

    /// <summary>The triggers, as buttons: pulled past half way.</summary>
    PadLeftTrigger, PadRightTrigger,

    /// <summary>The sticks pressed in.</summary>
    PadLeftStick, PadRightStick,
}
