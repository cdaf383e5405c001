using System.Globalization;
using System.Numerics;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// The bracket a stage at a time, for a window or a UI size in which the whole tree would be drawn too small to
/// read: the stage's pairs on cards, the bracket's left half in the left column and its right half in the right,
/// each side's shield and name (the user's in gold, his next opponent's in red, a side knocked out faded) and the
/// score of the user's played matches; under the final, the champion. The pager over it goes through the stages
/// and starts on the user's next match.
/// </summary>
public sealed class BracketRounds : Component
{
    /// <summary>The gap between two cards and between a card's sides, the tallest a card grows, and its largest shield.</summary>
    public const float Gap = 8, MaxCard = 64, MaxShield = 36;

    /// <summary>The room of a score between the sides, and of one decided on penalties (it says so under it).</summary>
    public const float Score = 56, PenaltyScore = 88;

    /// <summary>The pairs' cards: as many as the largest stage has, those not needed hidden.</summary>
    public Pair[] pairs { get; internal set; } = [];

    /// <summary>Under the final: the trophy and the champion's name.</summary>
    public Panel? champion { get; internal set; }
    public Label? championName { get; internal set; }

    /// <summary>The pager over the cards, captioned with the stage's name.</summary>
    public PageTurner? pager
    {
        get => _pager;
        internal set
        {
            _pager = value;
            if (value != null) value.Turned += ShowStage;
        }
    }

    /// <summary>A pair's card: its box, its two sides (the lower slot at the left) and the score between them.</summary>
    public sealed record Pair(Panel Card, Side Left, Side Right, Label Score);

    public sealed record Side(Image Shield, Label Name);

    /// <summary>The stage shown, from 0 (the first).</summary>
    public int stage { get; private set; }

    private int[] _positions = [];
    private int _teams, _user, _rival;
    private TeamCatalogue? _catalogue;
    private IReadOnlyList<StageResult?> _results = [];
    private Font? _japanese;
    private Vector2 _area;
    private PageTurner? _pager;

    /// <summary>The stages of the bracket shown: two for four teams, four for sixteen.</summary>
    public int Stages => BitOperations.Log2((uint)Math.Max(2, _teams));

    /// <summary>
    /// Takes the bracket <paramref name="positions"/> (slot k at k − 1) of <paramref name="user"/> and shows the stage
    /// of his next match, or the final once the bracket has its champion.
    /// </summary>
    /// <param name="rivalSlot">The slot of the user's next opponent, or 0 when there is none.</param>
    /// <param name="results">The user's played matches, by stage (null for a stage not played).</param>
    public void Show(int[] positions, int user, int rivalSlot, TeamCatalogue catalogue, IReadOnlyList<StageResult?> results, Font? japanese)
    {
        (_positions, _teams, _user, _rival, _catalogue, _results, _japanese) =
            (positions, (positions.Length + 1) / 2, user, rivalSlot, catalogue, results, japanese);
        ShowStage(rivalSlot == 0 ? Stages - 1 : StageOf(rivalSlot));
    }

    /// <summary>The room the cards have, in reference units: a new room lays the stage shown out again.</summary>
    public void Arrange(Vector2 area)
    {
        _area = area;
        if (_catalogue != null) ShowStage(stage);
    }

    /// <summary>The stage a slot plays in: the first stage's slots are the last ones.</summary>
    private int StageOf(int slot) => Stages - BitOperations.Log2((uint)slot);

    private void ShowStage(int shown)
    {
        stage = shown;
        var (first, _) = BracketLevels.Destinations(_teams, stage);
        int count = _teams >> (stage + 1);
        int columns = count > 1 ? 2 : 1, rows = (count + columns - 1) / columns;
        bool crowned = stage == Stages - 1 && _positions[0] != 0;
        float width = columns == 1 ? Math.Min(_area.X, 640) : (_area.X - Gap) / 2;
        float height = Math.Min(MaxCard, (_area.Y - (crowned ? MaxCard + Gap : 0) - (rows - 1) * Gap) / rows);
        float top = Math.Max(0, (_area.Y - rows * (height + Gap) + Gap - (crowned ? MaxCard + Gap : 0)) / 2);
        for (int i = 0; i < pairs.Length; i++)
        {
            var pair = pairs[i];
            pair.Card.Object.SetActive(i < count);
            if (i >= count) continue;
            // The left half of the stage's pairs reads down the left column, the right half down the right one.
            int column = columns == 1 ? 0 : i / rows, row = columns == 1 ? i : i % rows;
            float x = columns == 1 ? (_area.X - width) / 2 : column * (width + Gap);
            pair.Card.Place(TextAlign.TopLeft, x, top + row * (height + Gap), width, height);
            Mark(pair, 2 * (first + i), width, height);
        }
        champion!.Object.SetActive(crowned);
        if (crowned)
        {
            champion.Place(TextAlign.TopLeft, (_area.X - width) / 2, top + height + Gap, width, MaxCard);
            championName!.Text = Words.Get(Runtime, _catalogue!.All[_positions[0] - 1].Country);
            Captions.Show(Runtime, _japanese, new Caption(championName));
        }
        pager!.Showing(stage, Stages, Words.Get(Runtime, BracketView.StageWord(stage, Stages)));
        Captions.Show(Runtime, _japanese, new Caption(pager.caption!));
    }

    /// <summary>Fills the card of the pair in slots <paramref name="slot"/> and the one after it.</summary>
    private void Mark(Pair pair, int slot, float width, float height)
    {
        int left = _positions[slot - 1], right = _positions[slot], winner = _positions[slot / 2 - 1];
        bool users = left == _user || right == _user;
        pair.Card.Color = left == 0 && right == 0 ? BracketView.EmptyCard : users ? BracketView.UserCard : BracketView.FilledCard;
        pair.Card.BorderColor = users ? BracketView.PathGold : Color.Transparent;
        var result = users && _results.Count > stage ? _results[stage] : null;
        pair.Score.Text = result == null ? null : ScoreOf(result, userLeft: left == _user);
        float middle = result == null ? Gap : result.OnPenalties ? PenaltyScore : Score;
        pair.Score.Place(TextAlign.Center, 0, 0, middle - 8, height - 4);
        float side = (width - middle) / 2, shield = Math.Min(height - 12, MaxShield);
        MarkSide(pair.Left, left, slot, winner, TextAlign.Left, side, height, shield);
        MarkSide(pair.Right, right, slot + 1, winner, TextAlign.Right, side, height, shield);
        Captions.Show(Runtime, _japanese, new Caption(pair.Left.Name), new Caption(pair.Right.Name), new Caption(pair.Score));
    }

    private void MarkSide(Side side, int team, int slot, int winner, TextAlign edge, float width, float height, float shield)
    {
        side.Shield.Object.SetActive(team != 0);
        side.Shield.Place(edge, 6, 0, shield, shield);
        side.Name.Place(edge, shield + 14, 0, width - shield - 18, height - 4);
        side.Name.Align = edge;
        if (team == 0)
        {
            side.Name.Text = null;
            return;
        }
        bool knockedOut = winner != 0 && winner != team;
        side.Shield.Sprite = _catalogue!.All[team - 1].Shield;
        side.Shield.Tint = knockedOut ? BracketView.OutTint : Color.White;
        side.Name.Text = Words.Get(Runtime, _catalogue.All[team - 1].Country);
        var colour = team == _user ? BracketView.PathGold : slot == _rival ? BracketView.RivalRed : Color.White;
        side.Name.Color = knockedOut ? colour.WithAlpha(0.45f) : colour;
    }

    /// <summary>The score as the card reads it, the left side's goals first; a shootout says so.</summary>
    private string ScoreOf(StageResult result, bool userLeft)
    {
        var (l, r) = userLeft ? (result.User, result.Cpu) : (result.Cpu, result.User);
        string score = l.ToString(CultureInfo.InvariantCulture) + "–" + r.ToString(CultureInfo.InvariantCulture);
        return result.OnPenalties ? score + "\n" + Words.Get(Runtime, "pens") : score;
    }
}
