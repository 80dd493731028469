/*
 * Darkens the picture outside round holes by drawing one rectangle whose alpha a fragment shader
 * works out per pixel. While the layer is active, Draw sends its colour, edge width and holes
 * afresh, then blends the rectangle over the frame. The shader and its uniform locations last
 * between frames behind one flag, set by Draw and cleared by Dispose; both need the window's GL
 * context to be current.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the frame's <see cref="ScreenDimming"/> layer: one rectangle over the picture through a
/// shader that leaves the holes clear and fades the layer in over their soft edges, the same sum as
/// <see cref="ScreenDimming.CoverAt"/>. The shader is made on first use and kept.
/// </summary>
internal sealed class DimmingDrawing : IDisposable
{
    /// <summary>
    /// A hole is centre x, y and radius z, in gl_FragCoord pixels. With radius 100 and softEdge 20,
    /// a pixel 110 from the centre has d = 10, t = 0.5 and cover 0.5, so half the layer's alpha.
    /// Taking the minimum keeps overlapping holes clear.
    /// </summary>
    private const string Fragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 darkColor;
        uniform float softEdge;
        uniform int holeCount;
        uniform vec4 holes[9];
        out vec4 finalColor;
        void main()
        {
            float cover = 1.0;
            for (int i = 0; i < 9; i++)
            {
                if (i >= holeCount) break;
                float d = distance(gl_FragCoord.xy, holes[i].xy) - holes[i].z;
                float t = softEdge > 0.0 ? clamp(d / softEdge, 0.0, 1.0) : step(0.0, d);
                cover = min(cover, t * t * (3.0 - 2.0 * t));
            }
            finalColor = vec4(darkColor.rgb, darkColor.a * cover);
        }
        """;

    private Shader shader;
    private bool made;
    private int colorAt, edgeAt, countAt, holesAt;
    /// <summary>
    /// Reused between frames; more than MaxHoles holes would overrun it and throw.
    /// </summary>
    private readonly float[] values = new float[ScreenDimming.MaxHoles * 4];

    public void Draw(ScreenDimming layer, int width, int height)
    {
        if (!layer.Active) return;
        if (!made)
        {
            shader = Rl.LoadShaderFromMemory(null, Fragment);
            colorAt = Rl.GetShaderLocation(shader, "darkColor");
            edgeAt = Rl.GetShaderLocation(shader, "softEdge");
            countAt = Rl.GetShaderLocation(shader, "holeCount");
            holesAt = Rl.GetShaderLocation(shader, "holes");
            made = true;
        }
        var c = layer.Color;
        Rl.SetShaderValue(shader, colorAt, new System.Numerics.Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(shader, edgeAt, layer.SoftEdge, ShaderUniformDataType.Float);
        Rl.SetShaderValue(shader, countAt, layer.HoleCount, ShaderUniformDataType.Int);
        var holes = layer.Holes;
        for (int i = 0; i < holes.Length; i++)
        {
            values[i * 4] = holes[i].X;
            values[i * 4 + 1] = holes[i].Y;
            values[i * 4 + 2] = holes[i].Z;
            values[i * 4 + 3] = 0f;
        }
        // With no holes the upload is skipped; the shader's loop then breaks at once and cover
        // stays 1.
        if (holes.Length > 0) Rl.SetShaderValueV(shader, holesAt, values, ShaderUniformDataType.Vec4, holes.Length);
        Rlgl.EnableColorBlend();
        Rl.BeginShaderMode(shader);
        Rl.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Rl.EndShaderMode();
    }

    public void Dispose()
    {
        if (made) Rl.UnloadShader(shader);
        made = false;
    }
}
