using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>Lights the fans' torches in the stands: one for each place, each a random torch near a random place.</summary>
public sealed class TorchManager : Component, IStart
{
    /// <summary>A torch stands within this distance of the place it was given.</summary>
    public const float Spread = 10f;

    public SceneObject[] torches { get; init; } = [];
    public Vector3[] torchPositions { get; init; } = [];

    public void Start()
    {
        var random = Runtime.Random;
        for (int i = 0; i < torchPositions.Length; i++)
        {
            var torch = torches[random.Range(0, torches.Length)];
            var place = torchPositions[random.Range(0, torchPositions.Length)];
            // Under this object, so that the torches show (and flicker) with the end they belong to.
            Runtime.Scene.Instantiate(torch, place + random.InsideUnitSphere() * Spread, Quaternion.Identity, Object);
        }
    }
}
