using System.Numerics;

namespace Brivanta.Platform;

/// <summary>What the backend read from the devices for one frame. Reused from frame to frame.</summary>
public sealed class InputState
{
    public const int MaxTouches = 10;

    /// <summary>The game pads read at once; the backend keeps each pad at its number while it stays plugged in.</summary>
    public const int MaxPads = 4;

    private static readonly int KeyCount = (int)Key.PadA;

    /// <summary>Keyboard keys down at the moment the devices were read, by <see cref="Key"/>.</summary>
    public bool[] Held { get; } = new bool[KeyCount];

    /// <summary>
    /// The keys that went down since the last frame, in the order they were struck, taps too short to be seen held
    /// among them (a backend that cannot tell leaves it empty, and a key found held counts as pressed once).
    /// </summary>
    public Key[] Pressed { get; } = new Key[16];

    public int PressedCount { get; set; }

    /// <summary>A key the game has no name for went down since the last frame (for "press any key").</summary>
    public bool OtherKeyPressed { get; set; }

    /// <summary>Keys the system repeated this frame because they are held (text editing follows the repeat).</summary>
    public bool[] Repeated { get; } = new bool[KeyCount];

    /// <summary>The game pads, by number; one that is not plugged in reads as nothing held.</summary>
    public PadState[] Pads { get; } = [new(), new(), new(), new()];

    /// <summary>The mouse pointer in window pixels from the top-left, or null when there is no mouse.</summary>
    public Vector2? Mouse { get; set; }

    /// <summary>
    /// The pointer is not over the window: it left, or the system has not told us yet where it is (a window
    /// opened under a still pointer learns its place only when it is shown). Its reading then is stale.
    /// </summary>
    public bool MouseOutside { get; set; }

    public bool MouseDown { get; set; }

    /// <summary>
    /// The left button went down and came up again since the last frame, too quickly to be seen held (a touchpad
    /// tap, a fast click). The game sees it as a press in this frame and a release in the next.
    /// </summary>
    public bool MouseTapped { get; set; }

    public Touch[] Touches { get; } = new Touch[MaxTouches];

    public int TouchCount { get; set; }

    /// <summary>Characters typed this frame (text entry).</summary>
    public char[] Typed { get; } = new char[32];

    public int TypedCount { get; set; }

    /// <summary>Text pasted this frame (the platform's paste keys), or null.</summary>
    public string? Pasted { get; set; }

    public void Clear()
    {
        Array.Clear(Held);
        PressedCount = 0;
        Array.Clear(Repeated);
        OtherKeyPressed = false;
        Pasted = null;
        foreach (var pad in Pads) pad.Clear();
        Mouse = null;
        MouseOutside = false;
        MouseDown = false;
        MouseTapped = false;
        TouchCount = 0;
        TypedCount = 0;
    }

    public void Type(string text)
    {
        foreach (char c in text)
            if (TypedCount < Typed.Length) Typed[TypedCount++] = c;
    }

    /// <summary>Notes a key struck; those past the room are dropped.</summary>
    public void AddPress(Key key)
    {
        if (PressedCount < Pressed.Length) Pressed[PressedCount++] = key;
    }

    public void AddTouch(Touch touch)
    {
        if (TouchCount < MaxTouches) Touches[TouchCount++] = touch;
    }
}
