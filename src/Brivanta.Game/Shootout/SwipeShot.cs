using System.Numerics;

namespace Brivanta.Game.Shootout;

/// <summary>
/// How a swipe becomes a kick: the sideways distance aims it, the upward distance lifts it, and the shorter the
/// swipe lasts the harder it goes. Screen positions in pixels with y up; distances are measured against two
/// thirds of the screen, by whole pixels.
/// </summary>
public static class SwipeShot
{
    /// <summary>A swipe lasting this long or longer has no forward power.</summary>
    public const float PowerTime = 1.5f;

    public const float SideFactor = 4f, LiftFactor = 6.5f, PowerFactor = 7f;

    /// <summary>The impulse on the ball is the three factors times these, in world axes (+z towards the goal).</summary>
    public static readonly Vector3 ImpulseScale = new(50, 10, 60);

    /// <summary>Where a one-sample swipe (a tap) is taken to end: almost straight and flat.</summary>
    public static readonly Vector3 TapEnd = new(1, 1, 0);

    /// <summary>Two thirds of the screen's width and height, by integer division, never below one pixel.</summary>
    public static (int Dw, int Dh) Measures(int width, int height) => (Math.Max(1, 2 * width / 3), Math.Max(1, 2 * height / 3));

    /// <summary>The power term: what is left of <see cref="PowerTime"/> after the swipe's duration.</summary>
    public static float Power(float duration) => MathF.Max(PowerTime - duration, 0f);

    /// <summary>The three shot factors of a swipe from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Vector3 Factors(Vector3 start, Vector3 end, float power, int width, int height)
    {
        var (dw, dh) = Measures(width, height);
        return new Vector3((end.X - start.X) * SideFactor / dw, (end.Y - start.Y) * LiftFactor / dh, power * PowerFactor);
    }

    public static Vector3 Impulse(Vector3 factors) => factors * ImpulseScale;
}
