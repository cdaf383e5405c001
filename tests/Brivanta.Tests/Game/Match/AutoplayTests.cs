/*
 * Plays a whole stretch of a match with no input and checks that it stays alive and within bounds.
 * After each step the loop compares the ball's owner, the players' states and the referee's state
 * with those of the frame before, and counts possession changes, kicks and restarts. Limits that
 * must hold throughout are asserted inside the loop, and the minimum counts after it.
 */
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;
using static Brivanta.Game.Rules.InGameState_Script;
using static Brivanta.Game.Players.Player_Script;

namespace Brivanta.Tests.Game.Match;

public class AutoplayTests
{
    /// <summary>
    /// Three minutes at 60 frames a second, 10,800 frames in all.
    /// </summary>
    private const int Frames = 60 * 180;

    /// <summary>Longest stretch a restart (or the half-time pause) may hold up play, in frames of game time.</summary>
    private const int LongestRestart = 60 * 15;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Three_minutes_of_autoplay_stay_sound_and_every_restart_returns_to_play(int seed)
    {
        var match = new MatchGame(autoplay: true, seed: seed);
        var referee = match.Referee;
        var players = match.FieldPlayers.ToArray();
        // Taken before the first step, so a state a player starts in is not counted as a kick.
        var previous = players.Select(p => p.state).ToArray();
        var kicks = new Dictionary<(bool User, Player_State Kick), int>();
        var restarts = new HashSet<InGameState>();
        int possessionChanges = 0, heldUp = 0, restartsTaken = 0;
        // Null until somebody first has the ball, so winning it at the start is no change of
        // possession.
        bool? userHadBall = null;
        for (int frame = 0; frame < Frames; frame++)
        {
            match.Step();
            // A loose ball has no owner and leaves the last side standing. A pass between
            // teammates therefore counts nothing, while user, loose, computer counts one change.
            if (match.Ball.owner is { } owner && IsLocalSide(owner) != userHadBall)
            {
                if (userHadBall != null) possessionChanges++;
                userHadBall = IsLocalSide(owner);
            }
            for (int i = 0; i < players.Length; i++)
            {
                var s = players[i].state;
                // Counted on entering the state, so a shot that lasts twenty frames is one shot.
                if (s != previous[i] && s is Player_State.PASSING or Player_State.SHOOTING)
                    kicks[(IsLocalSide(players[i].Object), s)] = kicks.GetValueOrDefault((IsLocalSide(players[i].Object), s)) + 1;
                previous[i] = s;
            }
            // A set of states: ten throw-ins still make one kind, and the test asks for two kinds.
            if (referee.Match.state is InGameState.THROW_IN_CHASING or InGameState.CORNER_CHASING or InGameState.GOAL_KICK_RUNNING or InGameState.GOAL)
                restarts.Add(referee.Match.state);
            // heldUp counts the frames in a row outside PLAYING. Coming back to play with a count
            // above zero is one restart taken and clears it; the 901st frame in a row fails.
            if (referee.Match.state == InGameState.PLAYING)
            {
                if (heldUp > 0) restartsTaken++;
                heldUp = 0;
            }
            else Assert.True(++heldUp <= LongestRestart, $"Play held up in {referee.Match.state} for over 15 s (frame {frame}).");
            foreach (var body in match.Bodies) AssertInStadium(body, frame);
        }
        Assert.True(possessionChanges >= 6, $"possession changed hands {possessionChanges} times");
        // Checked for each side apart, so a busy side can't make up for an idle one.
        foreach (bool user in new[] { true, false })
        {
            Assert.True(kicks.GetValueOrDefault((user, Player_State.PASSING)) >= 3, $"passes by the {(user ? "user" : "computer")}");
            Assert.True(kicks.GetValueOrDefault((user, Player_State.SHOOTING)) >= 1, $"shots by the {(user ? "user" : "computer")}");
        }
        Assert.True(restarts.Count >= 2, "kinds of restart: " + string.Join(", ", restarts));
        Assert.True(restartsTaken >= 4, $"restarts taken: {restartsTaken}");
    }

    private static void AssertInStadium(SceneObject body, int frame)
    {
        var p = body.Transform.Position;
        // A NaN would fail the bounds below as well, but there it would read as a body that left
        // the stadium.
        Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z), $"{body.Name} at {p} (frame {frame})");
        // The invisible walls stand at |x| = 29 and |z| = 42; a ball may sink a little into one as it bounces off.
        Assert.True(MathF.Abs(p.X) < 30 && MathF.Abs(p.Z) < 43 && p.Y > -1, $"{body.Name} left the stadium: {p} (frame {frame})");
    }
}
