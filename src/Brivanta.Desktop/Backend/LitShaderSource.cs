namespace Brivanta.Desktop;

/// <summary>
/// GLSL 330 of the scene shader: texture × colour × (ambient + one directional light), a touch of sky/ground
/// tint on the ambient, and distance fog towards the camera's background. Light and fog are worked out at the
/// corners and blended across each face (PERF: a software renderer spends most of a frame on pixels; the
/// meshes are fine enough that the light looks the same).
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec2 fogRange;
        uniform int lit;
        uniform int twoSided;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out float fragFog;
        const float MaxFog = 0.45;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragLight = vec3(1.0);
            if (lit == 1)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                float facing = dot(n, -lightDirection);
                if (twoSided == 1) facing = abs(facing);
                float sky = 0.85 + 0.15 * n.y;
                fragLight = ambientColor * sky + lightColor * max(facing, 0.0);
            }
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            fragFog = smoothstep(fogRange.x, fogRange.y, distance(position, cameraPosition)) * MaxFog;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse;
            if (color.a < 0.01) discard;
            finalColor = vec4(mix(color.rgb * fragLight, fogColor, fragFog), color.a);
        }
        """;
}
