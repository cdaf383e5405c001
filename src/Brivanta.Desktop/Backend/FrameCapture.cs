using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>Hands each frame drawn, scaled to the size its recorder asks for, to the recorder (an animated screenshot).</summary>
internal sealed unsafe class FrameCapture
{
    private IFrameSink? _sink;

    public bool Active => _sink != null;

    public void Set(IFrameSink? sink) => _sink = sink;

    /// <summary>Reads the frame drawn so far (call after the last drawing, before presenting).</summary>
    public void Take((int Width, int Height) window)
    {
        if (_sink is not { } sink) return;
        var (w, h) = sink.FrameSize(window.Width, window.Height);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Width != w || image.Height != h) Raylib.ImageResize(&image, w, h);
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
            sink.Take(new ReadOnlySpan<byte>(image.Data, 3 * w * h), w, h);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
