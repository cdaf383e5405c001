using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// The match camera: follows the ball at an offset (through a throw-in too), keeping over the grass, widens its
/// view while a person's footballer near the play is off screen, and stands behind a corner taker. <see cref="targetOffsetPos"/> is written by the camera views of the HUD
/// (<see cref="GUITimeGoals"/>) and by the referee at half time.
/// </summary>
public sealed class Camera_Script : Component, IStart, ILateUpdate
{
    /// <summary>The view widens while it is below this, degrees; the last step may take it slightly past.</summary>
    public const float WidestView = 80f;

    /// <summary>The normal field of view lies in this window; narrowing stops inside it.</summary>
    public const float NormalViewLow = 30f, NormalViewHigh = 30.5f;

    /// <summary>Share of the remaining gap the camera closes per second.</summary>
    public const float GlideRate = 2f;

    public const float BehindTaker = 15f, AboveTaker = 3f;

    public Transform? target { get; internal set; }
    public Vector3 targetOffsetPos;
    public Vector3 oldPos { get; private set; }
    public Camera? cam { get; private set; }
    public Sphere? sphere { get; internal set; }
    public bool viewOK { get; private set; } = true;
    public float speed { get; init; }

    /// <summary>The match it films.</summary>
    public MatchModel? match { get; internal set; }

    public void Start()
    {
        cam = GetComponent<Camera>();
    }

    public void LateUpdate()
    {
        var s = match!.state;
        // A throw-in is followed too, so that the thrower and the ball in his hands stay in view however the
        // window is shaped while he waits for the user's pass control.
        if (s is InGameState.PAUSE or InGameState.PLAYING or InGameState.PREPARE_TO_KICK_OFF
            or InGameState.GOAL_KICK_RUNNING or InGameState.GOAL_KICK_KICKING
            or InGameState.THROW_IN_CHASING or InGameState.THROW_IN_DOING)
        {
            Zoom();
            Glide();
            Transform.LookAt(target!.Position);
        }
        else if (s is InGameState.CORNER_CHASING or InGameState.CORNER_DOING)
        {
            if (!viewOK) Narrow();
            if (match.candidateToThrowIn is { } taker)
            {
                var t = taker.Transform;
                Transform.Position = t.Position - BehindTaker * t.Forward + AboveTaker * t.Up;
                Transform.LookAt(target!.Position);
            }
        }
    }

    private void Zoom()
    {
        if (PlayerOffScreen())
        {
            if (cam!.FieldOfView < WidestView) cam.FieldOfView += Time.DeltaTime * speed;
            viewOK = false;
        }
        else if (!viewOK) Narrow();
    }

    /// <summary>
    /// Narrows back towards the normal view. A long frame could step over the half-degree window, so a step that
    /// would cross it lands in it instead.
    /// </summary>
    private void Narrow()
    {
        float fov = cam!.FieldOfView;
        if (fov is > NormalViewLow and < NormalViewHigh)
        {
            viewOK = true;
            return;
        }
        float next = fov - Time.DeltaTime * speed * 0.5f;
        if (fov >= NormalViewHigh && next <= NormalViewLow) next = (NormalViewLow + NormalViewHigh) / 2;
        cam.FieldOfView = next;
    }

    /// <summary>
    /// With more than one person, the view widens for the footballers near the play only (those within this many
    /// units of the ball): four people's footballers are seldom all on one screen, and a person's marker shows at the
    /// window's edge where his is.
    /// </summary>
    public const float PeopleInView = 20f;

    private bool PlayerOffScreen()
    {
        var ball = sphere!;
        bool several = ball.people.Length > 1;
        foreach (var person in ball.people)
        {
            if (!person.present || person.inputPlayer is not { } player) continue;
            var at = player.Transform.Position;
            if (several && Vector3.Distance(at, ball.Transform.Position) > PeopleInView) continue;
            var p = cam!.WorldToScreenPoint(at);
            if (p.X < 0 || p.X > Runtime.Device.ScreenWidth || p.Y < 0 || p.Y > Runtime.Device.ScreenHeight) return true;
        }
        return false;
    }

    /// <summary>
    /// How far from the centre spot the camera may go, across and along the pitch: to the edge of the grass
    /// around it and no further, so that a low view of play near the touch line never puts the camera among the
    /// seats of the stand.
    /// </summary>
    public const float ReachAcross = PitchLayout.HalfWidth + PitchLayout.Margin - 1f, ReachAlong = PitchLayout.HalfLength + PitchLayout.Margin - 1f;

    private void Glide()
    {
        oldPos = Transform.Position;
        var wanted = target!.Position + targetOffsetPos;
        wanted.X = Math.Clamp(wanted.X, -ReachAcross, ReachAcross);
        wanted.Z = Math.Clamp(wanted.Z, -ReachAlong, ReachAlong);
        float share = Math.Min(GlideRate * Time.DeltaTime, 1f);
        Transform.Position = PortableMath.Lerp(oldPos, wanted, share);
    }
}
