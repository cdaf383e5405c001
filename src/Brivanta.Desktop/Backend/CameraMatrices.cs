using System.Numerics;

namespace Brivanta.Desktop;

/// <summary>
/// The camera's matrices in Raylib's layout (column vectors, so a System.Numerics matrix holds them row by row).
/// The game's frame has x right, y up and z ahead; OpenGL's eye looks down −z. The view matrix maps the game's
/// forward onto −z and keeps x and y, which mirrors the world: +x lands on the right of the screen, where
/// Camera.WorldToScreenPoint puts it, and on-screen winding is reversed, so the renderer culls front faces.
/// </summary>
internal static class CameraMatrices
{
    public static Matrix4x4 View(Vector3 position, Vector3 right, Vector3 up, Vector3 forward) => new(
        right.X, right.Y, right.Z, -Vector3.Dot(right, position),
        up.X, up.Y, up.Z, -Vector3.Dot(up, position),
        -forward.X, -forward.Y, -forward.Z, Vector3.Dot(forward, position),
        0, 0, 0, 1);

    /// <summary>OpenGL's perspective projection (depth −1..1) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), 2 * far * near / (near - far),
            0, 0, -1, 0);
    }

    /// <summary>A game (row-vector) placement in Raylib's layout.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
