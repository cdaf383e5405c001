using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// The shootout without a mouse: the steering controls (the arrow keys, W A S D, the left stick) move a pointer of
/// their own over the window, and the pass control (Space, the pad's A button) holds it down; the game sees them
/// as the mouse (the gloves follow, a held drag is a swipe). As soon as the real mouse moves, it has the pointer back.
/// </summary>
public sealed class PadPointer : Component, IStart, IInputSource
{
    /// <summary>Window heights a second the pointer travels with the stick (or a key) pushed all the way.</summary>
    public const float Speed = 1.4f;

    /// <summary>Pixels the real mouse must move to take the pointer back.</summary>
    private const float MouseMoved = 2f;

    public Penaltis? gs { get; init; }
    public ActionMap<GameAction>? controls { get; init; }

    private Vector2 _pointer;
    private Vector2? _mouseSeen;
    private bool _active;

    public void Start() => Runtime.AddInputSource(this);

    public void Feed(InputState state)
    {
        // Under the pause panel Enter and A are the panel's.
        if (gs!.pause) return;
        var person = controls!;
        var push = new Vector2(person.Axis(GameAction.MoveLeft, GameAction.MoveRight), -person.Axis(GameAction.MoveDown, GameAction.MoveUp));
        bool held = person.IsHeld(GameAction.Pass);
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

}
