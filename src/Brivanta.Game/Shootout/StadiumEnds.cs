using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// Shows the scenery of the end the camera is at and hides the other's: the two ends of the shootout lie some
/// 265 units apart and are never seen together, so neither is drawn while the camera is at the other.
/// </summary>
public sealed class StadiumEnds : Component, ILateUpdate
{
    /// <summary>What belongs to each end (its stadium, its torches), with the place the camera stands at there.</summary>
    public (SceneObject[] Scenery, float CameraZ)[] ends = [];

    private bool _bothShown;

    /// <summary>The end whose scenery is up (an index of <see cref="ends"/>), or −1 while both are.</summary>
    public int Shown { get; private set; } = -1;

    public void LateUpdate()
    {
        // The first frame keeps both ends up (each is out of the other's sight), so that the renderer holds the
        // scenery of both from the start and a change of ends only switches it on and off.
        if (!_bothShown)
        {
            _bothShown = true;
            return;
        }
        if (Runtime.Scene.MainCamera is not { } camera) return;
        float z = camera.Transform.Position.Z;
        int nearest = 0;
        for (int i = 1; i < ends.Length; i++)
            if (MathF.Abs(ends[i].CameraZ - z) < MathF.Abs(ends[nearest].CameraZ - z)) nearest = i;
        Shown = nearest;
        for (int i = 0; i < ends.Length; i++)
            foreach (var part in ends[i].Scenery) part.SetActive(i == nearest);
    }
}
