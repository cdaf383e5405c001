using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Players.Player_Script;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Rules;

// The throw-in: the side that did not touch the ball last throws it back from where it crossed the line.
public sealed partial class InGameState_Script
{
    /// <summary>Turn of a taker per unit of sideways input when he is placed, degrees.</summary>
    public const float TakerTurnPerInput = 10f;

    /// <summary>The throw: forward × 4000 plus 1300 up, as a force over one physics step.</summary>
    public const float ThrowForward = 4000f, ThrowUp = 1300f;

    /// <summary>How long the computer's taker waits before a throw or a corner, seconds.</summary>
    public const float CpuRestartDelay = 3f;

    private Player_Script Taker => Match.candidateToThrowIn!.GetRequiredComponent<Player_Script>();

    /// <summary>People play for the side of the restart's taker: the taker waits for their pass control.</summary>
    private bool UserRestarts => sphere!.Steered(IsLocalSide(Match.candidateToThrowIn));

    /// <summary>Whose controls aim and release the restart under way (and turn its taker as he is placed).</summary>
    private Steering TakerSteering => sphere!.TakerSteering(Match.candidateToThrowIn!);

    /// <summary>The ball crossed a touch line at <paramref name="at"/> (a touch-line volume saw it): in open play, a throw-in after the hold-off.</summary>
    public void BallOverTouchLine(Vector3 at)
    {
        if (Match.state != InGameState.PLAYING) return;
        sphere!.owner = null;
        Match.timeToChangeState = HoldOff;
        Match.state = InGameState.THROW_IN;
        Match.positionSide = at;
    }

    private void Case_ThrowIn()
    {
        bool localTouched = LastTouchWasLocal();
        foreach (var p in FieldPlayers) p.Rest();
        sphere!.owner = null;
        var team = localTouched ? oponents : players;
        Match.candidateToThrowIn = TakerFrom(team);
        var taker = Taker;
        var t = PlaceTaker(taker, Match.positionSide, UserRestarts, corner: false);
        sphere.Transform.Position = taker.hand_bone!.Position;
        Match.target_throw_in = t.Position + t.Forward;
        var clip = taker.Animation;
        clip.Play(FigureClips.ThrowIn);
        clip[FigureClips.ThrowIn].Time = 0.1f;
        clip[FigureClips.ThrowIn].Speed = 0;
        Match.state = InGameState.THROW_IN_CHASING;
    }

    private void Case_ThrowInChasing()
    {
        var taker = Taker;
        var t = taker.Transform;
        t.Position = new Vector3(Match.positionSide.X, t.Position.Y, Match.positionSide.Z);
        FaceAt(t, Match.target_throw_in);
        taker.TakeThrowIn();
        sphere!.Body.IsKinematic = true;
        sphere.Transform.Position = taker.hand_bone!.Position;
        if (UserRestarts)
        {
            var steering = TakerSteering;
            var aim = Match.target_throw_in;
            aim.Z += steering.fHorizontal / 10f;
            Match.target_throw_in = aim;
            if (!steering.bPassButton) return;
        }
        else if (!CpuWaitOver()) return;
        taker.Animation.Play(FigureClips.ThrowIn);
        Match.state = InGameState.THROW_IN_DOING;
    }

    private void Case_ThrowInDoing()
    {
        var taker = Taker;
        var clip = taker.Animation[FigureClips.ThrowIn];
        clip.Speed = 1;
        if (clip.NormalizedTime < ReleasePoint && sphere!.Body.IsKinematic) sphere.Transform.Position = taker.hand_bone!.Position;
        if (LetGoAtMiddle(clip))
        {
            Launch(KickKind.ThrowIn, taker.Transform, ThrowForward, ThrowUp);
            taker.timeToBeSelectable = 1;
        }
        if (!taker.Animation.IsPlaying(FigureClips.ThrowIn)) Match.state = InGameState.THROW_IN_DONE;
    }

    private void Case_ThrowInDone()
    {
        Taker.PlayOn();
        Match.state = InGameState.PLAYING;
    }

    /// <summary>
    /// Puts a throw-in or corner taker on <paramref name="spot"/> holding the ball: a person's taker faces the
    /// centre, the computer's his nearest team-mate (and cannot be picked for a second); either then turns with
    /// the sideways input of the person whose restart it is (for the computer's, the first person's).
    /// </summary>
    private Transform PlaceTaker(Player_Script taker, Vector3 spot, bool peoples, bool corner)
    {
        var t = taker.Transform;
        t.Position = new Vector3(spot.X, t.Position.Y, spot.Z);
        if (peoples)
            FaceAt(t, center!.Position);
        else
        {
            taker.temporallyUnselectable = true;
            taker.timeToBeSelectable = 1;
            if (SearchPlayerNearBall(IsLocalSide(taker.Object) ? players : oponents) is { } mate) FaceAt(t, mate.Transform.Position);
        }
        t.Rotate(Vector3.UnitY, TakerSteering.fHorizontal * TakerTurnPerInput);
        if (corner) taker.TakeCorner();
        else taker.TakeThrowIn();
        sphere!.Body.IsKinematic = true;
        return t;
    }

    /// <summary>Counts down the computer taker's wait; true once it has run out (and is wound up again).</summary>
    private bool CpuWaitOver()
    {
        timeToSaqueOponent -= Time.DeltaTime;
        if (timeToSaqueOponent >= 0) return false;
        timeToSaqueOponent = CpuRestartDelay;
        sphere!.Body.IsKinematic = true;
        return true;
    }

    /// <summary>
    /// The restart taker: the nearest selectable player of the team, or, when every one of them is briefly
    /// unselectable (just back from crossing a line), the nearest of them all — a restart always has a taker.
    /// </summary>
    private SceneObject TakerFrom(SceneObject[] team)
    {
        if (SearchPlayerNearBall(team) is { } selectable) return selectable;
        var ball = sphere!.Transform.Position;
        // PERF: a plain loop instead of MinBy with a capturing lambda, which made garbage at each such restart.
        SceneObject? nearest = null;
        float best = 0f;
        foreach (var p in team)
        {
            float d = Vector3.Distance(p.Transform.Position, ball);
            if (nearest == null || d.CompareTo(best) < 0) (nearest, best) = (p, d);
        }
        return nearest!;
    }
}
