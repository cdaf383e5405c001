using Brivanta.Game.Match;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>
/// The match-end interstitial: asked for once per match, when the result has shown for its seconds, so it never
/// hides the result and comes whatever the match's length; the match goes on to what follows once it is closed.
/// </summary>
public sealed class AdMobBannerInterstitial : InterstitialPlacement, ICreated
{
    /// <summary>The match whose end brings the advert.</summary>
    public MatchModel? match { get; init; }

    /// <summary>The advert has been asked for.</summary>
    public bool haterminado;

    public AdMobBannerInterstitial() => androidID = BuildSettings.MatchEndAdUnit;

    public void Created() => match!.HandingOver += AtTheEnd;

    private void AtTheEnd()
    {
        if (haterminado) return;
        haterminado = true;
        ShowBanner();
    }
}
