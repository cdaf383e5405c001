using System.Collections.Concurrent;

namespace Brivanta.Platform;

/// <summary>The device services the game asks for: language, links, quitting, screen, screenshots and the log.</summary>
public sealed class Device
{
    private readonly IDeviceServices _services;
    private readonly ConcurrentQueue<(string Address, string Reason)> _failedLinks = new();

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

    /// <summary>How many links could not be opened in this run: a screen shows a notice when it grows.</summary>
    public int LinkFailures { get; private set; }

    /// <summary>
    /// Opens an http, https or mailto address with the system; anything else is refused. A refused link, or one
    /// the system fails to open, writes one line to the log and counts in <see cref="LinkFailures"/>.
    /// </summary>
    public bool OpenLink(string address)
    {
        if (!Links.IsAllowed(address))
        {
            Log.Write($"device: refused to open a link that is not http, https or mailto: \"{address}\"");
            LinkFailures++;
            return false;
        }
        _services.OpenLink(address, reason => _failedLinks.Enqueue((address, reason)));
        return true;
    }

    /// <summary>Reports, on the game's thread, the links the system failed to open since the last frame.</summary>
    internal void ReportLinkFailures()
    {
        while (_failedLinks.TryDequeue(out var failure))
        {
            Log.Write($"device: could not open {Links.Describe(failure.Address)}: {failure.Reason}");
            LinkFailures++;
        }
    }

    public void Quit() => QuitRequested = true;

    public void KeepScreenAwake()
    {
        ScreenKeptAwake = true;
        _services.KeepScreenAwake(true);
    }

    public void SaveScreenshot(string path) => _services.RequestScreenshot(path);
}
