namespace Brivanta.Platform;

/// <summary>
/// What the backend does for the device: open links, save screenshots, the clipboard, the window size, the screen
/// saver, the pads' rumble.
/// </summary>
public interface IDeviceServices
{
    /// <summary>Screen (window) size in pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>
    /// Opens an address already checked by <see cref="Links.IsAllowed"/>. When the program that opens it starts but
    /// then fails, <paramref name="failedLater"/> is called with the reason, later and from another thread.
    /// </summary>
    /// <returns>False when the system has no program to open it with.</returns>
    bool OpenLink(string address, Action<string> failedLater);

    /// <summary>
    /// Whether the window covers the whole screen; set, the window goes to full screen (or back to its own size)
    /// after the frame. A backend with no window is never full screen.
    /// </summary>
    bool FullScreen { get => false; set { } }

    /// <summary>Puts text on the system clipboard.</summary>
    void SetClipboardText(string text);

    /// <summary>Saves the next drawn frame as a PNG.</summary>
    void RequestScreenshot(string path);

    /// <summary>
    /// Hands every frame drawn from now on to <paramref name="sink"/>, until called again (with null: none). A
    /// backend that cannot read its frames hands over none.
    /// </summary>
    void CaptureFrames(IFrameSink? sink) { }

    /// <summary>Holds the screen saver (and the screen's dimming) off while <paramref name="awake"/>, or lets it go.</summary>
    /// <returns>How it is held off or let go, or why nothing here can, for the log.</returns>
    string KeepScreenAwake(bool awake);

    /// <summary>
    /// Shakes pad <paramref name="pad"/>'s heavy (<paramref name="low"/>) and light (<paramref name="high"/>) motors,
    /// each 0 … 1, for <paramref name="milliseconds"/>; a pad that has none, or is not there, stays still.
    /// </summary>
    void Rumble(int pad, float low, float high, int milliseconds) { }
}

/// <summary>Takes the frames the backend draws, one each frame (an animated picture being recorded).</summary>
public interface IFrameSink
{
    /// <summary>The size it wants the frames of a window of <paramref name="width"/> × <paramref name="height"/> in; the backend scales each frame to it.</summary>
    (int Width, int Height) FrameSize(int width, int height);

    /// <summary>Takes the frame just drawn, in the size it asked for: RGB, rows top to bottom. It must not keep the span.</summary>
    void Take(ReadOnlySpan<byte> rgb, int width, int height);
}
