using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>
/// A full-window advert placement: it requests one advert when its scene starts and shows it at most once, when
/// asked, if it has loaded by then; otherwise the moment passes without an advert.
/// </summary>
public abstract class InterstitialPlacement : Component, IStart
{
    public string androidID { get; init; } = "";

    /// <summary>The unit of the other mobile platform; the desktop uses <see cref="androidID"/>.</summary>
    public string iOSID { get; init; } = "";

    public InterstitialAd? interstitial { get; internal set; }

    public void Start() => RequestInterstitial();

    public void RequestInterstitial()
    {
        interstitial = Runtime.Ads.CreateInterstitial(androidID);
        interstitial.LoadAd(new AdRequest());
    }

    /// <summary>Shows the interstitial if it has loaded; no retry otherwise (also when asked before it was requested).</summary>
    public void ShowBanner()
    {
        if (interstitial is { IsLoaded: true }) interstitial.Show();
    }
}
