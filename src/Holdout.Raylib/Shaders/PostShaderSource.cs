namespace Holdout.Raylib.Shaders;

/// <summary>Fragment shaders of the post pass: the glow's bright cut-out and blur step, and the present that lays the picture on the window.</summary>
static class PostShaderSource
{
    // Four bilinear taps a source pixel off the centre: a 4×4 block of the picture per pixel of the small copy.
    public const string Bright = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float threshold;
        uniform vec2 texel;
        uniform bool scaled;
        out vec4 finalColor;
        vec3 cut(vec2 uv)
        {
            vec3 c = texture(texture0, uv).rgb;
            float lum = max(c.r, max(c.g, c.b));
            return c * clamp((lum - threshold) / max(1.0 - threshold, 1e-3), 0.0, 1.0);
        }
        void main()
        {
            vec3 c = cut(fragTexCoord + texel * vec2(1.0, 1.0)) + cut(fragTexCoord + texel * vec2(-1.0, 1.0))
                + cut(fragTexCoord + texel * vec2(1.0, -1.0)) + cut(fragTexCoord + texel * vec2(-1.0, -1.0));
            finalColor = vec4(c * 0.25, 1.0);
        }
        """;

    /// <summary>
    /// One blur step in both directions at once: the centre and a ring of eight taps, <c>reach</c> target
    /// pixels out. Steps that reach further each time (1.5, 2.5, 3.5 …) add up to a wide, smooth blur
    /// in few passes, bouncing between two small targets.
    /// </summary>
    public const string BlurStep = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 texel;
        uniform bool scaled;
        uniform float reach;
        out vec4 finalColor;
        void main()
        {
            vec2 d = texel * reach;
            vec2 e = d * 0.7071;
            vec3 c = texture(texture0, fragTexCoord).rgb * 0.2;
            c += (texture(texture0, fragTexCoord + vec2(d.x, 0.0)).rgb + texture(texture0, fragTexCoord - vec2(d.x, 0.0)).rgb
                + texture(texture0, fragTexCoord + vec2(0.0, d.y)).rgb + texture(texture0, fragTexCoord - vec2(0.0, d.y)).rgb) * 0.12;
            c += (texture(texture0, fragTexCoord + e).rgb + texture(texture0, fragTexCoord - e).rgb
                + texture(texture0, fragTexCoord + vec2(e.x, -e.y)).rgb + texture(texture0, fragTexCoord + vec2(-e.x, e.y)).rgb) * 0.08;
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>
    /// The present pass with the parts a frame needs switched on (<see cref="PresentGlow"/>, <see cref="PresentFxaa"/>,
    /// <see cref="PresentGrade"/> or'ed): one small program per combination, so a part that is off costs nothing.
    /// </summary>
    public static string Present(int parts)
    {
        string defines = ((parts & PresentGlow) != 0 ? "#define GLOW\n" : "") + ((parts & PresentFxaa) != 0 ? "#define FXAA\n" : "")
            + ((parts & PresentGrade) != 0 ? "#define GRADE\n" : "") + ((parts & PresentVignette) != 0 ? "#define VIGNETTE\n" : "")
            + ((parts & PresentExact) != 0 ? "#define EXACT\n" : "");
        return "#version 330\n" + defines + PresentBody;
    }

    /// <summary>
    /// <see cref="PresentExact"/>: the picture is the window's size, so each pixel reads its own texel unfiltered (a
    /// filtered read costs a software rasteriser three times as much, and a choice on a uniform pays for both sides).
    /// </summary>
    public const int PresentGlow = 1, PresentFxaa = 2, PresentGrade = 4, PresentVignette = 8, PresentExact = 16, PresentVariants = 32;

    /// <summary>
    /// The off-screen picture laid on the window in one pass: smoothed along its edges (FXAA: the luma of four
    /// diagonal neighbours gives the edge's direction, two taps along it blend the step; flat parts are left
    /// alone), the glow added, the scene's grade and the player's brightness applied, then the corners shaded as the
    /// HUD's image would over the finished picture (the shape of <c>SceneVignette.Amount</c>).
    /// </summary>
    const string PresentBody = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D glowTexture;
        uniform vec4 colDiffuse;
        uniform vec3 glowTint;
        uniform float glowStrength;
        uniform vec2 texel;
        uniform vec3 lift;
        uniform vec3 mids;
        uniform vec3 gain;
        uniform float saturation;
        uniform float brightness;
        uniform float vignette;
        uniform vec3 vignetteShade;
        out vec4 finalColor;
        const vec3 lumaW = vec3(0.2126, 0.7152, 0.0722);
        #ifdef FXAA
        // Luma in a perceptual space: the night scenes live in the bottom of the range, where edges matter most.
        float luma(vec3 c) { return sqrt(dot(c, lumaW)); }
        // The neighbours are read unfiltered (a quarter of a filtered read in a software rasteriser); only the blend
        // along an edge found reads filtered.
        float near(ivec2 p, ivec2 o, ivec2 last) { return luma(texelFetch(texture0, clamp(p + o, ivec2(0), last), 0).rgb); }
        vec3 smoothed(vec2 uv)
        {
            ivec2 last = textureSize(texture0, 0) - 1;
            ivec2 p = ivec2(uv / texel);
            // A picture smaller than the window is read filtered where nothing is smoothed, as without FXAA.
        #ifdef EXACT
            vec3 m = texelFetch(texture0, p, 0).rgb;
        #else
            vec3 m = texture(texture0, uv).rgb;
        #endif
            float nw = near(p, ivec2(-1, -1), last);
            float ne = near(p, ivec2(1, -1), last);
            float sw = near(p, ivec2(-1, 1), last);
            float se = near(p, ivec2(1, 1), last);
            float lm = luma(m);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.04, hi * 0.12)) return m;
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float inv = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * inv, vec2(-8.0), vec2(8.0)) * texel;
            // Two taps along the edge where the classic blend takes four (a filtered read is most of this pass's cost
            // under software GL): at 3/8 of the span, the spread of its taps at 1/6 and 1/2; a blend that left the
            // neighbourhood's range (a tap across another edge) is taken half way instead.
            vec3 b = 0.5 * (texture(texture0, uv - dir * 0.375).rgb + texture(texture0, uv + dir * 0.375).rgb);
            float lb = luma(b);
            return (lb < lo || lb > hi) ? 0.5 * (m + b) : b;
        }
        #endif
        void main()
        {
        #ifdef FXAA
            vec3 c = smoothed(fragTexCoord);
        #elif defined(EXACT)
            vec3 c = texelFetch(texture0, ivec2(fragTexCoord / texel), 0).rgb;
        #else
            vec3 c = texture(texture0, fragTexCoord).rgb;
        #endif
        #ifdef GLOW
            c += texture(glowTexture, fragTexCoord).rgb * glowTint * glowStrength;
        #endif
        #ifdef GRADE
            c = clamp(c * gain, 0.0, 1.0);
            c += lift * (1.0 - c);
            c += mids * c * (1.0 - c);
            float l = dot(c, lumaW);
            c = clamp(vec3(l) + (c - vec3(l)) * saturation, 0.0, 1.0);
        #endif
            c *= brightness;
        #ifdef VIGNETTE
            float v = pow(clamp((length(fragTexCoord * 2.0 - 1.0) - 0.6) / 0.9, 0.0, 1.0), 1.8);
            c = mix(c, vignetteShade, v * vignette);
        #endif
            finalColor = vec4(c, 1.0);
        }
        """;
}
