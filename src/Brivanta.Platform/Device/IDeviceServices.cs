namespace Brivanta.Platform;

/// <summary>What the backend does for the device: open links, save screenshots, the clipboard, the window size.</summary>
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

    /// <summary>Puts text on the system clipboard.</summary>
    void SetClipboardText(string text);

    /// <summary>Saves the next drawn frame as a PNG.</summary>
    void RequestScreenshot(string path);

    void KeepScreenAwake(bool awake);
}
