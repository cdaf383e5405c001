using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>What a person does in a match and in the shootout, whichever device he does it with.</summary>
public enum GameAction
{
    /// <summary>Steering, relative to the camera; in the shootout, the pointer of the keys and the stick.</summary>
    MoveLeft,
    MoveRight,
    MoveDown,
    MoveUp,

    /// <summary>Pass, or tackle without the ball; takes the user's kick-offs, throw-ins and corners; in the shootout, holds the pointer down.</summary>
    Pass,

    /// <summary>Shoot: the shot goes when it is let go.</summary>
    Shoot,

    /// <summary>The next camera view.</summary>
    Camera,

    /// <summary>Pauses and resumes.</summary>
    Pause,

    /// <summary>Leaves the shootout for the main menu.</summary>
    Leave,

    Screenshot,
}

/// <summary>
/// The keys and pad controls of <see cref="GameAction"/> as the game comes: those the game has always had, and the
/// pad's d-pad beside its stick.
/// </summary>
public static class GameBindings
{
    public static readonly BindingTable<GameAction> Keyboard = new(DeviceKind.Keyboard,
        new(Key.Left, GameAction.MoveLeft), new(Key.A, GameAction.MoveLeft),
        new(Key.Right, GameAction.MoveRight), new(Key.D, GameAction.MoveRight),
        new(Key.Down, GameAction.MoveDown), new(Key.S, GameAction.MoveDown),
        new(Key.Up, GameAction.MoveUp), new(Key.W, GameAction.MoveUp),
        new(Key.Space, GameAction.Pass), new(Key.LeftControl, GameAction.Shoot), new(Key.C, GameAction.Camera),
        new(Key.Escape, GameAction.Pause), new(Key.Pause, GameAction.Pause), new(Key.P, GameAction.Screenshot));

    /// <summary>
    /// The keyboard's left half, for two people at one keyboard: W A S D with the keys the left hand finds beside
    /// them (Space, Left Ctrl, C), as on the whole keyboard.
    /// </summary>
    public static readonly BindingTable<GameAction> KeyboardLeft = new(DeviceKind.Keyboard,
        new(Key.A, GameAction.MoveLeft), new(Key.D, GameAction.MoveRight), new(Key.S, GameAction.MoveDown), new(Key.W, GameAction.MoveUp),
        new(Key.Space, GameAction.Pass), new(Key.LeftControl, GameAction.Shoot), new(Key.C, GameAction.Camera),
        new(Key.Escape, GameAction.Pause), new(Key.P, GameAction.Screenshot));

    /// <summary>
    /// The keyboard's right half: the arrows with the keys beside them (Right Ctrl or the keypad's 0 to pass, Right
    /// Shift or the keypad's point to shoot, the slash for the camera).
    /// </summary>
    public static readonly BindingTable<GameAction> KeyboardRight = new(DeviceKind.Keyboard,
        new(Key.Left, GameAction.MoveLeft), new(Key.Right, GameAction.MoveRight), new(Key.Down, GameAction.MoveDown), new(Key.Up, GameAction.MoveUp),
        new(Key.RightControl, GameAction.Pass), new(Key.Kp0, GameAction.Pass), new(Key.RightShift, GameAction.Shoot), new(Key.KpDecimal, GameAction.Shoot),
        new(Key.Slash, GameAction.Camera), new(Key.Escape, GameAction.Pause), new(Key.Pause, GameAction.Pause));

    public static readonly BindingTable<GameAction> Pad = new(DeviceKind.Pad,
        new(Control.LeftStick(StickDirection.Left), GameAction.MoveLeft), new(Control.LeftStick(StickDirection.Right), GameAction.MoveRight),
        new(Control.LeftStick(StickDirection.Down), GameAction.MoveDown), new(Control.LeftStick(StickDirection.Up), GameAction.MoveUp),
        new(Key.PadLeft, GameAction.MoveLeft), new(Key.PadRight, GameAction.MoveRight),
        new(Key.PadDown, GameAction.MoveDown), new(Key.PadUp, GameAction.MoveUp),
        new(Key.PadA, GameAction.Pass), new(Key.PadX, GameAction.Shoot), new(Key.PadY, GameAction.Camera),
        new(Key.PadStart, GameAction.Pause), new(Key.PadBack, GameAction.Leave));
}
