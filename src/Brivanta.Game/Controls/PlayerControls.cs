using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>
/// The controls of the people at this machine as they set them on the controls screen: the match's and the
/// shootout's actions, and the menus', each for the keyboard and for the pads, and the match's for each half of
/// the keyboard (two people at one keyboard). Kept in the settings store, one
/// whole number per place (<see cref="Key(string, string, int)"/>: the control's <see cref="Control.Code"/>, 0 for
/// none); a place the store does not hold keeps the game's own control, and one it holds wrongly (no such key, a
/// control of another device, Escape or Back moved, a control twice in one table) falls back to it with one line in
/// the log.
/// </summary>
public sealed class PlayerControls
{
    public BindingSlots<GameAction> Keyboard { get; } = new("keyboard", GameBindings.Keyboard);

    public BindingSlots<GameAction> Pad { get; } = new("pad", GameBindings.Pad);

    public BindingSlots<GameAction> KeyboardLeft { get; } = new("keyboardLeft", GameBindings.KeyboardLeft);

    public BindingSlots<GameAction> KeyboardRight { get; } = new("keyboardRight", GameBindings.KeyboardRight);

    public BindingSlots<UiAction> MenuKeyboard { get; } = new("menuKeyboard", UiBindings.Keyboard);

    public BindingSlots<UiAction> MenuPad { get; } = new("menuPad", UiBindings.Pad);

    /// <summary>The match's keys of a person who plays with <paramref name="device"/>: his half of the keyboard, or all of it.</summary>
    public BindingSlots<GameAction> KeysOf(PersonDevice device) => device.Hands switch
    {
        Hands.KeyboardLeft => KeyboardLeft,
        Hands.KeyboardRight => KeyboardRight,
        _ => Keyboard,
    };

    /// <summary>The stored settings key of a place: <c>controls.TABLE.ACTION.N</c>, N from 1.</summary>
    public static string Key(string table, string action, int slot) => $"controls.{table}.{action}.{slot + 1}";

    /// <summary>Reads what the store holds into every table.</summary>
    public void Load(Runtime runtime)
    {
        Load(runtime, Keyboard);
        Load(runtime, Pad);
        Load(runtime, KeyboardLeft);
        Load(runtime, KeyboardRight);
        Load(runtime, MenuKeyboard);
        Load(runtime, MenuPad);
    }

    /// <summary>Stores every place of every table, in one write.</summary>
    public void Save(Runtime runtime) => runtime.Settings.ChangeTogether(() =>
    {
        Save(runtime, Keyboard);
        Save(runtime, Pad);
        Save(runtime, KeyboardLeft);
        Save(runtime, KeyboardRight);
        Save(runtime, MenuKeyboard);
        Save(runtime, MenuPad);
    });

    /// <summary>Everything back to the game's own controls, stored.</summary>
    public void Reset(Runtime runtime)
    {
        Keyboard.Reset();
        Pad.Reset();
        KeyboardLeft.Reset();
        KeyboardRight.Reset();
        MenuKeyboard.Reset();
        MenuPad.Reset();
        Save(runtime);
    }

    private static void Load<TAction>(Runtime runtime, BindingSlots<TAction> table) where TAction : struct, Enum
    {
        var store = runtime.Settings;
        foreach (var action in BindingSlots<TAction>.AllActions)
            for (int slot = 0; slot < BindingSlots<TAction>.Count; slot++)
            {
                string key = Key(table.Name, action.ToString(), slot);
                if (!store.HasKey(key)) continue;
                int code = store.GetInt(key);
                var control = code == 0 ? null : Control.FromCode(code);
                string? wrong = code != 0 && control == null ? "stands for no key or button"
                    : control is { } c && c.Kind != table.Kind ? $"is {c}, not a control of the {table.Kind.ToString().ToLowerInvariant()}"
                    : (control is { } f && BindingSlots<TAction>.IsFixed(f)) != table.IsFixed(action, slot) ? "would move Escape or the pad's Back"
                    : null;
                if (wrong != null) runtime.Log.Write($"controls: \"{key}\" = {code} {wrong}; it keeps {Describe(table[action, slot])}");
                else table.Put(action, slot, control);
            }
        // A control stored for two places keeps the first; the other falls back to the game's own, or to none.
        var defaults = new BindingSlots<TAction>(table.Name, table.Defaults);
        foreach (var action in BindingSlots<TAction>.AllActions)
            for (int slot = 0; slot < BindingSlots<TAction>.Count; slot++)
            {
                if (table[action, slot] is not { } control || !table.HoldsEarlier(action, slot, control)) continue;
                var fallback = defaults[action, slot] is { } d && !table.HoldsElsewhere(action, slot, d) ? d : (Control?)null;
                runtime.Log.Write($"controls: \"{Key(table.Name, action.ToString(), slot)}\" = {control.Code} is {control}, "
                    + $"which an earlier place has too; it keeps {Describe(fallback)}");
                table.Put(action, slot, fallback);
            }
    }

    private static string Describe(Control? control) => control?.ToString() ?? "nothing";

    private static void Save<TAction>(Runtime runtime, BindingSlots<TAction> table) where TAction : struct, Enum
    {
        foreach (var action in BindingSlots<TAction>.AllActions)
            for (int slot = 0; slot < BindingSlots<TAction>.Count; slot++)
                runtime.Settings.SetInt(Key(table.Name, action.ToString(), slot), table[action, slot]?.Code ?? 0);
    }
}
