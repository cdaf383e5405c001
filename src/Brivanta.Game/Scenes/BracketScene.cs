using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Frontend;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// Builds one level's bracket from its layout. Like things are grouped (all lines, then all rings, cards,
/// shields and names) so that the window draws each group in one go and every shield costs one draw.
/// </summary>
public static class BracketScene
{
    private const float Ring = 3, CardRadius = 10, NamePad = 6, Shade = 10;

    /// <summary>The size of a bracket with the shade round it, in reference units.</summary>
    public static Vector2 Size => new(BracketLayout.Width + 2 * Shade, BracketLayout.Height + 2 * Shade);

    public static BracketView Build(MenuKit kit, SceneObject parent, BracketLayout layout, float top)
    {
        // A shade under the whole bracket keeps its lines and empty slots clear of the busy stadium behind.
        var shade = kit.Panel(parent, "Bracket" + layout.Level, TextAlign.Top, 0, top - Shade, Size.X, Size.Y, new Color(8, 14, 28, 120));
        // A diagram drawn to one size: in less room it is drawn smaller, as a whole.
        shade.FitContent = Size;
        var area = shade.Object;
        area.SetActive(false);
        var view = area.AddComponent(new BracketView { level = layout.Level });
        int n = layout.Positions;
        (view.outLines, view.alongLines, view.intoLines) = (new Panel?[n], new Panel?[n], new Panel?[n]);
        (view.rings, view.cards, view.shields, view.names) = (new Panel[n], new Panel[n], new Image[n], new Label?[n]);
        Lines(kit, area, layout, view);
        var rings = Group(kit, area, "Rings");
        var cards = Group(kit, area, "Cards");
        var shields = Group(kit, area, "Shields");
        var names = Group(kit, area, "Names");
        for (int k = 1; k <= n; k++)
        {
            var box = layout.Slot(k);
            view.rings[k - 1] = Box(kit, rings, "Ring" + k, Grow(box, Ring), CardRadius + Ring);
            view.cards[k - 1] = Box(kit, cards, "Card" + k, box, CardRadius);
            view.shields[k - 1] = Shield(shields, k, ShieldBox(layout, k));
            if (layout.Named(k)) view.names[k - 1] = Name(kit, names, k, NameBox(box), layout.NameSize);
        }
        var championName = ChampionName(kit, names, layout.Slot(1));
        view.names[0] = championName;
        view.markWinner = Trophy(kit, area, layout.Slot(1));
        view.results = Results(kit, area, layout, layout.ResultsBox(championName.Position.Y + championName.Size.Y + 6));
        return view;
    }

    /// <summary>
    /// A row per stage for the user's played matches, under the champion's name: the stage, the score and the
    /// minutes of the goals (the user's, then the opponent's). Rows are shown as their stages are played.
    /// </summary>
    private static BracketView.ResultRow[] Results(MenuKit kit, SceneObject area, BracketLayout layout, Rect box)
    {
        int stages = BracketLevels.Stages(layout.Level);
        float step = MathF.Min(40, box.Height / stages), height = step - 4;
        var group = kit.Group(area, "Results", TextAlign.TopLeft, Shade + box.X, Shade + box.Y, box.Width, box.Height).Object;
        var rows = new BracketView.ResultRow[stages];
        float stageWidth = box.Width * 0.34f, scoreWidth = box.Width * 0.26f, minutesWidth = box.Width - stageWidth - scoreWidth;
        for (int stage = 0; stage < stages; stage++)
        {
            var row = kit.Panel(group, "Result" + stage, TextAlign.TopLeft, 0, stage * step, box.Width, height, BracketView.FilledCard);
            row.CornerRadius = 8;
            var name = kit.Label(row.Object, "Stage", null, 19, TextAlign.Left, 8, 0, stageWidth - 8, height, align: TextAlign.Left);
            name.Color = MenuKit.TextSoft;
            var score = kit.Label(row.Object, "Score", null, 22, TextAlign.Left, stageWidth, 0, scoreWidth, height, bold: true);
            var minutes = kit.Label(row.Object, "Minutes", null, 18, TextAlign.Right, 8, 0, minutesWidth - 8, height, align: TextAlign.Right);
            foreach (var label in new[] { name, score, minutes })
            {
                label.Shadow = false;
                label.MinSize = 8;
            }
            row.Object.SetActive(false);
            rows[stage] = new BracketView.ResultRow(row.Object, name, score, minutes);
        }
        return rows;
    }

    private static void Lines(MenuKit kit, SceneObject area, BracketLayout layout, BracketView view)
    {
        var lines = Group(kit, area, "Lines");
        for (int k = 2; k <= layout.Positions; k++)
        {
            var (outward, along) = layout.From(k);
            view.outLines[k - 1] = Box(kit, lines, "Out" + k, outward, 0);
            view.alongLines[k - 1] = Box(kit, lines, "Along" + k, along, 0);
            if (BracketLayout.CarriesInto(k)) view.intoLines[k - 1] = Box(kit, lines, "Into" + k, layout.Into(k), 0);
        }
    }

    private static SceneObject Group(MenuKit kit, SceneObject area, string name) =>
        kit.Group(area, name, TextAlign.TopLeft, Shade, Shade, BracketLayout.Width, BracketLayout.Height).Object;

    private static Panel Box(MenuKit kit, SceneObject parent, string name, Rect r, float radius)
    {
        var panel = kit.Panel(parent, name, TextAlign.TopLeft, r.X, r.Y, r.Width, r.Height, BracketView.LineColor);
        panel.CornerRadius = radius;
        return panel;
    }

    private static Image Shield(SceneObject parent, int slot, Rect r)
    {
        var image = parent.Runtime.Scene.Create("Shield" + slot, parent).AddComponent<Image>();
        image.Place(TextAlign.TopLeft, r.X, r.Y, r.Width, r.Height);
        image.PreserveAspect = true;
        // Shown once the slot holds a team.
        image.Object.SetActive(false);
        return image;
    }

    /// <summary>A first-stage shield sits at the card's outer end (the name runs beside it); others fill the card.</summary>
    private static Rect ShieldBox(BracketLayout layout, int slot)
    {
        var box = layout.Slot(slot);
        float inset = slot == 1 ? 10 : 5;
        if (!layout.Named(slot)) return Grow(box, -inset);
        float side = box.Height - 2 * inset;
        return new Rect(box.X + inset, box.Y + inset, side, side);
    }

    private static Rect NameBox(Rect card)
    {
        float x = card.X + card.Height;
        return new Rect(x, card.Y + 2, card.Right - NamePad - x, card.Height - 4);
    }

    private static Label Name(MenuKit kit, SceneObject parent, int slot, Rect r, int size)
    {
        var label = kit.Label(parent, "Name" + slot, null, size, TextAlign.TopLeft, r.X, r.Y, r.Width, r.Height, bold: true, align: TextAlign.Left);
        label.MinSize = 9;
        // Names sit on their own cards; a shadow would only blur them at this size.
        label.Shadow = false;
        return label;
    }

    private static Label ChampionName(MenuKit kit, SceneObject parent, Rect champion)
    {
        var r = new Rect(champion.Center.X - 150, champion.Bottom + 8, 300, 40);
        var label = Name(kit, parent, 1, r, 30);
        label.Align = TextAlign.Center;
        label.Color = BracketView.PathGold;
        label.Shadow = true;
        return label;
    }

    private static SceneObject Trophy(MenuKit kit, SceneObject area, Rect champion)
    {
        const float size = 104;
        var image = area.Runtime.Scene.Create("MarkWinner", area).AddComponent<Image>();
        image.Place(TextAlign.TopLeft, Shade + champion.Center.X - size / 2, Shade + champion.Y - size - 6, size, size);
        image.Sprite = kit.Assets.Trophy;
        image.PreserveAspect = true;
        image.Object.SetActive(false);
        return image.Object;
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
