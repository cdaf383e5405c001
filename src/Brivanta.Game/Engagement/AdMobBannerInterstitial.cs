using Brivanta.Game.Match;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;

namespace Brivanta.Game.Engagement;

/// <summary>
/// The match-end interstitial: asked for once, shortly after the final whistle — when the clock first reads 91,
/// or just before the next screen comes, whichever is first. (At the longest match lengths a displayed minute
/// outlasts the wait after the whistle, and the clock never reaches 91 in the match.)
/// </summary>
public sealed class AdMobBannerInterstitial : InterstitialPlacement, Platform.IUpdate
{
    public const int AdvertMinute = 91;

    /// <summary>Seconds of game time after the whistle by which the advert is asked for, half a second before the next scene.</summary>
    public const float LatestAfterWhistle = InGameState_Script.AfterFullTime - 0.5f;

    /// <summary>The match: its clock, and whether the final whistle has gone.</summary>
    public MatchModel? match { get; init; }

    /// <summary>The advert has been asked for.</summary>
    public bool haterminado;

    private float _sinceWhistle;

    public AdMobBannerInterstitial() => androidID = BuildSettings.MatchEndAdUnit;

    public void Update()
    {
        if (haterminado) return;
        if (match!.haterminado) _sinceWhistle += Time.DeltaTime;
        if (match.Clock.minutes < AdvertMinute && _sinceWhistle < LatestAfterWhistle) return;
        haterminado = true;
        ShowBanner();
    }
}
