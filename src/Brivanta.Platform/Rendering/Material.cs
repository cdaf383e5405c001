namespace Brivanta.Platform;

/// <summary>How a surface looks. Shared: changing the main texture dresses every renderer that uses the material.</summary>
public sealed class Material
{
    public Material(string name) => Name = name;

    public string Name { get; }

    public Texture? MainTexture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Shaded by the scene's light; unlit materials show their colour as it is (markers, sky).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Drawn after opaque surfaces, blended by alpha (shadows, nets).</summary>
    public bool Transparent { get; set; }

    /// <summary>Both faces are drawn (nets, flags).</summary>
    public bool DoubleSided { get; set; }
}
