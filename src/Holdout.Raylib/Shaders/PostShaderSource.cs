namespace Holdout.Raylib.Shaders;

/// <summary>Fragment shaders of the glow: bright cut-out, one blur step of a widening ladder, and the present that adds it.</summary>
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

    /// <summary>The off-screen picture laid on the window with the glow added, in one pass.</summary>
    public const string Present = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D glowTexture;
        uniform vec4 colDiffuse;
        uniform vec3 glowTint;
        uniform float glowStrength;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb + texture(glowTexture, fragTexCoord).rgb * glowTint * glowStrength;
            finalColor = vec4(c, 1.0);
        }
        """;
}
