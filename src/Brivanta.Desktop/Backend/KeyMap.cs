/*
 * Translates the game's own key names into Raylib's through stateless lookups that answer null
 * where a key has no counterpart, so a caller has to try the keyboard, second-key and pad lookups
 * and skip the nulls.
 */
using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>Which keyboard key or game-pad button stands for each of the game's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Pad keys fall to the last arm and give null, as does a key added to the enum without an arm
    /// here, with no error to show for it.
    /// </summary>
    public static KeyboardKey? Keyboard(Key key) => key switch
    {
        Key.Space => KeyboardKey.Space,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.F11 => KeyboardKey.F11,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.W => KeyboardKey.W,
        Key.A => KeyboardKey.A,
        Key.S => KeyboardKey.S,
        Key.D => KeyboardKey.D,
        Key.P => KeyboardKey.P,
        Key.C => KeyboardKey.C,
        Key.Pause => KeyboardKey.Pause,
        Key.Delete => KeyboardKey.Delete,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        _ => null,
    };

    /// <summary>A second key that also counts (the keypad's Enter).</summary>
    public static KeyboardKey? AlternateKeyboard(Key key) => key == Key.Enter ? KeyboardKey.KpEnter : null;

    /// <summary>
    /// Raylib names face buttons by position, so the letters follow the layout with A at the
    /// bottom: PadA gives RightFaceDown and PadY RightFaceUp. Keyboard keys give null.
    /// </summary>
    public static GamepadButton? Pad(Key key) => key switch
    {
        Key.PadA => GamepadButton.RightFaceDown,
        Key.PadX => GamepadButton.RightFaceLeft,
        Key.PadB => GamepadButton.RightFaceRight,
        Key.PadY => GamepadButton.RightFaceUp,
        Key.PadStart => GamepadButton.MiddleRight,
        Key.PadBack => GamepadButton.MiddleLeft,
        Key.PadUp => GamepadButton.LeftFaceUp,
        Key.PadDown => GamepadButton.LeftFaceDown,
        Key.PadLeft => GamepadButton.LeftFaceLeft,
        Key.PadRight => GamepadButton.LeftFaceRight,
        _ => null,
    };
}
