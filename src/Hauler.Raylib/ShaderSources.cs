/*
 * Supplies the shader text the renderer compiles at run time, as constant strings. The lit, sky
 * and depth programs each pair a vertex stage with a fragment stage, and within a pair the out
 * names of the first must match the in names of the second. C# code sets uniforms by name, as
 * SkyDome does with zenithColor and fogOn, so renaming one here means renaming it there too. Names
 * such as vertexPosition, mvp, texture0 and colDiffuse are the ones Raylib binds by itself.
 */
namespace Hauler.Raylib;

/// <summary>The GLSL 330 programs of the backend: the lit surface, the sky, the shadow depth pass, the post pass and text.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// Text from a distance atlas: alpha holds the distance to the glyph's edge (0.5 on it); the edge is
    /// softened over about one screen pixel, however far the atlas is scaled.
    /// </summary>
    public const string DistanceTextFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float distance = texture(texture0, fragTexCoord).a;
            float pixel = max(fwidth(distance), 0.0001) * 0.7;
            float coverage = smoothstep(0.5 - pixel, 0.5 + pixel, distance);
            finalColor = vec4(fragColor.rgb, fragColor.a * coverage) * colDiffuse;
        }
        """;

    /// <summary>Turns a program's sun shadows on: the line goes right after the version line.</summary>
    public const string ShadowsDefine = "#define SHADOWS\n";

    /// <summary>
    /// The fragment stage tests SHADOWS as well, so ShadowsDefine must go into both stages or
    /// neither: a fragment stage that reads fragLight with no vertex stage writing it does not
    /// link. The normal is multiplied with w = 0, so a translation in the matrix cannot shift it.
    /// World position is passed on because fog and wet highlights are measured from viewPosition in
    /// world space, and lightMatrix likewise expects world coordinates.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        #ifdef SHADOWS
        uniform mat4 lightMatrix;
        out vec4 fragLight;
        #endif
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            #ifdef SHADOWS
            fragLight = lightMatrix * world;
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Unlit surfaces return before sun, fog and glow. sunDirection points away from the sun, hence
    /// its negation, and must have unit length. Points outside the shadow map count as lit; the
    /// depth bias grows from 0.0006 to 0.0030 as the surface turns edge-on to the sun, against
    /// self-shadowing. The soft variant averages nine reads, so three blocked ones leave 6/9 of the
    /// sun. Fog runs from fogParams.x to fogParams.y, which must differ: with 100 and 300, a point
    /// 150 away keeps 75% of its colour. Glow is mixed in after fog, so distance does not dim it.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform vec2 tiling;
        uniform float unlit;
        uniform sampler2D glowMap;
        uniform float glow;
        uniform float wetness;
        out vec4 finalColor;

        #ifdef SHADOWS
        in vec4 fragLight;
        uniform sampler2D shadowMap;
        uniform vec3 shadowParams;

        float sunVisibility(vec3 normal)
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float facing = max(dot(normal, -sunDirection), 0.0);
            float bias = mix(0.0030, 0.0006, facing);
            float texel = shadowParams.y;
            if (shadowParams.z < 0.5)
            {
                return p.z - bias > texture(shadowMap, p.xy).r ? 0.0 : 1.0;
            }
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
            {
                for (int y = -1; y <= 1; y++)
                {
                    lit += p.z - bias > texture(shadowMap, p.xy + vec2(x, y) * texel).r ? 0.0 : 1.0;
                }
            }
            return lit / 9.0;
        }
        #endif

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord * tiling) * colDiffuse * fragColor;
            if (unlit > 0.5)
            {
                finalColor = base;
                return;
            }
            vec3 normal = normalize(fragNormal);
            if (!gl_FrontFacing) normal = -normal;
            float sun = max(dot(normal, -sunDirection), 0.0);
            #ifdef SHADOWS
            if (sun > 0.0) sun *= sunVisibility(normal);
            #endif
            vec3 color = base.rgb * (ambientColor + sunColor * sun);
            if (wetness > 0.0)
            {
                // Standing water on the upward faces: darker, mirroring the sky at a low angle and the sun's glint.
                float up = smoothstep(0.75, 0.95, normal.y) * wetness;
                vec3 toEye = normalize(viewPosition - fragPosition);
                float grazing = pow(1.0 - max(dot(normal, toEye), 0.0), 3.0);
                float glint = pow(max(dot(normal, normalize(toEye - sunDirection)), 0.0), 60.0);
                color *= 1.0 - 0.35 * up;
                color = mix(color, fogColor, up * grazing * 0.55);
                color += sunColor * glint * up * 0.6;
            }
            if (fogParams.z > 0.5)
            {
                float distanceToEye = length(fragPosition - viewPosition);
                float keep = clamp((fogParams.y - distanceToEye) / (fogParams.y - fogParams.x), 0.0, 1.0);
                color = mix(fogColor, color, keep);
            }
            if (glow > 0.0)
            {
                vec4 shine = texture(glowMap, fragTexCoord * tiling);
                color = mix(color, shine.rgb, shine.a * glow);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    /// <summary>
    /// The sphere is centred on its own origin, so a vertex position doubles as the view direction.
    /// Writing w into z makes depth come out as exactly 1 after the divide, the far plane, whatever
    /// radius SkyDome scales the sphere to. That equals a cleared depth buffer, which is why
    /// SkyDome switches to a less-or-equal test while drawing; a strict test would reject the sky
    /// there.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            vec4 position = mvp * vec4(vertexPosition, 1.0);
            gl_Position = position.xyww;
        }
        """;

    /// <summary>
    /// The direction is normalized here because interpolation across a triangle shortens it; up is
    /// then the sine of the elevation. The zenith colour is reached at 0.6, about 37 degrees. Below
    /// -0.02 only the low colour shows, and looking level (up = 0) still gives about 94% of it, so
    /// with fog on the sky's lower rim takes the colour distant fogged surfaces fade to.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec3 direction;
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 fogColor;
        uniform float fogOn;
        out vec4 finalColor;
        void main()
        {
            float up = normalize(direction).y;
            vec3 sky = mix(horizonColor, zenithColor, smoothstep(0.0, 0.6, up));
            vec3 low = fogOn > 0.5 ? fogColor : horizonColor;
            finalColor = vec4(mix(low, sky, smoothstep(-0.02, 0.12, up)), 1.0);
        }
        """;

    /// <summary>
    /// For the comparison in LitFragment to hold, mvp must place a vertex here exactly where
    /// lightMatrix times matModel places it in LitVertex.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Depth is stored by the pipeline itself, so the colour is only a placeholder. No texture is
    /// read and nothing is discarded, so transparent texels cast shadows like solid ones.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// The resolution uniform must be the size of texture0 in pixels, since it turns uv into texel
    /// indices. Smoothing skips pixels whose local contrast is below max(0.04, 12% of the
    /// brightest): at 0.9 the threshold is 0.108, at 0.2 it is 0.04. The wider blend is dropped for
    /// the narrower one when its brightness leaves the neighbourhood's range, a sign that it picked
    /// up something beyond the edge. Grading follows smoothing: saturation, contrast around 0.5
    /// (0.7 becomes 0.71), then a vignette that starts a third of the way out and leaves corners at
    /// about 73%.
    /// </summary>
    public const string PostFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform float smoothEdges;
        uniform float grade;
        uniform float upscale;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        // Reads one pixel exactly: far cheaper than a filtered read in software GL.
        vec3 pixel(ivec2 p) { return texelFetch(texture0, clamp(p, ivec2(0), ivec2(resolution) - 1), 0).rgb; }

        // Edge smoothing: blend along the direction of the strongest local brightness change.
        vec3 smoothed(vec2 uv, ivec2 p, vec3 m)
        {
            float lm = luma(m);
            float nw = luma(pixel(p + ivec2(-1, 1)));
            float ne = luma(pixel(p + ivec2(1, 1)));
            float sw = luma(pixel(p + ivec2(-1, -1)));
            float se = luma(pixel(p + ivec2(1, -1)));
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.04, hi * 0.12)) return m;
            vec2 px = 1.0 / resolution;
            vec2 dir = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-8.0), vec2(8.0)) * px;
            vec3 near = 0.5 * (texture(texture0, uv - dir / 6.0).rgb + texture(texture0, uv + dir / 6.0).rgb);
            vec3 far = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lf = luma(far);
            return (lf < lo || lf > hi) ? near : far;
        }

        void main()
        {
            vec2 uv = fragTexCoord;
            ivec2 p = ivec2(uv * resolution);
            // An image drawn smaller than the screen is read filtered, so its pixels blend instead of showing as blocks.
            vec3 m = upscale > 0.5 ? texture(texture0, uv).rgb : pixel(p);
            vec3 color = smoothEdges > 0.5 ? smoothed(uv, p, m) : m;
            if (grade > 0.5)
            {
                float l = luma(color);
                color = mix(vec3(l), color, 1.12);
                color = (color - 0.5) * 1.05 + 0.5;
                float edge = length(uv - 0.5) * 1.35;
                color *= 1.0 - 0.28 * smoothstep(0.45, 1.0, edge);
            }
            finalColor = vec4(clamp(color, 0.0, 1.0), 1.0);
        }
        """;
}
