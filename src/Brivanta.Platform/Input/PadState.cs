using System.Numerics;

namespace Brivanta.Platform;

/// <summary>How a pad's face buttons are labelled, for the pictures that show them.</summary>
public enum PadLayout
{
    /// <summary>A B X Y, A at the bottom (Xbox pads, and any pad whose maker is not known).</summary>
    Xbox,

    /// <summary>Cross, circle, square, triangle.</summary>
    PlayStation,

    /// <summary>B A Y X: B at the bottom, A at the right.</summary>
    Nintendo,
}

/// <summary>
/// One game pad as the backend read it this frame. Buttons are read by their place on the pad (the bottom face
/// button is <see cref="Key.PadA"/> whatever its label), so a binding means the same button on every pad.
/// </summary>
public sealed class PadState
{
    /// <summary>The pad buttons the game reads: <see cref="Key.PadA"/> and every key after it.</summary>
    public static readonly int ButtonCount = Enum.GetValues<Key>().Max() - Key.PadA + 1;

    public bool Connected { get; set; }

    /// <summary>Held buttons, by <see cref="Key"/> less <see cref="Key.PadA"/>.</summary>
    public bool[] Buttons { get; } = new bool[ButtonCount];

    /// <summary>The left stick, each axis in −1..1, y up.</summary>
    public Vector2 LeftStick { get; set; }

    public PadLayout Layout { get; set; }

    /// <summary>Whether the pad can rumble.</summary>
    public bool CanRumble { get; set; }

    public bool this[Key button]
    {
        get => Buttons[(int)button - (int)Key.PadA];
        set => Buttons[(int)button - (int)Key.PadA] = value;
    }

    /// <summary>A pad that is not there: nothing held, centred, no rumble.</summary>
    public void Clear()
    {
        Connected = false;
        Array.Clear(Buttons);
        LeftStick = Vector2.Zero;
        Layout = PadLayout.Xbox;
        CanRumble = false;
    }
}
