using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// Lays the options' rows out in a panel as pages: as many rows as the panel holds at the window's size and the
/// UI's, the rest on further pages that the arrows beside the back control turn. On a short screen the title gives
/// way to the rows. With the keys or a pad, going down from a page's last row (or up from its first) turns the page.
/// </summary>
public sealed class OptionPages : Component, IStart, IUpdate
{
    /// <summary>Height of a row and the gap between rows, in reference units.</summary>
    public const float RowHeight = 72, Gap = 8;

    /// <summary>The widest the panel grows, and the room kept round it.</summary>
    public const float MaxWidth = 760, Margin = 10, Padding = 14;

    /// <summary>The height of the band of the back control and the page arrows.</summary>
    public const float FooterHeight = 60;

    /// <summary>Below this height the screen drops its title and the panel takes all the room.</summary>
    public const float ShortScreen = 560;

    /// <summary>Where the panel starts under the title.</summary>
    public const float BelowTitle = 124;

    /// <summary>The rows, in the order they are paged.</summary>
    public List<UiElement> rows { get; internal set; } = [];

    public Panel? panel { get; init; }
    public SceneObject? title { get; internal set; }
    public Button? previous { get; internal set; }
    public Button? next { get; internal set; }
    public Label? pageCaption { get; internal set; }

    /// <summary>The page shown, from 0.</summary>
    public int page { get; internal set; }

    public int PerPage { get; private set; } = 1;

    public int Pages => Math.Max(1, (rows.Count + PerPage - 1) / PerPage);

    /// <summary>Fits the panel and the rows to the room the screen's canvas has, in reference units.</summary>
    public void Arrange(Vector2 area)
    {
        bool shortScreen = area.Y < ShortScreen;
        title?.SetActive(!shortScreen);
        float top = shortScreen ? Margin : BelowTitle;
        float width = Math.Min(MaxWidth, area.X - 2 * Margin);
        float room = area.Y - top - Margin - 2 * Padding - FooterHeight - Gap;
        PerPage = Math.Max(1, (int)((room + Gap) / (RowHeight + Gap)));
        int shown = Math.Min(PerPage, Math.Max(1, rows.Count));
        float height = 2 * Padding + shown * (RowHeight + Gap) + FooterHeight;
        // A short list stands in the middle of the room under the title rather than hanging from it.
        float spare = area.Y - top - Margin - height;
        panel!.Place(TextAlign.Top, 0, top + Math.Max(0, spare / 2), width, height);
        foreach (var row in rows) row.Size = new Vector2(width - 2 * Padding, RowHeight);
        // The row that has the focus, else the row last used, stays in view (a new UI size re-pages the rows under
        // the pointer that chose it): the page turns to it.
        // (A focus the player cannot see, the mouse being in use, is no row to keep.)
        int kept = Runtime.Ui.ShowFocus ? rows.FindIndex(Holds(Runtime.Ui.Focused)) : -1;
        if (kept < 0 && _used != null) kept = rows.IndexOf(_used);
        Show(kept >= 0 ? kept / PerPage : Math.Min(page, Pages - 1));
    }

    /// <summary>Whether a row is the focused control, or holds it (a row of several controls).</summary>
    private static Predicate<UiElement> Holds(Button? focused) => row =>
    {
        for (var at = focused?.Object; at != null; at = at.Parent)
            if (at == row.Object) return true;
        return false;
    };

    private UiElement? _used;

    /// <summary>A row's value was changed (by a click, a key or the pad): a new arrangement keeps it in view.</summary>
    public void Used(UiElement row) => _used = row;

    /// <summary>Turns the page back (−1) or on (+1).</summary>
    public void Turn(int by) => Show(Math.Clamp(page + by, 0, Pages - 1));

    public void Previous() => Turn(-1);

    private Button? _focusWas;

    /// <summary>Turns the page when the keys went past the end of the one shown (the focus has moved on by now).</summary>
    public void Update()
    {
        var ui = Runtime.Ui;
        int was = _focusWas is { } b ? rows.IndexOf(b) : -1;
        if (was >= 0 && ui.ShowFocus)
        {
            var keys = Runtime.Input.Ui;
            if (keys.WasPressed(UiAction.Down) && was % PerPage == PerPage - 1 && page < Pages - 1) Focus(page + 1, first: true);
            else if (keys.WasPressed(UiAction.Up) && was % PerPage == 0 && page > 0) Focus(page - 1, first: false);
        }
        _focusWas = ui.Focused;
    }

    private void Focus(int shownPage, bool first)
    {
        Show(shownPage);
        int at = first ? page * PerPage : Math.Min(rows.Count, (page + 1) * PerPage) - 1;
        if (rows[at] is Button row) Runtime.Ui.Focused = row;
    }

    public void Next() => Turn(1);

    /// <summary>
    /// The options shown next (in a new language, back from the controls screen) open on <paramref name="row"/>'s
    /// page with the focus on it: the player comes back to the row that took him away.
    /// </summary>
    public void ComeBackTo(Button row) => Runtime.Instances.Shared<ComingBack>().Row = row.Object.Name;

    public void Start()
    {
        // Another paged screen on the way (the controls screen) has no such row and leaves it for the options.
        var back = Runtime.Instances.Shared<ComingBack>();
        int at = back.Row is { } name ? rows.FindIndex(r => r.Object.Name == name) : -1;
        if (at < 0 || rows[at] is not Button row) return;
        back.Row = null;
        Show(at / PerPage);
        Runtime.Ui.Focused = row;
    }

    /// <summary>The name of the row the next options screen opens on, kept across the change of screen.</summary>
    private sealed class ComingBack
    {
        public string? Row;
    }

    private void Show(int shownPage)
    {
        page = shownPage;
        for (int i = 0; i < rows.Count; i++)
        {
            bool here = i / PerPage == page;
            rows[i].Object.SetActive(here);
            if (here) rows[i].Place(TextAlign.Top, 0, Padding + i % PerPage * (RowHeight + Gap), rows[i].Size.X, RowHeight);
        }
        bool paged = Pages > 1;
        previous?.Object.SetActive(paged);
        next?.Object.SetActive(paged);
        if (previous != null) previous.Interactable = page > 0;
        if (next != null) next.Interactable = page < Pages - 1;
        if (pageCaption != null)
        {
            pageCaption.Object.SetActive(paged);
            pageCaption.Text = paged ? $"{page + 1} / {Pages}" : null;
        }
    }
}
