/*
 * Checks which team-mate a passer picks and the velocity his kick gives the ball, for the user's
 * side and for the opponents. The theory arranges one side around the passer, asks ChooseReceiver
 * for its pick, then plays the kick through and reads the ball once it has no owner. Places are
 * set before both steps, because pick and strength depend on them.
 */
using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Players;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Match;

public class PassTests
{
    private static readonly Vector3 PasserSpot = new(0, 0, -6);

    /// <param name="mates">Team-mates in the passer's frame (x to his right, z ahead), as x/z pairs.</param>
    /// <param name="receiver">Which of them gets the ball, −1 for none.</param>
    [Theory]
    [InlineData(true, new[] { 1f, 10f, 3f, 5f }, 0, 1.49256f, 3f, 14.9256f)]
    [InlineData(true, new[] { 0f, 20f }, -1, 0f, 0f, 20f)]
    [InlineData(true, new[] { 5f, 5f, -4.9f, 14f, 0f, -3f }, 1, -6.86f, 4.1532f, 19.6f)]
    [InlineData(true, new[] { 0f, 14.9f }, 0, 0f, 4.172f, 20.86f)]
    [InlineData(true, new[] { 0f, 15.5f }, -1, 0f, 0f, 20f)]
    [InlineData(false, new[] { 0f, 30f, 6f, 8f }, 1, 9f, 3f, 12f)]
    [InlineData(false, new[] { 0f, 30f }, 0, 0f, 8f, 40f)]
    [InlineData(false, new[] { 15f, 1f, 0f, -2f }, -1, 0f, 0f, 20f)]
    public void A_pass_goes_to_the_mate_the_rules_pick_with_strength_by_distance(
        bool users, float[] mates, int receiver, float vx, float vy, float vz)
    {
        var match = new MatchGame();
        match.OpenPlay();
        var referee = match.Referee;
        var team = users ? referee.players : referee.oponents;
        var passer = team[0].GetRequiredComponent<Player_Script>();
        Place(passer, PasserSpot);
        for (int i = 1; i < team.Length; i++)
        {
            int m = i - 1;
            // Mates without a pair in the row wait behind the passer, spread out: with one pair
            // given, i = 2 goes to (-6, 0, -12) in his frame.
            var local = 2 * m + 1 < mates.Length ? new Vector3(mates[2 * m], 0, mates[2 * m + 1]) : new Vector3(2 * i - 10, 0, -12);
            var mate = team[i].GetRequiredComponent<Player_Script>();
            Place(mate, PasserSpot + local);
            // Standing still for the kick-off, the mates keep their places while the pass is made.
            mate.state = Player_Script.Player_State.PREPARE_TO_KICK_OFF;
        }
        // The passer is team[0], so mate 0 of the row is team[1].
        var expected = receiver < 0 ? null : team[receiver + 1];
        Assert.Equal(expected, passer.ChooseReceiver());

        match.Ball.owner = passer.Object;
        if (users)
        {
            match.KeepActive(passer);
            match.Backend.Tap(Key.Space);
        }
        else
        {
            // No key moves an opponent, so the pass state and its clip are started by hand.
            passer.state = Player_Script.Player_State.PASSING;
            passer.timeToBeSelectable = 1;
            passer.Animation.Play(FigureClips.Pass);
        }
        match.StepUntil(() => match.Ball.owner == null, 60);
        // For a user's mate 14.9 ahead, 14.9 × 1.4 gives 20.86 forward and a fifth of that, 4.172,
        // upward; one 10.05 away gets 15, not 14.07.
        var v = match.Ball.Body.Velocity;
        Assert.True(Vector3.Distance(new Vector3(vx, vy, vz), v) < 2e-3f, $"passed at {v}");
        if (users && expected != null) Assert.Equal(expected, match.Ball.First.inputPlayer);
    }

    /// <summary>
    /// Facing along z with no turn, a player's own frame has the world's axes, so row offsets can
    /// simply be added to his spot.
    /// </summary>
    private static void Place(Player_Script player, Vector3 at)
    {
        player.Transform.Position = at;
        player.Transform.Rotation = Quaternion.Identity;
    }
}
