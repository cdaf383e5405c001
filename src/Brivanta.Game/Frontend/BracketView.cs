using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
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

    public int level { get; init; }

    /// <summary>Per slot k, element k − 1: the shield, the card under it and the ring around the card.</summary>
    public Image[] shields { get; internal set; } = [];
    public Panel[] cards = [];
    public Panel[] rings { get; internal set; } = [];

    /// <summary>Per slot, the team's name where the slot shows one (the first stage and the champion), else null.</summary>
    public Label?[] names = [];

    /// <summary>Per slot k ≥ 2, the line out of it and along to the slot above; and the piece into the slot above, if it carries it.</summary>
    public Panel?[] outLines { get; internal set; } = [];
    public Panel?[] alongLines { get; internal set; } = [];
    public Panel?[] intoLines { get; internal set; } = [];

    /// <summary>The champion's marker, by slot 1.</summary>
    public SceneObject? markWinner { get; internal set; }

    /// <summary>One row per stage: the user's match of that stage, once played.</summary>
    public ResultRow[] results { get; internal set; } = [];

    /// <summary>A played stage's row: its name, the score, the goals' minutes.</summary>
    public sealed record ResultRow(SceneObject Row, Label Stage, Label Score, Label Minutes);

    /// <summary>The word of stage <paramref name="stage"/> of <paramref name="stages"/>: the last is the final.</summary>
    public static string StageWord(int stage, int stages) => (stages - 1 - stage) switch
    {
        0 => "stageFinal",
        1 => "stageSemi",
        2 => "stageQuarter",
        _ => "stageLast16",
    };

    /// <summary>Shows each stage the user has played (element = stage, null for none) with its score and the minutes of its goals.</summary>
    public void ShowResults(IReadOnlyList<StageResult?> byStage, Font? japanese)
    {
        for (int stage = 0; stage < results.Length; stage++)
        {
            var row = results[stage];
            var result = stage < byStage.Count ? byStage[stage] : null;
            row.Row.SetActive(result != null);
            if (result == null) continue;
            row.Stage.Text = Words.Get(Runtime, StageWord(stage, results.Length));
            row.Score.Text = result.User + "–" + result.Cpu + (result.OnPenalties ? " " + Words.Get(Runtime, "pens") : "");
            row.Minutes.Text = Minutes(result, forUser: true) + " · " + Minutes(result, forUser: false);
            Captions.Show(Runtime, japanese, new Caption(row.Stage), new Caption(row.Score), new Caption(row.Minutes));
        }
    }

    private static string Minutes(StageResult result, bool forUser) =>
        result.Goals.Any(g => g.ForUser == forUser)
            ? string.Join(" ", result.Goals.Where(g => g.ForUser == forUser).Select(g => g.Minute.ToString(System.Globalization.CultureInfo.InvariantCulture) + "'"))
            : "–";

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
