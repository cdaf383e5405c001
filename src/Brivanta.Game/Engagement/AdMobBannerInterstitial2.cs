using Brivanta.Game.Frontend;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>The match-start interstitial, on the team selection's object: shown when that screen starts a match.</summary>
public sealed class AdMobBannerInterstitial2 : InterstitialPlacement, IMessageReceiver
{
    public AdMobBannerInterstitial2() => androidID = BuildSettings.MatchStartAdUnit;

    public void OnMessage(string message)
    {
        if (message == GUISelecciona.ShowBannerMessage) ShowBanner();
    }
}
