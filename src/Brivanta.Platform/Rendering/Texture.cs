namespace Brivanta.Platform;

/// <summary>
/// An RGBA8 picture owned by the game and shared by whatever shows it. The backend uploads it on first use and
/// again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }

    /// <summary>
    /// Filtered smoothly (and mipmapped) when scaled; off for pictures drawn at their own size, which are then
    /// copied pixel for pixel — cheaper, and as sharp as painted.
    /// </summary>
    public bool Smooth { get; init; } = true;
    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows from the top, four bytes (r, g, b, a) per pixel.</summary>
    public byte[] Pixels { get; }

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
        for (int i = 3; i < Pixels.Length; i += 4)
            if (Pixels[i] != 255) return false;
        return true;
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                SetPixel(x, y, c);
    }
}
