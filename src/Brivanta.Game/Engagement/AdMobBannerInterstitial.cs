using Brivanta.Game.Match;
using Brivanta.Game.Setup;

namespace Brivanta.Game.Engagement;

/// <summary>The match-end interstitial: asked for once, one displayed minute after the final whistle.</summary>
public sealed class AdMobBannerInterstitial : InterstitialPlacement, Platform.IUpdate
{
    public const int AdvertMinute = 91;

    /// <summary>The match's clock.</summary>
    public MatchClock? clock;

    /// <summary>The advert has been asked for.</summary>
    public bool haterminado;

    public AdMobBannerInterstitial() => androidID = BuildSettings.MatchEndAdUnit;

    public void Update()
    {
        if (clock!.minutes < AdvertMinute || haterminado) return;
        haterminado = true;
        ShowBanner();
    }
}
