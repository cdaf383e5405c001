using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>Keeps a marker over a moving object at the marker's own height.</summary>
public sealed class Pointers : Component, IUpdate
{
    public SceneObject? jugador { get; internal set; }

    public void Update()
    {
        if (jugador == null) return;
        var p = jugador.Transform.Position;
        Transform.Position = new System.Numerics.Vector3(p.X, Transform.Position.Y, p.Z);
    }
}
