using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// One thing the how-to-play page explains: its group, the height its pictures (key caps, a bar, the on-screen
/// controls) take at the left of a compact page, 0 for none, and the sentence beside them, if it has one.
/// </summary>
public sealed record HowToPlayEntry(UiElement Group, float Pictures, Label? Sentence);

/// <summary>
/// The how-to-play page where the sheet's own arrangement does not fit (a small window, a large UI): its entries in
/// one column, each sentence beside its pictures and as tall as its words at the size chosen, as many entries as a
/// page holds. The pager at the page's foot, beside the back control, turns the pages (<see cref="PageTurner"/>);
/// the keys find it first, and Up and Down go between it and the back control.
/// </summary>
public sealed class HowToPlayPages : Component, IUpdate
{
    /// <summary>The room kept round the sheet and inside it, and the gap between two entries, in reference units.</summary>
    public const float Margin = 10, Padding = 14, Gap = 12;

    /// <summary>The width of the pictures' column and the gap between it and the sentences.</summary>
    public const float Side = 250, SideGap = 14;

    /// <summary>The height of the band of the back control and the pager.</summary>
    public const float FooterHeight = 60;

    public List<HowToPlayEntry> entries { get; } = [];

    /// <summary>The pager, at the foot of a compact page beside the back control.</summary>
    public PageTurner? pager
    {
        get => _pager;
        internal set
        {
            _pager = value;
            if (value != null) value.Turned += Show;
        }
    }

    public Button? back { get; internal set; }

    /// <summary>The page shown, from 0.</summary>
    public int page { get; private set; }

    public int Pages => _pages;

    private PageTurner? _pager;

    /// <summary>The page of each entry, as the last arrangement paged them.</summary>
    private int[] _pageOf = [];
    private int _pages = 1;

    /// <summary>Arranges the entries for the room the screen's canvas has, in reference units: paged when compact, else as designed.</summary>
    public void Arrange(Vector2 room, bool compact)
    {
        if (!compact)
        {
            foreach (var entry in entries) entry.Group.Object.SetActive(true);
            pager!.Object.SetActive(false);
            (_pageOf, _pages, page) = ([], 1, 0);
            return;
        }
        // The entry at the top of the page shown stays in sight: a new size re-pages the reader where he was.
        int kept = Array.IndexOf(_pageOf, page);
        float width = room.X - 2 * Margin - 2 * Padding;
        float pageHeight = room.Y - 2 * Margin - 2 * Padding - FooterHeight - Gap;
        _pageOf = new int[entries.Count];
        float used = 0;
        _pages = 1;
        for (int i = 0; i < entries.Count; i++)
        {
            float height = PlaceParts(entries[i], width);
            if (used > 0 && used + height > pageHeight)
            {
                _pages++;
                used = 0;
            }
            _pageOf[i] = _pages - 1;
            entries[i].Group.Place(TextAlign.TopLeft, Padding, Padding + used, width, height);
            used += height + Gap;
        }
        pager!.Object.SetActive(_pages > 1);
        Show(kept >= 0 ? _pageOf[kept] : 0);
    }

    /// <summary>Lays an entry's sentence out beside its pictures at <paramref name="width"/>; the height the entry takes.</summary>
    private float PlaceParts(HowToPlayEntry entry, float width)
    {
        if (entry.Sentence is not { } sentence) return entry.Pictures;
        float x = entry.Pictures > 0 ? Side + SideGap : 0;
        entry.Group.Place(TextAlign.TopLeft, Padding, 0, width, entry.Pictures);
        // Measured in a box taller than any sentence, then given the height its lines take.
        sentence.Place(TextAlign.TopLeft, x, 0, width - x, 1000);
        Runtime.Ui.LayOutAsShown(sentence);
        float lines = sentence.LineCount * sentence.ChosenSize * Label.LineSpacing + 2 * sentence.Padding + 2;
        // A sentence shorter than its pictures stands in the middle of them.
        sentence.Place(TextAlign.TopLeft, x, Math.Max(0, (entry.Pictures - lines) / 2), width - x, lines);
        return Math.Max(entry.Pictures, lines);
    }

    private bool _focusShown;

    /// <summary>Up and Down from the pager go to the back control beside it, and back (the press that showed the focus did only that).</summary>
    public void Update()
    {
        var ui = Runtime.Ui;
        bool wasShown = _focusShown;
        _focusShown = ui.ShowFocus;
        if (!wasShown || !pager!.Object.ActiveInHierarchy) return;
        var keys = Runtime.Input.Ui;
        if (!keys.WasPressed(UiAction.Up) && !keys.WasPressed(UiAction.Down)) return;
        if (ui.Focused == pager.button) ui.Focused = back;
        else if (ui.Focused == back) ui.Focused = pager.button;
    }

    private void Show(int shown)
    {
        page = shown;
        for (int i = 0; i < entries.Count; i++) entries[i].Group.Object.SetActive(_pageOf[i] == page);
        pager!.Showing(page, _pages, $"{page + 1} / {_pages}");
    }
}
