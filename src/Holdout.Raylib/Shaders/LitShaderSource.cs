namespace Holdout.Raylib.Shaders;

/// <summary>What a lit surface lays over its vertex colours: nothing, a picture over its texture coordinates, or a spreading paint layer.</summary>
enum LitSurface { Plain, Textured, Painted }

/// <summary>
/// Flat-shaded lighting for the world: one directional light, ambient, up to eight point lights and linear
/// fog, vertex colours times the material colour (with, in the textured variants, a repeating picture over the
/// faces' coordinates, in the painted ones a layer spreading per object); one fragment variant per lamp count. GLSL 330, which the software GL under Xvfb runs too.
/// The face normal comes from the screen-space slope of the world position, so meshes upload with their
/// corners shared (a third of the vertices to shade: software GL shades vertices on one thread).
/// </summary>
static class LitShaderSource
{
    public const int MaxPointLights = 8;

    /// <summary>The vertex stage, per draw or instanced, for surfaces of <paramref name="surface"/>.</summary>
    public static string VertexFor(bool instanced, LitSurface surface) =>
        "#version 330\n" + Define(surface) + (instanced ? VertexInstancedBody : VertexBody);

    static string Define(LitSurface surface) => surface switch
    {
        LitSurface.Textured => "#define TEXTURED\n",
        LitSurface.Painted => "#define PAINTED\n",
        _ => "",
    };

    // Textured variants pass both sets of face coordinates on (see MeshSurface), painted ones the local position.
    const string SurfaceIn = """
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        out vec2 fragUv;
        out vec2 fragUv2;
        #endif
        #ifdef PAINTED
        out vec3 fragLocal;
        flat out vec3 fragPaint;
        #endif
        """;

    const string SurfacePass = """
        #ifdef TEXTURED
            fragUv = vertexTexCoord;
            fragUv2 = vertexTexCoord2;
        #endif
        #ifdef PAINTED
            fragLocal = vertexPosition;
        #endif
        """;

    const string VertexBody = """
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPos;
        out vec4 fragColor;
        #ifdef PAINTED
        uniform float paint;
        uniform vec4 colDiffuse;
        #endif

        """ + SurfaceIn + """

        void main()
        {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #ifdef PAINTED
            fragPaint = vec3(paint, colDiffuse.rg * 5.0);
        #endif

        """ + SurfacePass + """

        }
        """;

    // The per-instance tint rides in the unused bottom row of the instance matrix, the paint's spread in its
    // corner (one plus the spread).
    const string VertexInstancedBody = """
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPos;
        out vec4 fragColor;

        """ + SurfaceIn + """

        void main()
        {
            mat4 m = instanceTransform;
            vec3 tint = vec3(m[0][3], m[1][3], m[2][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0;
        #ifdef PAINTED
            fragPaint = vec3(m[3][3] - 1.0, tint.rg * 5.0);
        #endif
            m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragColor = vertexColor * vec4(tint, 1.0);
            gl_Position = mvp * world;

        """ + SurfacePass + """

        }
        """;

    /// <summary>
    /// The fragment stage for exactly <paramref name="points"/> lamps. A fixed count unrolls the lamp loop: the
    /// software rasteriser runs every branch for all pixels of a block, so a loop that stops on a uniform still
    /// pays a masked pass, and its bookkeeping, per pixel.
    /// </summary>
    public static string Fragment(int points, LitSurface surface = LitSurface.Plain)
    {
        int n = Math.Clamp(points, 0, MaxPointLights);
        return $"#version 330\n#define POINTS {n}\n" + Define(surface) + FragmentBody;
    }

    // The lamp's falloff (1 - (dist/range)^2)^2 reads the squared distance against the squared range, so a lamp
    // takes one inverse square root (for the direction) and no division.
    const string FragmentBody = """
        in vec3 fragPos;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 ambient;
        uniform vec3 dirDirection;
        uniform vec3 dirColor;
        #if POINTS > 0
        uniform vec3 pointPos[POINTS];
        uniform vec3 pointColor[POINTS];
        uniform float pointInvRangeSq[POINTS];
        #endif
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float fogOn;
        #ifdef TEXTURED
        in vec2 fragUv;
        in vec2 fragUv2;
        uniform sampler2D texture0;
        uniform float texScale;
        uniform float edgeWear;
        #endif
        #ifdef PAINTED
        in vec3 fragLocal;
        flat in vec3 fragPaint;
        uniform sampler2D texture0;
        uniform float texScale;
        uniform vec3 paintColor;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
        #ifdef TEXTURED
            // The picture's colour times two tints the vertex colour; its alpha, and the distance to a marked
            // edge against it, rubs the finish through to a barer, brighter metal. Parts merged in untextured
            // carry negative coordinates: they take neither. Each face reads the picture from its own place.
            float on = step(0.0, fragUv2.x);
            vec4 t = mix(vec4(0.5, 0.5, 0.5, 0.0), texture(texture0, fragUv * texScale + (fragUv + fragUv2) * 7.31), on);
            float edge = min(min(fragUv.x, fragUv.y), min(fragUv2.x, fragUv2.y));
            float rub = on * (1.0 - smoothstep(0.0, max(edgeWear * (0.25 + 1.5 * t.a), 1e-6), edge));
            float bare = max(smoothstep(0.8, 0.95, t.a), rub);
            vec3 metal = min(base.rgb * 1.35 + vec3(0.07, 0.07, 0.08), 1.0);
            base.rgb = mix(base.rgb * t.rgb * 2.0, metal, bare);
        #endif
        #ifdef PAINTED
            // The layer is laid along the face's main axis in the figure's own frame; each figure reads it from
            // its own place (its tint). It spreads from the texels of highest alpha down as the paint grows. A
            // figure with none skips it where the GPU can: the paint is flat over a triangle and the rasteriser
            // shades whole 2x2 blocks of one triangle, so the slopes taken inside the branch are sound.
            if (fragPaint.x > 0.0)
            {
                vec3 ln = abs(cross(dFdx(fragLocal), dFdy(fragLocal)));
                vec2 puv = ln.x > ln.y && ln.x > ln.z ? fragLocal.zy : (ln.y > ln.z ? fragLocal.xz : fragLocal.xy);
                vec4 t = texture(texture0, puv * texScale + fragPaint.yz);
                float wet = smoothstep(1.0 - fragPaint.x, 1.06 - fragPaint.x, t.a);
                base.rgb = mix(base.rgb, paintColor * t.rgb * 2.0, wet);
            }
        #endif
            vec3 toEye = viewPos - fragPos;
            vec3 n = normalize(cross(dFdx(fragPos), dFdy(fragPos)));
            if (dot(n, toEye) < 0.0) n = -n;
            vec3 light = ambient + dirColor * max(dot(n, -dirDirection), 0.0);
        #if POINTS > 0
            for (int i = 0; i < POINTS; i++)
            {
                vec3 d = pointPos[i] - fragPos;
                float dd = dot(d, d);
                float att = 1.0 - min(dd * pointInvRangeSq[i], 1.0);
                att *= att;
                // A little wrap so lamp pools also lift faces turned slightly away.
                float lambert = clamp(dot(n, d) * inversesqrt(max(dd, 1e-8)) * 0.8 + 0.2, 0.0, 1.0);
                light += pointColor[i] * (att * lambert);
            }
        #endif
            vec3 c = mix(base.rgb * light, base.rgb, unlit) + emission;
            float f = fogOn * clamp((length(toEye) - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f), base.a);
        }
        """;
}
