using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// A control that turns a screen's pages: its caption (the page shown) between two arrows that take clicks; while it
/// has the focus, Left and Right (or the pad's) turn back and on, no further than the first and the last, and Enter
/// (or a click on it) goes on, from the last back to the first. The screen shows the page it is turned to and says
/// so with <see cref="Showing"/>.
/// </summary>
public sealed class PageTurner : Component
{
    public Button? button { get; internal set; }
    public Label? caption { get; internal set; }
    public Button? previous { get; internal set; }
    public Button? next { get; internal set; }

    public int Page { get; private set; }

    public int Pages { get; private set; } = 1;

    /// <summary>Raised with the page the player turned to.</summary>
    public event Action<int>? Turned;

    /// <summary>Turns back (−1) or on (+1), no further than the first or the last page.</summary>
    public void Turn(int by) => Go(Math.Clamp(Page + by, 0, Pages - 1));

    /// <summary>The next page, and after the last the first again.</summary>
    public void Onwards() => Go((Page + 1) % Pages);

    /// <summary>Page <paramref name="page"/> of <paramref name="pages"/> shows, under <paramref name="text"/>.</summary>
    public void Showing(int page, int pages, string? text)
    {
        (Page, Pages) = (page, pages);
        previous!.Interactable = page > 0;
        next!.Interactable = page < pages - 1;
        caption!.Text = text;
    }

    private void Go(int page)
    {
        if (page != Page) Turned?.Invoke(page);
    }
}
