namespace Brivanta.Platform;

/// <summary>The keys and game-pad buttons the game reads.</summary>
public enum Key
{
    None,
    Space, LeftControl, LeftShift, Escape, Enter, Backspace, Tab, F11,
    Up, Down, Left, Right,
    W, A, S, D, P, C,
    /// <summary>The keyboard's Pause (Break) key.</summary>
    Pause,
    Delete, Home, End,
    /// <summary>Game pad: bottom face button (A / cross).</summary>
    PadA,
    /// <summary>Game pad: left face button (X / square).</summary>
    PadX,
    /// <summary>Game pad: right face button (B / circle).</summary>
    PadB,
    /// <summary>Game pad: top face button (Y / triangle).</summary>
    PadY,
    PadStart, PadBack,
    PadUp, PadDown, PadLeft, PadRight,
}
