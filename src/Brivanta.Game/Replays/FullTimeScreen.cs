using System.Globalization;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Presentation;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Replays;

/// <summary>
/// The match in numbers, over the stopped match once the result has shown: the score, every goal (its minute and
/// side, own goals marked), and for each side possession, shots, shots on target, saves, passes, tackles and
/// corners, as the match record counted them. Choosing a goal shows its replay and comes back; continuing (the
/// back control too) goes on to the screen the match would have gone to.
/// </summary>
public sealed class FullTimeScreen : Component, IStart, IFullTimeScreen
{
    /// <summary>The statistics' rows, top to bottom: their word keys.</summary>
    public static readonly string[] StatWords = ["statPossession", "statShots", "statOnTarget", "statSaves", "statPasses", "statTackles", "statCorners"];

    public InGameState_Script? referee { get; init; }
    public GoalReplays? replays { get; internal set; }
    public ReplayRecorder? recorder { get; internal set; }

    /// <summary>The match overlay (scoreboard, minimap, touch controls) and the banners, hidden under the screen.</summary>
    public SceneObject? hud { get; internal set; }
    public Cartelones? banners { get; internal set; }

    /// <summary>The screen's canvas, built hidden.</summary>
    public SceneObject? screen { get; internal set; }
    public Label? title { get; internal set; }
    public Label? score { get; internal set; }
    public Label? localName { get; internal set; }
    public Label? visitingName { get; internal set; }
    public Image? localShield { get; internal set; }
    public Image? visitingShield { get; internal set; }
    public Label? goalsTitle { get; internal set; }
    public Label? noGoals { get; internal set; }
    public Label? hint { get; internal set; }

    /// <summary>
    /// The goals' buttons, hidden until there is a goal for them: one wide column for a few goals, narrower columns
    /// for more (then without the teams' names).
    /// </summary>
    public GoalRow[] wideRows { get; internal set; } = [];
    public GoalRow[] narrowRows { get; internal set; } = [];

    /// <summary>Per statistic: the user's value, the caption, the computer's value.</summary>
    public (Label Local, Label Caption, Label Visiting)[] stats = [];

    /// <summary>The shields over the statistics' two columns.</summary>
    public (Image Local, Image Visiting) statShields;
    public Button? continueButton { get; internal set; }
    public Label? continueCaption { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    private Screen _next;

    /// <summary>Whether the screen shows (a goal's replay chosen from it included).</summary>
    public bool Showing { get; private set; }

    /// <summary>The screen the match goes on to when the player leaves.</summary>
    public Screen Next => _next;

    public void Start()
    {
        var captions = new List<Caption> { new(title!, "fulltime"), new(score!), new(localName!), new(visitingName!), new(goalsTitle!, "goals"),
            new(noGoals!, "nogoals"), new(hint!, "watchgoal"), new(continueCaption!, "continuar") };
        foreach (var row in wideRows.Concat(narrowRows)) captions.Add(new(row.Caption));
        for (int i = 0; i < stats.Length; i++)
        {
            captions.Add(new(stats[i].Local));
            captions.Add(new(stats[i].Caption, StatWords[i]));
            captions.Add(new(stats[i].Visiting));
        }
        Captions.Show(Runtime, fuenteJapo, [.. captions]);
    }

    public bool Show(Screen next)
    {
        _next = next;
        Showing = true;
        Runtime.Held = true;
        hud!.SetActive(false);
        banners!.Hide();
        Fill();
        Open();
        Runtime.Log.Write("full time");
        return true;
    }

    /// <summary>Goes on to the next screen.</summary>
    public void Continue() => Navigator.Go(Runtime, _next);

    /// <summary>Shows goal <paramref name="goal"/>'s replay (1 for the first) and comes back to the screen after it.</summary>
    public void Watch(int goal)
    {
        if (recorder!.ClipOf(goal) is not { } clip || replays!.Showing) return;
        screen!.SetActive(false);
        replays.Play(clip, after: () =>
        {
            Runtime.Held = true;
            Open();
            Runtime.Ui.Focused = RowOf(goal).Button;
        });
    }

    private void Open()
    {
        screen!.SetActive(true);
        Runtime.Ui.Focused = null;
    }

    private void Fill()
    {
        var match = referee!.Match;
        var setup = match.Setup;
        var record = referee.Record;
        localName!.Text = Words.Get(Runtime, setup.User.Country);
        visitingName!.Text = Words.Get(Runtime, setup.Cpu.Country);
        localShield!.Sprite = statShields.Local.Sprite = setup.User.Shield;
        visitingShield!.Sprite = statShields.Visiting.Sprite = setup.Cpu.Shield;
        score!.Text = Number(match.score_local) + " – " + Number(match.score_visiting);
        var goals = record.Goals;
        noGoals!.Object.SetActive(goals.Count == 0);
        hint!.Object.SetActive(goals.Count > 0);
        string ownGoal = Words.Get(Runtime, "owngoal") ?? "";
        bool wide = goals.Count <= wideRows.Length;
        foreach (var row in wide ? narrowRows : wideRows) row.Button.Object.SetActive(false);
        var rows = wide ? wideRows : narrowRows;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.Button.Object.SetActive(i < goals.Count);
            if (i >= goals.Count) continue;
            var g = goals[i];
            var team = g.Local ? setup.User : setup.Cpu;
            // With several people, the goal names whose it was: the person who steered its last pass or shot.
            string person = setup.People.Length > 1 && g.Person > 0 ? " · P" + Number(g.Person) : "";
            row.Caption.Text = Number(g.Minute) + "'" + (wide ? "  " + Words.Get(Runtime, team.Country) : "") + person + (g.OwnGoal ? " (" + ownGoal + ")" : "");
            row.Shield.Sprite = team.Shield;
            row.Button.Interactable = recorder!.ClipOf(i + 1) != null;
        }
        var (local, visiting) = (record.LocalSide, record.VisitingSide);
        var (own, theirs) = Possession(local.PossessionSeconds, visiting.PossessionSeconds);
        int[][] values =
        [
            [own, theirs], [local.Shots, visiting.Shots], [local.ShotsOnTarget, visiting.ShotsOnTarget], [local.Saves, visiting.Saves],
            [local.Passes, visiting.Passes], [local.Tackles, visiting.Tackles], [local.Corners, visiting.Corners],
        ];
        string percent = Words.Get(Runtime, "percent") ?? "%";
        for (int i = 0; i < stats.Length; i++)
        {
            string unit = i == 0 ? percent : "";
            stats[i].Local.Text = Number(values[i][0]) + unit;
            stats[i].Visiting.Text = Number(values[i][1]) + unit;
        }
    }

    /// <summary>Each side's share of the time either side had the ball, in whole percent that add up to 100 (half each before anyone had it).</summary>
    public static (int Local, int Visiting) Possession(float local, float visiting)
    {
        float held = local + visiting;
        int own = held > 0 ? (int)MathF.Round(100 * local / held, MidpointRounding.AwayFromZero) : 50;
        return (own, 100 - own);
    }

    /// <summary>The button that lists goal <paramref name="goal"/> (1 for the first).</summary>
    public GoalRow RowOf(int goal) => referee!.Record.Goals.Count <= wideRows.Length ? wideRows[goal - 1] : narrowRows[goal - 1];

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A goal of the full-time screen's list: the button that shows its replay, its minute and the shield of the side it counted for.</summary>
public sealed record GoalRow(Button Button, Label Caption, Image Shield);
