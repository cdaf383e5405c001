using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// The bracket of one size level as the tournament screen shows it: a card per slot with its shield (the first
/// stage and the champion with the team's name too), the lines joining each pair to the slot above, the user's
/// path in gold and the next opponent ringed. The scene lays out every level; the screen shows the one its
/// tournament has.
/// </summary>
public sealed class BracketView : Component
{
    public static readonly Color PathGold = new(255, 209, 72);
    public static readonly Color RivalRed = new(248, 82, 64);
    public static readonly Color LineColor = new(203, 213, 225, 150);
    public static readonly Color EmptyCard = new(148, 163, 184, 56);
    public static readonly Color FilledCard = new(30, 41, 59, 235);
    public static readonly Color UserCard = new(92, 70, 14, 240);

    /// <summary>A team knocked out stays in its slots, faded.</summary>
    public static readonly Color OutTint = new(255, 255, 255, 95);

    public int level;

    /// <summary>Per slot k, element k − 1: the shield, the card under it and the ring around the card.</summary>
    public Image[] shields = [];
    public Panel[] cards = [];
    public Panel[] rings = [];

    /// <summary>Per slot, the team's name where the slot shows one (the first stage and the champion), else null.</summary>
    public Label?[] names = [];

    /// <summary>Per slot k ≥ 2, the line out of it and along to the slot above; and the piece into the slot above, if it carries it.</summary>
    public Panel?[] outLines = [];
    public Panel?[] alongLines = [];
    public Panel?[] intoLines = [];

    /// <summary>The champion's marker, by slot 1.</summary>
    public SceneObject? markWinner;

    /// <summary>Colours the bracket for <paramref name="positions"/>: <paramref name="user"/>'s path, the rival's slot, the names.</summary>
    /// <param name="rivalSlot">The slot of the user's next opponent, or 0 when there is none.</param>
    public void Mark(int[] positions, int user, int rivalSlot, TeamCatalogue teams)
    {
        for (int k = 1; k <= positions.Length; k++)
        {
            int team = positions[k - 1];
            bool users = team != 0 && team == user;
            rings[k - 1].Color = users ? PathGold : k == rivalSlot ? RivalRed : Color.Transparent;
            cards[k - 1].Color = team == 0 ? EmptyCard : users ? UserCard : FilledCard;
            shields[k - 1].Tint = IsOut(positions, k) ? OutTint : Color.White;
            if (names[k - 1] is { } name) name.Text = team == 0 ? null : Words.Get(Runtime, teams.All[team - 1].Country);
            if (k > 1) MarkLines(positions, k, user);
        }
        GroupShieldsByTeam(positions);
    }

    /// <summary>
    /// PERF: a team's shield is one picture wherever the team stands. Drawn one after another, the shields of one
    /// team go to the graphics card in a single draw, so a bracket far into the tournament costs no more than a new one.
    /// </summary>
    private void GroupShieldsByTeam(int[] positions)
    {
        var slots = new int[positions.Length];
        for (int k = 1; k <= slots.Length; k++) slots[k - 1] = k;
        Array.Sort((int[])positions.Clone(), slots);
        foreach (int k in slots) shields[k - 1].Object.SetAsLastSibling();
    }

    /// <summary>The team in slot <paramref name="slot"/> lost the match it played from there.</summary>
    private static bool IsOut(int[] positions, int slot)
    {
        if (slot == 1) return false;
        int team = positions[slot - 1], winner = positions[slot / 2 - 1];
        return team != 0 && winner != 0 && winner != team;
    }

    private void MarkLines(int[] positions, int child, int user)
    {
        int team = positions[child - 1], above = positions[child / 2 - 1];
        bool went = team != 0 && team == user && above == user;
        var colour = went ? PathGold : LineColor;
        outLines[child - 1]!.Color = colour;
        alongLines[child - 1]!.Color = colour;
        // The piece into a slot is shared by the pair (but for the champion's, one from each side).
        bool into = above != 0 && above == user && (child > 3 || team == user);
        if (intoLines[child - 1] is { } line) line.Color = into ? PathGold : LineColor;
    }
}
