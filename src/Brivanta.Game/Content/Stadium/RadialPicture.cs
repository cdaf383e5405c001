namespace Brivanta.Game.Content.Stadium;

/// <summary>For round pictures: distances from the centre of a square picture, 1 at the middle of an edge.</summary>
internal static class RadialPicture
{
    public static float DistanceSquared(int x, int y, int size)
    {
        float half = size / 2f;
        float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
        return dx * dx + dy * dy;
    }
}
