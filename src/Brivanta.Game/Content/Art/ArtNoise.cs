namespace Brivanta.Game.Content.Art;

/// <summary>Repeatable per-cell randomness, so the painted crowd and grass are the same on every run.</summary>
internal static class ArtNoise
{
    public static uint Hash(int x, int y, uint seed)
    {
        uint h = seed ^ (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        return h ^ (h >> 15);
    }

    /// <summary>A value in 0..1.</summary>
    public static float Unit(int x, int y, uint seed) => (Hash(x, y, seed) & 0xFFFFFF) / (float)0x1000000;
}
