using Brivanta.Platform;

namespace Brivanta.Tests;

/// <summary>
/// Reads what the UI drew in the last frame and lists what a player would see as broken: two texts, or two
/// controls (or captioned boxes), on top of each other, but for a control drawn wholly on a box; a text over a
/// control or box it does not belong to; a text that runs out of its box or
/// the window, or breaks inside a word. A shade drawn over the whole window (a modal panel's) hides what lies under
/// it, so only what is left on show is compared.
/// </summary>
internal static class UiLayout
{
    /// <summary>Overlaps and overruns smaller than this, in pixels, are rounding, not something a player sees.</summary>
    private const float Slack = 1f;

    /// <summary>A full-window rectangle at least this opaque hides what lies under it.</summary>
    private const int ShadeAlpha = 150;

    /// <summary>A line of text drawn: where (its height is the text's size in pixels), what, and by which label.</summary>
    public readonly record struct Text(Rect Rect, string Line, Label Label);

    private readonly record struct Control(Rect Rect, UiElement Element);

    public static List<string> Problems(Runtime runtime)
    {
        var (texts, controls) = Visible(runtime);
        var problems = new List<string>();
        var window = new Rect(0, 0, runtime.Device.ScreenWidth, runtime.Device.ScreenHeight);
        foreach (var t in texts)
        {
            var box = TextBox(t);
            if (!Inside(t.Rect, box)) problems.Add($"\"{t.Line}\" ({Name(t.Label)}) runs out of its box: {Show(t.Rect)} in {Show(box)}");
            else if (!Inside(t.Rect, window)) problems.Add($"\"{t.Line}\" ({Name(t.Label)}) runs out of the window: {Show(t.Rect)}");
        }
        problems.AddRange(BrokenWords(texts));
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
                if (texts[i].Label != texts[j].Label && Overlap(texts[i].Rect, texts[j].Rect))
                    problems.Add($"\"{texts[i].Line}\" ({Name(texts[i].Label)}) overlaps \"{texts[j].Line}\" ({Name(texts[j].Label)})");
        foreach (var t in texts)
            foreach (var c in controls)
                if (!Within(t.Label.Object, c.Element.Object) && !PlacedOn(t.Label.Object, c, controls) && Overlap(t.Rect, c.Rect))
                    problems.Add($"\"{t.Line}\" ({Name(t.Label)}) lies over the control {Name(c.Element)}");
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (!Within(a.Element.Object, b.Element.Object) && !Within(b.Element.Object, a.Element.Object) && Overlap(a.Rect, b.Rect)
                    && !Inside(b.Rect, a.Rect))
                    problems.Add($"the controls {Name(a.Element)} and {Name(b.Element)} overlap");
            }
        return problems;
    }

    /// <summary>Each line of text drawn and not hidden under a later shade, in drawing order.</summary>
    public static List<Text> VisibleTexts(Runtime runtime) => Visible(runtime).Texts;

    /// <summary>Each line of text and each control drawn and not hidden under a later shade, in drawing order.</summary>
    private static (List<Text> Texts, List<Control> Controls) Visible(Runtime runtime)
    {
        var texts = new List<Text>();
        var controls = new List<Control>();
        float w = runtime.Device.ScreenWidth, h = runtime.Device.ScreenHeight;
        foreach (var c in runtime.Ui.DrawList.Commands)
        {
            if (c.Kind != UiDrawKind.Text && c.Color.A >= ShadeAlpha && c.Rect.X <= 0 && c.Rect.Y <= 0 && c.Rect.Right >= w && c.Rect.Bottom >= h)
            {
                texts.Clear();
                controls.Clear();
            }
            if (c.Source?.GetComponent<UiElement>() is not { } element) continue;
            if (c.Kind == UiDrawKind.Text && element is Label label && !string.IsNullOrWhiteSpace(c.Text)) texts.Add(new(c.Rect, c.Text!, label));
            else if (c.Kind != UiDrawKind.Text && IsBox(element) && !controls.Exists(k => k.Element == element))
                controls.Add(new(element.ScreenRect, element));
        }
        return (texts, controls);
    }

    /// <summary>
    /// What a text may not lie over unless it is its own: a control, or a box that carries a caption of its own (a
    /// button drawn as a panel, a scoreboard).
    /// </summary>
    private static bool IsBox(UiElement element) =>
        element is Button or InputField || (element is Panel && element.Object.Children.Any(c => c.GetComponent<Label>() != null));

    /// <summary>Lines of one label that part a word of Latin letters or digits without a hyphen between them.</summary>
    private static IEnumerable<string> BrokenWords(List<Text> texts)
    {
        for (int i = 1; i < texts.Count; i++)
        {
            var (before, after) = (texts[i - 1], texts[i]);
            if (before.Label != after.Label || before.Label.Text is not { } whole) continue;
            char end = before.Line[^1], start = after.Line[0];
            if (IsWordCharacter(end) && IsWordCharacter(start) && whole.Contains(before.Line + after.Line, StringComparison.Ordinal))
                yield return $"\"{before.Line}\" / \"{after.Line}\" ({Name(before.Label)}) breaks inside a word";
        }
    }

    private static bool IsWordCharacter(char c) => c < '\u2E80' && char.IsLetterOrDigit(c);

    /// <summary>The label's box less its padding, at the scale it was drawn.</summary>
    private static Rect TextBox(Text t)
    {
        var r = t.Label.ScreenRect;
        float scale = t.Label.ChosenSize > 0 ? t.Rect.Height / t.Label.ChosenSize : 1f;
        float p = t.Label.Padding * scale;
        return new Rect(r.X + p, r.Y + p, r.Width - 2 * p, r.Height - 2 * p);
    }

    /// <summary>
    /// Whether <paramref name="obj"/> belongs to a control drawn later and wholly inside <paramref name="box"/>: a
    /// control placed on a card (its close button) and its caption.
    /// </summary>
    private static bool PlacedOn(SceneObject obj, Control box, List<Control> controls)
    {
        int at = controls.IndexOf(box);
        for (int i = at + 1; i < controls.Count; i++)
            if (Within(obj, controls[i].Element.Object) && Inside(controls[i].Rect, box.Rect)) return true;
        return false;
    }

    private static bool Within(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    private static bool Overlap(Rect a, Rect b) =>
        Math.Min(a.Right, b.Right) - Math.Max(a.X, b.X) > Slack && Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Y, b.Y) > Slack;

    private static string Name(Component c)
    {
        var path = c.Object.Name;
        for (var o = c.Object.Parent; o != null && path.Length < 80; o = o.Parent) path = o.Name + "/" + path;
        return path;
    }

    private static string Show(Rect r) => $"({r.X:0},{r.Y:0} {r.Width:0}×{r.Height:0})";
}
