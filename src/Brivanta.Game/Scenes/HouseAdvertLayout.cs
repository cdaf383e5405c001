using System.Numerics;
using Brivanta.Game.Engagement;
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;
using Card = Brivanta.Game.Engagement.HouseAdverts.Card;

namespace Brivanta.Game.Scenes;

/// <summary>The house adverts' look: a banner strip across the bottom and a full-window card with a close control.</summary>
internal sealed class HouseAdvertLayout
{
    /// <summary>Over every screen, dialogs included.</summary>
    internal const int SortOrder = 1000;

    private static readonly Color Strip = new(15, 23, 42, 250);
    private static readonly Color Dim = new(2, 6, 23, 215);
    private static readonly Color Blue = new(59, 130, 246);
    private static readonly Color Dark = new(17, 24, 39);
    private static readonly Color[] Tiles = [new(239, 68, 68), new(59, 130, 246), new(250, 204, 21), new(34, 197, 94)];

    /// <summary>
    /// The least room the adverts' own arrangement needs: the banner's words clear of its button, the card whole.
    /// With less (a small window, a large UI) the banner's words narrow and its button shrinks, and the card fills the
    /// window: the tag, a smaller icon and the close control along its top, the words and the button under them.
    /// </summary>
    private static readonly Vector2 Designed = new(1260, 560);

    /// <summary>The room round the card and inside it, the height of its top row, and its icon there, on a compact screen.</summary>
    private const float FrameMargin = 10, Inset = 24, TopRow = 82, SmallIcon = 64;

    /// <summary>The heights of the card's headline, words and button, and the gaps between them, on a compact screen.</summary>
    private const float HeadlineHeight = 64, TextHeight = 68, ActionHeight = 84, AfterHeadline = 6, AfterText = 14;

    private readonly Runtime _rt;
    private readonly MenuKit _kit;
    private readonly List<Caption> _captions = [];
    private CompactLayout _compact = null!;

    public HouseAdvertLayout(Runtime rt, MenuKit kit)
    {
        _rt = rt;
        _kit = kit;
    }

    /// <summary>How a card looks: its colour, and a star (the rating card) or the grid of game tiles.</summary>
    private readonly record struct Look(Color Accent, bool Star)
    {
        /// <summary>Dark captions on the gold card, white on the blue one.</summary>
        public Color Caption => Star ? Dark : Color.White;
    }

    /// <summary>The game's two cards: its other games, and its own store page.</summary>
    private static readonly (Card Card, Look Look)[] Cards =
    [
        (new("moreGames", "moreGamesDesc", "discover", BuildSettings.MoreGamesUrl), new(Blue, Star: false)),
        (new("rateus", "txtrate", "rate", BuildSettings.StorePageUrl, AsksRating: true), new(MenuKit.Gold, Star: true)),
    ];

    public void Build()
    {
        var root = _rt.Scene.Create("HouseAdverts");
        var canvas = root.AddComponent(new Canvas { SortOrder = SortOrder, Overlay = true, Navigable = false });
        _compact = new CompactLayout(canvas, Designed);
        var view = new HouseAdverts { cards = [.. Cards.Select(c => c.Card)], canvas = canvas };
        view.banner = Banner(root, view);
        view.bannerCards = [.. Cards.Select((c, i) => BannerCard(view.banner, c.Card, c.Look, i))];
        var (overlay, frame) = Interstitial(root);
        view.interstitial = overlay;
        view.frame = frame.GetComponent<Panel>();
        var cards = Cards.Select((c, i) => InterstitialCard(frame, c.Card, c.Look, i, view)).ToArray();
        view.interstitialCards = [.. cards.Select(c => c.Card)];
        view.interstitialActions = [.. cards.Select(c => c.Action)];
        // Made after the cards, so that it is drawn over them.
        view.closeButton = _kit.Button(frame, "Close", "×", TextAlign.TopRight, 18, 18, 64, 64, view.Close, 40, MenuKit.ButtonDark).Button;
        view.closeButton.Shortcuts = [_rt.Input.Ui.Shortcut(UiAction.Back), _rt.Input.Ui.Shortcut(UiAction.Dismiss)];
        // Built once per run, so the words are set here rather than on a first frame.
        (view.captions, view.fuenteJapo) = ([.. _captions], _kit.Assets.Japanese);
        Captions.Show(_rt, view.fuenteJapo, view.captions);
        root.AddComponent(view);
    }

    private SceneObject Banner(SceneObject root, HouseAdverts view)
    {
        var strip = _rt.Scene.Create("Banner", root).AddComponent<Button>();
        strip.AnchorMin = new Vector2(0, 1);
        strip.AnchorMax = Vector2.One;
        strip.Pivot = new Vector2(0.5f, 1);
        strip.Size = new Vector2(0, Advertising.SmartBannerHeight);
        strip.Color = Strip;
        strip.HoverColor = new Color(30, 41, 59, 250);
        strip.Focusable = false;
        strip.Clicked += view.OpenBannerCard;
        strip.Object.SetActive(false);
        return strip.Object;
    }

    private SceneObject BannerCard(SceneObject strip, Card card, Look look, int index)
    {
        var group = _kit.Group(strip, "BannerCard" + index, TextAlign.Center, 0, 0, 0, 0);
        group.Fill();
        var o = group.Object;
        Tag(o, TextAlign.Left, 16, 0, 96, 26, 15);
        Icon(o, look, TextAlign.Left, 128, 0, 44);
        var headline = _kit.Label(o, "Headline", null, 24, TextAlign.TopLeft, 190, 6, 760, 30, bold: true, align: TextAlign.Left);
        Caption(headline, card.Headline);
        var text = _kit.Label(o, "Text", null, 17, TextAlign.BottomLeft, 190, 6, 760, 24, align: TextAlign.Left);
        text.Color = MenuKit.TextSoft;
        Caption(text, card.Text);
        var action = _kit.Panel(o, "Action", TextAlign.Right, 24, 0, 210, 44, look.Accent);
        const float compactAction = 150;
        _compact.Set(headline, (e, room) => e.Place(TextAlign.TopLeft, 190, 6, room.X - 190 - 36 - compactAction, 30))
            .Set(text, (e, room) => e.Place(TextAlign.BottomLeft, 190, 6, room.X - 190 - 36 - compactAction, 24))
            .Place(action, TextAlign.Right, 24, 0, compactAction, 44);
        action.CornerRadius = 12;
        var caption = _kit.Label(action.Object, "ActionCaption", null, 22, TextAlign.Center, 0, 0, 0, 0, bold: true);
        caption.Fill(10, 4, 10, 4);
        caption.Shadow = false;
        caption.Color = look.Caption;
        Caption(caption, card.Action);
        o.SetActive(false);
        return o;
    }

    /// <summary>The dimmed window and the frame the cards and the close control sit in.</summary>
    private (SceneObject Overlay, SceneObject Frame) Interstitial(SceneObject root)
    {
        var dim = _kit.Panel(root, "Interstitial", TextAlign.Center, 0, 0, 0, 0, Dim);
        dim.Fill();
        dim.CornerRadius = 0;
        var frame = _kit.Group(dim.Object, "Frame", TextAlign.Center, 0, 0, 880, 520);
        _compact.Set(frame, (e, _) => e.Fill(FrameMargin, FrameMargin, FrameMargin, FrameMargin));
        dim.Object.SetActive(false);
        return (dim.Object, frame.Object);
    }

    private (SceneObject Card, Button Action) InterstitialCard(SceneObject frame, Card card, Look look, int index, HouseAdverts view)
    {
        var panel = _kit.Panel(frame, "Card" + index, TextAlign.Center, 0, 0, 880, 520, Strip);
        panel.CornerRadius = 28;
        panel.BorderWidth = 3;
        panel.BorderColor = look.Accent;
        var o = panel.Object;
        var tag = Tag(o, TextAlign.TopLeft, 28, 28, 110, 30, 17);
        var icon = Icon(o, look, TextAlign.Top, 0, 60, 130);
        var headline = _kit.Label(o, "Headline", null, 50, TextAlign.Top, 0, 212, 800, 70, bold: true);
        Caption(headline, card.Headline);
        var text = _kit.Label(o, "Text", null, 28, TextAlign.Top, 0, 290, 760, 84);
        text.Color = MenuKit.TextSoft;
        Caption(text, card.Text);
        var action = _kit.Button(o, "Action", null, TextAlign.Bottom, 0, 40, 380, 84, view.OpenInterstitialCard, 34, look.Accent);
        action.Caption.Color = look.Caption;
        Caption(action.Caption, card.Action);
        _compact.Set(panel, (e, _) => e.Fill())
            .Place(tag, TextAlign.TopLeft, Inset, 30, 110, 30)
            .Place(icon, TextAlign.Top, 0, (TopRow - SmallIcon) / 2, SmallIcon, SmallIcon)
            .Set(headline, (e, room) => e.Place(TextAlign.Top, 0, WordsTop(room), WordsWidth(room, 800), HeadlineHeight))
            .Set(text, (e, room) => e.Place(TextAlign.Top, 0, WordsTop(room) + HeadlineHeight + AfterHeadline, WordsWidth(room, 760), TextHeight))
            .Set(action.Button, (e, room) =>
                e.Place(TextAlign.Top, 0, WordsTop(room) + HeadlineHeight + AfterHeadline + TextHeight + AfterText, 380, ActionHeight));
        o.SetActive(false);
        return (o, action.Button);
    }

    /// <summary>Where a compact card's words start: under its top row, the words and the button standing in the middle of the room left.</summary>
    private static float WordsTop(Vector2 room)
    {
        float below = room.Y - 2 * FrameMargin - TopRow - Inset;
        float block = HeadlineHeight + AfterHeadline + TextHeight + AfterText + ActionHeight;
        return TopRow + Math.Max(0, (below - block) / 2);
    }

    /// <summary>The width of a compact card's line of words: the card's, within its insets, up to the width designed.</summary>
    private static float WordsWidth(Vector2 room, float designed) => Math.Min(designed, room.X - 2 * FrameMargin - 2 * Inset);

    /// <summary>The "Ad" tag every advert carries.</summary>
    private Label Tag(SceneObject parent, TextAlign anchor, float x, float y, float w, float h, int size)
    {
        var tag = _kit.Label(parent, "AdTag", null, size, anchor, x, y, w, h, bold: true);
        tag.Background = MenuKit.Gold;
        tag.BackgroundRadius = 6;
        tag.Color = Dark;
        tag.Shadow = false;
        tag.Padding = 3;
        Caption(tag, "advert");
        return tag;
    }

    /// <summary>
    /// The more-games card shows the grid of game tiles of the main menu's button, the rating card a star. Placed
    /// smaller, either is drawn smaller as a whole.
    /// </summary>
    private UiElement Icon(SceneObject parent, Look look, TextAlign anchor, float x, float y, float size)
    {
        if (look.Star)
        {
            var star = _rt.Scene.Create("Star", parent).AddComponent<Image>();
            star.Place(anchor, x, y, size, size);
            star.Sprite = _kit.Assets.StarLit;
            return star;
        }
        var grid = _kit.Group(parent, "Tiles", anchor, x, y, size, size);
        grid.FitContent = grid.Size;
        float tile = size * 0.45f, gap = size - 2 * tile;
        for (int i = 0; i < 4; i++)
            _kit.Panel(grid.Object, "Tile" + i, TextAlign.TopLeft, i % 2 * (tile + gap), i / 2 * (tile + gap), tile, tile, Tiles[i]).CornerRadius = size / 12;
        return grid;
    }

    private void Caption(Label label, string word) => _captions.Add(new(label, word));
}
