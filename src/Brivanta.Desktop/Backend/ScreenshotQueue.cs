using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>Screenshots asked for during a frame, saved as PNG from the finished picture before it is shown.</summary>
internal sealed class ScreenshotQueue
{
    private readonly List<string> _pending = [];

    public void Request(string path) => _pending.Add(path);

    public bool HasPending => _pending.Count > 0;

    /// <summary>Saves the frame drawn so far to every pending path (call after the last drawing, before presenting).</summary>
    public void TakePending(Platform.Device device)
    {
        if (_pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        foreach (var path in _pending)
            if (PngFile.Write(image, path) is { } problem) device.ReportScreenshotFailure(path, problem);
        Raylib.UnloadImage(image);
        _pending.Clear();
    }
}
