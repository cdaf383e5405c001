using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// A screen's second arrangement, for a canvas with less room than its design needs (a small window, or a large
/// UI size): the elements the screen lists move to their compact places there, and back to the places they were
/// built with when the room is back. Elements it does not list keep their places.
/// </summary>
internal sealed class CompactLayout
{
    private readonly Vector2 _designed;
    private readonly List<Entry> _entries = [];
    private readonly List<(SceneObject Object, float Below)> _hidden = [];

    /// <summary>
    /// Where an element stands and how large its text is; <see cref="Inset"/> is a label's inner margin, a panel's
    /// corner radius.
    /// </summary>
    private readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size,
        int MaxSize, int FontSize, float Inset, int MinSize = 0)
    {
        public static Placement Of(UiElement e) => e switch
        {
            Label l => new(e.AnchorMin, e.AnchorMax, e.Pivot, e.Position, e.Size, l.MaxSize, l.FontSize, l.Padding, l.MinSize),
            Panel p => new(e.AnchorMin, e.AnchorMax, e.Pivot, e.Position, e.Size, 0, 0, p.CornerRadius),
            _ => new(e.AnchorMin, e.AnchorMax, e.Pivot, e.Position, e.Size, 0, 0, 0),
        };

        /// <summary>The same placement <paramref name="share"/> as large about its anchor: offsets, size, text and inset.</summary>
        public Placement Scaled(float share) => this with
        {
            Position = Position * share, Size = Size * share, MaxSize = Scale(MaxSize, share), FontSize = Scale(FontSize, share), Inset = Inset * share,
            MinSize = Scale(MinSize, share),
        };

        private static int Scale(int size, float share) => size == 0 ? 0 : Math.Max(1, (int)MathF.Round(size * share));

        public void Apply(UiElement e)
        {
            (e.AnchorMin, e.AnchorMax, e.Pivot, e.Position, e.Size) = (AnchorMin, AnchorMax, Pivot, Position, Size);
            if (e is Label label)
            {
                (label.MaxSize, label.FontSize, label.Padding) = (MaxSize, FontSize, Inset);
                if (MinSize > 0) label.MinSize = MinSize;
            }
            if (e is Panel panel) panel.CornerRadius = Inset;
        }
    }

    private readonly record struct Entry(UiElement Element, Placement Designed, Action<UiElement, Vector2> Compact);

    /// <param name="designed">The least room, in reference units, the screen's own arrangement needs.</param>
    public CompactLayout(Canvas canvas, Vector2 designed)
    {
        _designed = designed;
        canvas.Resized += Arrange;
    }

    public bool IsCompact { get; private set; }

    /// <summary>Where <paramref name="element"/> goes on a compact screen, from the place it has now on a roomy one.</summary>
    public CompactLayout Place(UiElement element, TextAlign anchor, float x, float y, float width, float height, int? textSize = null) =>
        Set(element, (e, _) =>
        {
            e.Place(anchor, x, y, width, height);
            if (textSize is { } size && e is Label label) label.MaxSize = label.FontSize = size;
        });

    /// <summary>
    /// What a compact screen does to <paramref name="element"/>, given the room it has in reference units; a roomy
    /// one gives it back the place it has now.
    /// </summary>
    public CompactLayout Set(UiElement element, Action<UiElement, Vector2> compact)
    {
        // A second entry would put the element back where it was built before doing its own part.
        if (_entries.Exists(e => e.Element == element)) throw new InvalidOperationException($"{element.Object.Name} is listed twice.");
        _entries.Add(new Entry(element, Placement.Of(element), compact));
        return this;
    }

    /// <summary>An element the screen places itself when it is compact (a pager does); a roomy screen gives it back the place it has now.</summary>
    public CompactLayout Keep(UiElement element) => Set(element, (_, _) => { });

    /// <summary>
    /// Every element of <paramref name="root"/>'s tree shrinks as one with the room on a compact screen: places,
    /// sizes, text and insets take the share of the design the room holds across and down, whichever is less, so
    /// the whole arrangement stays as it was designed, smaller.
    /// </summary>
    public CompactLayout Shrink(SceneObject root)
    {
        foreach (var element in root.Components.OfType<UiElement>())
        {
            var designed = Placement.Of(element);
            Set(element, (e, room) => designed.Scaled(Math.Min(room.X / _designed.X, room.Y / _designed.Y)).Apply(e));
        }
        foreach (var child in root.Children) Shrink(child);
        return this;
    }

    /// <summary>
    /// Hidden on a compact screen shorter than <paramref name="below"/> reference units (a title the room is wanted
    /// for), shown otherwise.
    /// </summary>
    public CompactLayout Hide(SceneObject obj, float below = float.MaxValue)
    {
        _hidden.Add((obj, below));
        return this;
    }

    private void Arrange(Vector2 room)
    {
        IsCompact = room.X < _designed.X || room.Y < _designed.Y;
        foreach (var (element, designed, compact) in _entries)
        {
            designed.Apply(element);
            if (IsCompact) compact(element, room);
        }
        foreach (var (obj, below) in _hidden) obj.SetActive(!IsCompact || room.Y >= below);
    }
}
