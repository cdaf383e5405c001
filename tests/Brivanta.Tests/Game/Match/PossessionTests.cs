/*
 * Checks how control follows the ball: who is steered, where his marker lies, whom the referee
 * finds near the ball, and when a stored shot goes off. Each test builds its own match, writes the
 * ball, the players or the first person's state directly, and reads the result. Three of them then
 * run frames; the search for a near player is a plain call that needs none.
 */
using System.Numerics;
using Brivanta.Game.Players;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Match;

public class PossessionTests
{
    /// <summary>A frame length that adds up to half a second exactly in binary.</summary>
    private const float ExactFrame = 1 / 64f;

    /// <summary>
    /// The timer has to pass the period, not just reach it. It starts at 31/64 s, the first frame
    /// brings it to exactly 32/64, and only the second goes beyond. A length such as 1/60 has no
    /// exact binary form, so the equality check could miss by a rounding error.
    /// </summary>
    [Fact]
    public void The_active_player_is_chosen_again_the_frame_after_half_a_second_not_at_it()
    {
        var match = new MatchGame();
        match.OpenPlay();
        var ball = new Vector3(0, 0.2f, -8);
        match.PlaceBall(ball);
        var active = match.Local(8);
        var nearer = match.Local(9);
        // Three units to the side of the ball, on the grass.
        nearer.Transform.Position = ball with { X = 3, Y = 0 };
        match.KeepActive(active);
        match.Ball.First.timeToSelectAgain = Sphere.ReselectPeriod - ExactFrame;

        match.Runtime.Frame(ExactFrame);
        Assert.Equal(Sphere.ReselectPeriod, match.Ball.First.timeToSelectAgain);
        Assert.Equal(active.Object, match.Ball.First.inputPlayer);
        match.Runtime.Frame(ExactFrame);
        Assert.Equal(nearer.Object, match.Ball.First.inputPlayer);
        // The timer restarts from zero; the 1/64 s of overshoot is not carried over.
        Assert.Equal(0, match.Ball.First.timeToSelectAgain);
        Assert.Equal(Player_Script.Player_State.CONTROLLING, nearer.state);
    }

    [Fact]
    public void The_selection_marker_lies_under_the_steered_player_in_play_and_nowhere_in_sight_during_a_restart()
    {
        var match = new MatchGame();
        var marker = match.Ball.First.blobPlayerSelected!;
        // The kick-off waits: nobody is steered, nothing marks the grass.
        match.Step(30);
        // Below the grass counts as hidden, so the sign of the height tells whether the marker
        // shows.
        Assert.True(marker.Position.Y < 0, $"marker at {marker.Position} during the kick-off");
        match.OpenPlay();
        match.PlaceBall(new Vector3(0, 0.2f, -8));
        // Waits for both a candidate and a raised marker, since the position compared below means
        // nothing until the two are there.
        match.StepUntil(() => match.Ball.First.lastCandidatePlayer != null && marker.Position.Y > 0, 120);
        var steered = match.Ball.First.lastCandidatePlayer!.Transform.Position;
        // Only the ground position has to match; the heights may differ.
        Assert.Equal(new Vector2(steered.X, steered.Z), new Vector2(marker.Position.X, marker.Position.Z));

        // The ball goes out: while the throw-in is taken, the marker is not left on the spot the player stood on.
        match.Referee.Match.state = Brivanta.Game.Match.InGameState.THROW_IN;
        match.Step();
        Assert.True(marker.Position.Y < 0, $"marker at {marker.Position} during the throw-in");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_selectable_players_are_found_near_the_ball(bool users)
    {
        var match = new MatchGame();
        var referee = match.Referee;
        var team = users ? referee.players : referee.oponents;
        // With the whole side barred the search must give null, not fall back on the nearest
        // player.
        foreach (var p in team) p.GetRequiredComponent<Player_Script>().temporallyUnselectable = true;
        Assert.Null(referee.SearchPlayerNearBall(team));

        // The farthest from the centre spot is the only one who may be picked.
        var far = team.MaxBy(p => p.Transform.Position.Length())!;
        // Freeing the least likely player proves the flag decides: a search that ignored it would
        // come up with somebody closer.
        far.GetRequiredComponent<Player_Script>().temporallyUnselectable = false;
        Assert.Equal(far, referee.SearchPlayerNearBall(team));
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(180f, 0f, -30f)]
    public void A_shot_released_without_the_ball_goes_off_the_first_frame_the_player_has_it(float heading, float vx, float vz)
    {
        var match = new MatchGame();
        match.OpenPlay();
        match.PlaceBall(new Vector3(0, 0.2f, -8));
        var shooter = match.Local(8);
        shooter.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        match.KeepActive(shooter);
        // Shoot is held for three frames and let go while he has no ball. Ten frames later the
        // release is still stored and he is still only running, so nothing has been spent.
        match.Backend.Hold(Key.LeftControl);
        match.Step(3);
        match.Backend.Release(Key.LeftControl);
        match.Step(10);
        Assert.True(match.Ball.First.bShootButtonFinished, "the release is kept");
        Assert.Equal(Player_Script.Player_State.CONTROLLING, shooter.state);

        match.Ball.owner = shooter.Object;
        // One frame with the ball uses up the stored release, which keeps a single press from
        // shooting twice. The ball itself leaves later, during the shot.
        match.Step();
        Assert.Equal(Player_Script.Player_State.SHOOTING, shooter.state);
        Assert.False(match.Ball.First.bShootButtonFinished);
        match.StepUntil(() => match.Ball.owner == null, 60);
        var v = match.Ball.Body.Velocity;
        // The shot follows the heading at 30 along the ground: turned by 90 degrees it is (30,
        // lift, 0), by 180 it is (0, lift, -30).
        Assert.True(Vector3.Distance(new Vector3(vx, Player_Script.UserShotLift, vz), v) < 1e-3f, $"shot at {v}");
    }
}
