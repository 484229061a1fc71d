namespace Redline.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources. Lighting and fog are computed in the engine's world frame (the model matrix is the engine's);
/// only the view matrix mirrors Z, so light directions and positions pass through unchanged.
/// </summary>
internal static class ShaderSources
{
    /// <summary>Variants of the scene shader; see <see cref="SceneFragment"/>.</summary>
    [Flags]
    public enum SceneVariant
    {
        /// <summary>Lit by sun, ambient and fog, untextured, no lamps.</summary>
        Plain = 0,

        /// <summary>Samples the surface's texture.</summary>
        Textured = 1,

        /// <summary>No lighting: colour, emission and fog only.</summary>
        Unlit = 2,

        /// <summary>Adds the point and spot lamps (lit surfaces only).</summary>
        Lamps = 4,

        /// <summary>
        /// The vertex colour is taken from one corner instead of blended across the triangle: the same picture for
        /// meshes whose triangles each have one colour (every baked part), for less work per triangle and pixel.
        /// </summary>
        FlatColor = 8,

        /// <summary>One past the largest combination.</summary>
        Count = 16,
    }

    /// <summary>The scene's vertex shader; its colour output matches the fragment variant's.</summary>
    public static string SceneVertex(SceneVariant variant) =>
        "#version 330\n"
        + ((variant & SceneVariant.FlatColor) != 0 ? "#define FLAT_COLOR\n" : string.Empty)
        + SceneVertexBody;

    private const string SceneVertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec3 fragNormal;
        #ifdef FLAT_COLOR
        flat out vec4 fragColor;
        #else
        out vec4 fragColor;
        #endif
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The scene's fragment shader for one variant: terms a draw cannot use are left out rather than computed to no
    /// effect, since software GL runs every instruction for every pixel (a branch on a uniform costs both sides).
    /// </summary>
    public static string SceneFragment(SceneVariant variant) =>
        "#version 330\n"
        + ((variant & SceneVariant.Textured) != 0 ? "#define TEXTURED\n" : string.Empty)
        + ((variant & SceneVariant.Unlit) != 0 ? "#define UNLIT\n" : string.Empty)
        + ((variant & SceneVariant.Lamps) != 0 ? "#define LAMPS\n" : string.Empty)
        + ((variant & SceneVariant.FlatColor) != 0 ? "#define FLAT_COLOR\n" : string.Empty)
        + SceneFragmentBody;

    private const string SceneFragmentBody = """
        in vec3 fragWorld;
        in vec3 fragNormal;
        #ifdef FLAT_COLOR
        flat in vec4 fragColor;
        #else
        in vec4 fragColor;
        #endif
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 uvTransform;    // scale xy, offset zw
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform vec3 sunDirection;   // direction the light travels, world frame
        uniform vec3 sunColor;       // colour x intensity
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;       // start, end in metres; end <= start switches fog off
        uniform int lightCount;      // point and spot lights in use
        uniform vec4 lightPosition[8];   // xyz world position, w range in metres
        uniform vec4 lightColor[8];      // rgb colour x intensity, w cos of the outer half-angle (-2: point light)
        uniform vec4 lightDirection[8];  // xyz direction the light shines, w cos of the inner half-angle
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = baseColor * fragColor * texture(texture0, fragTexCoord * uvTransform.xy + uvTransform.zw);
        #else
            vec4 albedo = baseColor * fragColor;
        #endif
            vec3 color = albedo.rgb;
        #ifndef UNLIT
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -sunDirection), 0.0);
            float up = n.y;
            vec3 ambient = up >= 0.0 ? mix(ambientEquator, ambientSky, up) : mix(ambientEquator, ambientGround, -up);
            vec3 toEye = normalize(cameraPosition - fragWorld);
            vec3 halfway = normalize(toEye - sunDirection);
            // The 32nd power by five squarings: the same value as pow() without its log and exp per pixel.
            float h = max(dot(n, halfway), 0.0);
            h *= h;
            h *= h;
            h *= h;
            h *= h;
            h *= h;
            float specular = h * 0.15 * step(0.0001, sun);
            vec3 lamps = vec3(0.0);
        #ifdef LAMPS
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPosition[i].xyz - fragWorld;
                float d = length(toLight);
                float range = lightPosition[i].w;
                if (d >= range) continue;
                vec3 l = toLight / max(d, 0.0001);
                float fade = 1.0 - d / range;
                float cone = 1.0;
                if (lightColor[i].w > -1.5)
                {
                    cone = smoothstep(lightColor[i].w, lightDirection[i].w, dot(-l, lightDirection[i].xyz));
                }
                lamps += lightColor[i].rgb * max(dot(n, l), 0.0) * fade * fade * cone;
            }
        #endif
            color = albedo.rgb * (ambient + sunColor * sun + lamps) + sunColor * specular;
        #endif
            color += emission;
            if (fogRange.y > fogRange.x)
            {
                float d = length(fragWorld - cameraPosition);
                float f = clamp((d - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(color, albedo.a);
        }
        """;

    /// <summary>The sky is a screen quad given in clip space, at the far depth, so it only fills what is left uncovered.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        void main()
        {
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        uniform vec4 viewport;       // x, y, width, height in framebuffer pixels (GL origin, bottom-left)
        uniform vec3 cameraForward;  // world frame
        uniform vec3 cameraRight;    // scaled by tan(fov/2) x aspect
        uniform vec3 cameraUp;       // scaled by tan(fov/2)
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
            vec3 dir = normalize(cameraForward + ndc.x * cameraRight + ndc.y * cameraUp);
            vec3 color = dir.y >= 0.0
                ? mix(skyHorizon, skyZenith, pow(dir.y, 0.6))
                : mix(skyHorizon, skyGround, clamp(-dir.y * 6.0, 0.0, 1.0));
            finalColor = vec4(color, 1.0);
        }
        """;
}
