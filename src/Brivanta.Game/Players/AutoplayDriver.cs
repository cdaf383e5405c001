using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Match;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Players;

/// <summary>
/// Plays for a person with the same controls he has — the stick, pass and shoot — for the demo mode, headless
/// matches and benchmarks: one for each person, each steering his own footballer for his side. The first person's
/// also closes an advert that covers the window after a look and starts the second half, at the menus' controls.
/// It acts once a frame as the frame's input is read, looking at the match as it stood at the end of the last frame.
/// </summary>
public sealed class AutoplayDriver : Component, IStart, IActionSource<GameAction>, IActionSource<UiAction>
{
    /// <summary>Shoots within this distance of the goal it attacks.</summary>
    public const float ShootingRange = 17f;

    /// <summary>Passes when an opponent comes this close to the ball carrier.</summary>
    public const float PressureDistance = 3.5f;

    /// <summary>Tackles a carrier of the other side this close.</summary>
    public const float TackleDistance = 2.2f;

    /// <summary>Frames a restart waits before the driver takes it, so the camera and the taker settle.</summary>
    public const int RestartPatience = 45;

    /// <summary>Frames an advert covering the window stays before the driver closes it, as a person would.</summary>
    public const int AdvertPatience = 120;

    /// <summary>Frames the full-time screen stays before the driver goes on from it.</summary>
    public const int ScreenPatience = 180;

    /// <summary>The match it plays, the ball, the other side's players and the view it steers in (the match camera's).</summary>
    public MatchModel? match { get; init; }
    public Sphere? sphere { get; init; }
    public SceneObject[] rivals { get; init; } = [];
    public Transform? view { get; init; }

    /// <summary>The person it plays for, with his controls.</summary>
    public Steering? person { get; init; }

    /// <summary>It also works the menus' controls (the first person's driver).</summary>
    public bool menus { get; init; }

    /// <summary>The goal the person's side attacks.</summary>
    public Transform? attackedGoal { get; init; }

    private int _frame;
    private int _restartFrames;
    private int _advertFrames;
    private int _screenFrames;
    private int _shootHeld;

    // What it does this frame, decided once when the frame's input is read.
    private long _decided = -1;
    private bool _pass, _shoot, _confirm, _back;
    private Vector2? _stick;

    public void Start()
    {
        person!.controls.AddSource(this);
        if (menus) Runtime.Input.Ui.AddSource(this);
    }

    void IActionSource<GameAction>.Feed(ActionFeed<GameAction> feed)
    {
        Decide();
        if (_pass) feed.Hold(GameAction.Pass);
        if (_shoot) feed.Hold(GameAction.Shoot);
        if (_stick is { } stick) feed.Lean(stick, GameAction.MoveLeft, GameAction.MoveRight, GameAction.MoveDown, GameAction.MoveUp);
    }

    void IActionSource<UiAction>.Feed(ActionFeed<UiAction> feed)
    {
        Decide();
        if (_confirm) feed.Hold(UiAction.Confirm);
        if (_back) feed.Hold(UiAction.Back);
    }

    private void Decide()
    {
        if (_decided == Time.FrameCount) return;
        _decided = Time.FrameCount;
        _pass = _shoot = _confirm = _back = false;
        _stick = null;
        // Nothing of the match moves while the game is held (a replay shows): the driver watches, as a person would,
        // and goes on from the full-time screen after a look.
        if (Runtime.Held)
        {
            if (match!.haterminado) _back = TapAfter(ref _screenFrames, ScreenPatience);
            return;
        }
        _screenFrames = 0;
        _frame++;
        // An advert over the window holds the game still; an unattended demo would wait for ever.
        if (Runtime.Ads.Showing != null)
        {
            _back = TapAfter(ref _advertFrames, AdvertPatience);
            return;
        }
        _advertFrames = 0;
        var ball = sphere!;
        switch (match!.state)
        {
            case InGameState.PREPARE_TO_KICK_OFF:
                _pass = TapWhenReady();
                break;
            case InGameState.THROW_IN_CHASING or InGameState.CORNER_CHASING:
                if (IsLocalSide(match.candidateToThrowIn) == person!.Local && ball.TakerSteering(match.candidateToThrowIn!) == person) _pass = TapWhenReady();
                break;
            case InGameState.PLAYING:
                _restartFrames = 0;
                Play(ball);
                break;
            case InGameState.PAUSE:
                // Half time: the second half starts when the player taps the second-half control.
                _confirm = TapWhenReady();
                break;
            default:
                _restartFrames = 0;
                break;
        }
    }

    private bool TapWhenReady() => TapAfter(ref _restartFrames, RestartPatience);

    /// <summary>Once <paramref name="frames"/> passes <paramref name="patience"/>, taps every other frame.</summary>
    private static bool TapAfter(ref int frames, int patience) => ++frames > patience && frames % 2 == 0;

    private void Play(Sphere ball)
    {
        if (person!.inputPlayer is not { } active) return;
        var me = active.Transform.Position;
        var target = ball.owner == active ? Attack(active, me) : ball.Transform.Position;
        Steer(target - me);
        if (ball.owner is { } carrier && IsLocalSide(carrier) != person.Local && Vector3.Distance(me, carrier.Transform.Position) < TackleDistance)
            Press();
    }

    /// <summary>Dribbles at goal; passes under pressure; shoots in range. Returns where to run.</summary>
    private Vector3 Attack(SceneObject active, Vector3 me)
    {
        var goal = attackedGoal!.Position;
        float toGoal = Vector3.Distance(me, goal);
        if (_shootHeld > 0)
        {
            // Held for a few frames, then released: the shot goes on the release.
            if (--_shootHeld > 0) _shoot = true;
        }
        // A shot under way is not pressed for again: a press released once the ball has gone would be kept, and
        // fire the moment the side next wins the ball, whichever way its player faces.
        else if (toGoal < ShootingRange && FacingWithin(active, goal, 0.8f) && !Shooting(active)) _shootHeld = 6;
        else if (UnderPressure(me) && Runtime.Random.Range(0, 4) == 0) Press();
        // Drift sideways now and then, so the dribble is not a straight line.
        float weave = MathF.Sin(_frame * 0.05f) * 4f;
        return new Vector3(goal.X + weave, me.Y, goal.Z);
    }

    private static bool Shooting(SceneObject player) =>
        player.GetRequiredComponent<Player_Script>().state == Player_Script.Player_State.SHOOTING;

    private bool UnderPressure(Vector3 me)
    {
        foreach (var o in rivals)
            if (Vector3.Distance(o.Transform.Position, me) < PressureDistance) return true;
        return false;
    }

    private static bool FacingWithin(SceneObject player, Vector3 point, float minimumCos)
    {
        var t = player.Transform;
        var to = point - t.Position;
        to.Y = 0;
        return to.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(to), t.Forward) > minimumCos;
    }

    /// <summary>Turns a wanted direction on the ground into the stick, relative to the camera as a person sees it.</summary>
    private void Steer(Vector3 direction)
    {
        direction.Y = 0;
        if (direction.LengthSquared() < 0.04f) return;
        var view = this.view!;
        var right = Flat(view.Right);
        var forward = Flat(view.Forward);
        var d = Vector3.Normalize(direction);
        _stick = new Vector2(Vector3.Dot(d, right), Vector3.Dot(d, forward));
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    /// <summary>Taps pass every other frame.</summary>
    private void Press() => _pass |= _frame % 2 == 0;
}
