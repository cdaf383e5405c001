/*
 * Checks the world-space box that a collider reports for its volume. Each case in Volumes pairs a
 * name with the expected corners, and Build uses that same name to set up the object and collider,
 * so the two must be kept in step. Bounds are read right after the stage is built, without
 * advancing the simulation.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

// Bounds place each volume in the world: centre, object scale, rotation and capsule axis all count.
public sealed class ColliderBoundsTests
{
    /// <summary>
    /// The capsules have radius 0.5 and height 3 with the round ends included, so they reach 1.5
    /// along their axis and 0.5 across it. The parent's scale of 2 doubles this to 3 and 1.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Volumes => new()
    {
        { "sphere with centre on a scaled object", new Vector3(1f, 1f, -1f), new Vector3(3f, 3f, 1f) },
        { "box turned a quarter about y", new Vector3(-1f, -0.5f, -1f), new Vector3(3f, 0.5f, 1f) },
        { "capsule along x", new Vector3(-1.5f, -0.5f, -0.5f), new Vector3(1.5f, 0.5f, 0.5f) },
        { "capsule along y turned a quarter about x", new Vector3(-0.5f, -0.5f, -1.5f), new Vector3(0.5f, 0.5f, 1.5f) },
        { "capsule along y on a parent scaled by 2", new Vector3(-1f, -3f, -1f), new Vector3(1f, 3f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void Bounds_enclose_the_volume_where_it_stands(string volume, Vector3 min, Vector3 max)
    {
        Collider collider = null!;
        // The stage runs the callback while it is being constructed, so the collider is set by the
        // next statement.
        _ = new PhysicsStage(s => collider = Build(s, volume));

        var bounds = collider.Bounds;

        AssertClose(min, bounds.Min);
        AssertClose(max, bounds.Max);
    }

    private static Collider Build(Scene scene, string volume)
    {
        var obj = scene.Create(volume);
        switch (volume)
        {
            case "sphere with centre on a scaled object":
                obj.Transform.Position = new Vector3(2f, 0f, 0f);
                // Only x is scaled, yet the sphere stays round: the expected box reaches 1 from
                // (2, 2, 0) on each axis.
                obj.Transform.LocalScale = new Vector3(2f, 1f, 1f);
                var sphere = obj.AddComponent<SphereCollider>();
                sphere.Center = new Vector3(0f, 2f, 0f);
                return sphere;
            case "box turned a quarter about y":
                obj.Transform.Position = new Vector3(1f, 0f, 0f);
                // A quarter turn about y swaps the x and z sizes of the box below: 4 along x and 2
                // along z, around x = 1.
                obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
                var box = obj.AddComponent<BoxCollider>();
                box.Size = new Vector3(2f, 1f, 4f);
                return box;
            case "capsule along x":
                return Capsule(obj, direction: 0);
            case "capsule along y turned a quarter about x":
                obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                return Capsule(obj, direction: 1);
            // Takes the scaled-parent case and also any name not listed above, so a new entry in
            // Volumes needs its own case here.
            default:
                var parent = scene.Create("Parent");
                parent.Transform.LocalScale = new Vector3(2f);
                // The child's own scale stays 1 under the parent, so the capsule takes on the
                // parent's factor of 2.
                obj.SetParent(parent);
                return Capsule(obj, direction: 1, radius: 0.5f, height: 3f);
        }
    }

    /// <summary>
    /// Direction selects the axis: 0 is x and 1 is y.
    /// </summary>
    private static CapsuleCollider Capsule(SceneObject obj, int direction, float radius = 0.5f, float height = 3f)
    {
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        return capsule;
    }

    /// <summary>
    /// Compares to four decimals, because a quarter turn built from a float angle does not give
    /// exact zeros and ones.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
