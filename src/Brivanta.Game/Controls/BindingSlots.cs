using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>What a rebinding did: the control now in the place, and the action it was taken from, if any.</summary>
/// <param name="From">The action that had the control, which now has the place's old control (or none), in <paramref name="FromSlot"/>.</param>
public readonly record struct Rebound<TAction>(TAction Action, int Slot, Control Control, TAction? From, int FromSlot, Control? Given)
    where TAction : struct, Enum;

/// <summary>
/// One binding table as the player edits it: each action has <see cref="Count"/> places for a control (the arrows
/// and W A S D, the stick and the d-pad). A control taken for one place that another action of the same table
/// had is swapped: that action gets the place's old control. Escape and the pad's Back stay where they are: they
/// cancel a capture, so no capture can bring them back once moved.
/// </summary>
public sealed class BindingSlots<TAction> where TAction : struct, Enum
{
    public const int Count = 2;

    private static readonly TAction[] Actions = Enum.GetValues<TAction>();
    private readonly Control?[,] _places;

    /// <param name="name">The table's name in the stored settings.</param>
    public BindingSlots(string name, BindingTable<TAction> defaults)
    {
        Name = name;
        Defaults = defaults;
        _places = new Control?[Actions.Length, Count];
        Reset();
    }

    public string Name { get; }

    public DeviceKind Kind => Defaults.Kind;

    public BindingTable<TAction> Defaults { get; }

    public static ReadOnlySpan<TAction> AllActions => Actions;

    public Control? this[TAction action, int slot] => _places[Index(action), slot];

    /// <summary>The control cancels a capture and cannot be captured or moved.</summary>
    public static bool IsFixed(Control control) => control.Key is Key.Escape or Key.PadBack && !control.IsStick;

    /// <summary>The place holds a control that stays where it is.</summary>
    public bool IsFixed(TAction action, int slot) => this[action, slot] is { } c && IsFixed(c);

    /// <summary>The first control of the action, or null when it has none.</summary>
    public Control? First(TAction action)
    {
        for (int slot = 0; slot < Count; slot++)
            if (this[action, slot] is { } c) return c;
        return null;
    }

    /// <summary>Back to the game's own controls.</summary>
    public void Reset()
    {
        Array.Clear(_places);
        foreach (var (control, action) in Defaults.Bindings)
        {
            int a = Index(action);
            for (int slot = 0; slot < Count; slot++)
            {
                if (_places[a, slot] != null) continue;
                _places[a, slot] = control;
                break;
            }
        }
    }

    /// <summary>Whether the place could take <paramref name="control"/> (the right kind of device, not a fixed control, a place not fixed).</summary>
    public bool CanTake(TAction action, int slot, Control control) =>
        (uint)slot < Count && control.Kind == Kind && !IsFixed(control) && !IsFixed(action, slot);

    /// <summary>Puts <paramref name="control"/> in the place, swapping with the action that had it.</summary>
    public Rebound<TAction> Assign(TAction action, int slot, Control control)
    {
        if (!CanTake(action, slot, control)) throw new ArgumentException($"{control} cannot go to {action} {slot + 1}.", nameof(control));
        int a = Index(action);
        var old = _places[a, slot];
        TAction? from = null;
        int fromSlot = 0;
        for (int other = 0; other < Actions.Length && from == null; other++)
            for (int s = 0; s < Count; s++)
            {
                if ((other, s) == (a, slot) || _places[other, s] != control) continue;
                if (other == a)
                {
                    // The action's other place had it: the two places change round.
                    _places[other, s] = old;
                    from = action;
                }
                else
                {
                    _places[other, s] = old;
                    from = Actions[other];
                }
                fromSlot = s;
                break;
            }
        _places[a, slot] = control;
        return new Rebound<TAction>(action, slot, control, from, fromSlot, from == null ? null : old);
    }

    /// <summary>Sets the place as a stored binding says, without swapping (the caller checks it first).</summary>
    internal void Put(TAction action, int slot, Control? control) => _places[Index(action), slot] = control;

    /// <summary>Whether another place of the table holds <paramref name="control"/>.</summary>
    internal bool HoldsElsewhere(TAction action, int slot, Control control)
    {
        int a = Index(action);
        for (int other = 0; other < Actions.Length; other++)
            for (int s = 0; s < Count; s++)
                if ((other, s) != (a, slot) && _places[other, s] == control) return true;
        return false;
    }

    /// <summary>Whether a place before this one (in the order of the actions, then of the places) holds <paramref name="control"/>.</summary>
    internal bool HoldsEarlier(TAction action, int slot, Control control)
    {
        int a = Index(action);
        for (int other = 0; other <= a; other++)
            for (int s = 0; s < Count && (other, s) != (a, slot); s++)
                if (_places[other, s] == control) return true;
        return false;
    }

    /// <summary>The table the devices are read through.</summary>
    public BindingTable<TAction> ToTable()
    {
        var bindings = new List<Binding<TAction>>();
        for (int a = 0; a < Actions.Length; a++)
            for (int slot = 0; slot < Count; slot++)
                if (_places[a, slot] is { } c) bindings.Add(new Binding<TAction>(c, Actions[a]));
        return new BindingTable<TAction>(Kind, [.. bindings]);
    }

    private static int Index(TAction action) => Array.IndexOf(Actions, action);
}
