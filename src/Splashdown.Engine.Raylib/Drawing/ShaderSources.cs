/*
 * Holds the GLSL text of the lit, water, sky and depth shaders as constants, with the lit pair
 * assembled on request from a generated header and a shared body. The header's SHADOWS and PALETTE
 * defines decide which inputs, outputs and code paths exist. Fog and tone mapping are written once
 * and spliced into both the lit and the water fragment sources. Uniform names and the meaning of
 * each vector component are a contract with the C# code that sets them, so both sides must change
 * together.
 */
namespace Splashdown.Engine.Raylib;

/// <summary>GLSL 330 sources of the game's shaders.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// The lit shader, with or without the shadow-map lookups (left out entirely on presets without shadows),
    /// and in a lean build for palette batches: colour from the palette slot, faces from the surface, no textures.
    /// </summary>
    public static string LitVertex(bool shadows, bool palette) => Header(shadows, palette) + LitVertexBody;

    /// <summary>
    /// Call with the same flags as LitVertex for one program. The flags decide which values pass
    /// between the stages: a fragment stage built with shadows reads fragShadow, which only a
    /// vertex stage built with shadows writes.
    /// </summary>
    public static string LitFragment(bool shadows, bool palette) => Header(shadows, palette) + LitFragmentBody;

    /// <summary>
    /// GLSL wants the version directive ahead of everything but comments and white space, so the
    /// defines follow it and the lit bodies carry no version line of their own. Each directive
    /// needs its own newline.
    /// </summary>
    private static string Header(bool shadows, bool palette) =>
        "#version 330\n" + (shadows ? "#define SHADOWS\n" : "") + (palette ? "#define PALETTE\n" : "");

    /// <summary>
    /// The palette build sends the slot as a flat value, so it is not blended across a triangle.
    /// Otherwise texture coordinates are scaled by uvTransform.xy and then shifted by zw: 0.5 with
    /// scale 2 and offset 0.25 gives 1.25. A batchParams.y above 0.5 sends a constant normal, which
    /// the fragment stage ignores after making the same test. The shadow position is taken from the
    /// world position, so lightViewProj must expect world space.
    /// </summary>
    private const string LitVertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform mat4 lightViewProj;
        uniform vec4 uvTransform;
        uniform vec4 batchParams;
        out vec3 fragPos;
        out vec4 fragColor;
        #ifdef PALETTE
        flat out float fragSlot;
        #else
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        #endif
        #ifdef SHADOWS
        out vec4 fragShadow;
        #endif
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragColor = vertexColor;
        #ifdef PALETTE
            fragSlot = vertexTexCoord.x;
        #else
            // Welded batches shade faces from the surface; their stored normals are not read.
            fragNormal = batchParams.y > 0.5 ? vec3(0.0, 1.0, 0.0) : normalize(mat3(matNormal) * vertexNormal);
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
        #ifdef SHADOWS
            fragShadow = lightViewProj * world;
        #endif
            gl_Position = matProjection * matView * world;
        }
        """;

    /// <summary>
    /// Returns 0 for no fog up to 1 for fog colour only; p holds mode, start, end and density.
    /// Modes are tested from the highest down, since each test also passes for higher modes. Linear
    /// fog from 50 to 150 gives 0.5 at distance 100. The 0.001 floor avoids dividing by zero when
    /// start and end coincide. With density 0.01 at distance 50, mode 2 gives about 0.39 and mode 3
    /// about 0.22.
    /// </summary>
    private const string FogFunction = """
        float fogAmount(float dist, vec4 p)
        {
            if (p.x > 2.5) { float k = p.w * dist; return 1.0 - exp(-k * k); }
            if (p.x > 1.5) return 1.0 - exp(-p.w * dist);
            if (p.x > 0.5) return clamp((dist - p.y) / max(p.z - p.y, 0.001), 0.0, 1.0);
            return 0.0;
        }
        """;

    // A soft shoulder above 0.8: sunlit bright paint rolls off to white instead of clipping flat.
    private const string ToneFunction = """
        vec3 tone(vec3 c)
        {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
        }
        """;

    /// <summary>
    /// In shadowAt, points outside the map count as lit, and shadows fade out over its outer fifth
    /// so no edge shows. The bias grows from one to four times shadowParams.w as light grazes the
    /// face, against self-shadowing. With 6 of 9 samples lit and strength 0.5, the result is about
    /// 0.83. In main, surface.x blends from unlit to lit, y sets gloss and z above 0.5 enables
    /// highlights. Palette slots must lie in 0 to 15. Emission is added after tone so it is not
    /// compressed, and fog comes last so it covers everything.
    /// </summary>
    private const string LitFragmentBody = """
        in vec3 fragPos;
        in vec4 fragColor;
        #ifdef PALETTE
        flat in float fragSlot;
        #else
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        #endif
        #ifdef SHADOWS
        in vec4 fragShadow;
        #endif
        uniform sampler2D texture0;
        uniform sampler2D emissionMap;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec4 emissionColor;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform vec4 surface;
        uniform vec4 shadowParams;
        uniform vec4 batchParams;
        #ifdef PALETTE
        uniform vec4 palette[16];
        #endif
        out vec4 finalColor;
        """ + FogFunction + ToneFunction + """

        float shadowAt(vec3 n, vec3 l)
        {
        #ifndef SHADOWS
            return 1.0;
        #else
            if (shadowParams.x < 0.5) return 1.0;
            vec3 p = fragShadow.xyz / fragShadow.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = shadowParams.w * (1.0 + 3.0 * (1.0 - clamp(dot(n, l), 0.0, 1.0)));
            float lit = 0.0;
            if (shadowParams.x < 1.5)
            {
                lit = (p.z - bias > texture(shadowMap, p.xy).r) ? 0.0 : 1.0;
            }
            else
            {
                for (int x = -1; x <= 1; x++)
                {
                    for (int y = -1; y <= 1; y++)
                    {
                        float d = texture(shadowMap, p.xy + vec2(x, y) * shadowParams.z).r;
                        lit += (p.z - bias > d) ? 0.0 : 1.0;
                    }
                }
                lit /= 9.0;
            }
            vec2 e = abs(p.xy - 0.5) * 2.0;
            float fade = smoothstep(0.8, 1.0, max(e.x, e.y));
            return mix(mix(1.0 - shadowParams.y, 1.0, lit), 1.0, fade);
        #endif
        }

        void main()
        {
        #ifdef PALETTE
            // Batches of untextured parts keep each part's palette slot in texture x; faces shade flat.
            vec4 albedo = palette[int(fragSlot + 0.5)] * fragColor;
            vec3 n = normalize(cross(dFdy(fragPos), dFdx(fragPos)));
        #else
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n;
            if (batchParams.y > 0.5)
            {
                // Welded batches store no face normals: take the face's own slope.
                n = normalize(cross(dFdy(fragPos), dFdx(fragPos)));
            }
            else
            {
                n = normalize(fragNormal);
                // Our front faces wind clockwise, which GL reports as back-facing: flip only the true back sides.
                if (gl_FrontFacing) n = -n;
            }
        #endif
            vec3 l = -sunDir;
            float ndl = dot(n, l);
            // Wrapped light: sides turned from the sun stay soft and colourful, never black.
            float diffuse = clamp(ndl * 0.8 + 0.2, 0.0, 1.0);
            float shadow = ndl > 0.0 ? shadowAt(n, l) : 1.0;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 light = ambient + sunColor * diffuse * shadow;
            vec3 color = mix(albedo.rgb, albedo.rgb * light, surface.x);
            vec3 v = normalize(viewPos - fragPos);
            if (surface.z > 0.5)
            {
                vec3 h = normalize(l + v);
                float specular = pow(max(dot(n, h), 0.0), mix(10.0, 90.0, surface.y)) * surface.y * shadow;
                color += sunColor * specular * 0.45 * surface.x;
                // A touch of sky on the rims keeps silhouettes clear against busy backgrounds.
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0);
                color += ambientSky * rim * 0.16 * surface.x;
            }
        #ifdef PALETTE
            color = tone(color) + emissionColor.rgb;
        #else
            color = tone(color) + texture(emissionMap, fragTexCoord).rgb * emissionColor.rgb;
        #endif
            color = mix(color, fogColor, fogAmount(length(viewPos - fragPos), fogParams));
            finalColor = vec4(color, albedo.a);
        }
        """;

    /// <summary>
    /// Sums three sine waves at full, half and quarter height, so a wave height of 0.2 moves the
    /// surface by at most 0.35. Phases come from world x and z, so neighbouring meshes with the
    /// same wave values line up at their seams. The up factor leaves vertical and downward faces in
    /// place. The vector g is the slope of that same sum, so any change to a wave's direction,
    /// frequency or height must be made in both lines, or the lighting no longer fits the shape.
    /// The 0.1 floor keeps a zero wavelength from dividing by zero.
    /// </summary>
    public const string WaterVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform vec4 wave;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragWorldUv;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            float k = 6.2831853 / max(wave.y, 0.1);
            float t = wave.w * wave.z;
            vec2 d1 = normalize(vec2(1.0, 0.35));
            vec2 d2 = normalize(vec2(-0.45, 1.0));
            vec2 d3 = normalize(vec2(0.8, -0.7));
            float p1 = dot(d1, world.xz) * k + t * 1.3;
            float p2 = dot(d2, world.xz) * k * 1.7 + t * 1.9;
            float p3 = dot(d3, world.xz) * k * 2.9 + t * 2.6;
            float a1 = wave.x;
            float a2 = wave.x * 0.5;
            float a3 = wave.x * 0.25;
            float up = max(n.y, 0.0);
            world.y += (a1 * sin(p1) + a2 * sin(p2) + a3 * sin(p3)) * up;
            vec2 g = d1 * (a1 * k * cos(p1)) + d2 * (a2 * k * 1.7 * cos(p2)) + d3 * (a3 * k * 2.9 * cos(p3));
            fragNormal = normalize(n + vec3(-g.x, 0.0, -g.y) * up);
            fragPos = world.xyz;
            fragColor = vertexColor;
            fragWorldUv = world.xz;
            gl_Position = matProjection * matView * world;
        }
        """;

    /// <summary>
    /// Two samples of texture0, scrolling in different directions, tilt the normal and draw bright
    /// lines where they differ by less than 0.055. Scrolling uses wave.w times wave.z, so a speed
    /// of 0 freezes it along with the waves. Setting waterParams.x to 0 removes the tilt and the
    /// added line colour, and y to 0 removes the sun glint. Fresnel raises sky colour and opacity
    /// at shallow angles: seen straight on, alpha starts at 0.78 of the material's, and edge on at
    /// all of it.
    /// </summary>
    public const string WaterFragment = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragWorldUv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec4 wave;
        uniform vec4 waterParams;
        out vec4 finalColor;
        """ + FogFunction + ToneFunction + """

        void main()
        {
            float t = wave.w * wave.z;
            vec2 uv1 = fragWorldUv * 0.055 + vec2(t * 0.021, t * 0.013);
            vec2 uv2 = fragWorldUv * 0.083 + vec2(-t * 0.017, t * 0.019);
            float n1 = texture(texture0, uv1).r;
            float n2 = texture(texture0, uv2).r;
            vec3 n = normalize(normalize(fragNormal) + vec3(n1 - 0.5, 0.0, n2 - 0.5) * 0.5 * waterParams.x);
            vec3 v = normalize(viewPos - fragPos);
            vec3 l = -sunDir;
            float facing = clamp(dot(n, v), 0.0, 1.0);
            float fresnel = pow(1.0 - facing, 4.0);
            vec3 base = colDiffuse.rgb * fragColor.rgb;
            vec3 deep = base * vec3(0.35, 0.62, 0.78);
            vec3 col = mix(base, deep, 0.25 + 0.35 * (1.0 - facing));
            float diffuse = clamp(dot(n, l) * 0.5 + 0.5, 0.0, 1.0);
            col *= ambientSky * 0.55 + sunColor * 0.6 * diffuse;
            col = mix(col, mix(skyHorizon, skyTop, 0.35), fresnel * 0.55);
            // Bright wobbling lines where the two ripple layers cross: the sunny pool look.
            float lines = 1.0 - smoothstep(0.0, 0.055, abs(n1 - n2));
            col += vec3(0.9, 1.0, 1.0) * lines * 0.3 * waterParams.x;
            vec3 h = normalize(l + v);
            float glint = pow(max(dot(n, h), 0.0), 180.0) * 2.2 * waterParams.y;
            col += sunColor * glint;
            col = tone(col);
            float alpha = clamp(colDiffuse.a * (0.78 + 0.22 * fresnel) + glint + lines * 0.2, 0.0, 1.0);
            col = mix(col, fogColor, fogAmount(length(viewPos - fragPos), fogParams));
            finalColor = vec4(col, alpha);
        }
        """;

    /// <summary>
    /// Passes texture coordinates through unchanged. The sky shader turns them into view rays, so
    /// the quad drawn with it must span 0 to 1 across the whole view.
    /// </summary>
    public const string ScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Rebuilds a view ray per pixel; texture coordinate (0, 0) becomes (-1, 1), the top left.
    /// Height h blends horizon to top by its square root, so 0.25 is already halfway, and reaches
    /// full ground colour at -0.2. Clouds are found where the ray meets a plane 900 units up, which
    /// divides by h; the 0.005 limit and the fade up to 0.2 hide the stretching near the horizon.
    /// Coverage 0.4 puts the cloud edge at density 0.6, solid from 0.76.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform vec3 camPos;
        uniform vec2 tanHalf;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec4 clouds;
        out vec4 finalColor;
        void main()
        {
            vec2 s = vec2(fragTexCoord.x * 2.0 - 1.0, 1.0 - fragTexCoord.y * 2.0);
            vec3 dir = normalize(camForward + camRight * s.x * tanHalf.x + camUp * s.y * tanHalf.y);
            float h = dir.y;
            vec3 col = h >= 0.0 ? mix(skyHorizon, skyTop, pow(h, 0.5)) : mix(skyHorizon, skyGround, clamp(-h * 5.0, 0.0, 1.0));
            float sd = max(dot(dir, toSun), 0.0);
            col += sunColor * (pow(sd, 1200.0) * 1.2 + pow(sd, 16.0) * 0.16);
            if (clouds.y > 0.5 && h > 0.005)
            {
                vec2 p = (camPos.xz * 0.3 + dir.xz / h * 900.0 + clouds.zw) / 2600.0;
                float d = texture(texture0, p).r * 0.62 + texture(texture0, p * 2.3 + vec2(0.37, 0.11)).r * 0.38;
                float edge = 1.0 - clouds.x;
                float c = smoothstep(edge, edge + 0.16, d);
                // Sunlit tops, a little shade underneath.
                vec3 cloudCol = mix(vec3(0.84, 0.89, 0.96), vec3(1.0, 1.0, 1.0), smoothstep(edge, edge + 0.35, d));
                c *= smoothstep(0.01, 0.2, h);
                col = mix(col, cloudCol, c * 0.95);
            }
            finalColor = vec4(col, 1.0);
        }
        """;

    /// <summary>
    /// Only position matters here, so no other attribute is read. The matrices are applied
    /// separately, as in the lit shader, so the caller's view and projection decide whose depth is
    /// drawn.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        void main()
        {
            gl_Position = matProjection * matView * matModel * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The colour is a constant; the useful result is the depth the rasteriser writes by itself.
    /// Nothing is discarded, so transparent parts of a texture still fill in as solid.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
