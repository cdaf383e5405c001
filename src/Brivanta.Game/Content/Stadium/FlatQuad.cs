using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// A unit square lying on the ground (x and z from −0.5 to 0.5, facing up), for the ball's shadow and the
/// selection ring; scale it to size. The top of its picture is at +z.
/// </summary>
public static class FlatQuad
{
    public static Mesh Create()
    {
        var builder = new MeshBuilder();
        Patch.Add(builder, new Vector3(-0.5f, 0f, -0.5f), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY,
            new UvRect(0f, 0f, 1f, 1f));
        return builder.Build("flat_quad");
    }
}
