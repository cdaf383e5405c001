namespace Brivanta.Platform;

/// <summary>
/// The runtime's advertising service. On the desktop it serves the game's own house adverts: requests load after
/// <see cref="LoadSeconds"/> of real time, nothing goes over the network, and the game draws what is shown. An
/// interstitial pauses the game (time and sound) while it covers the window and gives both back as they were.
/// </summary>
public sealed class Advertising
{
    /// <summary>How long an advert takes to load: long enough that an advert due at once is really skipped.</summary>
    public const float LoadSeconds = 1f;

    /// <summary>The smart banner's height in reference units: about a tenth of the window, as phones size it.</summary>
    public const float SmartBannerHeight = 64f;

    private readonly Runtime _runtime;
    private readonly List<Advert> _loading = [];
    private readonly List<BannerView> _banners = [];
    private float _pausedScale;
    private bool _pausedSound;

    internal Advertising(Runtime runtime, bool serving)
    {
        _runtime = runtime;
        Serving = serving;
    }

    /// <summary>Whether requests load at all (see <see cref="RuntimeOptions.ServeAdverts"/>).</summary>
    public bool Serving { get; }

    /// <summary>The interstitial that covers the window, if one does.</summary>
    public InterstitialAd? Showing { get; private set; }

    /// <summary>The first banner on screen, if any.</summary>
    public BannerView? VisibleBanner
    {
        get
        {
            foreach (var banner in _banners)
                if (banner.IsVisible) return banner;
            return null;
        }
    }

    public BannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var banner = new BannerView(this, unitId, size, position);
        _banners.Add(banner);
        return banner;
    }

    public InterstitialAd CreateInterstitial(string unitId) => new(this, unitId);

    internal void Track(Advert advert) => _loading.Add(advert);

    internal void Advance(float realSeconds)
    {
        for (int i = _loading.Count - 1; i >= 0; i--)
            if (_loading[i].Advance(realSeconds)) _loading.RemoveAt(i);
    }

    internal void Present(InterstitialAd advert)
    {
        Showing = advert;
        _pausedScale = _runtime.Time.TimeScale;
        _pausedSound = _runtime.Audio.Paused;
        _runtime.Time.TimeScale = 0;
        _runtime.Audio.Paused = true;
        _runtime.Log.Write($"ads: interstitial {advert.UnitId} shown");
    }

    internal void Dismiss(InterstitialAd advert)
    {
        if (Showing != advert) return;
        Showing = null;
        _runtime.Time.TimeScale = _pausedScale;
        _runtime.Audio.Paused = _pausedSound;
    }
}
