namespace Brivanta.Platform;

/// <summary>Whether the keys of a bone curve set the bone's position: none of them, all of them, or some.</summary>
internal enum CurvePositions : byte { None, All, Some }
