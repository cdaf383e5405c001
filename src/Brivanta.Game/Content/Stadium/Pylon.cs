using System.Numerics;
using Brivanta.Game.Content.Art;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// A floodlight tower: a tapering round mast with a bank of lamps at the top, turned towards the centre spot and
/// tipped down at the pitch. The lamp face is built separately from the steel, as it is drawn unlit.
/// </summary>
internal readonly record struct Pylon(Vector2 Foot)
{
    private const float Height = 24f, FootRadius = 0.4f, TopRadius = 0.22f, Tilt = 0.45f;
    private const float HeadWidth = 4.6f, HeadHeight = 2.8f, HeadDepth = 0.5f;
    private const int Sides = 6;

    public void BuildSteel(MeshBuilder builder)
    {
        builder.Placement = Matrix4x4.CreateTranslation(Foot.X, 0f, Foot.Y);
        Lathe.Add(builder, [new Vector2(FootRadius, 0f), new Vector2(TopRadius, Height)], Sides, StandAtlas.Steel);
        builder.Placement = Head;
        Box.Add(builder, new(-HeadWidth / 2f, -HeadHeight / 2f, -HeadDepth), new(HeadWidth / 2f, HeadHeight / 2f, 0f),
            n => n.Z > 0f ? null : StandAtlas.Steel);
        builder.Placement = Matrix4x4.Identity;
    }

    public void BuildLamps(MeshBuilder builder)
    {
        builder.Placement = Head;
        // Just proud of the frame, so the two never fight over depth.
        var corner = new Vector3(-HeadWidth / 2f, -HeadHeight / 2f, 0.01f);
        Patch.Add(builder, corner, new(HeadWidth, 0f, 0f), new(0f, HeadHeight, 0f), Vector3.UnitZ,
            new UvRect(0f, 0f, 1f, 1f));
        builder.Placement = Matrix4x4.Identity;
    }

    // The head's frame: its face (+z) looks at the centre spot, tipped down by the tilt.
    private Matrix4x4 Head
    {
        get
        {
            Vector3 towards = Vector3.Normalize(new Vector3(-Foot.X, 0f, -Foot.Y));
            Vector3 face = towards * MathF.Cos(Tilt) - Vector3.UnitY * MathF.Sin(Tilt);
            Vector3 up = towards * MathF.Sin(Tilt) + Vector3.UnitY * MathF.Cos(Tilt);
            Vector3 right = Vector3.Cross(up, face);
            return new Matrix4x4(
                right.X, right.Y, right.Z, 0f,
                up.X, up.Y, up.Z, 0f,
                face.X, face.Y, face.Z, 0f,
                Foot.X, Height + HeadHeight * 0.3f, Foot.Y, 1f);
        }
    }
}
