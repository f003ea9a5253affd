/*
 * Compiles a shader that maps each fragment's position to a UV in a mask texture and scales the
 * fragment's alpha by the mask's coverage there. SetPlacement uploads the transform, cutoff and
 * side when the mask changes; BindMask attaches the texture before each draw. Uniforms act on the
 * whole batch when it is sent, so earlier draws must go out before a new placement.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// A shader that keeps a fragment only inside (or only outside) the covered part of a mask
/// texture, placed on the target by a pixel-to-UV transform. Render textures have no stencil.
internal sealed class MaskShader : IDisposable
{
    /// <summary>
    /// Passes on the position from before mvp, so the mask is looked up in the target pixels that
    /// PixelToUv expects.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragPixel;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragPixel = vertexPosition.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// With cutoff 0.5 and w 0.1, alpha 0.4 gives cover 0, 0.5 gives 0.5 and 0.6 gives 1; the
    /// outside mode keeps 1 - cover. The floor on w keeps the two smoothstep edges apart where
    /// alpha is flat.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragPixel;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec3 maskRowU;
        uniform vec3 maskRowV;
        uniform float maskCutoff;
        uniform float maskInside;
        out vec4 finalColor;
        void main()
        {
            vec3 p = vec3(fragPixel, 1.0);
            vec2 uv = vec2(dot(p, maskRowU), dot(p, maskRowV));
            float inRange = step(0.0, uv.x) * step(uv.x, 1.0) * step(0.0, uv.y) * step(uv.y, 1.0);
            float a = texture(maskTexture, clamp(uv, 0.0, 1.0)).a * inRange;
            // A soft step one screen pixel wide around the cutoff keeps the mask's edge smooth.
            float w = max(fwidth(a), 0.0001);
            float cover = smoothstep(maskCutoff - w, maskCutoff + w, a);
            float keep = maskInside > 0.5 ? cover : 1.0 - cover;
            if (keep <= 0.0) discard;
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(c.rgb, c.a * keep);
        }
        """;

    private readonly int _maskLoc, _rowULoc, _rowVLoc, _cutoffLoc, _insideLoc;

    public MaskShader()
    {
        Shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        // raylib falls back to its default shader when compiling fails, so a usable id alone does
        // not prove success.
        IsValid = RL.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid) Log.Warning("[Render] mask shader failed to compile; sprite masks are ignored");
        _maskLoc = RL.GetShaderLocation(Shader, "maskTexture");
        _rowULoc = RL.GetShaderLocation(Shader, "maskRowU");
        _rowVLoc = RL.GetShaderLocation(Shader, "maskRowV");
        _cutoffLoc = RL.GetShaderLocation(Shader, "maskCutoff");
        _insideLoc = RL.GetShaderLocation(Shader, "maskInside");
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    /// Sets the placement uniforms; the caller has flushed the batch first.
    public void SetPlacement(in MaskState mask)
    {
        var m = mask.PixelToUv;
        // Each vec3 is one column of the matrix, dotted with (x, y, 1): u = x * M11 + y * M21 +
        // M31. With M11 0.01, M21 0 and M31 -1, pixel x 150 gives u 0.5.
        RL.SetShaderValue(Shader, _rowULoc, new Vector3(m.M11, m.M21, m.M31), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _rowVLoc, new Vector3(m.M12, m.M22, m.M32), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _cutoffLoc, mask.AlphaCutoff, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, _insideLoc, mask.Mode == MaskMode.VisibleInsideMask ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// Binds the mask texture for the current batch (a batch flush forgets it, so call per draw).
    public void BindMask(Texture2D texture) => RL.SetShaderValueTexture(Shader, _maskLoc, texture);

    public void Dispose()
    {
        // After a failed compile Shader can be raylib's shared default, which is not this object's
        // to free.
        if (IsValid) RL.UnloadShader(Shader);
    }
}
