using System.Numerics;
using Brivanta.Desktop;
using Brivanta.Platform;

namespace Brivanta.Tests.Desktop;

public class ViewFrustumTests
{
    // A camera at the origin looking along +z (the game's forward), 60° high, 16:9, seeing from 0.5 to 100.
    internal static readonly ViewFrustum Frustum = new(
        CameraMatrices.Perspective(60, 16f / 9f, 0.5f, 100f) *
        CameraMatrices.View(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ));

    [Theory]
    [InlineData(0, 0, 10, 1, true)]      // straight ahead
    [InlineData(0, 0, -10, 1, false)]    // behind the camera
    [InlineData(0, 0, -0.3f, 1, true)]   // behind the eye, but reaching past the near plane
    [InlineData(-40, 0, 10, 1, false)]   // far off to the left
    [InlineData(-18, 0, 10, 8, true)]    // centre past the left edge (x ≈ −10.3 there), its rim still inside
    [InlineData(25, 0, 10, 1, false)]    // off to the right
    [InlineData(0, 12, 10, 1, false)]    // above the top edge (at y ≈ 5.8)
    [InlineData(0, 0, 150, 10, false)]   // beyond the far plane
    [InlineData(0, 0, 105, 10, true)]    // straddling the far plane
    public void Only_what_lies_wholly_outside_is_left_out(float x, float y, float z, float radius, bool seen)
    {
        Assert.Equal(seen, Frustum.Sees(new BoundingSphere(new Vector3(x, y, z), radius)));
    }

    [Fact]
    public void A_mesh_sphere_holds_every_vertex_and_follows_its_placement()
    {
        Vector3[] points = [new(-1, 0, 0), new(3, 0, 0), new(1, 2, 0), new(1, -1, 1)];
        var sphere = BoundingSphere.Around(points);
        Assert.All(points, p => Assert.True(Vector3.Distance(p, sphere.Center) <= sphere.Radius + 1e-5f));

        // Scaled by 3 along y and moved: the radius grows by the largest scale.
        var placement = Matrix4x4.CreateScale(1, 3, 1) * Matrix4x4.CreateTranslation(10, 0, 0);
        var placed = sphere.Transformed(placement);
        Assert.Equal(Vector3.Transform(sphere.Center, placement), placed.Center);
        Assert.Equal(sphere.Radius * 3, placed.Radius, 4);
        Assert.Equal(default, BoundingSphere.Around([]));
    }
}
