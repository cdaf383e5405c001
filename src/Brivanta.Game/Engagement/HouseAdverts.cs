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

    /// <summary>What a card advertises: its words and the page it opens.</summary>
    public readonly record struct Card(string Headline, string Text, string Action, string Link);

    public Card[] cards = [];
    public Canvas? canvas;
    public SceneObject? banner;

    /// <summary>The banner's look of each card, in the order of <see cref="cards"/>; one shows at a time.</summary>
    public SceneObject[] bannerCards = [];
    public SceneObject? interstitial;
    public SceneObject[] interstitialCards = [];
    public Button? closeButton;

    private int _bannerCard = -1;
    private int _interstitialCard = -1;
    private float _cardLeft;
    private InterstitialAd? _shown;

    public static HouseAdverts? Instance(Runtime runtime) => runtime.Instances.Get<HouseAdverts>();

    public void Created() => Runtime.Instances.Claim(this);

    /// <summary>After the frame's updates, so that an advert shown in this frame is drawn in it.</summary>
    public void LateUpdate()
    {
        var ads = Runtime.Ads;
        var docked = ads.VisibleBanner;
        Runtime.Ui.BottomInset = docked?.Height ?? 0;
        banner!.SetActive(docked != null && ads.Showing == null);
        if (docked != null) TurnBannerCard();
        if (ads.Showing != _shown) ShowInterstitial(ads.Showing);
    }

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

    private void TurnBannerCard()
    {
        _cardLeft -= Time.UnscaledDeltaTime;
        if (_cardLeft > 0) return;
        _cardLeft = CardSeconds;
        _bannerCard = (_bannerCard + 1) % cards.Length;
        for (int i = 0; i < bannerCards.Length; i++) bannerCards[i].SetActive(i == _bannerCard);
    }

    private void ShowInterstitial(InterstitialAd? showing)
    {
        _shown = showing;
        bool shows = showing != null;
        canvas!.Modal = canvas.Navigable = shows;
        interstitial!.SetActive(shows);
        if (!shows) return;
        _interstitialCard = (_interstitialCard + 1) % cards.Length;
        for (int i = 0; i < interstitialCards.Length; i++) interstitialCards[i].SetActive(i == _interstitialCard);
        Runtime.Ui.Focused = closeButton;
    }
}
