/*
 * Checks how a match record turns single events into statistics: shots, saves, passes, own goals,
 * restarts and possession. Most tests use Facts, which builds a separate MatchRecord over a match
 * that is never stepped and feeds it events by hand, either as short words or as state changes
 * followed by ticks. The order of events matters, because what a shot or pass counts as is settled
 * by what follows it. The last test runs whole simulated matches instead and compares their
 * summaries with the goals they list.
 */
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Game.Simulation;
using Brivanta.Platform;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class MatchRecordTests
{
    /// <summary>
    /// A fresh record of a match that stands still: the test tells it what happened, in the words the players,
    /// keepers and goal volumes use, and reads what it made of it.
    /// </summary>
    private sealed class Facts
    {
        public Facts()
        {
            Match = new MatchGame();
            // A record of its own, next to the one the referee holds. As the match stands still,
            // it hears nothing but what the test reports.
            Record = new MatchRecord(Match.Referee);
        }

        public MatchGame Match { get; }

        public MatchRecord Record { get; }

        public InGameState_Script Referee => Match.Referee;

        /// <summary>
        /// Plays one word: shot/pass/touch/take + L/V (the user's player 9 or the computer's player 9; pass2,
        /// touch2 and take2 his team-mate 3), keeper/catch + L/V, out (over a line), goal + L/V, play (a second of open play).
        /// </summary>
        public void Play(string facts)
        {
            foreach (var fact in facts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // Words without a side, such as "out" and "play", come out as not local, which
                // does no harm since their branches do not use the side.
                bool local = fact.EndsWith('L');
                var player = local ? Referee.players[8] : Referee.oponents[8];
                var keeper = local ? Referee.keeper! : Referee.keeper_oponent!;
                // Cuts off the side letter: "shotL" becomes "shot" and "pass2V" becomes "pass2".
                // The sideless words lose a letter of their own ("out" becomes "ou"), match no
                // case and are compared whole in the default branch.
                switch (fact[..^1])
                {
                    case "shot": Record.Kicked(KickKind.Shot, player); break;
                    case "pass": Record.Kicked(KickKind.Pass, player); break;
                    case "pass2": Record.Kicked(KickKind.Pass, local ? Referee.players[2] : Referee.oponents[2]); break;
                    case "touch": Record.Touched(player); break;
                    case "touch2": Record.Touched(local ? Referee.players[2] : Referee.oponents[2]); break;
                    case "take": Take(player); break;
                    case "take2": Take(local ? Referee.players[2] : Referee.oponents[2]); break;
                    case "keeper": Record.Touched(keeper); break;
                    // A catch is reported as a touch followed by the catch itself, so the shot is
                    // met by the keeper before he holds the ball.
                    case "catch": Record.Touched(keeper); Record.Caught(keeper); break;
                    case "goal": Record.Scored(local); break;
                    default:
                        if (fact == "out") State(InGameState.THROW_IN);
                        else if (fact == "play") Seconds(1);
                        else throw new ArgumentException(fact);
                        break;
                }
            }
        }

        /// <summary>A field player touches the ball and takes it.</summary>
        private void Take(SceneObject player)
        {
            Record.Touched(player);
            // The tackle flag is read from the player's state at this moment; a player not in
            // TACKLE simply takes the ball.
            Record.Took(player, player.GetRequiredComponent<Player_Script>().state == Player_Script.Player_State.TACKLE, null);
        }

        public void State(InGameState state)
        {
            Referee.Match.state = state;
            // A tick of no length lets the record notice the new state without adding any time to
            // its clocks.
            Record.Tick(0);
        }

        public void Seconds(float seconds)
        {
            Referee.Match.state = InGameState.PLAYING;
            // Feeds the time in sixtieths of a second, as frames would: 3 seconds are 180 ticks.
            // The state is set to PLAYING first, so this also resumes play after a restart.
            for (int i = 0; i < 60 * seconds; i++) Record.Tick(1 / 60f);
        }
    }

    /// <summary>
    /// A keeper's touch alone does not settle a shot. In "parried in" the goal follows, so the shot
    /// is on target but no save is counted; when the ball goes out or a defender takes it, the same
    /// touch becomes a save. In the row with two shots the first is saved and the second blocked,
    /// hence 2 shots, 1 on target, 1 save.
    /// </summary>
    [Theory]
    [InlineData("straight in", "shotL goalL", 1, 1, 0, 0)]
    [InlineData("turned round the post by the keeper", "shotL keeperV out", 1, 1, 1, 0)]
    [InlineData("caught", "shotL catchV", 1, 1, 1, 1)]
    [InlineData("parried in", "shotL keeperV goalL", 1, 1, 0, 0)]
    [InlineData("wide", "shotL out", 1, 0, 0, 0)]
    [InlineData("blocked by a defender who takes it", "shotL takeV", 1, 0, 0, 0)]
    [InlineData("deflected wide", "shotL touchV out", 1, 0, 0, 0)]
    [InlineData("deflected in", "shotL touchV goalL", 1, 1, 0, 0)]
    [InlineData("deflected, then saved", "shotL touchV keeperV out", 1, 1, 1, 0)]
    [InlineData("saved, then a second shot blocked", "shotL keeperV take2V shotL takeV", 2, 1, 1, 0)]
    [InlineData("parried to a defender who clears", "shotL keeperV takeV out", 1, 1, 1, 0)]
    public void A_shot_counts_on_target_when_it_goes_in_or_the_keeper_stops_it(string name, string facts, int userShots, int onTarget, int saves, int catches)
    {
        var s = new Facts();
        s.Play(facts);
        // The shots are the user's, so the saves and catches that answer them are read from the
        // other side.
        var (user, cpu) = (s.Record.LocalSide, s.Record.VisitingSide);
        Assert.True((userShots, onTarget, saves, catches) == (user.Shots, user.ShotsOnTarget, cpu.Saves, cpu.Catches),
            $"{name}: {user.Shots} shots, {user.ShotsOnTarget} on target, {cpu.Saves} saved, {cpu.Catches} caught");
    }

    /// <summary>
    /// Going out of play ends a pass, so the team-mate's later touch in the fourth row completes
    /// nothing. In the one-two each pass is completed by the other man's touch, which makes 2.
    /// </summary>
    [Theory]
    [InlineData("to a team-mate", "passL touch2L", 1)]
    [InlineData("to the keeper", "passL keeperL", 1)]
    [InlineData("cut out", "passL touchV", 0)]
    [InlineData("out of play", "passL out touch2L", 0)]
    [InlineData("a one-two", "passL touch2L pass2L touchL", 2)]
    public void A_pass_is_completed_when_a_team_mate_touches_the_ball_next(string name, string facts, int completed)
    {
        var s = new Facts();
        s.Play(facts);
        Assert.True(completed == s.Record.LocalSide.PassesCompleted, $"{name}: {s.Record.LocalSide.PassesCompleted}");
        // Attempts are counted whether or not they arrive, so the expected number is simply how
        // many words begin with "pass", "pass2L" included.
        Assert.Equal(facts.Split(' ').Count(f => f.StartsWith("pass")), s.Record.LocalSide.Passes);
    }

    /// <summary>
    /// A defender's last touch makes an own goal after a pass but not after a shot by the scoring
    /// side. Goal.Toucher still names the man who touched last, numbered from one: index 8 is
    /// "Local9".
    /// </summary>
    [Theory]
    [InlineData("a defender turns a pass in", "passV touchL goalV", true, "Local9")]
    [InlineData("a defender deflects a shot in", "shotV touchL goalV", false, "Local9")]
    [InlineData("the keeper turns a shot in", "shotV keeperL goalV", false, "LocalKeeper")]
    [InlineData("the scorer's own shot", "passL touchL shotL goalL", false, "Local9")]
    public void An_own_goal_is_the_conceding_side_touching_last_unless_it_turned_a_shot_of_the_scorers_in(string name, string facts, bool own, string toucher)
    {
        var s = new Facts();
        s.Play(facts);
        var goal = Assert.Single(s.Record.Goals);
        Assert.True((own, toucher) == (goal.OwnGoal, goal.Toucher), $"{name}: own goal {goal.OwnGoal}, last touch {goal.Toucher}");
    }

    [Fact]
    public void A_goal_tells_the_restart_before_it_the_seconds_of_play_since_and_the_distance_of_the_last_kick()
    {
        var s = new Facts();
        var thrower = s.Referee.oponents[4];
        // Named before the state changes, so that the taker is already known when the record sees
        // the throw-in begin.
        s.Referee.Match.candidateToThrowIn = thrower;
        s.State(InGameState.THROW_IN);
        s.State(InGameState.THROW_IN_CHASING);
        s.State(InGameState.THROW_IN_DOING);
        s.Record.Kicked(KickKind.ThrowIn, thrower);
        s.State(InGameState.THROW_IN_DONE);
        // Play resumes here, and these 3 seconds are what the goal must report as the time since
        // the restart.
        s.Seconds(3);
        var shooter = s.Referee.oponents[8];
        shooter.Transform.Position = new System.Numerics.Vector3(4, 0, -20);
        s.Play("shotV goalV");

        var goal = Assert.Single(s.Record.Goals);
        // The shot has replaced the throw-in as the last kick, while the throw-in remains the
        // restart the goal came after; false says that the computer's side took it.
        Assert.Equal((Restart.ThrowIn, false, KickKind.Shot), (goal.After, goal.RestartLocal, goal.LastKick));
        // Compared to two decimals, because 180 additions of 1/60 do not add up to exactly 3 in
        // floating point.
        Assert.Equal(3f, goal.SecondsSince, 2);
        // The local goal line's middle is at z = −32: 12 up and 4 across.
        Assert.Equal(MathF.Sqrt(12 * 12 + 4 * 4), goal.Distance!.Value, 3);
        // The throw-in went through four states and still counts once.
        Assert.Equal(1, s.Record.VisitingSide.ThrowIns);

        // Straight from a corner, before play has resumed: no seconds since, the corner the last kick.
        s.Referee.Match.candidateToThrowIn = s.Referee.players[0];
        s.State(InGameState.CORNER);
        s.State(InGameState.CORNER_CHASING);
        s.Record.Kicked(KickKind.Corner, s.Referee.players[0]);
        s.State(InGameState.CORNER_DOING_2);
        // Scored while the state is still CORNER_DOING_2: open play never ran after the corner, so
        // no seconds may be left over from the 3 before the first goal.
        s.Record.Scored(true);
        Assert.Equal((Restart.Corner, true, 0f, KickKind.Corner), (s.Record.Goals[1].After, s.Record.Goals[1].RestartLocal, s.Record.Goals[1].SecondsSince, s.Record.Goals[1].LastKick));
        Assert.Equal(1, s.Record.LocalSide.Corners);
    }

    [Fact]
    public void Possession_is_open_play_with_the_ball_at_a_side_s_feet_or_in_its_keeper_s_hands()
    {
        var s = new Facts();
        s.Match.Ball.owner = s.Referee.players[3];
        s.Seconds(2);
        // With no owner and neither keeper holding the ball, the second that follows counts as
        // loose.
        s.Match.Ball.owner = null;
        s.Seconds(1);
        // The ball has no owner now, so the keeper's state alone must give these 3 seconds to his
        // side.
        s.Match.VisitingKeeper.state = GoalKeeper_Script.GoalKeeper_State.UP_WITH_BALL;
        s.Seconds(3);
        // A restart is no open play.
        s.State(InGameState.CORNER);
        for (int i = 0; i < 60; i++) s.Record.Tick(1 / 60f);

        // 2 with the user, 1 loose and 3 with the computer make 6. The 60 ticks during the corner
        // would have made it 7.
        Assert.Equal(6f, s.Record.OpenPlaySeconds, 3);
        Assert.Equal(2f, s.Record.LocalSide.PossessionSeconds, 3);
        Assert.Equal(3f, s.Record.VisitingSide.PossessionSeconds, 3);
        Assert.Equal(1f, s.Record.LooseSeconds, 3);
    }

    /// <summary>Whole matches at the default length: every count the summary gives agrees with the goals it lists.</summary>
    [Fact]
    public void Over_many_simulated_matches_the_record_agrees_with_the_score_and_with_itself()
    {
        // Loaded once and shared by all the simulations, without making sounds that no check here
        // needs.
        var assets = new GameAssets(GameAssets.FindDirectory(), makeSounds: false);
        var summaries = new MatchSimulation.MatchSummary[32];
        // Every run writes to its own slot of the array, so the parallel runs need no lock, and
        // the seeds 1000 to 1031 stay tied to their index whatever order the runs finish in.
        Parallel.For(0, summaries.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 },
            i => summaries[i] = new MatchSimulation(assets, 1000 + i).Run());
        foreach (var (m, i) in summaries.Select((m, i) => (m, i)))
        {
            string at = $"seed {1000 + i}";
            var stats = m.stats!;
            var (local, visiting) = (stats.local, stats.visiting);
            // Visiting goals are whatever is not marked local, so the two counts always add up to
            // the whole list.
            int localGoals = m.goals.Count(g => g.side == "local"), visitingGoals = m.goals.Count - localGoals;
            Assert.True((m.score.local, m.score.visiting) == (localGoals, visitingGoals), $"{at}: score against the goals listed");
            // The opening kick-off is the user's and the second half's the computer's; the side that concedes kicks off.
            Assert.True((visitingGoals + 1, localGoals + 1) == (local.kickOffs, visiting.kickOffs), $"{at}: kick-offs");
            // The summary's totals for the match must equal the two sides' own counts added
            // together.
            Assert.Equal((m.throwIns, m.corners, m.goalKicks, m.kickOffs),
                (local.throwIns + visiting.throwIns, local.corners + visiting.corners, local.goalKicks + visiting.goalKicks, local.kickOffs + visiting.kickOffs));
            foreach (var (side, other, goals) in new[] { (local, visiting, localGoals), (visiting, local, visitingGoals) })
            {
                // Each of these counts is a part of the one it is compared with, so it can equal
                // it but not exceed it.
                Assert.True(side.onTarget <= side.shots && side.passesCompleted <= side.passes && side.tacklesWon <= side.tackles, at);
                // A shot on target went in or was stopped by the other keeper (and some went in off someone).
                Assert.InRange(side.onTarget - other.saves, 0, goals);
                Assert.InRange(side.lowestStamina, Player_Script.StaminaLow - 1, Player_Script.StaminaHigh);
            }
            // The two shares are percentages of the time a side had the ball, with loose time left
            // out; the 0.2 either way leaves room for rounding.
            Assert.InRange(local.possession + visiting.possession, 99.8, 100.2);
            Assert.InRange(stats.loose, 0, 100);
            // The time factor shortens the 5400 seconds of match clock: a factor of 10 would give
            // 540 seconds of open play, and up to 5 more are allowed.
            Assert.InRange(stats.openPlaySeconds, 2 * 2700 / StoredSettings.FactorTiempoDefault, 2 * 2700 / StoredSettings.FactorTiempoDefault + 5);
            foreach (var g in m.goals)
            {
                // Reads as an implication: if it is an own goal, the last touch belongs to the
                // side that did not score.
                Assert.True(!g.ownGoal || g.lastTouch.side != g.side, $"{at}: an own goal is the other side's touch");
                // Kick and distance come as a pair: a goal has both or neither, since the distance
                // is that of the last kick.
                Assert.True(g.restart.seconds >= 0 && (g.kick == null) == (g.distance == null) && g.lastTouch.player != "", at);
            }
        }
        // Over so many matches every kind of fact turns up somewhere.
        Assert.Contains(summaries, m => m.stats!.visiting.saves + m.stats.local.saves > 0);
        Assert.Contains(summaries, m => m.goals.Any(g => g.kick == "shot"));
        // If every goal came after a kick-off, the checks on restarts would hardly have been
        // tried; at least one must follow another kind.
        Assert.Contains(summaries, m => m.goals.Any(g => g.restart.kind != "kickOff"));
    }
}
