namespace Brivanta.Platform;

/// <summary>The banner sizes the advertising service offers: the full window width, its height chosen by the service.</summary>
public enum AdSize { SmartBanner }

/// <summary>Where a banner docks.</summary>
public enum AdPosition { Bottom }

/// <summary>A request for an advert. House adverts take no options: no targeting, no test devices, no extras.</summary>
public sealed class AdRequest;

/// <summary>
/// An advert of an advert unit. <see cref="LoadAd"/> starts loading it in the background; it is ready a short
/// while later (in real time, so a paused game still loads), unless the run serves no adverts at all.
/// </summary>
public abstract class Advert
{
    private protected readonly Advertising Ads;
    private float _loading = -1;

    private protected Advert(Advertising ads, string unitId)
    {
        Ads = ads;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public bool IsLoaded { get; private protected set; }

    /// <summary>Starts loading; a second request while one loads, or once loaded, changes nothing.</summary>
    public void LoadAd(AdRequest request)
    {
        if (IsLoaded || _loading >= 0 || !Ads.Serving) return;
        _loading = Advertising.LoadSeconds;
        Ads.Track(this);
    }

    /// <returns>True once the advert has loaded.</returns>
    internal bool Advance(float realSeconds)
    {
        _loading -= realSeconds;
        if (_loading > 0) return false;
        _loading = -1;
        IsLoaded = true;
        return true;
    }
}
