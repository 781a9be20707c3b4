/*
 * Holds the GLSL for two programs, one for lit surfaces and one for the sky, each pairing a vertex
 * and a fragment source whose out and in variables must match by name and type. Uniform names are
 * looked up as strings, so renaming skyTop here without changing SkyShader still compiles but
 * loses the uniform. The lit vertex stage bends the world by the square of the depth past a start:
 * with bend.x 2, bend.z 10 and a vertex 30 ahead in z, the shift is 2 * 20 * 20 * 0.001 = 0.8. Fog
 * distance is taken before that shift, so bending does not change the fog.
 */
namespace Quorvel.Engine.Raylib;

/// <summary>GLSL 330 sources; they run on Mesa's software renderer as well as on real drivers.</summary>
internal static class Shaders
{
    // The bend lives in the same vertex shader as the lighting so every lit surface curves alike.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform vec3 cameraPosition;
        uniform vec4 bend;
        uniform vec4 uvTransform;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragDistance;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 rel = world.xyz - cameraPosition;
            fragDistance = length(rel);
            float dx = max(0.0, rel.z - bend.z);
            float dy = max(0.0, rel.z - bend.w);
            // The world is drawn mirrored in x, so a bend to the game's right moves towards -x here.
            world.x -= bend.x * dx * dx * 0.001;
            world.y += bend.y * dy * dy * 0.001;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            gl_Position = matProjection * matView * world;
        }
        """;

    /// <summary>
    /// The sun direction is the way the light travels, hence the minus, and must arrive at unit
    /// length because only the normal is renormalised here. Setting unlit to 1 replaces the light
    /// with white, while emission is added after lighting and still fades in fog. Fog runs from
    /// fogRange.x to fogRange.y and is on when fogRange.z exceeds 0.5: with 50 and 150, a distance
    /// of 75 keeps (150 - 75) / 100 = 0.75 of the surface colour.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragDistance;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        out vec4 finalColor;
        void main()
        {
            // Textures are stored top row first; mesh UVs count v from the bottom.
            vec4 base = texture(texture0, vec2(fragTexCoord.x, 1.0 - fragTexCoord.y)) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -sunDirection), 0.0);
            vec3 light = mix(ambient + sunColor * diffuse, vec3(1.0), unlit);
            vec3 color = base.rgb * light + emission;
            float visibility = fogRange.z > 0.5 ? clamp((fogRange.y - fragDistance) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0) : 1.0;
            finalColor = vec4(mix(fogColor, color, visibility), base.a);
        }
        """;

    /// <summary>
    /// The untransformed vertex position doubles as the view direction, so the mesh has to surround
    /// its own origin.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Azimuth is counted in turns, so a rotation of 90 adds 0.25 and fract wraps the seam. On a
    /// unit direction, el is the sine of the elevation; asin turns it into a panorama row, 0
    /// straight up and 0.5 at the horizon.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec3 direction;
        uniform sampler2D texture0;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform float rotation;
        uniform float textured;
        out vec4 finalColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), f.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), f.x), f.y);
        }
        void main()
        {
            vec3 d = normalize(direction);
            // Mirrored world: the game's azimuth runs the other way round.
            float az = atan(d.z, -d.x) / 6.2831853 + rotation / 360.0;
            float el = d.y;
            vec3 color = mix(skyHorizon, skyTop, smoothstep(0.0, 0.55, el));
            if (textured > 0.5)
            {
                vec4 t = texture(texture0, vec2(fract(az), clamp(0.5 - asin(clamp(el, -1.0, 1.0)) / 3.14159265, 0.0, 1.0)));
                color = mix(color, t.rgb, t.a);
            }
            else if (el > 0.0)
            {
                // Soft cloud bands, so that the sky's rotation shows.
                vec2 p = vec2(fract(az) * 24.0, el * 9.0);
                float c = noise(p) * 0.6 + noise(p * 2.3) * 0.4;
                float amount = smoothstep(0.55, 0.8, c) * smoothstep(0.0, 0.15, el) * (1.0 - smoothstep(0.45, 0.8, el));
                color = mix(color, vec3(1.0), amount * 0.7);
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
