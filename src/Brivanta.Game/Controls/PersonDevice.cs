using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>What a person at this machine plays with.</summary>
public enum Hands
{
    /// <summary>The keyboard and every pad: one person alone has them all.</summary>
    Everything,

    /// <summary>The whole keyboard.</summary>
    Keyboard,

    /// <summary>One half of the keyboard, when two people share it.</summary>
    KeyboardLeft,
    KeyboardRight,

    /// <summary>One game pad.</summary>
    Pad,
}

/// <summary>A person's device: a keyboard, one of its halves or game pad <see cref="Pad"/> (0 is the first), or all of them.</summary>
public readonly record struct PersonDevice(Hands Hands, int Pad = 0)
{
    public static readonly PersonDevice Everything = new(Hands.Everything);
    public static readonly PersonDevice Keyboard = new(Hands.Keyboard);
    public static readonly PersonDevice KeyboardLeft = new(Hands.KeyboardLeft);
    public static readonly PersonDevice KeyboardRight = new(Hands.KeyboardRight);

    public static PersonDevice OfPad(int pad) => new(Hands.Pad, pad);

    /// <summary>A keyboard, whole or half.</summary>
    public bool IsKeyboard => Hands is Hands.Keyboard or Hands.KeyboardLeft or Hands.KeyboardRight;

    /// <summary>Whether the person reads pad <paramref name="pad"/>.</summary>
    public bool Holds(int pad) => Hands == Hands.Everything || (Hands == Hands.Pad && Pad == pad);

    /// <summary>The device's name in summaries and logs: "keyboard", "keyboardLeft", "keyboardRight", "pad1" … "pad4", "everything".</summary>
    public string Name => Hands switch
    {
        Hands.Everything => "everything",
        Hands.Keyboard => "keyboard",
        Hands.KeyboardLeft => "keyboardLeft",
        Hands.KeyboardRight => "keyboardRight",
        _ => $"pad{Pad + 1}",
    };

    /// <summary>The device as a whole number, for storing: 0 everything, 1 the keyboard, 2 and 3 its left and right halves, 10 + N pad N.</summary>
    public int Code => Hands == Hands.Pad ? PadCodes + Pad : (int)Hands;

    public const int PadCodes = 10;

    /// <summary>The device a stored number stands for, or null when it stands for none.</summary>
    public static PersonDevice? FromCode(int code) => code switch
    {
        >= 0 and <= (int)Hands.KeyboardRight => new PersonDevice((Hands)code),
        >= PadCodes and < PadCodes + InputState.MaxPads => OfPad(code - PadCodes),
        _ => null,
    };

    public override string ToString() => Name;
}
