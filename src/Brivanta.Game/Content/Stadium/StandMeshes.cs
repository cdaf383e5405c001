using System.Collections.Immutable;
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// Everything around the pitch: the advertising boards, four stands behind them and a floodlight tower in each
/// corner. The stands and the towers' steel share <see cref="StandTexture"/>; the boards wear
/// <see cref="BoardTexture"/>, and the lamp faces (best drawn unlit) <see cref="FloodlightTexture"/>.
/// </summary>
public static class StandMeshes
{
    // How far outside the lines the stands' front walls stand: just past the edge of the grass.
    private const float StandGap = PitchLayout.Margin + 0.5f;

    // In the open corners between the stands.
    private static readonly ImmutableArray<Vector2> PylonFeet =
        [new(33f, 43f), new(-33f, 43f), new(33f, -43f), new(-33f, -43f)];

    public static Mesh Stands()
    {
        var builder = new MeshBuilder();
        foreach (var (outward, stand) in Layout())
        {
            builder.Placement = Facing(outward, Distance(outward) + StandGap);
            stand.Build(builder);
        }
        builder.Placement = Matrix4x4.Identity;
        foreach (Vector2 foot in PylonFeet)
            new Pylon(foot).BuildSteel(builder);
        return builder.Build("stands");
    }

    public static Mesh Floodlights()
    {
        var builder = new MeshBuilder();
        foreach (Vector2 foot in PylonFeet)
            new Pylon(foot).BuildLamps(builder);
        return builder.Build("floodlights");
    }

    public static Mesh Boards() => AdBoards.Build();

    /// <summary>
    /// The frame of whatever stands on one side of the pitch: x to the right as seen from the pitch, y up, z away
    /// from the pitch, its origin on the middle of that side at <paramref name="distance"/> from the centre spot.
    /// </summary>
    internal static Matrix4x4 Facing(Vector3 outward, float distance)
    {
        Vector3 right = Vector3.Cross(Vector3.UnitY, outward);
        Vector3 at = outward * distance;
        return new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            0f, 1f, 0f, 0f,
            outward.X, outward.Y, outward.Z, 0f,
            at.X, at.Y, at.Z, 1f);
    }

    // Roofed stands along the touch lines, open ends behind the goals.
    private static IEnumerable<(Vector3 Outward, StandBlock Stand)> Layout() =>
    [
        (Vector3.UnitX, new StandBlock(StandBlock.LongestLength, 10, true)),
        (-Vector3.UnitX, new StandBlock(StandBlock.LongestLength, 10, true)),
        (Vector3.UnitZ, new StandBlock(48f, 8, false)),
        (-Vector3.UnitZ, new StandBlock(48f, 8, false)),
    ];

    private static float Distance(Vector3 outward) =>
        MathF.Abs(outward.X) > 0f ? PitchLayout.HalfWidth : PitchLayout.HalfLength;
}
