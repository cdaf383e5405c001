using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>The match-start interstitial, on the team selection's object: shown when that screen starts a match.</summary>
public sealed class AdMobBannerInterstitial2 : InterstitialPlacement, IMessageReceiver
{
    /// <summary>The message the team selection sends as it starts a match.</summary>
    public const string ShowBannerMessage = "ShowBanner";

    public AdMobBannerInterstitial2() => androidID = BuildSettings.MatchStartAdUnit;

    public void OnMessage(string message)
    {
        if (message == ShowBannerMessage) ShowBanner();
    }
}
