using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The grass: one flat sheet over the pitch and its run-off, facing up at y = 0. The whole of the pitch picture
/// (<see cref="PitchTexture"/>) lies across it: u from −x to +x, the top of the picture at the +z end.
/// </summary>
public static class PitchMesh
{
    /// <summary>Size of the grid squares; small enough that lighting done per vertex stays even.</summary>
    private const float CellSize = 4f;

    public static Mesh Create()
    {
        const float halfX = PitchLayout.HalfWidth + PitchLayout.Margin;
        const float halfZ = PitchLayout.HalfLength + PitchLayout.Margin;
        var builder = new MeshBuilder();
        var cells = ((int)MathF.Ceiling(2f * halfX / CellSize), (int)MathF.Ceiling(2f * halfZ / CellSize));
        Patch.Add(builder, new Vector3(-halfX, 0f, -halfZ), new Vector3(2f * halfX, 0f, 0f),
            new Vector3(0f, 0f, 2f * halfZ), Vector3.UnitY, cells, new UvRect(0f, 0f, 1f, 1f));
        return builder.Build("pitch");
    }
}
