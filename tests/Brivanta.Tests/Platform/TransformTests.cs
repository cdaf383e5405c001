/*
 * Pins down the conventions and the arithmetic of Transform: which way is forward, which way a
 * positive angle turns, how parents combine with children, and how Euler angles map to rotations.
 * Each test places objects in the scene of a fresh TestRuntime and compares the result with
 * vectors worked out by hand, mostly through Near, which allows for rounding. PlacementTests
 * compares exactly instead, because Save and Restore must give back the very same bits.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class TransformTests
{
    private static SceneObject NewObject(TestRuntime t, string name = "o") => t.Scene.Create(name);

    /// <summary>
    /// The tolerance is a distance in units, so the errors of the three components count together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_positive_turn_about_up_turns_forward_towards_the_right()
    {
        var t = new TestRuntime(_ => { });
        var o = NewObject(t);
        // An unturned object has forward +Z, right +X and up +Y. A turn of +90° about Y takes Z to
        // X and X to -Z.
        o.Transform.Rotate(Vector3.UnitY, 90);
        Near(Vector3.UnitX, o.Transform.Forward);
        Near(-Vector3.UnitZ, o.Transform.Right);
        Near(Vector3.UnitY, o.Transform.Up);
    }

    [Fact]
    public void World_and_local_points_round_trip_through_a_scaled_turned_parent()
    {
        var t = new TestRuntime(_ => { });
        var parent = NewObject(t, "parent");
        parent.Transform.Position = new Vector3(10, 0, 5);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = t.Scene.Create("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The child's (0, 0, 1) is scaled to (0, 0, 2), turned 90° to (2, 0, 0) and moved by (10,
        // 0, 5), which gives (12, 0, 5). Any other order of the three gives another point.
        Near(new Vector3(12, 0, 5), child.Transform.Position);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
        Near(new Vector3(3, 4, 5), parent.Transform.InverseTransformPoint(parent.Transform.TransformPoint(new Vector3(3, 4, 5))));
        child.Transform.Position = new Vector3(10, 2, 5);
        // Backwards, the world offset from the parent is (0, 2, 0). The turn about Y leaves it
        // alone and the scale of 2 halves it.
        Near(new Vector3(0, 1, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement()
    {
        var t = new TestRuntime(_ => { });
        var parent = NewObject(t, "parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.Rotate(Vector3.UnitY, 45);
        var o = NewObject(t);
        o.Transform.Position = new Vector3(5, 0, 0);
        // SetParent must work out a new local placement from the parent's, both on attaching and
        // on detaching, or the object would jump.
        o.SetParent(parent);
        Near(new Vector3(5, 0, 0), o.Transform.Position);
        o.SetParent(null);
        Near(new Vector3(5, 0, 0), o.Transform.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(90, 270, 0)]
    [InlineData(10, 200, 350)]
    [InlineData(345, 15, 20)]
    public void Local_euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        var t = new TestRuntime(_ => { });
        var o = NewObject(t);
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var back = o.Transform.LocalEulerAngles;
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        var again = Rotations.FromEuler(back);
        // Angles may come back in an equivalent form (at 90° of pitch); the rotation must be the same.
        Assert.True(MathF.Abs(Quaternion.Dot(again, o.Transform.LocalRotation)) > 0.9999f, $"{back}");
        // At 90° of pitch, heading and roll turn about the same axis, so many triples give one
        // rotation and the numbers cannot be compared. In the other rows each angle must come back
        // as given, 345 as 345 and not as -15.
        if (x != 90) Near(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void Euler_angles_apply_roll_then_pitch_then_heading()
    {
        var q = Rotations.FromEuler(new Vector3(90, 90, 0));
        // Pitch down 90° then heading 90°: forward points straight down.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
        // Pitch takes up to +Z and heading then takes that to +X. With heading first, up would end
        // at +Z, so this tells the two orders apart.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, q));
    }

    [Fact]
    public void Look_at_faces_the_point_upright_and_ignores_a_point_on_itself()
    {
        var t = new TestRuntime(_ => { });
        var o = NewObject(t);
        o.Transform.Position = new Vector3(1, 0, 1);
        o.Transform.LookAt(new Vector3(1, 0, -9));
        Near(-Vector3.UnitZ, o.Transform.Forward);
        Near(Vector3.UnitY, o.Transform.Up);
        var before = o.Transform.Rotation;
        // The direction to its own position has no length, so there is nothing to face and the
        // rotation must stay exactly as it was.
        o.Transform.LookAt(o.Transform.Position);
        Assert.Equal(before, o.Transform.Rotation);
    }

    [Fact]
    public void Setting_forward_to_its_opposite_turns_half_round()
    {
        var t = new TestRuntime(_ => { });
        var o = NewObject(t);
        o.Transform.Rotate(Vector3.UnitY, 30);
        var forward = o.Transform.Forward;
        // Between opposite directions there is no single shortest turn. The half turn must go
        // about the up axis, or the object would end upside down.
        o.Transform.Forward = -forward;
        Near(-forward, o.Transform.Forward);
        Near(Vector3.UnitY, o.Transform.Up);
    }

    [Fact]
    public void Rotating_around_a_world_axis_moves_and_turns_the_object()
    {
        var t = new TestRuntime(_ => { });
        var o = NewObject(t);
        o.Transform.Position = new Vector3(2, 0, 0);
        o.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        // A turn of 90° about Y takes (2, 0, 0) to (0, 0, -2), and the object's own forward turns
        // by the same angle.
        Near(new Vector3(0, 0, -2), o.Transform.Position);
        Near(Vector3.UnitX, o.Transform.Forward);
    }
}

public class PlacementTests
{
    [Fact]
    public void A_restored_placement_is_the_saved_one_bit_for_bit_and_moves_what_hangs_from_it()
    {
        var t = new TestRuntime(_ => { });
        var root = t.Scene.Create("root");
        var child = t.Scene.Create("child", root);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        // A rotation the physics writes back: set through the setter, it is normalized, which may move its last bits.
        var rotation = new Quaternion(0.1f, 0.7f, 0.1f, 0.70710677f);
        // The squared length of this rotation is about 0.01 + 0.49 + 0.01 + 0.5 = 1.01, so a
        // Restore that normalized it would fail the exact comparison below.
        root.Transform.Restore(new Placement(new Vector3(3, 0, 4), rotation, Vector3.One));
        var saved = root.Transform.Save();
        var childAt = child.Transform.Position;

        root.Transform.Position = new Vector3(-20, 5, 7);
        root.Transform.Rotation = Quaternion.Identity;
        // Reading the child here makes sure that it followed its parent away, so the last check
        // proves that Restore moved it back.
        Assert.NotEqual(childAt, child.Transform.Position);
        root.Transform.Restore(saved);

        Assert.Equal(rotation, root.Transform.LocalRotation);
        Assert.Equal(saved, root.Transform.Save());
        Assert.Equal(childAt, child.Transform.Position);
    }
}
