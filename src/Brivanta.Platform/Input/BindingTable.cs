using System.Collections.Immutable;

namespace Brivanta.Platform;

/// <summary>A control that makes an action.</summary>
public readonly record struct Binding<TAction>(Control Control, TAction Action) where TAction : struct, Enum;

/// <summary>
/// Which controls of one kind of device make which actions. A control may make several actions (Escape pauses a
/// match and leaves a menu) and an action may have several controls (the arrows and W A S D).
/// </summary>
public sealed class BindingTable<TAction> where TAction : struct, Enum
{
    public BindingTable(DeviceKind kind, params ReadOnlySpan<Binding<TAction>> bindings)
    {
        foreach (var b in bindings)
            if (b.Control.Kind != kind) throw new ArgumentException($"{b.Control} is not a control of the {kind}.", nameof(bindings));
        Kind = kind;
        Bindings = [.. bindings];
    }

    public DeviceKind Kind { get; }

    public ImmutableArray<Binding<TAction>> Bindings { get; }
}
