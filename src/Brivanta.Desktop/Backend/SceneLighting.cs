using System.Numerics;

namespace Brivanta.Desktop;

/// <summary>What the scene shader needs for a frame: the light, the ambient, the eye and the fog.</summary>
internal readonly record struct SceneLighting(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 Ambient,
    Vector3 CameraPosition,
    Vector3 FogColor,
    Vector2 FogRange);
