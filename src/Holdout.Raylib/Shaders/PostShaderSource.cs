namespace Holdout.Raylib.Shaders;

/// <summary>Fragment shaders of the glow: bright cut-out, a 9-tap blur, and the additive combine.</summary>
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

    public const string Blur = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 dir;
        out vec4 finalColor;
        void main()
        {
            float w[5] = float[](0.2270270, 0.1945946, 0.1216216, 0.0540541, 0.0162162);
            vec3 c = texture(texture0, fragTexCoord).rgb * w[0];
            for (int i = 1; i < 5; i++)
            {
                c += texture(texture0, fragTexCoord + dir * float(i)).rgb * w[i];
                c += texture(texture0, fragTexCoord - dir * float(i)).rgb * w[i];
            }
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
