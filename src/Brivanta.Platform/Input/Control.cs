using System.Collections.Immutable;
using System.Numerics;

namespace Brivanta.Platform;

/// <summary>The devices a person plays with.</summary>
public enum DeviceKind { Keyboard, Pad }

/// <summary>One device: the keyboard, or game pad <see cref="Number"/> (0 is the first).</summary>
public readonly record struct InputDevice(DeviceKind Kind, int Number = 0)
{
    public static readonly InputDevice Keyboard = new(DeviceKind.Keyboard);

    public static InputDevice Pad(int number = 0) => new(DeviceKind.Pad, number);
}

/// <summary>One direction of a game pad's left stick.</summary>
public enum StickDirection { None, Left, Right, Down, Up }

/// <summary>
/// What a binding listens to: a key or a game-pad button, or one direction of the pad's left stick. A key reads 1
/// while held; a stick direction reads how far the stick leans that way, from the dead zone on.
/// </summary>
public readonly record struct Control(Key Key, StickDirection Stick = StickDirection.None)
{
    /// <summary>A stick that leans less than this along an axis reads as centred on that axis.</summary>
    public const float StickDeadZone = 0.2f;

    public static implicit operator Control(Key key) => new(key);

    public static Control LeftStick(StickDirection direction) => new(Key.None, direction);

    public bool IsStick => Stick != StickDirection.None;

    /// <summary>The device kind the control belongs to.</summary>
    public DeviceKind Kind => IsStick || IsPadButton(Key) ? DeviceKind.Pad : DeviceKind.Keyboard;

    public static bool IsPadButton(Key key) => key >= Key.PadA;

    /// <summary>Every keyboard key the game reads, in order.</summary>
    public static readonly ImmutableArray<Key> KeyboardKeys = [.. Enum.GetValues<Key>().Where(k => k != Key.None && !IsPadButton(k))];

    /// <summary>Every pad button the game reads, in order.</summary>
    public static readonly ImmutableArray<Key> PadButtons = [.. Enum.GetValues<Key>().Where(IsPadButton)];

    /// <summary>How far a stick leaning <paramref name="stick"/> pushes this direction: 0, or from the dead zone up to 1.</summary>
    public float Lean(Vector2 stick) => Stick switch
    {
        StickDirection.Left => Past(-stick.X),
        StickDirection.Right => Past(stick.X),
        StickDirection.Down => Past(-stick.Y),
        StickDirection.Up => Past(stick.Y),
        _ => 0f,
    };

    private static float Past(float lean) => lean >= StickDeadZone ? lean : 0f;

    /// <summary>Where stick directions start in <see cref="Code"/>: after every key and button.</summary>
    public const int StickCodes = 512;

    /// <summary>
    /// The control as a number, for storing: a key's or button's <see cref="Platform.Key"/> number (a keyboard key's
    /// is its USB usage), a stick direction's <see cref="StickCodes"/> plus its <see cref="StickDirection"/>.
    /// </summary>
    public int Code => IsStick ? StickCodes + (int)Stick : (int)Key;

    /// <summary>The control a stored number stands for, or null when it stands for none.</summary>
    public static Control? FromCode(int code)
    {
        if (code > StickCodes && code <= StickCodes + (int)StickDirection.Up) return LeftStick((StickDirection)(code - StickCodes));
        return code != 0 && Enum.IsDefined((Key)code) ? new Control((Key)code) : null;
    }

    public override string ToString() => IsStick ? "LeftStick" + Stick : Key.ToString();
}
