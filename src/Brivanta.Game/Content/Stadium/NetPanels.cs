using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// Lays out the goal net's four panels. Texture coordinates are in proportion to the panels' sizes, so one picture
/// of the back panel's size (<see cref="NetTexture"/>) gives holes of the same size everywhere.
/// </summary>
internal static class NetPanels
{
    /// <summary>Grid cells across and up the back panel; the sides and roof use cells of about the same size.</summary>
    public const int Columns = 16, Rows = 8;

    private const int DepthCells = 6;
    private const float X = PitchLayout.GoalHalfWidth, H = PitchLayout.BarHeight, D = PitchLayout.NetDepth;

    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        Patch.Add(builder, new Vector3(-X, 0f, -D), new Vector3(2f * X, 0f, 0f), new Vector3(0f, H, 0f),
            Vector3.UnitZ, (Columns, Rows), Uv(2f * X, H));
        Patch.Add(builder, new Vector3(-X, 0f, 0f), new Vector3(0f, 0f, -D), new Vector3(0f, H, 0f),
            Vector3.UnitX, (DepthCells, Rows), Uv(D, H));
        Patch.Add(builder, new Vector3(X, 0f, 0f), new Vector3(0f, 0f, -D), new Vector3(0f, H, 0f),
            -Vector3.UnitX, (DepthCells, Rows), Uv(D, H));
        Patch.Add(builder, new Vector3(-X, H, 0f), new Vector3(2f * X, 0f, 0f), new Vector3(0f, 0f, -D),
            -Vector3.UnitY, (Columns, DepthCells), Uv(2f * X, D));
        return builder.Build("goal_net");
    }

    // From the bottom-left of the picture, as much of it as this panel's share of the back panel's size.
    private static UvRect Uv(float across, float up) => new(0f, 1f - up / H, across / (2f * X), 1f);
}
