namespace Brivanta.Desktop;

/// <summary>What one frame asked of the card for its 3D scene: mesh draw calls, triangles, and bytes of vertex, index and placement data sent.</summary>
internal readonly record struct FrameCounts(int MeshDraws, long Triangles, long BytesSent)
{
    public FrameCounts Drew(int triangles) => this with { MeshDraws = MeshDraws + 1, Triangles = Triangles + triangles };

    public FrameCounts Sent(long bytes) => this with { BytesSent = BytesSent + bytes };
}
