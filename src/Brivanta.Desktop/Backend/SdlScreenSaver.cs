using SDL;
using static SDL.SDL3;

namespace Brivanta.Desktop;

/// <summary>
/// Holds the screen saver off through SDL's video subsystem, started for that alone (it opens no window): on X11
/// SDL asks the desktop's screen saver service over the session bus, else suspends the X server's own screen saver,
/// and keeps telling it the screen is in use while events are pumped; other systems have their own ways. SDL lets go
/// again when asked, and as its video subsystem stops.
/// </summary>
internal sealed class SdlScreenSaver : IDisposable
{
    private bool _started;
    private bool _held;
    private string? _problem;

    /// <returns>How the screen saver is held off or let go, or why nothing here can.</returns>
    public string Keep(bool awake)
    {
        if (!Start()) return $"nothing here can hold it off ({_problem})";
        if (awake)
        {
            _held = SDL_DisableScreenSaver();
            return _held ? $"held off through SDL (its {SDL_GetCurrentVideoDriver()} video driver)" : $"SDL could not hold it off ({SDL_GetError()})";
        }
        if (!_held) return "nothing to let go";
        _held = !SDL_EnableScreenSaver();
        return _held ? $"SDL could not let it go ({SDL_GetError()})" : "let go";
    }

    /// <summary>Whether SDL lets the screen saver work now (false while it is held off).</summary>
    public bool Enabled => !_started || SDL_ScreenSaverEnabled();

    private bool Start()
    {
        if (_started) return true;
        if (_problem != null) return false;
        try
        {
            // SDL holds the screen saver off from the start by default; the game says when.
            SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
            // The name the desktop shows for whoever holds the screen on.
            SDL_SetHint(SDL_HINT_APP_NAME, "Brivanta Football"u8);
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
            _started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            if (!_started) _problem = $"SDL's video could not start: {SDL_GetError()}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            _problem = $"SDL could not be loaded: {e.Message}";
        }
        return _started;
    }

    public void Dispose()
    {
        if (!_started) return;
        _started = false;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
