using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>
/// Draws the house adverts the advertising service shows: the banner strip docked at the bottom (the screens keep
/// that strip free, so it covers no control) and the full-window interstitial with its close control. The banner
/// turns between the game's own cards; each interstitial shows the next card. One lives per runtime and survives
/// every scene change.
/// </summary>
public sealed class HouseAdverts : Component, ICreated, ILateUpdate
{
    /// <summary>Real seconds each banner card stays.</summary>
    public const float CardSeconds = 8f;

    /// <summary>What a card advertises: its words and the page it opens; one that asks for a rating says so.</summary>
    public readonly record struct Card(string Headline, string Text, string Action, string Link, bool AsksRating = false);

    /// <summary>How the banner looks while a dialog or a panel covers the screen: faded, and it takes no click.</summary>
    public const float CoveredAlpha = 0.35f;

    /// <summary>
    /// Real seconds a full-window advert takes no click, key or button once it is up: the second click of a double
    /// click, or a key struck twice, was meant for the screen under it.
    /// </summary>
    public const float InputDelay = 0.6f;

    public Card[] cards = [];
    public Canvas? canvas { get; init; }
    public SceneObject? banner { get; internal set; }

    /// <summary>The banner's look of each card, in the order of <see cref="cards"/>; one shows at a time.</summary>
    public SceneObject[] bannerCards { get; internal set; } = [];
    public SceneObject? interstitial { get; internal set; }
    public SceneObject[] interstitialCards { get; internal set; } = [];
    public Button? closeButton { get; internal set; }

    /// <summary>The frame the full-window cards sit in, and each card's action button.</summary>
    public Panel? frame { get; internal set; }
    public Button[] interstitialActions { get; internal set; } = [];

    /// <summary>Where the frame may stand, tried in turn: its action button must lie clear of the press that brought the advert.</summary>
    private static readonly TextAlign[] FramePlaces = [TextAlign.Center, TextAlign.Top, TextAlign.Bottom];

    private int _bannerCard = -1;
    private int _interstitialCard = -1;
    private float _cardLeft;
    private InterstitialAd? _shown;

    public static HouseAdverts? Instance(Runtime runtime) => runtime.Instances.Get<HouseAdverts>();

    /// <summary>The adverts' words, set as they are built and again when the player chooses another language.</summary>
    public Caption[] captions { get; internal set; } = [];
    public Font? fuenteJapo { get; internal set; }

    public void Created()
    {
        if (!Runtime.Instances.Claim(this)) return;
        if (LocalizationManager.instance(Runtime) is { } words) words.LanguageChanged += () => Captions.Show(Runtime, fuenteJapo, captions);
    }

    /// <summary>After the frame's updates, so that an advert shown in this frame is drawn in it.</summary>
    public void LateUpdate()
    {
        var ads = Runtime.Ads;
        var docked = ads.VisibleBanner;
        Runtime.Ui.BottomInset = docked?.Height ?? 0;
        banner!.SetActive(docked != null && ads.Showing == null);
        // A dialog over the screen keeps the banner in the background: it fades and takes no click.
        bool covered = Runtime.Ui.TopModal is { } modal && modal != canvas;
        var strip = banner.GetComponent<Button>()!;
        strip.Interactable = !covered;
        strip.Alpha = covered ? CoveredAlpha : 1f;
        if (docked != null) TurnBannerCard(covered);
        if (ads.Showing != _shown) ShowInterstitial(ads.Showing);
    }

    /// <summary>
    /// Whether card <paramref name="index"/> may show now: a card asking for a rating does not once the game has
    /// been rated, nor over the rate dialog itself (or any other dialog).
    /// </summary>
    private bool Offers(int index, bool covered) =>
        !cards[index].AsksRating || !(covered || Runtime.Settings.GetInt(StoredSettings.IsAppRated) == 1);

    /// <summary>The banner's click: the page of the card it shows.</summary>
    public void OpenBannerCard() => Runtime.Device.OpenWebPage(cards[_bannerCard].Link);

    /// <summary>The interstitial's button: its card's page; the advert closes and the game goes on.</summary>
    public void OpenInterstitialCard()
    {
        Runtime.Device.OpenWebPage(cards[_interstitialCard].Link);
        Close();
    }

    /// <summary>The close control (also Escape and the pad's B and Back): works at once.</summary>
    public void Close() => Runtime.Ads.Showing?.Close();

    private void TurnBannerCard(bool covered)
    {
        _cardLeft -= Time.UnscaledDeltaTime;
        if (_cardLeft > 0 && Offers(_bannerCard, covered)) return;
        _cardLeft = CardSeconds;
        _bannerCard = NextCard(_bannerCard, covered);
        for (int i = 0; i < bannerCards.Length; i++) bannerCards[i].SetActive(i == _bannerCard);
    }

    /// <summary>The card after <paramref name="index"/> that may show (there is always one: not every card asks for a rating).</summary>
    private int NextCard(int index, bool covered)
    {
        for (int step = 1; step <= cards.Length; step++)
        {
            int next = (index + step + cards.Length) % cards.Length;
            if (Offers(next, covered)) return next;
        }
        return 0;
    }

    private void ShowInterstitial(InterstitialAd? showing)
    {
        _shown = showing;
        bool shows = showing != null;
        canvas!.Modal = canvas.Navigable = shows;
        interstitial!.SetActive(shows);
        if (!shows) return;
        _interstitialCard = NextCard(_interstitialCard, covered: false);
        for (int i = 0; i < interstitialCards.Length; i++) interstitialCards[i].SetActive(i == _interstitialCard);
        Runtime.Ui.Focused = closeButton;
        canvas.TakesInputFrom = Time.RealTimeSinceStart + InputDelay;
        PlaceClearOfThePress();
    }

    /// <summary>
    /// Stands the frame where its action button is neither under the pointer nor on the button last pressed (the
    /// one that brought the advert, as likely as not), so a click meant for that button cannot open the page.
    /// </summary>
    private void PlaceClearOfThePress()
    {
        // A frame that fills the window (a small window, a large UI) has nowhere else to stand; its first moments
        // take no input, which is what keeps the press's second click from opening the page there.
        if (frame!.AnchorMin != frame.AnchorMax) return;
        var ui = Runtime.Ui;
        var size = frame.Size;
        foreach (var place in FramePlaces)
        {
            frame.Place(place, 0, place == TextAlign.Center ? 0 : 12, size.X, size.Y);
            var action = ui.RectAsShown(interstitialActions[_interstitialCard]);
            bool underPointer = Runtime.Input.Mouse is { } mouse && action.Contains(mouse);
            bool onThePress = ui.LastPressed is { } pressed && action.Overlaps(pressed);
            if (!underPointer && !onThePress) return;
        }
    }
}
