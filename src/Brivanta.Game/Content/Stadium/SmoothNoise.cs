/*
 * Blends the four lattice corners round a point, along x and then y, with weights eased by Smooth.
 */
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>Repeatable value noise: random heights on a unit lattice, blended smoothly in between (0..1).</summary>
internal static class SmoothNoise
{
    public static float At(float x, float y, uint seed)
    {
        // Floor, unlike a plain cast, keeps negatives in the right cell: -0.3 gives cell -1,
        // fraction 0.7.
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = Smooth(x - ix), fy = Smooth(y - iy);
        float top = PortableMath.Lerp(ArtNoise.Unit(ix, iy, seed), ArtNoise.Unit(ix + 1, iy, seed), fx);
        float bottom = PortableMath.Lerp(ArtNoise.Unit(ix, iy + 1, seed), ArtNoise.Unit(ix + 1, iy + 1, seed), fx);
        return PortableMath.Lerp(top, bottom, fy);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
