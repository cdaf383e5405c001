using System.Globalization;

namespace Brivanta.Desktop;

/// <summary>
/// GLSL 330 of the scene shader: texture × colour × (ambient + one directional light), a touch of sky/ground
/// tint on the ambient, and distance fog towards the camera's background. Light and fog are worked out at the
/// corners and blended across each face (PERF: a software renderer spends most of a frame on pixels; the
/// meshes are fine enough that the light looks the same).
/// </summary>
/// <remarks>
/// Every draw is a group of parts (see <see cref="DrawGroup"/>): each vertex carries its part's number, and the
/// vertex shader places it by the part's three matrix rows, read from a float texture that is all the frame
/// sends. A vertex also carries its surface's colour, whether it is lit, and which of the draw's pictures it
/// shows; a draw of one picture samples it straight, one of several chooses per face. The normal follows the
/// cofactor of the placement (the inverse transpose up to scale), so stretched and mirrored parts shade right.
/// </remarks>
internal static class LitShaderSource
{
    /// <summary>The vertex's flags (its texture coordinate 2, y): the picture's slot in the low bits, and this bit when lit.</summary>
    public const int LitFlag = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform sampler2D parts;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec2 fogRange;
        uniform int twoSided;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragFog;
        flat out int fragSlot;
        const float MaxFog = 0.45;
        void main()
        {
            int part = int(vertexTexCoord2.x);
            int flags = int(vertexTexCoord2.y);
            vec4 r0 = texelFetch(parts, ivec2(0, part), 0);
            vec4 r1 = texelFetch(parts, ivec2(1, part), 0);
            vec4 r2 = texelFetch(parts, ivec2(2, part), 0);
            vec4 local = vec4(vertexPosition, 1.0);
            vec3 position = vec3(dot(r0, local), dot(r1, local), dot(r2, local));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragSlot = flags & 7;
            fragLight = vec3(1.0);
            if ((flags & 8) != 0)
            {
                vec3 c0 = vec3(r0.x, r1.x, r2.x), c1 = vec3(r0.y, r1.y, r2.y), c2 = vec3(r0.z, r1.z, r2.z);
                vec3 x = cross(c1, c2);
                vec3 cofactor = vertexNormal.x * x + vertexNormal.y * cross(c2, c0) + vertexNormal.z * cross(c0, c1);
                vec3 n = normalize(cofactor) * sign(dot(c0, x));
                float facing = dot(n, -lightDirection);
                if (twoSided == 1) facing = abs(facing);
                float sky = 0.85 + 0.15 * n.y;
                fragLight = ambientColor * sky + lightColor * max(facing, 0.0);
            }
            fragFog = smoothstep(fogRange.x, fogRange.y, distance(position, cameraPosition)) * MaxFog;
            gl_Position = mvp * vec4(position, 1.0);
        }
        """;

    /// <summary>The fragment shader of a draw that shows <paramref name="pictures"/> pictures (1 to <see cref="DrawGroup.MaxPictures"/>).</summary>
    public static string Fragment(int pictures)
    {
        var samplers = new System.Text.StringBuilder();
        var choice = new System.Text.StringBuilder();
        for (int i = 0; i < pictures; i++)
        {
            samplers.Append(CultureInfo.InvariantCulture, $"uniform sampler2D texture{i};\n");
            // Gradients taken outside the choice, so that the mipmap level is sound on every face.
            if (pictures > 1) choice.Append(CultureInfo.InvariantCulture, $"    if (fragSlot == {i}) return textureGrad(texture{i}, fragTexCoord, dx, dy);\n");
        }
        string surface = pictures == 1
            ? "    return texture(texture0, fragTexCoord);\n"
            : "    vec2 dx = dFdx(fragTexCoord), dy = dFdy(fragTexCoord);\n" + choice + "    return vec4(0.0);\n";
        return $$"""
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            in vec3 fragLight;
            in float fragFog;
            flat in int fragSlot;
            {{samplers}}uniform vec3 fogColor;
            out vec4 finalColor;
            vec4 surface()
            {
            {{surface}}}
            void main()
            {
                vec4 color = surface() * fragColor;
                if (color.a < 0.01) discard;
                finalColor = vec4(mix(color.rgb * fragLight, fogColor, fragFog), color.a);
            }
            """;
    }
}
