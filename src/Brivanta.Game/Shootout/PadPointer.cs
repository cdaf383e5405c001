using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// The shootout without a mouse: the steering controls (the arrow keys, W A S D, the left stick) move a pointer of
/// their own over the window, and the pass control (Space, the pad's A button) holds it down; the game sees them
/// as the mouse (the gloves follow, a held drag is a swipe, drawn as it goes). In the shooting turn a press starts
/// the swipe at the ball, where the player looks. As soon as the real mouse moves, it has the pointer back. With
/// several people taking turns, the pointer is the device of the one whose turn it is (a keyboard half, a pad).
/// </summary>
public sealed class PadPointer : Component, IStart, IInputSource
{
    /// <summary>Window heights a second the pointer travels with the stick (or a key) pushed all the way.</summary>
    public const float Speed = 1.4f;

    /// <summary>Pixels the real mouse must move to take the pointer back.</summary>
    private const float MouseMoved = 2f;

    public Penaltis? gs { get; init; }

    private Vector2 _pointer;
    private Vector2? _mouseSeen;
    private bool _active;
    private bool _wasHeld;

    /// <summary>The swipe the keys or the stick draw, as it goes: there is no mouse pointer on screen to show it.</summary>
    private LineRenderer? _trail;

    public void Start()
    {
        Runtime.AddInputSource(this);
        _trail = Runtime.Scene.Create("SwipeTrail", Object).AddComponent(new LineRenderer
        {
            Width = TouchMonitorMio.LineWidth, Color = TouchMonitorMio.LineColor,
        });
        // PERF: room for a whole swipe, so that drawing it allocates nothing.
        _trail.Points.Capacity = TouchMonitorMio.MaxSamples;
    }

    public void Feed(InputState state)
    {
        // Under the pause panel Enter and A are the panel's.
        if (gs!.pause) return;
        var person = gs.TurnControls;
        var push = new Vector2(person.Axis(GameAction.MoveLeft, GameAction.MoveRight), -person.Axis(GameAction.MoveDown, GameAction.MoveUp));
        bool held = person.IsHeld(GameAction.Pass);
        if (state.Mouse is { } mouse && (_mouseSeen is not { } seen || Vector2.Distance(seen, mouse) > MouseMoved))
        {
            // The real mouse moved: it has the pointer, and the keys go on from where it is.
            _mouseSeen = mouse;
            _pointer = mouse;
            _active = false;
        }
        bool pressed = held && !_wasHeld;
        _wasHeld = held;
        if (push == Vector2.Zero && !held && !_active)
        {
            _trail?.Points.Clear();
            return;
        }
        if (!_active) _pointer = state.Mouse ?? Screen() / 2;
        _active = true;
        // The swipe begins on the ball itself; the keys move it on from the next frame.
        if (pressed && gs.state == Penaltis.InGameState.tirando && BallOnScreen() is { } ball) _pointer = ball;
        else
        {
            float height = Runtime.Device.ScreenHeight;
            _pointer = Vector2.Clamp(_pointer + push * Speed * height * Runtime.Time.UnscaledDeltaTime, Vector2.Zero, Screen());
        }
        state.Mouse = _pointer;
        state.MouseDown |= held;
        Trail(held, pressed);
    }

    /// <summary>While the swipe is held in the shooting turn, its line runs through the pointer's path.</summary>
    private void Trail(bool held, bool pressed)
    {
        var points = _trail!.Points;
        if (pressed || !held || gs!.state != Penaltis.InGameState.tirando) points.Clear();
        if (!held || gs!.state != Penaltis.InGameState.tirando || points.Count >= TouchMonitorMio.MaxSamples) return;
        if (Runtime.Scene.MainCamera is not { } camera) return;
        var screen = new Vector3(_pointer.X, Runtime.Device.ScreenHeight - _pointer.Y, camera.NearClip + TouchMonitorMio.LineDepth);
        points.Add(camera.ScreenToWorldPoint(screen));
    }

    private Vector2 Screen() => new(Runtime.Device.ScreenWidth, Runtime.Device.ScreenHeight);

    /// <summary>Where the user's ball stands in the window, in pixels from the top-left, if it is in front of the camera.</summary>
    private Vector2? BallOnScreen()
    {
        if (gs!.bolaTiro is not { } ball || Runtime.Scene.MainCamera is not { } camera) return null;
        var at = camera.WorldToScreenPoint(ball.Transform.Position);
        return at.Z > 0 ? Vector2.Clamp(new Vector2(at.X, Runtime.Device.ScreenHeight - at.Y), Vector2.Zero, Screen()) : null;
    }

}
