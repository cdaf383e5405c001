namespace Brivanta.Platform;

/// <summary>
/// An RGBA8 picture owned by the game and shared by whatever shows it. The backend uploads it on first use and
/// again whenever <see cref="Version"/> changes. A picture made in code may be given its painter instead of its
/// pixels: it is painted the first time anything needs them, or when <see cref="Prepare"/> asks, and a run that
/// shows nothing (a simulated match) never paints it.
/// </summary>
public sealed class Texture
{
    private readonly Lock _painting = new();
    private Action<Texture>? _paint;
    private byte[]? _pixels;
    private byte[]? _canvas;
    private int _painter;

    /// <param name="paint">
    /// Sets every pixel of the fresh picture; run once, on whichever thread first needs the pixels. Without it the
    /// picture starts transparent black.
    /// </param>
    public Texture(string name, int width, int height, Action<Texture>? paint = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        if (paint == null) _pixels = new byte[width * height * 4];
        else _paint = paint;
    }

    public string Name { get; }

    /// <summary>
    /// Filtered smoothly (and mipmapped) when scaled; off for pictures drawn at their own size, which are then
    /// copied pixel for pixel — cheaper, and as sharp as painted.
    /// </summary>
    public bool Smooth { get; init; } = true;
    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows from the top, four bytes (r, g, b, a) per pixel; painted first if the picture has a painter.</summary>
    public byte[] Pixels => Volatile.Read(ref _pixels) ?? Paint();

    /// <summary>Paints the picture now (if it has a painter and is not painted yet), so that showing it later costs nothing.</summary>
    public void Prepare() => _ = Pixels;

    // While its painter runs, the picture's own thread draws on the canvas; any other thread waits for the result.
    private byte[] Buffer => _canvas is { } canvas && _painter == Environment.CurrentManagedThreadId ? canvas : Pixels;

    private byte[] Paint()
    {
        lock (_painting)
        {
            if (_pixels is { } done) return done;
            _canvas = new byte[Width * Height * 4];
            _painter = Environment.CurrentManagedThreadId;
            _paint!(this);
            _paint = null;
            Volatile.Write(ref _pixels, _canvas);
            _canvas = null;
            return _pixels;
        }
    }

    /// <summary>Raised by <see cref="MarkChanged"/>; the backend re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        Version++;
        _opaque = null;
    }

    private bool? _opaque;

    /// <summary>Every pixel is fully opaque, so the picture may be drawn without blending.</summary>
    public bool IsOpaque => _opaque ??= ScanOpaque();

    private bool ScanOpaque()
    {
        var pixels = Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }

    public Color GetPixel(int x, int y)
    {
        var pixels = Buffer;
        int i = (y * Width + x) * 4;
        return new Color(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var pixels = Buffer;
        int i = (y * Width + x) * 4;
        pixels[i] = c.R;
        pixels[i + 1] = c.G;
        pixels[i + 2] = c.B;
        pixels[i + 3] = c.A;
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                SetPixel(x, y, c);
    }
}
