/*
 * Checks who takes a kick-off, where taker and receiver stand and when the ball is played. The
 * user's first kick-off waits for the pass key, while the computer plays its own at once after
 * conceding. Both tests use AssertSetUp for the positions, with the side given as a sign along Z.
 */
using System.Numerics;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Platform;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class KickOffTests
{
    [Fact]
    public void The_users_passer_takes_the_first_kick_off_on_the_spot_and_waits_for_the_pass_key()
    {
        var match = new MatchGame();
        var referee = match.Referee;
        var taker = referee.passer!;
        AssertSetUp(match, taker, referee.passed!, +1);
        Assert.Equal(InGameState.PREPARE_TO_KICK_OFF, referee.Match.state);
        Assert.Equal(Player_Script.Player_State.KICK_OFFER, taker.state);

        // Three seconds without a key must change nothing: the taker keeps the ball and the clock
        // stays at 0.
        match.Step(180);
        Assert.Equal(InGameState.PREPARE_TO_KICK_OFF, referee.Match.state);
        Assert.Equal(taker.Object, match.Ball.owner);
        Assert.Equal(0, match.Referee.Match.Clock.timeMatch);

        match.Backend.Hold(Key.Space);
        match.StepUntil(() => referee.Match.state == InGameState.PLAYING, 2);
        match.Backend.Release(Key.Space);
        Assert.Equal(Player_Script.Player_State.PASSING, taker.state);
        match.StepUntil(() => match.Ball.owner == null, 60);
        // Height is dropped from both vectors, since only the direction over the ground counts. A
        // dot product above 0.99 allows about 8 degrees of error.
        var toReceiver = Vector3.Normalize(Flat(referee.passed!.Transform.Position - taker.Transform.Position));
        Assert.True(Vector3.Dot(Vector3.Normalize(Flat(match.Ball.Body.Velocity)), toReceiver) > 0.99f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_goal_the_side_that_conceded_kicks_off(bool userScores)
    {
        var match = new MatchGame();
        var referee = match.Referee;
        match.OpenPlay();
        match.BallEnters(match.GoalOf(userScores ? match.VisitingKeeper : match.LocalKeeper));
        // The scorer's opponents supply both players: after a goal by the user these are the
        // computer's pair.
        var (taker, receiver) = userScores ? (referee.passer_oponent!, referee.passed_oponent!) : (referee.passer!, referee.passed!);
        match.StepUntil(() => match.Ball.owner == taker.Object, 300);

        AssertSetUp(match, taker, receiver, userScores ? -1 : +1);
        // The computer kicks off at once; the user waits for the pass key.
        Assert.Equal(userScores ? InGameState.PLAYING : InGameState.PREPARE_TO_KICK_OFF, referee.Match.state);
        Assert.Equal(userScores ? Player_Script.Player_State.PASSING : Player_Script.Player_State.KICK_OFFER, taker.state);
    }

    /// <summary>
    /// The side is +1 for the user and -1 for the computer. At +1 the taker stands one unit to +Z
    /// of the spot and faces -Z, towards his own goal, with the receiver KickOffReceiverDistance
    /// ahead of him.
    /// </summary>
    private static void AssertSetUp(MatchGame match, Player_Script taker, Player_Script receiver, int side)
    {
        var referee = match.Referee;
        var spot = referee.center!.Position;
        var t = taker.Transform;
        Assert.Equal(taker.Object, match.Ball.owner);
        AssertNear(new Vector3(spot.X, 0, spot.Z + side), t.Position);
        AssertNear(t.Position + t.Forward * KickOffReceiverDistance, receiver.Transform.Position);
        Assert.True(Vector3.Dot(t.Forward, new Vector3(0, 0, -side)) > 0.999f, "the taker faces the ball");
        // The set-up has used the flags that name the scorer, and they must be cleared by now.
        Assert.False(referee.Match.scoredbylocal);
        Assert.False(referee.Match.scoredbyvisiting);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
