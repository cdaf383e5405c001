using System.Numerics;
using Brivanta.Game.Match;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// Plays the user's side of the shootout through the mouse, as a person would: in the saving turn the pointer
/// chases where the kicked ball will cross the gloves, after a moment's reaction and no faster than a hand; in
/// the shooting turn it waits a little, picks a spot near a corner, and drags upwards at it (press, drag,
/// release) with the speed and length that send the ball there. Its own draws come from its seed.
/// </summary>
public sealed class ShootoutAutoplay : Component, IStart, IInputSource
{
    /// <summary>Seconds a person takes to see where a kick goes, at least and at most.</summary>
    public const float ReactionMin = 0.2f, ReactionMax = 0.45f;

    /// <summary>How fast the hand moves the pointer, in window heights a second.</summary>
    public const float HandSpeed = 1.8f;

    /// <summary>How far off (in world units, either way) the eye may judge where the ball will be.</summary>
    public const float Misjudge = 2.5f;

    /// <summary>How far off a swipe may be from the one meant, as a share of it, across and up.</summary>
    public const float Unsteady = 0.15f;

    /// <summary>How long the player looks at the goal before swiping, and how long a swipe takes.</summary>
    public const float AimMin = 0.6f, AimMax = 1.6f, SwipeMin = 0.22f, SwipeMax = 0.42f;

    public Penaltis? gs { get; init; }
    public TouchMonitorMio? tm { get; init; }
    public int seed { get; init; }

    private Random _random = new(0);
    private Vector2 _pointer;
    private Penaltis.InGameState _turn = Penaltis.InGameState.parando;
    private float _turnStarted, _reaction, _swipeStarted = -1, _swipeTime;
    private Vector2 _swipeFrom, _swipeTo;
    private BallController? _kick;
    private Vector3 _misjudged;

    private float Now => (float)Time.TimeSinceStart;

    private Vector2 Screen => new(Runtime.Device.ScreenWidth, Runtime.Device.ScreenHeight);

    public void Start()
    {
        _random = new Random(seed);
        _pointer = Screen * new Vector2(0.5f, 0.62f);
        Runtime.AddInputSource(this);
    }

    public void Feed(InputState input)
    {
        if (gs!.pause || gs.Decided) return;
        if (gs.state != _turn)
        {
            _turn = gs.state;
            _turnStarted = Now;
            _swipeStarted = -1;
            _aim = Lerp(AimMin, AimMax);
        }
        if (_turn == Penaltis.InGameState.parando) Save();
        else Shoot(input);
        input.Mouse = _pointer;
    }

    private void Save()
    {
        // The kicked ball is the one its shadow follows.
        var kick = gs!.shooter!.GetRequiredComponent<Shot>().ballShadow!.target?.Object.GetComponent<BallController>();
        if (kick is { Object.IsDestroyed: true }) kick = null;
        if (kick != _kick)
        {
            _kick = kick;
            _reaction = Now + Lerp(ReactionMin, ReactionMax);
            _misjudged = new Vector3(Lerp(-Misjudge, Misjudge), Lerp(-Misjudge, Misjudge) * 0.7f, 0);
        }
        var camera = Runtime.Scene.MainCamera!;
        var goal = kick != null && Now >= _reaction ? Crossing(kick) : new Vector3(0, camera.Transform.Position.Y - 0.4f, GloveControls.GlovesZ);
        MoveTowards(PointerFor(camera, goal));
    }

    /// <summary>Where the ball will cross the gloves' plane, as the eye judges it (a little off).</summary>
    private Vector3 Crossing(BallController kick)
    {
        var body = kick.Object.GetRequiredComponent<Rigidbody>();
        var p = kick.Transform.Position;
        var v = body.Velocity;
        float t = v.Z < -0.1f ? MathF.Max(0, (p.Z - GloveControls.GlovesZ) / -v.Z) : 0;
        var at = p + v * t + 0.5f * Runtime.Physics.Gravity * t * t;
        return (at + _misjudged) with { Z = GloveControls.GlovesZ };
    }

    /// <summary>
    /// The pointer that puts the gloves' centre on <paramref name="target"/>: the gloves go to the point at their
    /// depth under the pointer, moved on to their plane, so the pointer is over the point of that depth straight
    /// behind the target.
    /// </summary>
    private Vector2 PointerFor(Camera camera, Vector3 target)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        float z = eye.Z + (GloveControls.Depth - (target.X - eye.X) * forward.X - (target.Y - eye.Y) * forward.Y) / forward.Z;
        var screen = camera.WorldToScreenPoint(target with { Z = z });
        return new Vector2(screen.X, Screen.Y - screen.Y);
    }

    private void MoveTowards(Vector2 target)
    {
        float step = HandSpeed * Screen.Y * Time.UnscaledDeltaTime;
        var to = target - _pointer;
        _pointer = to.Length() <= step ? target : _pointer + Vector2.Normalize(to) * step;
    }

    private void Shoot(InputState input)
    {
        if (tm!.doInputCalled) return;
        if (_swipeStarted < 0)
        {
            if (Now < _turnStarted + _aim) return;
            Plan();
        }
        float done = (Now - _swipeStarted) / _swipeTime;
        if (done >= 1)
        {
            // Released: the next frame without the button ends the swipe; a new one is planned if it was refused.
            _swipeStarted = -1;
            _turnStarted = Now;
            _aim = Lerp(AimMin, AimMax);
            return;
        }
        // A hand's drag speeds up and slows down, bowing a little to the side.
        float eased = done * done * (3 - 2 * done);
        var across = new Vector2(_swipeTo.Y - _swipeFrom.Y, _swipeFrom.X - _swipeTo.X) * 0.04f * MathF.Sin(MathF.PI * done);
        _pointer = PortableMath.Lerp(_swipeFrom, _swipeTo, eased) + across;
        input.MouseDown = true;
    }

    private float _aim = AimMin;

    /// <summary>Picks a spot in the goal and works out the swipe that sends the ball there.</summary>
    private void Plan()
    {
        _swipeTime = Lerp(SwipeMin, SwipeMax);
        float side = _random.Next(2) == 0 ? -1 : 1;
        var target = new Vector2(side * Lerp(2f, 4.6f), Lerp(0.3f, 2.4f));
        var (dx, dy) = SwipeFor(target, _swipeTime);
        dx *= 1 + Lerp(-Unsteady, Unsteady);
        dy *= 1 + Lerp(-Unsteady, Unsteady);
        var screen = Screen;
        _swipeFrom = new Vector2(screen.X * Lerp(0.4f, 0.6f), screen.Y * Lerp(0.82f, 0.92f));
        dy = MathF.Min(dy, _swipeFrom.Y - 8);
        _swipeTo = new Vector2(Math.Clamp(_swipeFrom.X + dx, 8, screen.X - 8), _swipeFrom.Y - MathF.Max(dy, 1));
        _swipeStarted = Now;
        _pointer = _swipeFrom;
    }

    /// <summary>The swipe (pixels across, pixels up) lasting <paramref name="seconds"/> that sends the ball to a spot of the goal mouth.</summary>
    private (float Dx, float Dy) SwipeFor(Vector2 target, float seconds)
    {
        var ball = tm!.ball!;
        float mass = ball.Mass, drag = MathF.Max(ball.Drag, 1e-3f), g = -Runtime.Physics.Gravity.Y;
        float distance = gs!.porteroAuto!.initial_Position.Z - ball.Transform.Position.Z;
        float vz = SwipeShot.ImpulseScale.Z * SwipeShot.Power(seconds) * SwipeShot.PowerFactor / mass;
        // With the drag, the ball covers (1 − e^(−d t)) / d of its speed's distance by time t.
        float reach = MathF.Min(0.95f, distance * drag / vz);
        float t = -MathF.Log(1 - reach) / drag;
        float spread = reach / drag;
        float vx = target.X / spread;
        float lift = target.Y - ball.Object.GetRequiredComponent<SphereCollider>().Bounds.Size.Y / 2;
        float vy = (lift + g * t / drag) / spread - g / drag;
        var (dw, dh) = SwipeShot.Measures(Runtime.Device.ScreenWidth, Runtime.Device.ScreenHeight);
        float dx = vx * mass / SwipeShot.ImpulseScale.X * dw / SwipeShot.SideFactor;
        float dy = vy * mass / SwipeShot.ImpulseScale.Y * dh / SwipeShot.LiftFactor;
        return (dx, dy);
    }

    private float Lerp(float min, float max) => min + (max - min) * (float)_random.NextDouble();
}
