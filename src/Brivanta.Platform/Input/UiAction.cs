namespace Brivanta.Platform;

/// <summary>What every screen understands: moving the focus, pressing the focused control, going back.</summary>
public enum UiAction
{
    Up,
    Down,
    Left,
    Right,
    Confirm,

    /// <summary>Leaves a screen (the device back key).</summary>
    Back,

    /// <summary>Closes what covers the screen (a dialog, the pause panel, an advert) without leaving it.</summary>
    Dismiss,

    /// <summary>Switches the window between full screen and its own size.</summary>
    FullScreen,
}

/// <summary>The keys and buttons of <see cref="UiAction"/> as the runtime starts with them.</summary>
public static class UiBindings
{
    public static readonly BindingTable<UiAction> Keyboard = new(DeviceKind.Keyboard,
        new(Key.Up, UiAction.Up), new(Key.Down, UiAction.Down), new(Key.Left, UiAction.Left), new(Key.Right, UiAction.Right),
        new(Key.Enter, UiAction.Confirm), new(Key.KpEnter, UiAction.Confirm), new(Key.Escape, UiAction.Back), new(Key.F11, UiAction.FullScreen));

    public static readonly BindingTable<UiAction> Pad = new(DeviceKind.Pad,
        new(Key.PadUp, UiAction.Up), new(Key.PadDown, UiAction.Down), new(Key.PadLeft, UiAction.Left), new(Key.PadRight, UiAction.Right),
        new(Control.LeftStick(StickDirection.Up), UiAction.Up), new(Control.LeftStick(StickDirection.Down), UiAction.Down),
        new(Control.LeftStick(StickDirection.Left), UiAction.Left), new(Control.LeftStick(StickDirection.Right), UiAction.Right),
        new(Key.PadA, UiAction.Confirm), new(Key.PadBack, UiAction.Back), new(Key.PadB, UiAction.Dismiss));
}
