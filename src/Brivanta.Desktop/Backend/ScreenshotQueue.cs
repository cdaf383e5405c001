using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>Screenshots asked for during a frame, saved as PNG from the finished picture before it is shown.</summary>
internal sealed class ScreenshotQueue
{
    private readonly List<string> _pending = [];

    public void Request(string path) => _pending.Add(path);

    /// <summary>Saves the frame drawn so far to every pending path (call after the last drawing, before presenting).</summary>
    public void TakePending()
    {
        if (_pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        foreach (var path in _pending) Save(image, path);
        Raylib.UnloadImage(image);
        _pending.Clear();
    }

    private static void Save(Image image, string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!Raylib.ExportImage(image, path)) Console.Error.WriteLine($"screenshot: could not write {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"screenshot: could not write {path}: {e.Message}");
        }
    }
}
