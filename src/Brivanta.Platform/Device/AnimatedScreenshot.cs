namespace Brivanta.Platform;

/// <summary>
/// An animated screenshot being recorded (<see cref="Device.RecordNumberedAnimation"/>): every frame the backend
/// draws goes into an animated PNG at a name no picture has, until <see cref="Finish"/>. A file that cannot be
/// written to its end is taken away again, and the log says why; the log names a finished one.
/// </summary>
public sealed class AnimatedScreenshot : IFrameSink
{
    private readonly Device _device;
    private readonly int _maxWidth;
    private readonly ushort _framesPerSecond;
    private FileStream? _file;
    private AnimatedPngWriter? _writer;
    private (int Width, int Height)? _size;

    internal AnimatedScreenshot(Device device, string path, int number, int maxWidth, int framesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxWidth);
        ArgumentOutOfRangeException.ThrowIfLessThan(framesPerSecond, 1);
        (_device, Path, Number, _maxWidth, _framesPerSecond) = (device, path, number, maxWidth, (ushort)Math.Min(framesPerSecond, ushort.MaxValue));
    }

    public string Path { get; }

    /// <summary>The number in the file's name.</summary>
    public int Number { get; }

    public int Frames => _writer?.Frames ?? 0;

    /// <summary>Finished, written whole or given up.</summary>
    public bool Ended { get; private set; }

    /// <summary>Why the file could not be written, once it could not.</summary>
    public string? Problem { get; private set; }

    /// <summary>The window's shape, no wider than asked for (and a whole, even number of pixels each way); the first frame fixes it.</summary>
    public (int Width, int Height) FrameSize(int width, int height)
    {
        if (_size is { } fixedSize) return fixedSize;
        float share = Math.Min(1f, (float)_maxWidth / Math.Max(1, width));
        int w = Math.Max(2, (int)(width * share) & ~1), h = Math.Max(2, (int)(height * share) & ~1);
        _size = (w, h);
        return (w, h);
    }

    public void Take(ReadOnlySpan<byte> rgb, int width, int height)
    {
        if (Ended) return;
        try
        {
            if (_writer == null)
            {
                // The name was taken as an empty file; it is written from its start.
                _file = new FileStream(Path, FileMode.Truncate, FileAccess.ReadWrite, FileShare.None);
                _writer = new AnimatedPngWriter(_file, width, height);
            }
            _writer.AddFrame(rgb, 1, _framesPerSecond);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            GiveUp(e.Message);
        }
    }

    /// <summary>Ends the recording: the file is written to its end (an animation of no frame is none, and is taken away).</summary>
    public void Finish()
    {
        if (Ended) return;
        Ended = true;
        _device.StopCapture();
        if (_writer is not { Frames: > 0 } writer)
        {
            GiveUp("no frame was drawn");
            return;
        }
        try
        {
            writer.Finish();
            _file!.Flush(flushToDisk: true);
            _file.Dispose();
            _device.Log.Write($"animated screenshot: {Path} ({writer.Frames} frames of {writer.Width} × {writer.Height})");
        }
        catch (IOException e)
        {
            GiveUp(e.Message);
        }
    }

    private void GiveUp(string problem)
    {
        Ended = true;
        Problem = problem;
        _device.StopCapture();
        _file?.Dispose();
        _device.Log.Write($"animated screenshot: could not write {Path} ({problem})");
        try
        {
            File.Delete(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A broken file left behind only takes a number.
        }
    }
}
