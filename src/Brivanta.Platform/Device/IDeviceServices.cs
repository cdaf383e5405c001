namespace Brivanta.Platform;

/// <summary>What the backend does for the device: open links, save screenshots, report the window size.</summary>
public interface IDeviceServices
{
    /// <summary>Screen (window) size in pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>
    /// Opens an address already checked by <see cref="Links.IsAllowed"/>. When the system cannot open it,
    /// <paramref name="failed"/> is called with the reason: at once, or later and from another thread.
    /// </summary>
    void OpenLink(string address, Action<string> failed);

    /// <summary>Saves the next drawn frame as a PNG.</summary>
    void RequestScreenshot(string path);

    void KeepScreenAwake(bool awake);
}
