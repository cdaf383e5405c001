using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// The shootout without a mouse: the arrow keys, W A S D or the left stick move a pointer of their own over the
/// window, and Space or the pad's A button holds it down; the game sees them as the mouse (the gloves follow, a
/// held drag is a swipe). As soon as the real mouse moves, it has the pointer back.
/// </summary>
public sealed class PadPointer : Component, IStart, IInputSource
{
    /// <summary>Window heights a second the pointer travels with the stick (or a key) pushed all the way.</summary>
    public const float Speed = 1.4f;

    /// <summary>Pixels the real mouse must move to take the pointer back.</summary>
    private const float MouseMoved = 2f;

    public Penaltis? gs;

    private Vector2 _pointer;
    private Vector2? _mouseSeen;
    private bool _active;

    public void Start() => Runtime.AddInputSource(this);

    public void Feed(InputState state)
    {
        // Under the pause panel Enter and A are the panel's.
        if (gs!.pause) return;
        var push = Push(state);
        bool held = state.Held[(int)Key.Space] || state.Held[(int)Key.PadA];
        if (state.Mouse is { } mouse && (_mouseSeen is not { } seen || Vector2.Distance(seen, mouse) > MouseMoved))
        {
            // The real mouse moved: it has the pointer, and the keys go on from where it is.
            _mouseSeen = mouse;
            _pointer = mouse;
            _active = false;
        }
        if (push == Vector2.Zero && !held && !_active) return;
        if (!_active) _pointer = state.Mouse ?? Screen() / 2;
        _active = true;
        float height = Runtime.Device.ScreenHeight;
        _pointer = Vector2.Clamp(_pointer + push * Speed * height * Runtime.Time.UnscaledDeltaTime, Vector2.Zero, Screen());
        state.Mouse = _pointer;
        state.MouseDown |= held;
    }

    private Vector2 Screen() => new(Runtime.Device.ScreenWidth, Runtime.Device.ScreenHeight);

    /// <summary>Where the keys and the stick push the pointer, window y downwards, at most 1 each way.</summary>
    private static Vector2 Push(InputState state)
    {
        var held = state.Held;
        float x = (held[(int)Key.Right] || held[(int)Key.D] ? 1 : 0) - (held[(int)Key.Left] || held[(int)Key.A] ? 1 : 0);
        float y = (held[(int)Key.Down] || held[(int)Key.S] ? 1 : 0) - (held[(int)Key.Up] || held[(int)Key.W] ? 1 : 0);
        var stick = state.LeftStick.Length() < 0.2f ? Vector2.Zero : new Vector2(state.LeftStick.X, -state.LeftStick.Y);
        return Vector2.Clamp(new Vector2(x, y) + stick, -Vector2.One, Vector2.One);
    }
}
