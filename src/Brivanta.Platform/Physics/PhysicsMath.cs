using System.Numerics;

namespace Brivanta.Platform;

/// <summary>Geometry shared by the colliders and the body sync.</summary>
internal static class PhysicsMath
{
    /// <summary>Size of the object in the world: its local scale times its parents' (shear is ignored).</summary>
    public static Vector3 WorldScale(Transform transform)
    {
        var scale = transform.LocalScale;
        for (var p = transform.Parent; p != null; p = p.Parent) scale *= p.LocalScale;
        return Vector3.Abs(scale);
    }

    public static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    /// <summary>Half extents along the world axes of a box with half size <paramref name="half"/> turned by <paramref name="rotation"/>.</summary>
    public static Vector3 TurnedExtents(Quaternion rotation, Vector3 half)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
    }

    /// <summary>The world angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    public static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var turn = to * Quaternion.Conjugate(from);
        if (turn.W < 0f) turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sine = axis.Length();
        if (sine < 1e-7f) return axis * (2f / dt);
        return axis * (2f * MathF.Atan2(sine, turn.W) / (sine * dt));
    }
}
