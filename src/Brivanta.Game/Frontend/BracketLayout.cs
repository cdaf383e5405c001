using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// Where each slot of a bracket stands, in reference units inside the bracket's area: the stages in columns
/// mirrored from both sides towards the champion in the middle, the first stage outermost. Each slot sits halfway
/// between the two it is fed from, so the lines joining a pair to the slot above read as a tree.
/// </summary>
public sealed class BracketLayout
{
    public const float Width = 1240, Height = 470;

    /// <summary>First-stage slots carry the team's name beside the shield; the slots further in show the shield.</summary>
    public const float NamedWidth = 200, ChampionSize = 96;

    /// <summary>Thickness of the joining lines.</summary>
    public const float Line = 3;

    /// <summary>Widest gap between two columns and between two first-stage rows, so a small bracket keeps together.</summary>
    private const float MaxGap = 96, MaxPitch = 170;

    /// <summary>Smallest shield-only slot: the size of the largest bracket's.</summary>
    private const float MinInner = 54;

    private readonly Rect[] _slots;

    /// <summary>The height the first stage's rows take, centred in the area.</summary>
    private readonly float _rows;

    public BracketLayout(int level)
    {
        Level = level;
        Teams = BracketLevels.Teams(level);
        _slots = new Rect[BracketLevels.Positions(level) + 1];
        int stages = BracketLevels.Stages(level);
        float pitch = MathF.Min(MaxPitch, Height / (Teams / 2));
        _rows = pitch * Teams / 2;
        CardHeight = MathF.Min(64, pitch - 8);
        InnerSize = MathF.Max(MinInner, CardHeight);
        float cards = 2 * (NamedWidth + (stages - 1) * InnerSize) + ChampionSize;
        float gap = MathF.Min(MaxGap, (Width - cards) / (2 * stages));
        float left = (Width - cards - 2 * stages * gap) / 2;
        for (int stage = 0; stage < stages; stage++) PlaceStage(stage, left, gap);
        float centre = Width / 2;
        _slots[1] = new Rect(centre - ChampionSize / 2, Height / 2 - ChampionSize / 2, ChampionSize, ChampionSize);
    }

    public int Level { get; }

    public int Teams { get; }

    /// <summary>Height of a first-stage slot; the rows of the largest bracket set it.</summary>
    public float CardHeight { get; }

    /// <summary>Side of the shield-only slots between the first stage and the champion.</summary>
    public float InnerSize { get; }

    /// <summary>The size the first stage's names take at most: they grow with their cards.</summary>
    public int NameSize => (int)MathF.Round(CardHeight * 0.36f);

    public int Positions => _slots.Length - 1;

    /// <summary>Slot <paramref name="slot"/>'s box.</summary>
    public Rect Slot(int slot) => _slots[slot];

    /// <summary>Whether the slot shows its team's name beside the shield (the first stage does).</summary>
    public bool Named(int slot) => slot >= Teams;

    /// <summary>
    /// The line from slot <paramref name="child"/> towards the slot it feeds: out of its box to the turning
    /// point, then along to the height of the slot above. The last piece, into the slot above, is
    /// <see cref="Into"/>, which one slot of each pair carries (both for the champion, fed from both sides).
    /// </summary>
    public (Rect Out, Rect Along) From(int child)
    {
        var (c, p) = (Slot(child), Slot(child / 2));
        var (edge, _, turn) = Edges(c, p);
        float y = c.Center.Y, py = p.Center.Y;
        var outward = Horizontal(edge, turn, y);
        var along = new Rect(turn - Line / 2, MathF.Min(y, py) - Line / 2, Line, MathF.Abs(py - y) + Line);
        return (outward, along);
    }

    /// <summary>Whether <paramref name="child"/> carries the piece into the slot above.</summary>
    public static bool CarriesInto(int child) => child % 2 == 0 || child == 3;

    public Rect Into(int child)
    {
        var (c, p) = (Slot(child), Slot(child / 2));
        var (_, parentEdge, turn) = Edges(c, p);
        return Horizontal(turn, parentEdge, p.Center.Y);
    }

    /// <summary>Widest the list of the user's played stages grows.</summary>
    public const float ResultsWidth = 300;

    /// <summary>
    /// Where the user's played stages are listed: from <paramref name="top"/> down to the bracket's foot, centred,
    /// as wide as the room between whatever of the bracket stands that low at either side allows.
    /// </summary>
    public Rect ResultsBox(float top)
    {
        float left = 0, right = Width, centre = Width / 2;
        foreach (var r in Drawn())
        {
            if (r.Bottom < top) continue;
            if (r.Center.X < centre) left = MathF.Max(left, r.Right);
            else right = MathF.Min(right, r.X);
        }
        float width = MathF.Min(ResultsWidth, right - left - 16);
        return new Rect(centre - width / 2, top, width, Height - top);
    }

    /// <summary>Every card and line of the bracket but the champion's.</summary>
    private IEnumerable<Rect> Drawn()
    {
        for (int k = 2; k <= Positions; k++)
        {
            var (outward, along) = From(k);
            yield return Slot(k);
            yield return outward;
            yield return along;
            if (CarriesInto(k)) yield return Into(k);
        }
    }

    private static (float Child, float Parent, float Turn) Edges(Rect c, Rect p)
    {
        bool leftSide = c.Center.X < p.Center.X;
        float child = leftSide ? c.Right : c.X, parent = leftSide ? p.X : p.Right;
        return (child, parent, (child + parent) / 2);
    }

    private static Rect Horizontal(float x0, float x1, float y) =>
        new(MathF.Min(x0, x1), y - Line / 2, MathF.Abs(x1 - x0), Line);

    private void PlaceStage(int stage, float left, float gap)
    {
        var (first, last) = BracketLevels.Playing(Teams, stage);
        int perSide = (last - first + 1) / 2;
        float w = stage == 0 ? NamedWidth : InnerSize, h = stage == 0 ? CardHeight : InnerSize;
        float x = left + (stage == 0 ? 0 : NamedWidth + gap + (stage - 1) * (InnerSize + gap));
        float mirrored = Width - x - w;
        float top = (Height - _rows) / 2;
        for (int j = 0; j < perSide; j++)
        {
            float y = top + (j + 0.5f) * _rows / perSide - h / 2;
            _slots[first + j] = new Rect(x, y, w, h);
            _slots[first + perSide + j] = new Rect(mirrored, y, w, h);
        }
    }
}
