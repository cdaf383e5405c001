using System.Numerics;
using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>
/// Draws what the scene's main camera sees: the opaque draw groups, lines, then the transparent groups far to
/// near without writing depth, and counts what it sent (the lines count as one mesh draw). Without a camera (menus that are only UI) it just clears
/// the screen.
/// </summary>
internal sealed class SceneRenderer(ResourceCache<Platform.Texture, GpuTexture> textures) : IDisposable
{
    /// <summary>The screen behind UI-only frames.</summary>
    public static readonly Platform.Color EmptyBackground = new(12, 14, 20);

    private const int CullFront = 0;
    private const int CullBack = 1;
    private const float MinNear = 0.01f;
    private const float FogStart = 0.5f;

    private readonly LitShader _shader = new();
    private readonly RenderQueue _queue = new();

    /// <summary>What the last frame drew and sent.</summary>
    public FrameCounts Counts { get; private set; }

    /// <param name="covered">The UI paints an opaque picture over the whole window first: with no camera, no clear is needed.</param>
    public void Draw(Scene scene, (int Width, int Height) size, bool covered)
    {
        Counts = default;
        var camera = scene.MainCamera;
        if (camera is not { IsActiveAndEnabled: true } || size.Width <= 0 || size.Height <= 0)
        {
            // PERF: on a software renderer clearing a multisampled window costs as much as painting it.
            if (!covered) Raylib.ClearBackground(EmptyBackground.ToRaylib());
            return;
        }
        Raylib.ClearBackground(camera.Background.ToRaylib());
        var t = camera.Transform;
        float near = Math.Max(camera.NearClip, MinNear);
        float far = Math.Max(camera.FarClip, near * 2);
        float aspect = (float)size.Width / size.Height, fieldOfView = camera.FieldOfViewFor(aspect);
        var projection = CameraMatrices.Perspective(fieldOfView, aspect, near, far);
        var view = CameraMatrices.View(t.Position, t.Right, t.Up, t.Forward);
        _queue.Collect(scene, t.Position, camera.CullingMask, new ViewFrustum(projection * view));
        Prepare(_queue.Opaque);
        Prepare(_queue.Transparent);
        Begin3D(t, fieldOfView, projection, view);
        _shader.SetScene(Lighting(t.Position, camera.Background, far));
        DrawGroups(_queue.Opaque);
        DrawLines(t.Position);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawGroups(_queue.Transparent);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    public void SceneChanged() => _queue.SceneChanged();

    public void EndFrame() => _queue.EndFrame();

    private static void Begin3D(Platform.Transform t, float fieldOfView, Matrix4x4 projection, Matrix4x4 view)
    {
        Raylib.BeginMode3D(new Camera3D
        {
            Position = t.Position, Target = t.Position + t.Forward, Up = t.Up, FovY = fieldOfView,
            Projection = CameraProjection.Perspective,
        });
        // Replace Raylib's right-handed matrices with the game's frame (see CameraMatrices).
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetCullFace(CullFront);
    }

    private SceneLighting Lighting(Vector3 eye, Platform.Color background, float far)
    {
        var fog = new Vector2(far * FogStart, far);
        if (_queue.Light is not { } light)
            return new SceneLighting(-Vector3.UnitY, Vector3.Zero, Vector3.One, eye, Rgb(background), fog);
        return new SceneLighting(Vector3.Normalize(light.Direction), Rgb(light.Color) * light.Intensity,
            Rgb(light.Ambient), eye, Rgb(background), fog);
    }

    private static Vector3 Rgb(Platform.Color c) => new Vector3(c.R, c.G, c.B) / 255f;

    /// <summary>
    /// Brings every group with members up to date on the card, those out of sight too (with their pictures), so
    /// that turning to a goal never uploads it in play.
    /// </summary>
    private void Prepare(List<DrawGroup> groups)
    {
        for (int i = 0; i < groups.Count; i++) Counts = Counts.Sent(groups[i].Prepare(textures, _shader.White));
    }

    private void DrawGroups(List<DrawGroup> groups)
    {
        for (int i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            if (!group.InSight) continue;
            Counts = Counts.Sent(group.Draw(_shader)).Drew(group.Triangles);
        }
    }

    // Lines are strips of flat quads turned to face the eye, as wide in the world as the line says: one draw
    // call for all of them, since they go into Raylib's batch.
    private void DrawLines(Vector3 eye)
    {
        var lines = _queue.Lines;
        if (lines.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        int segments = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            var points = lines[i].Points;
            var c = lines[i].Color;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            float half = lines[i].Width / 2;
            for (int p = 1; p < points.Count; p++) segments += Segment(points[p - 1], points[p], half, eye) ? 1 : 0;
        }
        Rlgl.End();
        Rlgl.EnableBackfaceCulling();
        Counts = Counts.Drew(2 * segments);
    }

    private static bool Segment(Vector3 a, Vector3 b, float half, Vector3 eye)
    {
        var side = Vector3.Cross(b - a, eye - (a + b) * 0.5f);
        // Two samples on one spot make no segment.
        if (side.LengthSquared() < 1e-12f) return false;
        side = Vector3.Normalize(side) * half;
        Corner(a - side);
        Corner(a + side);
        Corner(b + side);
        Corner(a - side);
        Corner(b + side);
        Corner(b - side);
        return true;
    }

    private static void Corner(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    public void Dispose()
    {
        _queue.Dispose();
        _shader.Dispose();
    }
}
