namespace Brivanta.Platform;

/// <summary>A banner docked at the bottom of the window; it shows once loaded unless it is hidden.</summary>
public sealed class BannerView : Advert
{
    private bool _hidden;

    internal BannerView(Advertising ads, string unitId, AdSize size, AdPosition position) : base(ads, unitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>The height the service chose for the smart size, in the UI's reference units (of a 720-high canvas).</summary>
    public float Height => Advertising.SmartBannerHeight;

    /// <summary>On screen: loaded and not hidden.</summary>
    public bool IsVisible => IsLoaded && !_hidden;

    public void Show() => _hidden = false;

    public void Hide() => _hidden = true;
}
