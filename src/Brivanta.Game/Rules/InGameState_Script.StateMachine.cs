using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Players.Player_Script;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Rules;

// The state machine: a hold-off after every restart-triggering event, then one handler per state.
public sealed partial class InGameState_Script
{
    /// <summary>Hold-off the volumes set when the ball leaves the pitch or enters a goal, seconds.</summary>
    public const float HoldOff = 2f;

    /// <summary>Seconds between a goal's hold-off and the kick-off's set-up.</summary>
    public const float GoalToKickOff = 4f;

    /// <summary>How far the kick-off taker stands from the centre spot, and the receiver in front of him.</summary>
    public const float KickOffTakerOffset = 1f, KickOffReceiverDistance = 5f;

    private const float SearchBound = 1000f;

    /// <summary>A throw, a corner and a goal kick let the ball go when the taker's clip reaches this point.</summary>
    public const float ReleasePoint = 0.5f;

    public void Update()
    {
        Step();
        // The clock runs in open play, as the phase stands after this frame's step, and stops at the final whistle
        // (the play goes on under the result until the next screen).
        Match.Clock.Wind(Time.DeltaTime, Match.state == InGameState.PLAYING && !Match.haterminado);
        Record.Tick(Time.DeltaTime);
    }

    private void Step()
    {
        Match.timeToChangeState -= Time.DeltaTime;
        if (Match.timeToChangeState >= 0) return;
        switch (Match.state)
        {
            case InGameState.PAUSE: Case_Pause(); break;
            case InGameState.PLAYING: Case_Playing(); break;
            case InGameState.PREPARE_TO_KICK_OFF: Case_PrepareToKickOff(); break;
            case InGameState.GOAL: Case_Goal(); break;
            case InGameState.THROW_IN: Case_ThrowIn(); break;
            case InGameState.THROW_IN_CHASING: Case_ThrowInChasing(); break;
            case InGameState.THROW_IN_DOING: Case_ThrowInDoing(); break;
            case InGameState.THROW_IN_DONE: Case_ThrowInDone(); break;
            case InGameState.CORNER: Case_Corner(); break;
            case InGameState.CORNER_CHASING: Case_CornerChasing(); break;
            case InGameState.CORNER_DOING: Case_CornerDoing(); break;
            case InGameState.CORNER_DOING_2: Case_CornerDoing2(); break;
            case InGameState.CORNER_DONE: Case_CornerDone(); break;
            case InGameState.GOAL_KICK: Case_GoalKick(); break;
            case InGameState.GOAL_KICK_RUNNING: Case_GoalKickRunning(); break;
            case InGameState.GOAL_KICK_KICKING: Case_GoalKickKicking(); break;
        }
    }

    private void Case_PrepareToKickOff()
    {
        Anuncio?.SetActive(false);
        var ball = sphere!.Transform;
        ball.Position = center!.Position;
        foreach (var p in players) FaceBall(p);
        foreach (var p in oponents) FaceBall(p);
        if (Match.scoredbyvisiting) SetUpKickOff(passer!, passed!, +KickOffTakerOffset);
        if (Match.scoredbylocal) SetUpKickOff(passer_oponent!, passed_oponent!, -KickOffTakerOffset);
        Match.scoredbylocal = false;
        Match.scoredbyvisiting = false;
    }

    private void SetUpKickOff(Player_Script taker, Player_Script receiver, float offset)
    {
        var ball = sphere!.Transform.Position;
        // Beside the ball on the grass: the ball's centre is a radius up, the taker keeps his own height.
        taker.Transform.Position = (ball + new Vector3(0, 0, offset)) with { Y = taker.Transform.Position.Y };
        FaceAt(taker.Transform, ball);
        receiver.Transform.Position = taker.Transform.Position + taker.Transform.Forward * KickOffReceiverDistance;
        taker.TakeKickOff();
        sphere.owner = taker.Object;
    }

    /// <summary>Kick-off preparation, with every field player back on his starting spot.</summary>
    public void PonEnKickOff()
    {
        Match.state = InGameState.PREPARE_TO_KICK_OFF;
        foreach (var p in FieldPlayers)
        {
            p.Transform.Position = p.resetPosition;
            p.Animation.Play(FigureClips.Rest);
        }
    }

    /// <summary>Sends every field player of both sides back towards his home position.</summary>
    public void mandalosAlOrigen()
    {
        foreach (var p in FieldPlayers) p.GoHome();
    }

    // What the players and the screen ask of him.
    void IRefereeCalls.KickOffTaken() => Match.state = InGameState.PLAYING;

    void IRefereeCalls.KeeperHoldsBall()
    {
        Match.porteroSacando = true;
        mandalosAlOrigen();
    }

    void IRefereeCalls.KeeperThrew() => Match.porteroSacando = false;

    void IRefereeCalls.StartSecondHalf() => PonEnKickOff();

    /// <summary>The selectable player of the array nearest to the ball, or none.</summary>
    public SceneObject? SearchPlayerNearBall(SceneObject[] arrayPlayers) => sphere!.NearestSelectable(arrayPlayers, SearchBound);

    /// <summary>
    /// The run-up of a corner or a goal kick: the kicker steps back while his backward clip plays, then starts the
    /// kick; true in the frame the kick starts.
    /// </summary>
    private bool StepBackThenKick(Transform kicker, Animation clips)
    {
        kicker.Position -= kicker.Forward * Time.DeltaTime;
        if (clips.IsPlaying(FigureClips.Backwards)) return false;
        clips.Play(FigureClips.CornerKick);
        return true;
    }

    /// <summary>
    /// Lets the held ball go once the taker's <paramref name="clip"/> reaches <see cref="ReleasePoint"/>; true in
    /// the frame it does (the ball is held no more after it).
    /// </summary>
    private bool LetGoAtMiddle(AnimationState clip)
    {
        var body = sphere!.Body;
        if (clip.NormalizedTime < ReleasePoint || !body.IsKinematic) return false;
        body.IsKinematic = false;
        return true;
    }

    /// <summary>Sends the ball off along the taker's facing and upwards, as forces acting over one physics step.</summary>
    private void Launch(KickKind kind, Transform taker, float forward, float up)
    {
        sphere!.Body.AddForce(taker.Forward * forward + new Vector3(0, up, 0), ForceMode.Force);
        Match.Kicked(kind, taker.Object);
    }

    /// <summary>Freezes the last toucher for a restart and tells whether he played for the user's side.</summary>
    private bool LastTouchWasLocal()
    {
        Match.whoLastTouched = Match.lastTouched;
        return IsLocalSide(Match.whoLastTouched);
    }

    /// <summary>The field players of both sides, the user's first, as the scene lists them.</summary>
    private Player_Script[] FieldPlayers =>
        _fieldPlayers ??= [.. players.Select(p => p.GetRequiredComponent<Player_Script>()), .. oponents.Select(p => p.GetRequiredComponent<Player_Script>())];

    private Player_Script[]? _fieldPlayers;

    private static GoalKeeper_Script KeeperOf(SceneObject? keeperObject) => keeperObject!.GetComponent<GoalKeeper_Script>()!;

    private void FaceBall(SceneObject player) => FaceAt(player.Transform, sphere!.Transform.Position);

    /// <summary>Turns to look at a point at the turner's own height, staying upright.</summary>
    internal static void FaceAt(Transform t, Vector3 point) => t.LookAt(new Vector3(point.X, t.Position.Y, point.Z));
}
