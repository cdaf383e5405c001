using System.Numerics;

namespace Brivanta.Platform;

/// <summary>A perspective camera looking along its object's forward direction.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees (in a window at least <see cref="MinAspect"/> wide).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The narrowest window shape (width ÷ height) in which the view keeps <see cref="FieldOfView"/>: in a narrower
    /// window (4:3, a tall one) it grows taller instead of losing its sides, so a scene framed for a wide screen
    /// shows as much across in any window. 0 keeps the vertical field of view in every shape.
    /// </summary>
    public float MinAspect { get; set; }

    /// <summary>The widest vertical view a narrow window may grow to, degrees.</summary>
    public const float WidestVerticalView = 140f;

    /// <summary>The vertical field of view, degrees, used in a window of the shape <paramref name="aspect"/> (width ÷ height).</summary>
    public float FieldOfViewFor(float aspect)
    {
        if (MinAspect <= 0 || aspect <= 0 || aspect >= MinAspect) return FieldOfView;
        float halfHeight = MathF.Tan(Rotations.Rad(FieldOfView) / 2f) * MinAspect / aspect;
        return Math.Min(2f * MathF.Atan(halfHeight) * 180f / MathF.PI, WidestVerticalView);
    }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 500f;

    public Color Background { get; set; } = new(20, 24, 32);

    /// <summary>The renderer layers this camera shows, one bit per layer (all by default).</summary>
    public int CullingMask { get; set; } = -1;

    private (int Width, int Height) Screen => (Runtime.Device.ScreenWidth, Runtime.Device.ScreenHeight);

    /// <summary>Pixels from the eye to a screen one pixel high per unit of height: half the height over tan(half the view).</summary>
    private float Focal(int width, int height) =>
        height / 2f / MathF.Tan(Rotations.Rad(FieldOfViewFor(height > 0 ? (float)width / height : 0)) / 2f);

    /// <summary>
    /// The screen point of a world point: x from the left and y from the bottom in pixels, z the distance in front
    /// of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (w, h) = Screen;
        var t = Transform;
        var d = world - t.Position;
        var rotation = t.Rotation;
        float vx = Vector3.Dot(d, Vector3.Transform(Vector3.UnitX, rotation));
        float vy = Vector3.Dot(d, Vector3.Transform(Vector3.UnitY, rotation));
        float vz = Vector3.Dot(d, Vector3.Transform(Vector3.UnitZ, rotation));
        float focal = Focal(w, h);
        float z = MathF.Abs(vz) < 1e-6f ? 1e-6f : vz;
        return new Vector3(w / 2f + vx / z * focal, h / 2f + vy / z * focal, vz);
    }

    /// <summary>The world point under a screen point (y from the bottom) at the depth <paramref name="screen"/>.Z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (w, h) = Screen;
        float focal = Focal(w, h);
        var local = new Vector3((screen.X - w / 2f) / focal * screen.Z, (screen.Y - h / 2f) / focal * screen.Z, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }
}
