/*
 * Created collects the tagged flags once, and Update gives them the next picture whenever more
 * than the delay has passed.
 */
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>Waves every flag of the scene: a flip-book of pictures on the flags' shared material, 20 a second by default.</summary>
public sealed class FlagManager : Component, ICreated, IUpdate
{
    public const string FlagTag = "Flag";

    public Texture[] flagTextures { get; init; } = [];
    public float animationDelay { get; private set; } = 0.05f;

    private List<SceneObject> _flags = [];
    private float _last;
    private int _frame;

    public void Created()
    {
        _flags = Runtime.Scene.FindAllWithTag(FlagTag);
        _last = (float)Time.TimeSinceStart;
    }

    public void Update()
    {
        float now = (float)Time.TimeSinceStart;
        // Without pictures it must stop here, since element 0 would not exist below.
        if (now - _last <= animationDelay || flagTextures.Length == 0) return;
        // Wraps before indexing: with 4 pictures, a _frame of 4 becomes 0.
        if (_frame >= flagTextures.Length) _frame = 0;
        foreach (var flag in _flags)
            if (flag.GetComponent<MeshRenderer>()?.Material is { } material) material.MainTexture = flagTextures[_frame];
        _frame++;
        // Counts from now, so a late frame delays the wave and skips no picture.
        _last = now;
    }
}
