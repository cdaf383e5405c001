using System.Numerics;

namespace Brivanta.Game.Content;

/// <summary>A bone of the skeleton: its parent bone (none for the hips, which hang from the root) and its joint's offset.</summary>
internal readonly record struct FigureJoint(string Name, string? Parent, Vector3 Offset);
