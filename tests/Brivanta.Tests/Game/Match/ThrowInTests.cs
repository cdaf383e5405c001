/*
 * Covers the throw-in from the moment the ball crosses the right touch line until play goes on.
 * Each test starts from ThrowIn, which sets the last toucher, puts the ball over the line and
 * steps until the referee reaches THROW_IN_CHASING. The toucher decides the course: after a CPU
 * touch the user aims and throws by key, after a user touch the computer throws once its delay has
 * run out.
 */
using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Platform;
using static Brivanta.Game.Rules.InGameState_Script;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Tests.Game.Match;

public class ThrowInTests
{
    [Theory]
    [InlineData(Toucher.UserPlayer, false)]
    [InlineData(Toucher.UserKeeper, false)]
    [InlineData(Toucher.CpuPlayer, true)]
    [InlineData(Toucher.CpuKeeper, true)]
    public void The_side_that_did_not_touch_the_ball_last_throws_it_in_from_where_it_crossed(Toucher toucher, bool userThrows)
    {
        var match = ThrowIn(toucher);
        var referee = match.Referee;
        var taker = referee.Match.candidateToThrowIn!;
        Assert.Equal(userThrows, IsLocalSide(taker));
        Assert.Contains(taker, userThrows ? referee.players : referee.oponents);
        var at = taker.Transform.Position;
        Assert.Equal((referee.Match.positionSide.X, referee.Match.positionSide.Z), (at.X, at.Z));
        Assert.True(referee.Match.positionSide.X > PitchLayout.HalfWidth, "the ball crossed the touch line");
        Assert.Equal(Player_Script.Player_State.THROW_IN, taker.GetRequiredComponent<Player_Script>().state);
        Assert.True(match.Ball.Body.IsKinematic, "the ball is in the thrower's hands");
    }

    [Fact]
    public void The_users_thrower_faces_the_centre_and_throws_only_on_the_pass_key()
    {
        var match = ThrowIn(Toucher.CpuPlayer);
        var referee = match.Referee;
        var t = referee.Match.candidateToThrowIn!.Transform;
        var toCentre = Vector3.Normalize((referee.center!.Position - t.Position) with { Y = 0 });
        Assert.True(Vector3.Dot(t.Forward, toCentre) > 0.999f);

        // Six seconds is longer than the four in which the computer's thrower must have thrown, so
        // a user's thrower who also went by himself would be caught here.
        match.Step(60 * 6);
        Assert.Equal(InGameState.THROW_IN_CHASING, referee.Match.state);
        match.Backend.Hold(Key.Space);
        match.Step(2);
        match.Backend.Release(Key.Space);
        match.StepUntil(() => referee.Match.state == InGameState.PLAYING, 180);
        Assert.False(match.Ball.Body.IsKinematic);
        // The dot product with his forward direction is the part of the ball's speed along it, so
        // a ball dropped or thrown sideways fails.
        Assert.True(Vector3.Dot(match.Ball.Body.Velocity, t.Forward) > 5, "the ball is thrown the way he faces");
    }

    [Fact]
    public void The_computers_thrower_throws_by_himself_after_his_wait()
    {
        var match = ThrowIn(Toucher.UserPlayer);
        int frames = match.StepUntil(() => match.Referee.Match.state == InGameState.THROW_IN_DOING, 60 * 4);
        // ThrowIn returns as THROW_IN_CHASING begins, so the frames counted are the wait itself;
        // the margin of one frame less and two more takes up rounding.
        Assert.InRange(frames, (int)(CpuRestartDelay * 60) - 1, (int)(CpuRestartDelay * 60) + 2);
        match.StepUntil(() => match.Referee.Match.state == InGameState.PLAYING, 180);
        Assert.False(match.Ball.Body.IsKinematic);
    }

    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.Left, -1)]
    public void The_users_aim_moves_a_tenth_along_the_line_per_frame_of_input(Key key, int sign)
    {
        // The last touch must be the CPU's, or the throw would not be the user's to aim.
        var match = ThrowIn(Toucher.CpuKeeper);
        var referee = match.Referee;
        var taker = referee.Match.candidateToThrowIn!.Transform;
        var aim = referee.Match.target_throw_in;
        match.Backend.Hold(key);
        match.Step(10);
        match.Backend.Release(key);
        match.Step(3);
        // Ten frames at a tenth each make 1, and the three frames after the release must add
        // nothing.
        Assert.Equal(aim.Z + sign * 1f, referee.Match.target_throw_in.Z, 3);
        Assert.Equal(aim.X, referee.Match.target_throw_in.X);
        Assert.Equal((referee.Match.positionSide.X, referee.Match.positionSide.Z), (taker.Position.X, taker.Position.Z));
        Assert.Equal(InGameState.THROW_IN_CHASING, referee.Match.state);
    }

    /// <summary>Open play; the ball, last touched by <paramref name="toucher"/>, rolls over the right touch line.</summary>
    internal static MatchGame ThrowIn(Toucher toucher, HeadlessBackend? backend = null)
    {
        var match = new MatchGame(backend: backend);
        var referee = match.Referee;
        match.OpenPlay();
        referee.Match.lastTouched = match.Touching(toucher);
        var touched = referee.Match.lastTouched;
        // The toucher is set before the ball is placed, because the next step already awards the
        // throw-in by it.
        match.PlaceBall(new Vector3(PitchLayout.HalfWidth + 1, PitchLayout.BallRadius, -6));
        match.Step();
        Assert.Equal(InGameState.THROW_IN, referee.Match.state);
        match.StepUntil(() => referee.Match.state == InGameState.THROW_IN_CHASING, 200);
        // The touch the referee judged by must still be the one set above, or the tests would
        // check the choice of side against another toucher.
        Assert.Equal(touched, referee.Match.whoLastTouched);
        return match;
    }
}
