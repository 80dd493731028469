using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws a batch of balls or capsules as one list of quads facing the camera
/// (<see cref="RoundQuads"/>), each pixel tracing its ray to the true surface, in place of their
/// faceted meshes: llvmpipe's drawing thread sets up two triangles a shape instead of some seventy
/// facing the camera, and pays nothing per instance. The pixels' work goes to the raster threads,
/// which fill beside the next frame.
/// </summary>
internal sealed unsafe class RoundQuadDrawing : IDisposable
{
    private const int RlFloat = 0x1406, RlUnsignedByte = 0x1401;

    /// <summary>Quads sent per call: the indices are 16-bit, four corners a quad.</summary>
    public const int QuadsPerCall = QuadBuffer<RoundQuads.Corner>.QuadsPerCall;

    private readonly Program ball, capsule;
    private readonly QuadBuffer<RoundQuads.Corner> buffer;
    private readonly RoundQuads.Corner* corners;
    private readonly Vector3 toSun;

    private static readonly string[] Attributes = ["vertexPosition", "vertexLocal", "vertexEye", "vertexSun", "vertexGramDiagonal", "vertexGramAcross", "vertexColor"];

    // One shader per shape, so a ball's pixels do not run the capsule's branches as well: a CPU
    // renderer runs both sides of a branch its pixels split on.
    private sealed class Program(Shader shader)
    {
        public readonly Shader Shader = shader;
        public readonly int Mvp = Rl.GetShaderLocation(shader, "mvp");
        public readonly int Eye = Rl.GetShaderLocation(shader, "eye");
        public readonly int HalfLength = Rl.GetShaderLocation(shader, "halfLength");

        public static Program? Load(string fragment, bool capsule)
        {
            var shader = Rl.LoadShaderFromMemory(Shaders.RoundQuadVertex, fragment);
            if (!Rl.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) return null;
            var program = new Program(shader);
            if (program.Mvp < 0 || program.Eye < 0 || (capsule && program.HalfLength < 0) || Attributes.Any(a => Rl.GetShaderLocationAttrib(shader, a) < 0))
            {
                Rl.UnloadShader(shader);
                return null;
            }
            return program;
        }
    }

    private RoundQuadDrawing(Program ball, Program capsule, Vector3 sun)
    {
        this.ball = ball;
        this.capsule = capsule;
        toSun = -sun;
        buffer = new QuadBuffer<RoundQuads.Corner>(stride =>
        {
            // Both programs are linked from the same vertex shader, so its inputs sit at the same places.
            for (int k = 0; k < Attributes.Length - 1; k++)
            {
                uint at = (uint)Rl.GetShaderLocationAttrib(ball.Shader, Attributes[k]);
                Rlgl.SetVertexAttribute(at, 3, RlFloat, false, stride, k * 12);
                Rlgl.EnableVertexAttribute(at);
            }
            uint color = (uint)Rl.GetShaderLocationAttrib(ball.Shader, "vertexColor");
            Rlgl.SetVertexAttribute(color, 4, RlUnsignedByte, true, stride, (Attributes.Length - 1) * 12);
            Rlgl.EnableVertexAttribute(color);
        });
        corners = buffer.Corners;
    }

    /// <summary>The quads' path, or null when the driver rejects its shaders.</summary>
    public static RoundQuadDrawing? TryCreate(Vector3 sun)
    {
        var ball = Program.Load(Shaders.BallQuadFragment, capsule: false);
        var capsule = Program.Load(Shaders.CapsuleQuadFragment, capsule: true);
        if (ball != null && capsule != null && SameInputs(ball.Shader, capsule.Shader)) return new RoundQuadDrawing(ball, capsule, sun);
        if (ball != null) Rl.UnloadShader(ball.Shader);
        if (capsule != null) Rl.UnloadShader(capsule.Shader);
        return null;
    }

    private static bool SameInputs(Shader a, Shader b) => Attributes.All(n => Rl.GetShaderLocationAttrib(a, n) == Rl.GetShaderLocationAttrib(b, n));

    /// <summary>
    /// Draws the unit balls (<paramref name="halfLength"/> 0) or capsules placed by
    /// <paramref name="before"/> × world × <paramref name="mirror"/> (GL's space) as
    /// <paramref name="view"/> sees them. An instance a quad cannot stand for (see
    /// <see cref="RoundQuads.Place"/>) is left to <paramref name="refused"/>, by its index. Returns
    /// the calls made; leaves its own shader bound.
    /// </summary>
    public int Draw(in Matrix4x4 mvp, in Matrix4x4 before, ReadOnlySpan<Matrix4x4> worlds, ReadOnlySpan<Color> colors, in Matrix4x4 mirror, in BoxFaces.Viewer view, float halfLength, List<int> refused)
    {
        var program = halfLength > 0 ? capsule : ball;
        Rlgl.EnableShader(program.Shader.Id);
        Rlgl.SetUniformMatrix(program.Mvp, mvp);
        Rl.SetShaderValue(program.Shader, program.Eye, view.Eye, ShaderUniformDataType.Vec3);
        if (halfLength > 0) Rl.SetShaderValue(program.Shader, program.HalfLength, halfLength, ShaderUniformDataType.Float);
        buffer.Bind();
        int calls = 0, quads = 0;
        for (int i = 0; i < worlds.Length; i++)
        {
            if (quads == QuadsPerCall)
            {
                Send(quads);
                calls++;
                quads = 0;
            }
            if (RoundQuads.Place(before * worlds[i] * mirror, halfLength, RaylibBackend.Pack(colors[i]), view, toSun, new Span<RoundQuads.Corner>(corners + quads * 4, 4))) quads++;
            else refused.Add(i);
        }
        if (quads > 0)
        {
            Send(quads);
            calls++;
        }
        Rlgl.DisableVertexArray();
        return calls;
    }

    private void Send(int quads) => buffer.Send(quads);

    public void Dispose()
    {
        buffer.Dispose();
        Rl.UnloadShader(ball.Shader);
        Rl.UnloadShader(capsule.Shader);
    }
}
