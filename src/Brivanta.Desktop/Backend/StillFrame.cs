using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>
/// PERF: what the last drawn frame showed when it was the UI alone (a menu, with no camera in the scene), so that
/// a paced frame that would show exactly the same again can be left undrawn: the window keeps the picture it has,
/// and an idle menu costs the game's own frame instead of a whole window painted again (on a software renderer,
/// most of the processor time a menu takes). The same commands, every picture at the same version, the same
/// window size and game; and a frame is drawn anyway every <see cref="LongestKept"/>, so that a window the
/// desktop covered and showed again never stays damaged for long.
/// </summary>
internal sealed class StillFrame
{
    public const double LongestKept = 0.25;

    private UiDrawCommand[] _commands = new UiDrawCommand[64];
    private int[] _versions = new int[64];
    private int _count = -1;
    private (int Width, int Height) _size;
    private Runtime? _runtime;
    private int _scenesLoaded;
    private double _drawnAt;

    /// <summary>Whether the frame <paramref name="runtime"/> asks for now would show exactly what the window shows.</summary>
    public bool Holds(Runtime runtime, (int Width, int Height) size, double now)
    {
        if (_count < 0 || runtime != _runtime || size != _size || runtime.ScenesLoaded != _scenesLoaded) return false;
        if (now - _drawnAt >= LongestKept || runtime.Scene.MainCamera is { IsActiveAndEnabled: true }) return false;
        var list = runtime.Ui.DrawList;
        if (list.Count != _count) return false;
        for (int i = 0; i < _count; i++)
        {
            var command = list[i];
            if (!command.Equals(_commands[i]) || (command.Texture?.Version ?? 0) != _versions[i]) return false;
        }
        return true;
    }

    /// <summary>Notes the frame just drawn for <paramref name="runtime"/>.</summary>
    public void Drawn(Runtime runtime, (int Width, int Height) size, double now)
    {
        var list = runtime.Ui.DrawList;
        if (list.Count > _commands.Length)
        {
            _commands = new UiDrawCommand[list.Count * 2];
            _versions = new int[list.Count * 2];
        }
        for (int i = 0; i < list.Count; i++)
        {
            _commands[i] = list[i];
            _versions[i] = list[i].Texture?.Version ?? 0;
        }
        (_count, _size, _runtime, _scenesLoaded, _drawnAt) = (list.Count, size, runtime, runtime.ScenesLoaded, now);
    }

    /// <summary>Forgets the last frame: the next is drawn whatever it shows.</summary>
    public void Forget() => _count = -1;
}
