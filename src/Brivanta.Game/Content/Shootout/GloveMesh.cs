using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Shootout;

/// <summary>
/// A keeper's glove as its wearer sees it, fingers up (+y), palm towards +z (the ball), in world units about
/// its own centre. The right glove has its thumb on its left (−x), the left glove on its right. Its picture is
/// <see cref="Picture"/>: the glove's colour on the left half, the wrist strap's on the right.
/// </summary>
public static class GloveMesh
{
    /// <summary>The glove's whole size, for its collider.</summary>
    public static readonly Vector3 Size = new(0.66f, 1f, 0.3f);

    private const float Thick = 0.16f;
    private static readonly UvRect Glove = new(0.05f, 0.1f, 0.45f, 0.9f), Strap = new(0.55f, 0.1f, 0.95f, 0.9f);

    public static Mesh Create(bool right)
    {
        var builder = new MeshBuilder();
        float side = right ? 1f : -1f;
        Part(builder, new Vector3(-0.28f, -0.26f, -Thick / 2), new Vector3(0.28f, 0.22f, Thick / 2), Glove);
        for (int f = 0; f < 4; f++)
        {
            float x = -0.24f + f * 0.14f + 0.01f, height = f is 1 or 2 ? 0.3f : 0.25f;
            Part(builder, new Vector3(x, 0.22f, -Thick / 2 + 0.01f), new Vector3(x + 0.12f, 0.22f + height, Thick / 2 - 0.01f), Glove);
        }
        builder.Placement = PortableMath.Multiply(Matrix4x4.CreateRotationZ(side * 0.6f), Matrix4x4.CreateTranslation(-side * 0.3f, -0.06f, 0));
        Part(builder, new Vector3(-0.06f, -0.1f, -Thick / 2 + 0.02f), new Vector3(0.06f, 0.2f, Thick / 2 - 0.02f), Glove);
        builder.Placement = Matrix4x4.Identity;
        Part(builder, new Vector3(-0.26f, -0.48f, -Thick / 2 - 0.02f), new Vector3(0.26f, -0.26f, Thick / 2 + 0.02f), Strap);
        return builder.Build(right ? "glove_right" : "glove_left");
    }

    /// <summary>Lime with white seams on the left half, the dark strap on the right.</summary>
    public static Texture Picture() => new("glove", 16, 8, (Texture t) =>
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                t.SetPixel(x, y, x >= t.Width / 2 ? new Color(40, 46, 60) : y % 4 == 0 ? new Color(250, 250, 245) : new Color(190, 240, 70));
    });

    private static void Part(MeshBuilder builder, Vector3 min, Vector3 max, UvRect uv) => Box.Add(builder, min, max, _ => uv);
}
