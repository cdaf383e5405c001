using System.Numerics;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>
/// The scene shader (see <see cref="LitShaderSource"/>) in one variant per number of pictures a draw shows,
/// each compiled the first time a draw needs it. The frame's light reaches a variant when it is first used in
/// the frame.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly Variant?[] _variants = new Variant?[DrawGroup.MaxPictures + 1];
    private SceneLighting _lighting;
    private int _frame;

    /// <summary>Raylib's 1 × 1 white texture, for surfaces without a picture.</summary>
    public Texture2D White { get; } = new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public void SetScene(in SceneLighting lighting)
    {
        _lighting = lighting;
        _frame++;
    }

    /// <summary>The variant for <paramref name="pictures"/> pictures, lit for this frame.</summary>
    public Shader For(int pictures, bool twoSided)
    {
        var variant = _variants[pictures] ??= new Variant(pictures);
        variant.Light(_lighting, _frame);
        variant.SetTwoSided(twoSided);
        return variant.Shader;
    }

    public void Dispose()
    {
        foreach (var variant in _variants) variant?.Dispose();
        Array.Clear(_variants);
    }

    private sealed unsafe class Variant : IDisposable
    {
        private readonly int _lightDirection, _lightColor, _ambient, _camera, _fogColor, _fogRange, _twoSided;
        private int _litFrame = -1;
        private int _twoSidedValue = -1;

        public Variant(int pictures)
        {
            Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment(pictures));
            if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
                throw new InvalidOperationException("The scene shader did not compile.");
            // Raylib binds a material's maps to these samplers: the pictures, then the parts' placements.
            for (int i = 0; i < pictures; i++) Shader.Locs[(int)ShaderLocationIndex.MapAlbedo + i] = Location("texture" + i);
            Shader.Locs[(int)ShaderLocationIndex.MapAlbedo + DrawGroup.PartsMap] = Location("parts");
            _lightDirection = Location("lightDirection");
            _lightColor = Location("lightColor");
            _ambient = Location("ambientColor");
            _camera = Location("cameraPosition");
            _fogColor = Location("fogColor");
            _fogRange = Location("fogRange");
            _twoSided = Location("twoSided");
        }

        public Shader Shader { get; }

        public void Light(in SceneLighting lighting, int frame)
        {
            if (_litFrame == frame) return;
            _litFrame = frame;
            Set(_lightDirection, lighting.LightDirection);
            Set(_lightColor, lighting.LightColor);
            Set(_ambient, lighting.Ambient);
            Set(_camera, lighting.CameraPosition);
            Set(_fogColor, lighting.FogColor);
            var range = lighting.FogRange;
            Raylib.SetShaderValue(Shader, _fogRange, &range, ShaderUniformDataType.Vec2);
        }

        public void SetTwoSided(bool twoSided)
        {
            int value = twoSided ? 1 : 0;
            if (_twoSidedValue == value) return;
            _twoSidedValue = value;
            Raylib.SetShaderValue(Shader, _twoSided, &value, ShaderUniformDataType.Int);
        }

        private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

        private void Set(int location, Vector3 value) =>
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

        public void Dispose() => Raylib.UnloadShader(Shader);
    }
}
