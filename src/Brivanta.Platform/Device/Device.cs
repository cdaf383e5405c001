namespace Brivanta.Platform;

/// <summary>The device services the game asks for: language, links, quitting, screen, screenshots and the log.</summary>
public sealed class Device
{
    private readonly IDeviceServices _services;

    internal Device(IDeviceServices services, SystemLanguage language, Log log)
    {
        _services = services;
        Language = language;
        Log = log;
    }

    public SystemLanguage Language { get; }

    public Log Log { get; }

    public bool QuitRequested { get; private set; }

    public bool ScreenKeptAwake { get; private set; }

    public int ScreenWidth => _services.ScreenSize.Width;

    public int ScreenHeight => _services.ScreenSize.Height;

    /// <summary>Opens an http, https or mailto address with the system; anything else is refused and logged.</summary>
    public bool OpenLink(string address)
    {
        if (!Links.IsAllowed(address))
        {
            Log.Write($"device: refused to open a link that is not http, https or mailto: \"{address}\"");
            return false;
        }
        _services.OpenLink(address);
        return true;
    }

    public void Quit() => QuitRequested = true;

    public void KeepScreenAwake()
    {
        ScreenKeptAwake = true;
        _services.KeepScreenAwake(true);
    }

    public void SaveScreenshot(string path) => _services.RequestScreenshot(path);

    /// <summary>Screenshots asked for in this run that could not be written.</summary>
    public int ScreenshotsFailed { get; private set; }

    /// <summary>The backend could not write a screenshot asked for: counted, and one line in the log.</summary>
    public void ReportScreenshotFailure(string path, string problem)
    {
        ScreenshotsFailed++;
        Log.Write($"screenshot: could not write {path} ({problem})");
    }
}
