using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>A game texture on the graphics card (mipmapped and smoothly filtered unless it asks not to be), with the version it was sent at.</summary>
internal sealed unsafe class GpuTexture : IGpuCopy<GpuTexture, Platform.Texture>
{
    private Texture2D _texture;
    private int _version;

    private GpuTexture(Platform.Texture source)
    {
        _texture = PictureImage.Use(source, Raylib.LoadTextureFromImage);
        _smooth = source.Smooth;
        if (_smooth) Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, _smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        _version = source.Version;
    }

    private readonly bool _smooth;

    public Texture2D Texture => _texture;

    public long LastUsedFrame { get; set; }

    public static GpuTexture Create(Platform.Texture source) => new(source);

    public bool IsStale(Platform.Texture source) => source.Version != _version;

    /// <summary>Sends the pixels again (same size: a game texture never changes size).</summary>
    public void Refresh(Platform.Texture source)
    {
        fixed (byte* pixels = source.Pixels) Raylib.UpdateTexture(_texture, pixels);
        if (_smooth) Raylib.GenTextureMipmaps(ref _texture);
        _version = source.Version;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
