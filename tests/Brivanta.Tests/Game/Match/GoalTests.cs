/*
 * Checks that a goal adds one to the right side's score and that the score labels agree with the
 * numbers. Two tests put the ball in the net again while the referee is still in GOAL or
 * PREPARE_TO_KICK_OFF, where it must change nothing. The third scores at alternating ends and
 * returns the state to PLAYING before each goal. All three read the result through AssertScore.
 */
using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Rules;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class GoalTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_goal_counts_once_however_often_the_ball_goes_in_while_the_referee_holds_play(bool userScores)
    {
        var match = new MatchGame();
        var referee = match.Referee;
        match.OpenPlay();
        // The user scores at the +Z end and the computer at -Z, so this sign picks the goal; 1.3
        // past HalfLength puts the ball behind the goal line.
        float end = userScores ? 1 : -1;
        var inside = new Vector3(0, 1.2f, end * (PitchLayout.HalfLength + 1.3f));
        match.PlaceBall(inside);
        match.Step();
        Assert.Equal(InGameState.GOAL, referee.Match.state);
        AssertScore(match, userScores ? 1 : 0, userScores ? 0 : 1);
        Assert.Equal(Words.Get(match.Runtime, "goal"), referee.carteles!.cartel!.Text);

        // Out and in again, then into the other goal, all within the hold-off.
        match.PlaceBall(new Vector3(0, 0.2f, end * (PitchLayout.HalfLength - 3)));
        match.Step(20);
        match.PlaceBall(inside);
        match.Step(20);
        match.PlaceBall(inside with { Z = -inside.Z });
        match.Step(20);
        Assert.Equal(InGameState.GOAL, referee.Match.state);
        AssertScore(match, userScores ? 1 : 0, userScores ? 0 : 1);
        Assert.Equal(userScores, referee.Match.scoredbylocal);
        Assert.Equal(!userScores, referee.Match.scoredbyvisiting);
    }

    // The referee hands over to the kick-off a frame before the kick-off set-up moves the ball to the centre spot;
    // a ball that bounces in the net in between was counted a second time (seed 120 at factor 15 once gave 6-13
    // with two goals at minute 49 from one shot).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ball_still_in_the_net_while_the_kick_off_is_set_up_scores_nothing(bool userScores)
    {
        var match = new MatchGame();
        var referee = match.Referee;
        match.OpenPlay();
        var goal = match.GoalOf(userScores ? match.VisitingKeeper : match.LocalKeeper);
        match.BallEnters(goal);
        match.StepUntil(() => referee.Match.state == InGameState.PREPARE_TO_KICK_OFF, 300);

        match.BallEnters(goal);
        Assert.Equal(InGameState.PREPARE_TO_KICK_OFF, referee.Match.state);
        AssertScore(match, userScores ? 1 : 0, userScores ? 0 : 1);
        // The side that conceded must still get the ball within two steps, so the ignored entry
        // may not change who kicks off.
        var taker = userScores ? referee.passer_oponent! : referee.passer!;
        match.StepUntil(() => match.Ball.owner == taker.Object, 2);
    }

    [Fact]
    public void The_score_labels_follow_goals_at_both_ends()
    {
        var match = new MatchGame();
        match.OpenPlay();
        // Each tuple holds the beaten keeper and the running score afterwards: the visiting
        // keeper's goal gives the user 1-0, the local keeper's makes it 1-1, the visiting keeper's
        // again 2-1.
        foreach (var (keeper, local, visiting) in new[] { (match.VisitingKeeper, 1, 0), (match.LocalKeeper, 1, 1), (match.VisitingKeeper, 2, 1) })
        {
            // The previous goal took the match out of open play, where a further entry does not
            // count, so the state is put back by hand.
            match.Referee.Match.state = InGameState.PLAYING;
            match.BallEnters(match.GoalOf(keeper));
            AssertScore(match, local, visiting);
        }
    }

    private static void AssertScore(MatchGame match, int local, int visiting)
    {
        var referee = match.Referee;
        Assert.Equal((local, visiting), (referee.Match.score_local, referee.Match.score_visiting));
        Assert.Equal((local.ToString(), visiting.ToString()), (referee.golesLocal!.Text, referee.golesOponente!.Text));
    }
}
