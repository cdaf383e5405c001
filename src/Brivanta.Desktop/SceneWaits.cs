using System.Globalization;
using Brivanta.Platform;

namespace Brivanta.Desktop;

/// <summary>
/// Says in the log how long each change of scene kept the player waiting: from the start of the frame that asked
/// for the scene to the end of the first frame that showed it (its 3D scene too, when it has a camera).
/// </summary>
/// <param name="meshDraws">The meshes the last frame drew.</param>
internal sealed class SceneWaits(Runtime runtime, Func<int> meshDraws)
{
    private int _loaded = runtime.ScenesLoaded;
    private double _frameStart;
    private double? _askedAt;

    public void FrameStarts(double now) => _frameStart = now;

    public void FrameEnded(double now)
    {
        if (runtime.ScenesLoaded != _loaded)
        {
            // Built at the end of this frame: asked for in it (or just before it).
            _loaded = runtime.ScenesLoaded;
            _askedAt = _frameStart;
            return;
        }
        if (_askedAt is not { } asked) return;
        if (runtime.Scene.MainCamera is { IsActiveAndEnabled: true } && meshDraws() == 0) return;
        _askedAt = null;
        runtime.Log.Write(string.Create(CultureInfo.InvariantCulture, $"scene {runtime.SceneName} shown {now - asked:0.000} s after it was asked for"));
    }
}
