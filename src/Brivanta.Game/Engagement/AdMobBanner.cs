using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>
/// The advert banner at the bottom of the menu screens: requested once per run, hidden in the match at once and
/// four seconds into the shootout, shown again on every other screen. One lives per runtime and survives every
/// scene change.
/// </summary>
public sealed class AdMobBanner : Component, ICreated, IEnabled, IStart
{
    /// <summary>Seconds of game time into the shootout before the banner hides.</summary>
    public const float ShootoutHideDelay = 4f;

    public string androidID { get; init; } = BuildSettings.BannerAdUnit;

    /// <summary>The unit of the other mobile platform; the desktop uses <see cref="androidID"/>.</summary>
    public string iOSID { get; init; } = "";

    public BannerView? bannerView { get; private set; }

    private bool _subscribed;
    private Routine _hiding;

    /// <summary>The living banner placement of a runtime, if any.</summary>
    public static AdMobBanner? Instance(Runtime runtime) => runtime.Instances.Get<AdMobBanner>();

    public void Created() => Runtime.Instances.Claim(this);

    public void OnEnabled()
    {
        if (_subscribed || Object.IsDestroyed) return;
        _subscribed = true;
        Runtime.SceneLoaded += OnSceneLoaded;
    }

    public void Start() => RequestBanner();

    /// <summary>Creates the smart banner at the bottom and loads it; it shows by itself once loaded.</summary>
    public void RequestBanner()
    {
        bannerView = Runtime.Ads.CreateBanner(androidID, AdSize.SmartBanner, AdPosition.Bottom);
        bannerView.LoadAd(new AdRequest());
    }

    public void ShowBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    public IEnumerator<Wait> HideEnUnRato()
    {
        yield return Wait.ForSeconds(ShootoutHideDelay);
        HideBanner();
    }

    private void OnSceneLoaded(string scene)
    {
        // A shootout left before its four seconds must not hide the banner on the screen that follows.
        _hiding.Cancel();
        switch (Navigator.ScreenOf(scene))
        {
            case Screen.Match: HideBanner(); break;
            case Screen.Shootout: _hiding = Time.Start(HideEnUnRato(), this); break;
            default: ShowBanner(); break;
        }
    }
}
