namespace Brivanta.Game.Tournament;

/// <summary>
/// The size levels of a tournament (1: 4 teams, 2: 8, 3: 16) and the shape of their brackets: which slots each
/// stage plays in and which it fills.
/// </summary>
public static class BracketLevels
{
    public const int MinLevel = 1, MaxLevel = 3;

    /// <summary>Slots of the largest bracket: every slot key a tournament may have stored.</summary>
    public const int MaxPositions = 31;

    public static bool IsLevel(int level) => level is >= MinLevel and <= MaxLevel;

    public static int Teams(int level) => 2 << level;

    public static int Positions(int level) => 2 * Teams(level) - 1;

    /// <summary>Stages from the first to the final: the level plus one.</summary>
    public static int Stages(int level) => level + 1;

    /// <summary>The slots stage <paramref name="stage"/> (0 = the first) plays in: its pairs (2d, 2d + 1).</summary>
    public static (int First, int Last) Playing(int teams, int stage) => (teams >> stage, (2 * teams >> stage) - 1);

    /// <summary>The slots stage <paramref name="stage"/> fills with its winners.</summary>
    public static (int First, int Last) Destinations(int teams, int stage) => Playing(teams, stage + 1);

    /// <summary>The other slot of <paramref name="slot"/>'s pair.</summary>
    public static int Opponent(int slot) => slot % 2 == 0 ? slot + 1 : slot - 1;
}
