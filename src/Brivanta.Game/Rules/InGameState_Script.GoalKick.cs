/*
 * Three state handlers pass control along through Match.state, and Step runs one per frame once
 * the hold-off is over. The first sets everything up in a single frame; the other two repeat until
 * the keeper's clips let them move on. Match.goalKeeper and Match.goal_kick must be set
 * beforehand.
 */
using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Players.GoalKeeper_Script;
using static Brivanta.Game.Players.Player_Script;

namespace Brivanta.Game.Rules;

// The goal kick: the defending keeper steps back from the spot, runs up and kicks upfield with a random strength.
public sealed partial class InGameState_Script
{
    /// <summary>Random strength of a goal kick, both ends possible, and its lift.</summary>
    public const float GoalKickMin = 5000f, GoalKickMax = 12000f, GoalKickUp = 3000f;

    private GoalKeeper_Script Kicker => Match.goalKeeper!.GetRequiredComponent<GoalKeeper_Script>();

    private void Case_GoalKick()
    {
        var ball = sphere!;
        ball.Transform.Position = Match.goal_kick!.Position;
        // Kinematic until release: LetGoAtMiddle takes this flag to mean the ball is still held.
        ball.Body.IsKinematic = true;
        var kicker = Kicker;
        var t = kicker.Transform;
        t.Rotation = Match.goal_kick.Rotation;
        var spot = Match.goal_kick.Position;
        // One unit behind the spot at his own height; Forward depends on the rotation set just
        // above.
        t.Position = new Vector3(spot.X, t.Position.Y, spot.Z) - t.Forward;
        kicker.TakeGoalKick();
        foreach (var p in FieldPlayers) p.GoHome();
        ball.owner = null;
        kicker.Animation.Play(FigureClips.Backwards);
        Match.state = InGameState.GOAL_KICK_RUNNING;
    }

    private void Case_GoalKickRunning()
    {
        var kicker = Kicker;
        if (StepBackThenKick(kicker.Transform, kicker.Animation)) Match.state = InGameState.GOAL_KICK_KICKING;
    }

    private void Case_GoalKickKicking()
    {
        var kicker = Kicker;
        kicker.Transform.Position += kicker.Transform.Forward * Time.DeltaTime;
        if (!LetGoAtMiddle(kicker.Animation[FigureClips.CornerKick])) return;
        // The ball is no longer kinematic here, so the force moves it; a draw of 6000 gives twice
        // as much forward as lift.
        Launch(KickKind.GoalKick, kicker.Transform, Runtime.Random.Range(GoalKickMin, GoalKickMax), GoalKickUp);
        kicker.GoHome();
        Match.state = InGameState.PLAYING;
    }
}
