using System.Numerics;
using Brivanta.Game.Replays;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes.Match;

/// <summary>
/// The full-time screen's arrangement: the title and the score across the top, the goals at the left, the
/// statistics at the right, and the button that goes on at the foot, each on a band of its own over the stopped
/// match (PERF: bands, not a shade over the whole window: the software renderer pays for every pixel it blends).
/// Designed for the reference canvas; in less room (a small window, a large UI) it shrinks as one.
/// </summary>
internal static class FullTimeLayout
{
    private static readonly Color Band = new(8, 13, 26, 228);
    private static readonly Color Row = new(31, 41, 59, 240);

    private const float CardTop = 188, CardWidth = 570, CardHeight = 430, CardX = 300;

    /// <summary>Rows of one column of goals; a match with more goals lists them in narrower columns.</summary>
    public const int GoalsPerColumn = 8;

    /// <summary>Columns the narrow list has: with <see cref="GoalsPerColumn"/>, the goals it can list.</summary>
    public const int NarrowColumns = 3;

    private const float GoalRowHeight = 36, GoalRowStep = 40, GoalsTop = 60, GoalInset = 20;

    public static void Build(Runtime rt, MenuKit kit, FullTimeScreen screen)
    {
        var canvas = rt.Scene.Create("FullTimeCanvas");
        var layout = new CompactLayout(canvas.AddComponent(new Canvas { SortOrder = Canvas.ImmediateModeOrder }),
            new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        var whole = kit.Group(canvas, "FullTime", TextAlign.Center, 0, 0, 0, 0);
        whole.Fill();
        var root = whole.Object;
        Header(rt, kit, root, screen);
        Goals(rt, kit, root, screen);
        Stats(rt, kit, root, screen);
        var (button, _) = kit.Button(root, "Continue", null, TextAlign.Bottom, 0, 26, 340, 64, screen.Continue, 32);
        button.Shortcuts = [rt.Input.Ui.Shortcut(UiAction.Back)];
        // The keys open on the way on; the arrows reach the goals.
        button.SafeChoice = true;
        screen.continueButton = button;
        screen.continueCaption = button.Object.GetComponentInChildren<Label>();
        screen.screen = canvas;
        screen.fuenteJapo = kit.Assets.Japanese;
        layout.Shrink(root);
        canvas.SetActive(false);
    }

    private static void Header(Runtime rt, MenuKit kit, SceneObject root, FullTimeScreen screen)
    {
        screen.title = kit.Label(root, "FullTimeTitle", null, 50, TextAlign.Top, 0, 20, 560, 68, bold: true);
        screen.title.Color = MenuKit.Gold;
        OnBand(screen.title);
        kit.Panel(root, "ScoreBand", TextAlign.Top, 0, 94, 2 * CardX + CardWidth, 84, Band).CornerRadius = 18;
        screen.score = kit.Label(root, "FullTimeScore", null, 58, TextAlign.Top, 0, 96, 220, 76, bold: true);
        screen.localName = kit.Label(root, "FullTimeLocal", null, 34, TextAlign.Top, -300, 106, 330, 56, bold: true, align: TextAlign.Right);
        screen.visitingName = kit.Label(root, "FullTimeVisiting", null, 34, TextAlign.Top, 300, 106, 330, 56, bold: true, align: TextAlign.Left);
        screen.localShield = Shield(rt, root, "FullTimeLocalShield", TextAlign.Top, -510, 100, 64);
        screen.visitingShield = Shield(rt, root, "FullTimeVisitingShield", TextAlign.Top, 510, 100, 64);
    }

    private static void Goals(Runtime rt, MenuKit kit, SceneObject root, FullTimeScreen screen)
    {
        var card = kit.Group(root, "Goals", TextAlign.Top, -CardX, CardTop, CardWidth, CardHeight).Object;
        screen.goalsTitle = kit.Label(card, "GoalsTitle", null, 30, TextAlign.Top, 0, 6, CardWidth - 2 * GoalInset, 44, bold: true);
        screen.goalsTitle.Color = MenuKit.Gold;
        OnBand(screen.goalsTitle);
        screen.noGoals = kit.Label(card, "NoGoals", null, 30, TextAlign.Center, 0, 0, CardWidth - 2 * GoalInset, 56);
        OnBand(screen.noGoals);
        screen.hint = kit.Label(card, "WatchGoal", null, 22, TextAlign.Bottom, 0, 6, CardWidth - 2 * GoalInset, 36);
        screen.hint.Color = MenuKit.TextSoft;
        OnBand(screen.hint);
        screen.wideRows = [.. GoalColumn(rt, kit, screen, card, "Goal", 0, 1)];
        screen.narrowRows = [.. Enumerable.Range(0, NarrowColumns).SelectMany(c => GoalColumn(rt, kit, screen, card, "NarrowGoal", c, NarrowColumns))];
    }

    /// <summary>One column of goal buttons, column <paramref name="column"/> of <paramref name="columns"/> across the card.</summary>
    private static List<GoalRow> GoalColumn(Runtime rt, MenuKit kit, FullTimeScreen screen, SceneObject card, string name, int column, int columns)
    {
        const float gap = 8;
        float width = (CardWidth - 2 * GoalInset - (columns - 1) * gap) / columns;
        var rows = new List<GoalRow>();
        for (int i = 0; i < GoalsPerColumn; i++)
        {
            int goal = column * GoalsPerColumn + i + 1;
            var (button, caption) = kit.Button(card, $"{name}{goal}", null, TextAlign.TopLeft, GoalInset + column * (width + gap), GoalsTop + i * GoalRowStep,
                width, GoalRowHeight, () => screen.Watch(goal), 24, Row);
            button.CornerRadius = 10;
            caption.Fill(44, 4, 10, 4);
            caption.Align = TextAlign.Left;
            var shield = Shield(rt, button.Object, "Shield", TextAlign.Left, 8, 0, 28);
            button.Object.SetActive(false);
            rows.Add(new GoalRow(button, caption, shield));
        }
        return rows;
    }

    private static void Stats(Runtime rt, MenuKit kit, SceneObject root, FullTimeScreen screen)
    {
        var card = kit.Group(root, "Stats", TextAlign.Top, CardX, CardTop, CardWidth, CardHeight).Object;
        var head = kit.Panel(card, "StatsHead", TextAlign.Top, 0, 6, CardWidth, 50, Band);
        head.CornerRadius = 12;
        screen.statShields = (Shield(rt, head.Object, "StatsLocalShield", TextAlign.Left, 24, 0, 40), Shield(rt, head.Object, "StatsVisitingShield", TextAlign.Right, 24, 0, 40));
        var stats = new (Label, Label, Label)[FullTimeScreen.StatWords.Length];
        for (int i = 0; i < stats.Length; i++)
        {
            var band = kit.Panel(card, $"StatRow{i}", TextAlign.Top, 0, 64 + i * 52, CardWidth, 46, Band);
            band.CornerRadius = 12;
            var row = band.Object;
            var local = kit.Label(row, $"Stat{i}Local", null, 30, TextAlign.Left, 24, 0, 110, 42, bold: true, align: TextAlign.Left);
            var caption = kit.Label(row, $"Stat{i}", null, 26, TextAlign.Center, 0, 0, 290, 42);
            caption.Color = MenuKit.TextSoft;
            var visiting = kit.Label(row, $"Stat{i}Visiting", null, 30, TextAlign.Right, 24, 0, 110, 42, bold: true, align: TextAlign.Right);
            foreach (var label in new[] { local, caption, visiting }) label.Shadow = false;
            stats[i] = (local, caption, visiting);
        }
        screen.stats = stats;
    }

    /// <summary>A label on a band of its own, so it reads over the stopped match.</summary>
    private static void OnBand(Label label)
    {
        label.Background = Band;
        label.BackgroundRadius = 14;
        label.Padding = 6;
        label.Shadow = false;
    }

    private static Image Shield(Runtime rt, SceneObject parent, string name, TextAlign anchor, float x, float y, float size)
    {
        var image = rt.Scene.Create(name, parent).AddComponent<Image>();
        image.Place(anchor, x, y, size, size);
        image.PreserveAspect = true;
        return image;
    }
}
