using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// The match camera: follows the ball at an offset (through a throw-in too), keeping over the grass, widens its
/// view while a person's footballer near the play is off screen, and stands behind the ball at a corner, looking at
/// the goal it is played into. <see cref="targetOffsetPos"/> is written by the camera views of the HUD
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

    /// <summary>How far back from the ball, away from the goal it is played into, and how high the corner's view stands.</summary>
    public const float CornerBack = 14f, CornerHeight = 5f;

    /// <summary>How much of the way from the ball to the middle of the penalty area the corner's view looks.</summary>
    public const float CornerLook = 0.25f;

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
            if (match.candidateToThrowIn is { } taker) BehindTheCorner(taker.Transform);
        }
    }

    /// <summary>
    /// A corner: the view stands back from the ball on the line from the penalty area it is played into, above the
    /// grass, and looks past the ball at the area, so the taker, the ball, the players waiting and the goal are all
    /// in sight. It keeps over the grass, as in play, never among the stands looking back through the boards.
    /// </summary>
    private void BehindTheCorner(Transform taker)
    {
        var ball = target!.Position;
        var area = match!.areaCorner?.Transform.Position ?? ball + taker.Forward;
        var back = new Vector3(ball.X - area.X, 0f, ball.Z - area.Z);
        back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : -taker.Forward;
        var at = ball + back * CornerBack + Vector3.UnitY * CornerHeight;
        Transform.Position = OverTheGrass(at);
        Transform.LookAt(PortableMath.Lerp(ball, new Vector3(area.X, ball.Y, area.Z), CornerLook));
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

    private static Vector3 OverTheGrass(Vector3 at) =>
        new(Math.Clamp(at.X, -ReachAcross, ReachAcross), at.Y, Math.Clamp(at.Z, -ReachAlong, ReachAlong));

    private void Glide()
    {
        oldPos = Transform.Position;
        var wanted = OverTheGrass(target!.Position + targetOffsetPos);
        float share = Math.Min(GlideRate * Time.DeltaTime, 1f);
        Transform.Position = PortableMath.Lerp(oldPos, wanted, share);
    }
}
