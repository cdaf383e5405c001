using System.Collections.Concurrent;

namespace Brivanta.Platform;

/// <summary>
/// The device services the game asks for: language, links, sharing, quitting, screen, screenshots and the log.
/// </summary>
public sealed class Device
{
    private readonly IDeviceServices _services;
    private readonly ConcurrentQueue<(string Address, string Reason, Action<string>? Failed)> _failedLinks = new();
    private readonly string?[] _pictureFolders;

    internal Device(IDeviceServices services, SystemLanguage language, Log log, RuntimeOptions options)
    {
        _services = services;
        Language = language;
        Log = log;
        _pictureFolders = [options.PicturesDirectory, options.DataDirectory];
    }

    /// <summary>The language the game speaks: the system's, or the one the command line or the player chose.</summary>
    public SystemLanguage Language { get; private set; }

    /// <summary>The game speaks <paramref name="language"/> from now on (the screens shown next take its words).</summary>
    public void UseLanguage(SystemLanguage language) => Language = language;

    /// <summary>Whether the window covers the screen; set, it goes to full screen or back after the frame.</summary>
    public bool FullScreen
    {
        get => _services.FullScreen;
        set => _services.FullScreen = value;
    }

    public Log Log { get; }

    public bool QuitRequested { get; private set; }

    public bool ScreenKeptAwake { get; private set; }

    public int ScreenWidth => _services.ScreenSize.Width;

    public int ScreenHeight => _services.ScreenSize.Height;

    /// <summary>How many links could not be opened in this run: a screen shows a notice when it grows.</summary>
    public int LinkFailures { get; private set; }

    /// <summary>Whether the link that failed last was a mail (so a notice can say that no mail program opened, not a page).</summary>
    public bool LastFailureWasMail { get; private set; }

    /// <summary>
    /// Opens an http, https or mailto address with the system; anything else is refused. A refused link, or one
    /// the system fails to open, writes one line to the log, counts in <see cref="LinkFailures"/> and is handed to
    /// <paramref name="failed"/> with the reason, on the game's thread: at once, or in a later frame when the
    /// program that opens it starts and then fails.
    /// </summary>
    public bool OpenLink(string address, Action<string>? failed = null)
    {
        if (!Links.IsAllowed(address))
        {
            Log.Write($"device: refused to open a link that is not http, https or mailto: \"{address}\"");
            Failed(address);
            failed?.Invoke("not an http, https or mailto link");
            return false;
        }
        if (_services.OpenLink(address, reason => _failedLinks.Enqueue((address, reason, failed)))) return true;
        // The address itself stays out of the log: a mail link carries the player's own words.
        string scheme = address[..address.IndexOf(':')];
        Log.Write($"device: no program here opens {scheme} links; nothing was opened");
        Failed(address);
        failed?.Invoke($"no program here opens {scheme} links");
        return false;
    }

    /// <summary>Reports, on the game's thread, the links whose opener failed after it started, since the last frame.</summary>
    internal void ReportLinkFailures()
    {
        while (_failedLinks.TryDequeue(out var failure))
        {
            Log.Write($"device: could not open {Links.Describe(failure.Address)}: {failure.Reason}");
            Failed(failure.Address);
            failure.Failed?.Invoke(failure.Reason);
        }
    }

    /// <summary>Opens a web page (http or https only: a page address set to anything else is refused and logged).</summary>
    public bool OpenWebPage(string address)
    {
        if (Links.IsWebPage(address)) return OpenLink(address);
        Log.Write($"device: refused to open \"{address}\" as a web page: it is not an http or https address");
        Failed(address);
        return false;
    }

    private void Failed(string address)
    {
        LinkFailures++;
        LastFailureWasMail = Links.IsMail(address);
    }

    /// <summary>
    /// The desktop's share sheet: the text goes to the clipboard, to be pasted wherever the player likes. (Phones
    /// hand it to another app; the subject only matters to mail, see <see cref="ShareByMail"/>.)
    /// </summary>
    public void Share(string text)
    {
        CopyToClipboard(text);
        Log.Write("device: shared text copied to the clipboard");
    }

    public void CopyToClipboard(string text) => _services.SetClipboardText(text);

    /// <summary>Opens a new mail with <paramref name="subject"/> and <paramref name="text"/>, to a receiver the player picks.</summary>
    public bool ShareByMail(string subject, string text) => OpenLink(MailLink.Compose("", subject, text));

    public void Quit() => QuitRequested = true;

    /// <summary>Keeps the screen from dimming or sleeping while the game runs; the log says how, or that nothing here can.</summary>
    public void KeepScreenAwake()
    {
        if (ScreenKeptAwake) return;
        ScreenKeptAwake = true;
        Log.Write($"screen saver: {_services.KeepScreenAwake(true)}");
    }

    /// <summary>Lets the screen saver work again (the game is ending).</summary>
    public void LetScreenSleep()
    {
        if (!ScreenKeptAwake) return;
        ScreenKeptAwake = false;
        Log.Write($"screen saver: {_services.KeepScreenAwake(false)}");
    }

    /// <summary>Rumbles game pad <paramref name="pad"/> (see <see cref="IDeviceServices.Rumble"/>).</summary>
    public void Rumble(int pad, float low, float high, int milliseconds) => _services.Rumble(pad, low, high, milliseconds);

    public void SaveScreenshot(string path) => _services.RequestScreenshot(path);

    /// <summary>
    /// Saves the next drawn frame as <paramref name="stem"/>.n.png in the pictures folder, or in the data folder when
    /// that one cannot be written; n is the first number from <paramref name="from"/> whose file does not exist, so
    /// a screenshot of an earlier run is never overwritten.
    /// </summary>
    /// <returns>The number used, or −1 when no folder could take the picture (the log says why).</returns>
    public int SaveNumberedScreenshot(string stem, int from)
    {
        if (Reserve(stem, from, "screenshot") is not var (path, number)) return -1;
        _reserved.Add(path);
        _services.RequestScreenshot(path);
        Log.Write($"screenshot: {path}");
        return number;
    }

    /// <summary>
    /// Saves the frames drawn from the next one on as an animated picture, <paramref name="stem"/>.n.png beside the
    /// screenshots and numbered with them (n as for <see cref="SaveNumberedScreenshot"/>), at most
    /// <paramref name="maxWidth"/> pixels wide, each shown for 1 / <paramref name="framesPerSecond"/> s, until it is
    /// finished; the log names the file when it is.
    /// </summary>
    /// <returns>The recording, or null when no folder could take it (the log says why).</returns>
    public AnimatedScreenshot? RecordNumberedAnimation(string stem, int from, int maxWidth, int framesPerSecond)
    {
        if (Reserve(stem, from, "animated screenshot") is not var (path, number)) return null;
        var recording = new AnimatedScreenshot(this, path, number, maxWidth, framesPerSecond);
        _services.CaptureFrames(recording);
        return recording;
    }

    /// <summary>The recording has ended: the backend takes no more frames for it.</summary>
    internal void StopCapture() => _services.CaptureFrames(null);

    /// <summary>Takes the first free name <paramref name="stem"/>.n.png from <paramref name="from"/> on in the first folder that can be written.</summary>
    private (string Path, int Number)? Reserve(string stem, int from, string what)
    {
        if (!ScreenshotFiles.IsPlainName(stem))
        {
            Log.Write($"{what}: \"{stem}\" is not a plain file name; nothing saved");
            return null;
        }
        foreach (var folder in _pictureFolders)
        {
            if (folder == null) continue;
            var (path, number, problem) = ScreenshotFiles.Reserve(folder, stem, from);
            if (path != null) return (path, number);
            Log.Write($"{what}: cannot save in {folder}: {problem}");
        }
        Log.Write($"{what}: no folder to save it in; nothing saved");
        return null;
    }

    /// <summary>Screenshots asked for in this run that could not be written.</summary>
    public int ScreenshotsFailed { get; private set; }

    /// <summary>
    /// The backend could not write a screenshot asked for: counted, and one line in the log. The empty file that
    /// held a numbered screenshot's name is taken away again.
    /// </summary>
    public void ReportScreenshotFailure(string path, string problem)
    {
        ScreenshotsFailed++;
        Log.Write($"screenshot: could not write {path} ({problem})");
        if (!_reserved.Remove(path)) return;
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: 0 }) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An empty file left behind only takes a number.
        }
    }

    /// <summary>The names numbered screenshots hold (as empty files) until the backend writes them.</summary>
    private readonly HashSet<string> _reserved = [];
}
