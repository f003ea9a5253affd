/*
 * Compiles one fragment shader when constructed and frees it on disposal; the render backend wraps
 * a text draw in it only when the font lookup returned a distance-field atlas.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// Draws distance-field glyphs with an edge as sharp as the screen's pixels at any scale.
internal sealed class DistanceFieldShader : IDisposable
{
    /// <summary>
    /// The glyph outline lies at alpha 0.5, so d is negative outside and positive inside. w is how
    /// much d changes across one screen pixel, which keeps the blend equally narrow at any scale.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a - 0.5;
            float w = length(vec2(dFdx(d), dFdy(d)));
            float alpha = smoothstep(-w, w, d);
            finalColor = vec4(fragColor.rgb, fragColor.a * alpha) * colDiffuse;
        }
        """;

    public DistanceFieldShader()
    {
        Shader = RL.LoadShaderFromMemory(null, Fragment);
        IsValid = RL.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid) Log.Warning("[Render] distance-field text shader failed to compile; large text uses bitmap atlases");
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    public void Dispose()
    {
        if (IsValid) RL.UnloadShader(Shader);
    }
}
