/*
 * Checks how the game judges a stored tournament when it reads one back. WriteStore builds a valid
 * level-3 store and changes one key in the JSON file; the theory then starts a game on that folder
 * and expects a new tournament to be offered, one log line per rejection and the keys left
 * untouched. The other tests cover the opposite side: brackets played by Torneo itself pass
 * StoredBracket.Problem, and an empty store logs nothing.
 */
using System.Text.Json;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;
using Brivanta.Tests.Game.Frontend;

namespace Brivanta.Tests.Game.Tournament;

public sealed class StoredBracketTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brivanta-bracket-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Must name the file the game opens in its data directory, because WriteStore edits it before
    /// a TestGame starts on _dir.
    /// </summary>
    private string StorePath => Path.Combine(_dir, "settings.json");

    // A level-3 tournament one stage in: teams 1 … 16 drawn in order (team 1 in slot 31), the user team 1.
    public static TheoryData<string, string, int?> Alterations => new()
    {
        { "a slot holds a team number above 32", "position20", 33 },
        { "a slot holds a negative number", "position3", -2 },
        { "a team key holds 40", "team5", 40 },
        { "the level is 4", "levels", 4 },
        { "the level is 0", "levels", 0 },
        { "more stages decided than the level has", "round", 5 },
        { "a negative stage counter", "round", -1 },
        { "the user's team is missing", "equipoUser", null },
        { "the user's team is not in the bracket", "equipoUser", 30 },
        { "a winner who did not play in the pair below", "position8", 5 },
        { "a later stage filled before its time", "position4", 16 },
        { "an empty first-stage slot", "position20", 0 },
        { "a team twice in the first stage", "position20", 1 },
        { "the user knocked out with the tournament unfinished", "position15", 2 },
        { "\"oldTourn\" is neither 0 nor 1", "oldTourn", 2 },
        // What a crash half-way through a new draw used to leave: the team keys of one draw, the slots of another.
        { "a first stage that is not the draw stored beside it", "team5", 20 },
    };

    /// <summary>
    /// In the base store team t stands in slot 32 - t, so slots 16 and 17 hold teams 16 and 15 and
    /// slot 8 can only hold one of those; a 5 there breaks the pair rule.
    /// </summary>
    [Theory]
    [MemberData(nameof(Alterations))]
    public void An_altered_store_is_taken_as_no_tournament_with_one_log_line_and_left_as_it_is(string what, string key, int? value)
    {
        WriteStore(key, value);
        // Taken after the alteration, so the last assertion would catch a repair or clearing of
        // the damaged keys.
        var before = TournamentKeys();
        var game = new TestGame(dataDirectory: _dir);
        game.Load(Navigator.ModeChoice);
        MenuTests.Click(game, "ImgTorneo");
        MenuTests.Click(game, "PlayButton");
        Assert.Equal(Navigator.TournamentTeam, game.Scene);
        Assert.True(game.Info.nuevoTorneo, what);
        Assert.Single(game.Runtime.Log.Lines, line => line.StartsWith("tournament: ", StringComparison.Ordinal));

        // Straight into the bracket, as continuing would: still none, and the team selection opens.
        game.Info.nuevoTorneo = false;
        game.Load(Navigator.Bracket);
        Assert.Equal(Navigator.TournamentTeam, game.Scene);
        Assert.Equal(2, game.Runtime.Log.Lines.Count(line => line.StartsWith("tournament: ", StringComparison.Ordinal)));
        Assert.Equal(before, TournamentKeys());
    }

    [Fact]
    public void Every_bracket_the_game_stores_passes_the_check()
    {
        for (int level = 1; level <= 3; level++)
            for (int wins = 0; wins <= level + 1; wins++)
                foreach (bool loseAfter in new[] { false, true })
                {
                    var torneo = TorneoTests.Model(level * 7 + wins);
                    torneo.newTournament(level, 32, 9);
                    // The check rejects a store without the user's team, so the key is set here to
                    // the same 9 that was drawn for.
                    torneo.Runtime.Settings.SetInt(StoredSettings.EquipoUser, 9);
                    for (int i = 0; i < wins; i++) torneo.RoundResults(true);
                    // Level 3 has four stages, so five losses play out whatever is still open;
                    // once every stage is decided they change nothing.
                    if (loseAfter) for (int i = 0; i < 5; i++) torneo.RoundResults(false);
                    Assert.Null(StoredBracket.Problem(torneo.Runtime.Settings));
                }
    }

    [Fact]
    public void No_tournament_stored_is_no_problem_and_writes_nothing_to_the_log()
    {
        var game = new TestGame();
        Assert.False(StoredBracket.IsStored(game.Runtime));
        Assert.DoesNotContain(game.Runtime.Log.Lines, line => line.StartsWith("tournament: ", StringComparison.Ordinal));
    }

    /// <summary>The stored keys a tournament lives in, as they stand in the file (other screens keep keys of their own there).</summary>
    private Dictionary<string, int> TournamentKeys() =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(StorePath))!
            .Where(e => e.Key is "oldTourn" or "levels" or "round" or "equipoUser" || e.Key.StartsWith("team") || e.Key.StartsWith("position"))
            .ToDictionary();

    private void WriteStore(string key, int? value)
    {
        var store = new SettingsStore(StorePath, new Log(null, echo: false));
        StoredTournaments.Fresh(store, 3, user: 1);
        StoredTournaments.Advance(store, 1);
        // Shows the store is valid before the change, so a rejection comes from the altered key.
        Assert.Null(StoredBracket.Problem(store));
        // Read straight after the last SetInt, so the settings must already be on disk by then.
        var values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(StorePath))!;
        if (value is { } v) values[key] = v;
        else values.Remove(key);
        File.WriteAllText(StorePath, JsonSerializer.Serialize(values));
    }
}
