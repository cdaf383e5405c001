/*
 * Tests the bracket model Torneo on its own, without screens. Model builds a runtime with a single
 * Torneo and steps it once; a test then draws with newTournament and decides one stage per
 * RoundResults call, whose argument says whether the user won. Slots form a binary tree numbered
 * from 1: the pair 2d and 2d + 1 sends its winner to slot d, and slot 1 is the champion. Results
 * are compared both in the model's arrays and in the stored settings, since continuing a
 * tournament depends on the two agreeing.
 */
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Tournament;

public sealed class TorneoTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brivanta-torneo-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A bare scene with one bracket model; <paramref name="stored"/> keeps its settings in a file.</summary>
    internal static Torneo Model(int seed = 1, string? stored = null)
    {
        // With stored left null no data directory is given; passing the same folder twice lets a
        // second model read what the first one wrote.
        var game = new TestRuntime(rt => rt.Scene.Create("Torneo").AddComponent<Torneo>(),
            new RuntimeOptions { Seed = seed, DataDirectory = stored });
        // Its first frame reads the stored tournament.
        game.Step();
        return game.Scene.FindComponent<Torneo>()!;
    }

    /// <summary>
    /// Each row is a level, the stages already decided, and triples of two paired slots and the
    /// slot their winner takes. For level 1 at stage 0, 4, 5, 2 means slots 4 and 5 meet for slot
    /// 2.
    /// </summary>
    public static TheoryData<int, int, int[]> StageCalls => new()
    {
        { 1, 0, [4, 5, 2, 6, 7, 3] },
        { 1, 1, [2, 3, 1] },
        { 2, 0, [8, 9, 4, 10, 11, 5, 12, 13, 6, 14, 15, 7] },
        { 2, 1, [4, 5, 2, 6, 7, 3] },
        { 2, 2, [2, 3, 1] },
        { 3, 0, [16, 17, 8, 18, 19, 9, 20, 21, 10, 22, 23, 11, 24, 25, 12, 26, 27, 13, 28, 29, 14, 30, 31, 15] },
        { 3, 1, [8, 9, 4, 10, 11, 5, 12, 13, 6, 14, 15, 7] },
        { 3, 2, [4, 5, 2, 6, 7, 3] },
        { 3, 3, [2, 3, 1] },
    };

    [Theory]
    [MemberData(nameof(StageCalls))]
    public void One_stage_decides_exactly_its_pairs_into_the_slots_above_and_counts_one_more_stage(int level, int before, int[] calls)
    {
        var torneo = Model();
        torneo.newTournament(level, 32, 5);
        for (int i = 0; i < before; i++) torneo.RoundResults(true);
        // A copy is needed because the model's own array is about to be compared with its earlier
        // state.
        var was = (int[])torneo.positions.Clone();
        torneo.RoundResults(true);
        var filled = new HashSet<int>();
        for (int i = 0; i < calls.Length; i += 3)
        {
            var (pos1, pos2, res) = (calls[i], calls[i + 1], calls[i + 2]);
            filled.Add(res);
            // Slot counts from 1 and the array from 0, hence the - 1. Either team of the pair may
            // win, as the test fixes the pairing and not the outcome.
            Assert.Contains(torneo.Slot(res), new[] { was[pos1 - 1], was[pos2 - 1] });
            Assert.Equal(torneo.Slot(res), torneo.Runtime.Settings.GetInt(StoredSettings.Position(res)));
        }
        // Slots outside this stage's results must keep their value, which catches a stage that
        // decides too much.
        for (int k = 1; k <= torneo.numPositions; k++)
            if (!filled.Contains(k)) Assert.Equal(was[k - 1], torneo.Slot(k));
        Assert.Equal(before + 1, torneo.round);
        Assert.Equal(before + 1, torneo.Runtime.Settings.GetInt(StoredSettings.Round));
    }

    [Fact]
    public void A_new_level_one_bracket_puts_the_first_team_drawn_in_the_last_slot_and_stores_every_slot_key()
    {
        var torneo = Model();
        var settings = torneo.Runtime.Settings;
        // An older, larger tournament left its slots behind.
        for (int k = 1; k <= 31; k++) settings.SetInt(StoredSettings.Position(k), 9);
        torneo.newTournament(1, 32, 7);
        // Level 1 has 4 teams and 7 slots: slots 1 to 3 wait empty, and the draw fills from the
        // end, so teams[0] is in slot 7 and teams[3] in slot 4.
        Assert.Equal([0, 0, 0, torneo.teams[3], torneo.teams[2], torneo.teams[1], torneo.teams[0]], torneo.positions);
        // Runs to 31 although level 1 ends at slot 7, so the 9s left in keys 8 to 31 must have
        // been cleared to 0.
        for (int k = 1; k <= 31; k++)
            Assert.Equal(k is >= 4 and <= 7 ? torneo.Slot(k) : 0, settings.GetInt(StoredSettings.Position(k)));
        Assert.Equal((1, 1, 0), (settings.GetInt(StoredSettings.OldTourn), settings.GetInt(StoredSettings.Levels), settings.GetInt(StoredSettings.Round)));
        for (int i = 0; i < 4; i++) Assert.InRange(settings.GetInt(StoredSettings.Team(i)), 1, 32);
    }

    [Fact]
    public void Every_draw_holds_distinct_teams_with_the_user_exactly_once_in_the_first_stage()
    {
        for (int seed = 0; seed < 40; seed++)
        {
            // Seed 5 gives level 3 and user 1 + 35 % 32 = 4. As 7 and 32 share no factor, the 40
            // seeds try every team from 1 to 32 as the user.
            int level = 1 + seed % 3, user = 1 + seed * 7 % 32;
            var torneo = Model(seed);
            torneo.newTournament(level, 32, user);
            // The first stage fills the last numTeams slots: with 4 teams the range starts at
            // index 3, which is slot 4.
            var firstStage = torneo.positions[(torneo.numTeams - 1)..];
            Assert.Equal(torneo.numTeams, firstStage.Distinct().Count());
            Assert.All(firstStage, team => Assert.InRange(team, 1, 32));
            Assert.Single(firstStage, team => team == user);
            Assert.All(torneo.positions[..(torneo.numTeams - 1)], slot => Assert.Equal(0, slot));
        }
    }

    [Fact]
    public void A_user_the_draw_missed_takes_a_drawn_teams_place_in_the_slots_only()
    {
        // Drawing 4 of 32 misses a given team most of the time; find seeds where it did.
        int replaced = 0;
        for (int seed = 0; seed < 30; seed++)
        {
            var torneo = Model(seed);
            torneo.newTournament(1, 32, 32);
            var stored = Enumerable.Range(0, 4).Select(i => torneo.Runtime.Settings.GetInt(StoredSettings.Team(i))).ToArray();
            // The stored team keys keep the draw as it was made, so finding 32 there means the
            // user was drawn and nothing had to be replaced.
            if (stored.Contains(32)) continue;
            replaced++;
            Assert.Single(torneo.teams, team => team == 32);
            // One drawn team gave way to the user: a draw of 5, 9, 14, 20 might become 5, 9, 32,
            // 20 in memory, sharing three teams with the stored keys.
            Assert.Equal(3, torneo.teams.Intersect(stored).Count());
        }
        // Guards against passing with hardly a case tried, since seeds that drew the user are
        // skipped.
        Assert.True(replaced > 10);
    }

    [Fact]
    public void A_first_stage_win_at_level_two_moves_the_user_up_and_decides_the_other_pairs_for_one_side_each()
    {
        var torneo = Model(4);
        torneo.newTournament(2, 32, 12);
        int userSlot = Array.IndexOf(torneo.positions, 12) + 1;
        torneo.RoundResults(true);
        // Integer division finds the slot above from either side of a pair: 12 and 13 both lead to
        // 6.
        Assert.Equal(12, torneo.Slot(userSlot / 2));
        for (int d = 4; d <= 7; d++) Assert.Contains(torneo.Slot(d), new[] { torneo.Slot(2 * d), torneo.Slot(2 * d + 1) });
        Assert.Equal(1, torneo.Runtime.Settings.GetInt(StoredSettings.Round));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(3, 2)]
    public void A_loss_puts_the_opponent_above_and_the_user_never_comes_back(int level, int winsFirst)
    {
        var torneo = Model(level * 10 + winsFirst);
        torneo.newTournament(level, 32, 3);
        for (int i = 0; i < winsFirst; i++) torneo.RoundResults(true);
        // After wins the user stands in several slots; IndexOf returns the lowest, which is the
        // furthest stage reached. A path 21, 10, 5 gives slot 5, whose opponent is in slot 4 and
        // should move to slot 2.
        int slot = Array.IndexOf(torneo.positions, 3) + 1;
        int opponent = torneo.Slot(BracketLevels.Opponent(slot));
        // The first call knocks the user out; the rest finish the tournament without him, and
        // calls past the final do nothing.
        for (int i = 0; i < 5; i++) torneo.RoundResults(false);
        Assert.Equal(opponent, torneo.Slot(slot / 2));
        Assert.DoesNotContain(3, torneo.positions[..(slot / 2)]);
        Assert.True(torneo.HasChampion);
        Assert.Equal(level + 1, torneo.round);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Five_stages_in_a_row_complete_the_bracket_from_any_stage_and_later_calls_change_nothing(int level)
    {
        // Starts from every possible stage, including level + 1, where the bracket is already
        // complete.
        for (int start = 0; start <= level + 1; start++)
        {
            var torneo = Model(start);
            torneo.newTournament(level, 32, 20);
            for (int i = 0; i < start; i++) torneo.RoundResults(true);
            for (int i = 0; i < 5; i++) torneo.RoundResults(i % 2 == 0);
            Assert.All(torneo.positions, team => Assert.NotEqual(0, team));
            var done = (int[])torneo.positions.Clone();
            torneo.RoundResults(false);
            Assert.Equal(done, torneo.positions);
            Assert.Equal(level + 1, torneo.Runtime.Settings.GetInt(StoredSettings.Round));
        }
    }

    [Fact]
    public void Continuing_after_a_restart_reproduces_the_stored_bracket_and_stage_counter()
    {
        var torneo = Model(8, _dir);
        torneo.newTournament(3, 32, 27);
        torneo.Runtime.Settings.SetInt(StoredSettings.EquipoUser, 27);
        torneo.RoundResults(true);
        torneo.RoundResults(true);
        // A different seed, so an equal bracket has to come from the file and not from repeating
        // the same draw.
        var reopened = Model(99, _dir);
        Assert.Null(reopened.storedProblem);
        Assert.Equal(1, reopened.oldTournament);
        Assert.Equal((3, 16, 31, 2), (reopened.levelsTournament, reopened.numTeams, reopened.numPositions, reopened.round));
        Assert.Equal(torneo.positions, reopened.positions);
        Assert.Equal(torneo.teams, reopened.teams);
        Assert.Null(reopened.storedProblem);
    }

    [Fact]
    public void With_no_tournament_stored_the_model_stays_empty()
    {
        var torneo = Model();
        Assert.Equal(0, torneo.oldTournament);
        Assert.False(torneo.HasBracket);
        Assert.Null(torneo.storedProblem);
    }
}
