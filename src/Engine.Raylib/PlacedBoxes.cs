using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws a batch of boxes (the bullets and their trails, thousands a frame) as one list of faces
/// placed in the world on the CPU (<see cref="BoxFaces"/>): only the faces turned towards the camera,
/// lit as the instanced shader lights them. llvmpipe runs its vertex stage per instance of an
/// instanced draw, and half of each box faces away; the wave's boxes cost it about a quarter less so.
/// </summary>
internal sealed unsafe class PlacedBoxes : IDisposable
{
    private const int RlFloat = 0x1406, RlUnsignedByte = 0x1401;

    /// <summary>Faces sent per call: the indices are 16-bit, four corners a face.</summary>
    public const int FacesPerCall = QuadBuffer<BoxFaces.Corner>.QuadsPerCall;

    private readonly Shader shader;
    private readonly int mvpLocation;
    private readonly QuadBuffer<BoxFaces.Corner> quads;
    private readonly BoxFaces.Corner* corners;
    private readonly Vector3 toSun;

    private PlacedBoxes(Shader shader, Vector3 sun)
    {
        this.shader = shader;
        mvpLocation = Rl.GetShaderLocation(shader, "mvp");
        toSun = -sun;
        uint position = (uint)Rl.GetShaderLocationAttrib(shader, "vertexPosition");
        uint color = (uint)Rl.GetShaderLocationAttrib(shader, "vertexColor");
        quads = new QuadBuffer<BoxFaces.Corner>(stride =>
        {
            Rlgl.SetVertexAttribute(position, 3, RlFloat, false, stride, 0);
            Rlgl.EnableVertexAttribute(position);
            Rlgl.SetVertexAttribute(color, 4, RlUnsignedByte, true, stride, 12);
            Rlgl.EnableVertexAttribute(color);
        });
        corners = quads.Corners;
    }

    /// <summary>The placed path, or null when the driver rejects its shader.</summary>
    public static PlacedBoxes? TryCreate(Vector3 sun)
    {
        var shader = Rl.LoadShaderFromMemory(Shaders.PlacedVertex, Shaders.LitFragment);
        if (!Rl.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        if (Rl.GetShaderLocation(shader, "mvp") < 0 || Rl.GetShaderLocationAttrib(shader, "vertexPosition") < 0 || Rl.GetShaderLocationAttrib(shader, "vertexColor") < 0)
        {
            Rl.UnloadShader(shader);
            return null;
        }
        return new PlacedBoxes(shader, sun);
    }

    /// <summary>
    /// Draws the unit boxes placed by <paramref name="before"/> × world × <paramref name="mirror"/>
    /// (GL's space) as <paramref name="view"/> sees them, lit by the sun or, without
    /// <paramref name="lit"/>, in their flat colours. Returns the calls made. Leaves its own shader bound.
    /// </summary>
    public int Draw(in Matrix4x4 mvp, in Matrix4x4 before, ReadOnlySpan<Matrix4x4> worlds, ReadOnlySpan<Color> colors, in Matrix4x4 mirror, in BoxFaces.Viewer view, bool lit = true)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
        quads.Bind();
        int calls = 0, faces = 0;
        for (int i = 0; i < worlds.Length; i++)
        {
            if (faces * 4 > FacesPerCall * 4 - BoxFaces.MaxCorners)
            {
                Send(faces);
                calls++;
                faces = 0;
            }
            faces += BoxFaces.Place(before * worlds[i] * mirror, RaylibBackend.Pack(colors[i]), view, toSun, new Span<BoxFaces.Corner>(corners + faces * 4, BoxFaces.MaxCorners), lit);
        }
        if (faces > 0)
        {
            Send(faces);
            calls++;
        }
        Rlgl.DisableVertexArray();
        return calls;
    }

    private void Send(int faces) => quads.Send(faces);

    public void Dispose()
    {
        quads.Dispose();
        Rl.UnloadShader(shader);
    }
}
