using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Players.Player_Script;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Rules;

// Over a goal line outside the goal: a corner, or a goal kick when the attacking side touched the ball last.
public sealed partial class InGameState_Script
{
    /// <summary>The tag of the goal-line volume at the computer's end.</summary>
    public const string CpuEndTag = "Corner_Oponent";

    /// <summary>Where a user's corner may be aimed: keeps the aim in front of the goal the user attacks.</summary>
    public const float CornerAimMaxZ = 27.2f, CornerAimMaxX = 17.7f, CornerAimMinX = -19.5f;

    /// <summary>The corner kick: forward × 7000 plus 3300 up, as a force over one physics step.</summary>
    public const float CornerForward = 7000f, CornerUp = 3300f;

    /// <summary>
    /// The ball crossed the goal line beside the goal (a goal-line volume saw it, <paramref name="line"/>): in open
    /// play, a corner from <paramref name="flag"/> into <paramref name="area"/> or a goal kick from
    /// <paramref name="goalKickSpot"/> by <paramref name="goalKeeper"/>, after the hold-off.
    /// </summary>
    public void BallOverGoalLine(SceneObject line, Transform flag, SceneObject area, Transform goalKickSpot, SceneObject goalKeeper)
    {
        if (Match.state != InGameState.PLAYING) return;
        sphere!.owner = null;
        Match.timeToChangeState = HoldOff;
        Match.areaCorner = area;
        Match.goal_kick = goalKickSpot;
        Match.goalKeeper = goalKeeper;
        Match.cornerTrigger = line;
        Match.cornerSource = flag;
        Match.state = InGameState.CORNER;
    }

    private void Case_Corner()
    {
        bool localTouched = LastTouchWasLocal();
        bool cpuEnd = Match.cornerTrigger!.Tag == CpuEndTag;
        if (cpuEnd == localTouched)
        {
            Match.state = InGameState.GOAL_KICK;
            return;
        }
        bool localTakes = cpuEnd;
        foreach (var p in FieldPlayers) p.Rest();
        sphere!.owner = null;
        if (localTakes)
        {
            PutPlayersInCornerArea(oponents, TypePlayer.DEFENDER);
            PutPlayersInCornerArea(players, TypePlayer.MIDDLER);
            PutPlayersInCornerArea(oponents, TypePlayer.MIDDLER);
            PutPlayersInCornerArea(players, TypePlayer.ATTACKER);
        }
        else
        {
            PutPlayersInCornerArea(players, TypePlayer.DEFENDER);
            PutPlayersInCornerArea(players, TypePlayer.MIDDLER);
            PutPlayersInCornerArea(oponents, TypePlayer.MIDDLER);
            PutPlayersInCornerArea(oponents, TypePlayer.ATTACKER);
        }
        Match.candidateToThrowIn = TakerFrom(localTakes ? players : oponents);
        var taker = Taker;
        var spot = Match.cornerSource!.Position;
        var t = PlaceTaker(taker, spot, UserRestarts, corner: true);
        sphere.Transform.Position = spot;
        Match.target_throw_in = t.Position + t.Forward;
        taker.Animation.Play(FigureClips.Rest);
        Match.state = InGameState.CORNER_CHASING;
    }

    /// <summary>Scatters the players of <paramref name="arrayPlayers"/> of one type over the corner's penalty area.</summary>
    public void PutPlayersInCornerArea(SceneObject[] arrayPlayers, TypePlayer type)
    {
        var bounds = Match.areaCorner!.GetRequiredComponent<BoxCollider>().Bounds;
        foreach (var p in arrayPlayers)
        {
            if (p.GetRequiredComponent<Player_Script>().type != type) continue;
            float x = Runtime.Random.Range(bounds.Min.X, bounds.Max.X);
            float z = Runtime.Random.Range(bounds.Min.Z, bounds.Max.Z);
            p.Transform.Position = new Vector3(x, p.Transform.Position.Y, z);
        }
    }

    private void Case_CornerChasing()
    {
        var taker = Taker;
        FaceAt(taker.Transform, Match.target_throw_in);
        taker.TakeCorner();
        sphere!.Body.IsKinematic = true;
        if (UserRestarts)
        {
            var steering = TakerSteering;
            var aim = Match.target_throw_in + Runtime.Scene.MainCamera!.Transform.Right * (steering.fHorizontal / 10f);
            // In front of the goal the taker's side attacks: the local side's at +z, the visiting side's at −z.
            if (IsLocalSide(taker.Object))
            {
                if (aim.Z > CornerAimMaxZ) aim.Z = CornerAimMaxZ;
            }
            else if (aim.Z < -CornerAimMaxZ) aim.Z = -CornerAimMaxZ;
            if (aim.X > CornerAimMaxX) aim.X = CornerAimMaxX;
            if (aim.X < CornerAimMinX) aim.X = CornerAimMinX;
            Match.target_throw_in = aim;
            if (!steering.bPassButton) return;
        }
        else if (!CpuWaitOver()) return;
        taker.Animation.Play(FigureClips.Backwards);
        Match.state = InGameState.CORNER_DOING;
    }

    private void Case_CornerDoing()
    {
        var taker = Taker;
        if (StepBackThenKick(taker.Transform, taker.Animation)) Match.state = InGameState.CORNER_DOING_2;
    }

    private void Case_CornerDoing2()
    {
        var taker = Taker;
        if (LetGoAtMiddle(taker.Animation[FigureClips.CornerKick]))
        {
            Launch(KickKind.Corner, taker.Transform, CornerForward, CornerUp);
            taker.timeToBeSelectable = 1;
        }
        if (!taker.Animation.IsPlaying(FigureClips.CornerKick)) Match.state = InGameState.CORNER_DONE;
    }

    private void Case_CornerDone()
    {
        Taker.PlayOn();
        Match.state = InGameState.PLAYING;
    }
}
