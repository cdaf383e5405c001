using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Scenes;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// A goal in its own frame: the goal line along x at z = 0 with the mouth centred on x = 0, the pitch towards +z and
/// the net reaching back to z = −<see cref="PitchLayout.NetDepth"/>. The goal at +z is this turned half round y.
/// </summary>
public static class GoalMeshes
{
    private const int PostSides = 8;
    private const int SupportSides = 6;
    private const float SupportRadius = 0.035f;
    private const float X = PitchLayout.GoalHalfWidth, H = PitchLayout.BarHeight, D = PitchLayout.NetDepth;

    // The frame is painted white all over; its texture coordinates only run round and along each tube.
    private static readonly UvRect Paint = new(0f, 0f, 1f, 1f);

    /// <summary>Posts, crossbar and the thin supports holding the net out behind them.</summary>
    public static Mesh Frame()
    {
        var builder = new MeshBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-X, X])
            Post(builder, side);
        Lathe.Tube(builder, new Vector3(-X, H, 0f), new Vector3(X, H, 0f), PitchLayout.PostRadius, PostSides, Paint);
        Supports(builder);
        return builder.Build("goal_frame");
    }

    /// <summary>
    /// The net: back, both sides and roof as grids of vertices whose normals face into the goal (the back towards
    /// the pitch, the sides inwards, the roof down), the side a ball arrives from. Each panel's edge vertices lie
    /// on the frame or the grass. Its picture is <see cref="NetTexture"/>, which keeps the mesh holes square.
    /// </summary>
    public static Mesh Net() => NetPanels.Build();

    // A post rises a radius above the bar's centre, and its top is closed: it is seen from above.
    private static void Post(MeshBuilder builder, float x)
    {
        const float r = PitchLayout.PostRadius;
        builder.Placement = Matrix4x4.CreateTranslation(x, 0f, 0f);
        Lathe.Add(builder, [new Vector2(r, 0f), new Vector2(r, H + r), new Vector2(0f, H + r)], PostSides, Paint);
        builder.Placement = Matrix4x4.Identity;
    }

    private static void Supports(MeshBuilder builder)
    {
        const float r = SupportRadius;
        foreach (float x in (ReadOnlySpan<float>)[-X, X])
        {
            Lathe.Tube(builder, new Vector3(x, r, -D), new Vector3(x, H, -D), r, SupportSides, Paint);
            Lathe.Tube(builder, new Vector3(x, H, 0f), new Vector3(x, H, -D), r, SupportSides, Paint);
            Lathe.Tube(builder, new Vector3(x, r, 0f), new Vector3(x, r, -D), r, SupportSides, Paint);
        }
        Lathe.Tube(builder, new Vector3(-X, H, -D), new Vector3(X, H, -D), r, SupportSides, Paint);
        Lathe.Tube(builder, new Vector3(-X, r, -D), new Vector3(X, r, -D), r, SupportSides, Paint);
    }
}
