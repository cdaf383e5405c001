namespace Brivanta.Desktop;

/// <summary>
/// GLSL 330 of the scene shader: texture × colour × (ambient + one directional light), a touch of sky/ground
/// tint on the ambient, and distance fog towards the camera's background.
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
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int lit;
        uniform int twoSided;
        out vec4 finalColor;
        const float MaxFog = 0.45;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse;
            if (color.a < 0.01) discard;
            if (lit == 1)
            {
                vec3 n = normalize(fragNormal);
                float facing = dot(n, -lightDirection);
                if (twoSided == 1) facing = abs(facing);
                float sky = 0.85 + 0.15 * n.y;
                color.rgb *= ambientColor * sky + lightColor * max(facing, 0.0);
            }
            float fog = smoothstep(fogRange.x, fogRange.y, distance(fragPosition, cameraPosition)) * MaxFog;
            finalColor = vec4(mix(color.rgb, fogColor, fog), color.a);
        }
        """;
}
