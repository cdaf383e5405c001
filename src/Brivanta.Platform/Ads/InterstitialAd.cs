namespace Brivanta.Platform;

/// <summary>
/// A full-window advert. Shown once it has loaded, it covers the game and pauses it until the player closes it;
/// each one shows at most once.
/// </summary>
public sealed class InterstitialAd : Advert
{
    internal InterstitialAd(Advertising ads, string unitId) : base(ads, unitId) { }

    public bool IsShowing => Ads.Showing == this;

    /// <summary>Shows the advert if it has loaded and no other covers the window; otherwise nothing happens.</summary>
    public void Show()
    {
        if (!IsLoaded || Ads.Showing != null) return;
        IsLoaded = false;
        Ads.Present(this);
    }

    /// <summary>The player closed it: the game goes on from where it was.</summary>
    public void Close() => Ads.Dismiss(this);
}
