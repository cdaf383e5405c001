/*
 * Checks how a camera with a minimum aspect adapts its vertical field of view to the window, using
 * a headless backend of a chosen size and projecting a point at the framing's edge.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class CameraViewTests
{
    /// <summary>
    /// Below 16:9 the half-angle's tangent grows by (16/9) / aspect. For 800 by 600 that is tan 15°
    /// × 1.333 = 0.357, or 39.3 degrees in full; 2560 by 1080 is wider and keeps 30.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 30f)]
    [InlineData(2560, 1080, 30f)]
    [InlineData(800, 600, 39.3f)]
    [InlineData(540, 960, 80.5f)]
    public void A_window_narrower_than_the_framing_keeps_the_width_of_the_view_and_grows_taller(int width, int height, float vertical)
    {
        Camera? camera = null;
        var t = new TestRuntime(rt =>
        {
            camera = rt.Scene.Create("eye").AddComponent(new Camera { FieldOfView = 30f, MinAspect = 16f / 9f });
        }, backend: new HeadlessBackend(width, height));
        Assert.Equal(vertical, camera!.FieldOfViewFor((float)width / height), 1);
        // A point at the edge of the wide framing lands on the edge of the window, whatever its shape.
        float edge = MathF.Tan(15f * MathF.PI / 180f) * 16f / 9f;
        var p = camera.WorldToScreenPoint(camera.Transform.Position + 10f * camera.Transform.Forward + 10f * edge * camera.Transform.Right);
        if (width / (float)height <= 16f / 9f) Assert.Equal(width, p.X, 1);
        else Assert.True(p.X < width);
        t.Step();
    }
}
