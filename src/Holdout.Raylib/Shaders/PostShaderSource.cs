namespace Holdout.Raylib.Shaders;

/// <summary>Fragment shaders of the glow: bright cut-out, one blur step of a widening ladder, and the additive combine.</summary>
static class PostShaderSource
{
    public const string Bright = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float lum = max(c.r, max(c.g, c.b));
            float k = clamp((lum - threshold) / max(1.0 - threshold, 1e-3), 0.0, 1.0);
            finalColor = vec4(c * k, 1.0);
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

    public const string Combine = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 glowTint;
        uniform float glowStrength;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture0, fragTexCoord).rgb * glowTint * glowStrength, 1.0);
        }
        """;
}
