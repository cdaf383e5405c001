using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Tournament;

/// <summary>
/// The knockout bracket and its storage. Slots are numbered 1 (the champion) to 2 × teams − 1; the teams in
/// slots 2d and 2d + 1 play each other and the winner goes into slot d. Only the user's matches are played:
/// every other pairing of a stage is decided by a coin when the user's match of that stage is applied. Everything
/// lives in the settings store, so a tournament goes on after the game has been closed.
/// </summary>
public sealed class Torneo : Component, IStart
{
    public int oldTournament { get; private set; }
    public int levelsTournament { get; private set; }
    public int[] teams = [];
    public int[] positions = [];
    public int numTeams { get; private set; }
    public int numPositions { get; private set; }
    public int newTeam { get; private set; }
    public int teamPlayer;
    public int round;
    public bool lastmatchresult { get; private set; }

    private bool _loaded;

    /// <summary>Why the stored tournament was not taken (it was altered or damaged), or null.</summary>
    public string? storedProblem { get; private set; }

    /// <summary>Whether a bracket is held: a stored one was read, or a new one drawn.</summary>
    public bool HasBracket => positions.Length > 0;

    /// <summary>The team in slot <paramref name="slot"/> (1-based), 0 while undecided.</summary>
    public int Slot(int slot) => positions[slot - 1];

    /// <summary>Whether slot 1 holds a team: the tournament has its champion.</summary>
    public bool HasChampion => HasBracket && positions[0] != 0;

    public void Start() => LoadStored();

    /// <summary>
    /// Reads the stored tournament, once; the bracket screen calls it before it looks at the bracket, whichever
    /// first-frame step runs first. A stored tournament that fails its check is left in the store as it is and
    /// taken as none; <see cref="storedProblem"/> says why.
    /// </summary>
    public void LoadStored()
    {
        if (_loaded) return;
        _loaded = true;
        var settings = Runtime.Settings;
        oldTournament = settings.GetInt(StoredSettings.OldTourn);
        if (oldTournament == 0) return;
        storedProblem = StoredBracket.Problem(settings);
        if (storedProblem != null)
        {
            oldTournament = 0;
            return;
        }
        levelsTournament = settings.GetInt(StoredSettings.Levels, StoredSettings.LevelsDefault);
        SetSizes(levelsTournament);
        round = settings.GetInt(StoredSettings.Round);
        teams = new int[numTeams];
        positions = new int[numPositions];
        for (int i = 0; i < numTeams; i++) teams[i] = settings.GetInt(StoredSettings.Team(i));
        for (int k = 1; k <= numPositions; k++) positions[k - 1] = settings.GetInt(StoredSettings.Position(k));
    }

    /// <summary>
    /// Draws and stores a new bracket of level <paramref name="num"/> holding team <paramref name="player"/>; every
    /// key of the old bracket is replaced in the same write.
    /// </summary>
    public void newTournament(int num, int nTeamsList, int player)
    {
        if (!BracketLevels.IsLevel(num)) throw new ArgumentOutOfRangeException(nameof(num), num, "A tournament has level 1, 2 or 3.");
        Runtime.Settings.ChangeTogether(() => Draw(num, nTeamsList, player));
    }

    private void Draw(int num, int nTeamsList, int player)
    {
        var settings = Runtime.Settings;
        levelsTournament = num;
        settings.SetInt(StoredSettings.OldTourn, 1);
        settings.SetInt(StoredSettings.Levels, num);
        settings.SetInt(StoredSettings.Round, 0);
        round = 0;
        oldTournament = 1;
        storedProblem = null;
        SetSizes(num);
        teams = new int[numTeams];
        positions = new int[numPositions];
        for (int i = 0; i < numTeams; i++)
        {
            RandomTeam(i, nTeamsList);
            teams[i] = newTeam;
            settings.SetInt(StoredSettings.Team(i), newTeam);
        }
        setPlayer(player);
        clearTournament();
        for (int i = 0; i < numTeams; i++)
        {
            positions[numPositions - i - 1] = teams[i];
            settings.SetInt(StoredSettings.Position(numPositions - i), teams[i]);
        }
    }

    /// <summary>Draws into <see cref="newTeam"/> a team from 1 to <paramref name="n"/> not among the first <paramref name="i"/> drawn.</summary>
    public void RandomTeam(int i, int n)
    {
        do newTeam = Runtime.Random.Range(1, n + 1);
        while (Array.IndexOf(teams, newTeam, 0, i) >= 0);
    }

    /// <summary>Makes <paramref name="user"/> the user's team, putting it in place of a drawn team if the draw missed it.</summary>
    public void setPlayer(int user)
    {
        teamPlayer = user;
        if (Array.IndexOf(teams, user) >= 0) return;
        // The replaced team keeps its stored "team" key; only the slots, written next, carry the user.
        teams[Runtime.Random.Range(0, numTeams)] = user;
    }

    /// <summary>Stores every slot key as undecided, whatever the level, so no slot of an older bracket lingers.</summary>
    public void clearTournament()
    {
        for (int k = 1; k <= BracketLevels.MaxPositions; k++) Runtime.Settings.SetInt(StoredSettings.Position(k), 0);
    }

    /// <summary>
    /// Decides the next stage, <paramref name="matchresult"/> being whether the user won, and stores its slots and
    /// the stage counter in one write.
    /// </summary>
    public void RoundResults(bool matchresult) => Runtime.Settings.ChangeTogether(() => DecideStage(matchresult));

    private void DecideStage(bool matchresult)
    {
        lastmatchresult = matchresult;
        if (BracketLevels.IsLevel(levelsTournament) && round < BracketLevels.Stages(levelsTournament))
        {
            var (first, last) = BracketLevels.Destinations(numTeams, round);
            for (int d = first; d <= last; d++) Result(2 * d, 2 * d + 1, d);
            round++;
        }
        Runtime.Settings.SetInt(StoredSettings.Round, round);
    }

    /// <summary>Decides the pairing of slots <paramref name="pos1"/> and <paramref name="pos2"/> into slot <paramref name="res"/>.</summary>
    public void Result(int pos1, int pos2, int res)
    {
        int a = positions[pos1 - 1], b = positions[pos2 - 1];
        int winner;
        if (a == teamPlayer) winner = lastmatchresult ? teamPlayer : b;
        else if (b == teamPlayer) winner = lastmatchresult ? teamPlayer : a;
        else winner = Runtime.Random.Range(0f, 2f) < 1f ? a : b;
        positions[res - 1] = winner;
        Runtime.Settings.SetInt(StoredSettings.Position(res), winner);
    }

    private void SetSizes(int level)
    {
        if (!BracketLevels.IsLevel(level)) return;
        numTeams = BracketLevels.Teams(level);
        numPositions = BracketLevels.Positions(level);
    }
}
