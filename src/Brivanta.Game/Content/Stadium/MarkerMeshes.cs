using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// Markers floating over the play, each with its tip at the origin pointing down, so placing the origin just above
/// a head or the ball is enough.
/// </summary>
public static class MarkerMeshes
{
    private const int Sides = 10;
    private const float ConeHeight = 0.55f, ConeRadius = 0.26f, PlateHalf = 0.34f;

    // High in the middle of a team's crest: always solid there, and mostly the flag's main colour.
    private static readonly UvRect CrestTop = new(0.5f, 0.22f, 0.5f, 0.22f);

    /// <summary>
    /// The marker over a player: a cone with a square plate on top showing the whole of the team's crest, the top of
    /// the picture at +z. The cone takes its colour from high in the middle of the crest. The crest's corners are
    /// clear, so its material should blend by alpha; the plate's triangles come last, so it is blended over the cone.
    /// </summary>
    public static Mesh PlayerMarker()
    {
        var builder = new MeshBuilder();
        Lathe.Add(builder, [Vector2.Zero, new(ConeRadius, ConeHeight), new(0f, ConeHeight)], Sides, CrestTop);
        Patch.Add(builder, new Vector3(-PlateHalf, ConeHeight + 0.01f, -PlateHalf), new Vector3(2f * PlateHalf, 0f, 0f),
            new Vector3(0f, 0f, 2f * PlateHalf), Vector3.UnitY, new UvRect(0f, 0f, 1f, 1f));
        return builder.Build("player_marker");
    }

    /// <summary>A small arrow, head down, for over the ball; one colour all over.</summary>
    public static Mesh BallArrow()
    {
        var builder = new MeshBuilder();
        Lathe.Add(builder, [Vector2.Zero, new(0.16f, 0.22f), new(0.06f, 0.22f), new(0.06f, 0.5f), new(0f, 0.5f)],
            Sides, new UvRect(0f, 0f, 1f, 1f));
        return builder.Build("ball_arrow");
    }
}
