using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>Keeps a shadow lying flat, facing up, whatever its parent does.</summary>
public sealed class Sombra_Script : Component, ILateUpdate
{
    private static readonly Quaternion Flat = Rotations.FromEuler(new Vector3(-90, 0, 0));

    public void LateUpdate() => Transform.Rotation = Flat;
}
