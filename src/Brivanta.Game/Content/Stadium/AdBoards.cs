using System.Collections.Immutable;
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The ring of advertising boards: a row of panels on each side, their faces towards the pitch, each showing one of
/// <see cref="BoardTexture"/>'s designs. They have no back and no top: a camera outside the ring looks through the
/// near boards at the play, as a pitch-side camera sees over them, instead of at a dark slab, or at a dark line
/// across the grass where their top would show from behind.
/// </summary>
internal static class AdBoards
{
    private const float PanelLength = 2.4f;

    private static readonly ImmutableArray<Vector3> Sides =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        int panel = 0;
        foreach (Vector3 outward in Sides)
        {
            bool side = outward.X != 0f;
            var (distance, half) = side
                ? (PitchLayout.BoardsHalfWidth, PitchLayout.BoardsHalfLength)
                : (PitchLayout.BoardsHalfLength, PitchLayout.BoardsHalfWidth);
            builder.Placement = StandMeshes.Facing(outward, distance);
            Row(builder, 2f * half, ref panel);
        }
        return builder.Build("boards");
    }

    private static void Row(MeshBuilder builder, float length, ref int panel)
    {
        int count = (int)MathF.Round(length / PanelLength);
        float step = length / count, start = -length / 2f;
        for (int i = 0; i < count; i++, panel++)
            Patch.Add(builder, new(start + i * step, 0f, 0f), new(step, 0f, 0f), new(0f, PitchLayout.BoardHeight, 0f),
                -Vector3.UnitZ, BoardTexture.Panel(Design(panel)));
    }

    // Sponsors take turns, each showing up in little runs as at a real ground.
    private static int Design(int panel) => (panel / 2 + panel / 7) % BoardTexture.Designs;
}
