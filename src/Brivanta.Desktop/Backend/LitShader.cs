using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Brivanta.Desktop;

/// <summary>The one scene shader and the Raylib material that carries each surface's texture and colour to it.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _lightDirection, _lightColor, _ambient, _camera, _fogColor, _fogRange, _lit, _twoSided;
    private RlMaterial _material;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The scene shader did not compile.");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        White = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        _lightDirection = Raylib.GetShaderLocation(_shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(_shader, "ambientColor");
        _camera = Raylib.GetShaderLocation(_shader, "cameraPosition");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _lit = Raylib.GetShaderLocation(_shader, "lit");
        _twoSided = Raylib.GetShaderLocation(_shader, "twoSided");
    }

    /// <summary>Meshes drawn since the count was last set back (benchmarks count a frame's draw calls by it).</summary>
    public int Draws { get; set; }

    /// <summary>Raylib's 1 × 1 white texture, for surfaces without a picture.</summary>
    public Texture2D White { get; }

    public void SetScene(in SceneLighting lighting)
    {
        Set(_lightDirection, lighting.LightDirection);
        Set(_lightColor, lighting.LightColor);
        Set(_ambient, lighting.Ambient);
        Set(_camera, lighting.CameraPosition);
        Set(_fogColor, lighting.FogColor);
        var range = lighting.FogRange;
        Raylib.SetShaderValue(_shader, _fogRange, &range, ShaderUniformDataType.Vec2);
    }

    /// <summary>Draws <paramref name="mesh"/> placed by <paramref name="world"/> (Raylib's matrix layout).</summary>
    public void Draw(RlMesh mesh, Matrix4x4 world, Platform.Material surface, Texture2D texture)
    {
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = texture;
        map->Color = surface.Color.ToRaylib();
        Set(_lit, surface.Lit ? 1 : 0);
        Set(_twoSided, surface.DoubleSided ? 1 : 0);
        if (surface.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, _material, world);
        Draws++;
        if (surface.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    private void Set(int location, Vector3 value) =>
        Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec3);

    private void Set(int location, int value) =>
        Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Int);

    public void Dispose()
    {
        // Unloading the material also unloads its shader and every non-default texture it points at; the
        // textures belong to the texture cache, so hand it back the default one first.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = White;
        Raylib.UnloadMaterial(_material);
        _material = default;
    }
}
