namespace Brivanta.Platform;

/// <summary>Draws a mesh with a material at its object's placement, while enabled on an active object.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>
    /// Small meshes that move every frame (the parts of a figure): the backend gathers all of them that share a
    /// material into one buffer, so a crowd of moving parts costs a handful of draw calls.
    /// </summary>
    public bool Batched { get; set; }

    /// <summary>The layer (0..31) cameras pick renderers by; see <see cref="Camera.CullingMask"/>.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
    }

    private int _layer;
}
