using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The buffers a list of quads goes to the driver through: four corners a quad, filled on the CPU,
/// drawn as two triangles each from one 16-bit index list made once.
/// </summary>
internal sealed unsafe class QuadBuffer<TCorner> : IDisposable where TCorner : unmanaged
{
    /// <summary>Quads sent per call: the indices are 16-bit, four corners a quad.</summary>
    public const int QuadsPerCall = 16384;

    private readonly uint vao, vertices, indices;

    /// <summary>Room for <see cref="QuadsPerCall"/> quads' corners.</summary>
    public readonly TCorner* Corners;

    /// <param name="describe">Sets the corner's attributes (given its size in bytes) while the vertex array is bound.</param>
    public QuadBuffer(Action<int> describe)
    {
        int bytes = QuadsPerCall * 4 * sizeof(TCorner);
        Corners = (TCorner*)NativeMemory.AllocZeroed((nuint)bytes);
        var order = new ushort[QuadsPerCall * 6];
        for (int f = 0; f < QuadsPerCall; f++)
        {
            int c = f * 4;
            order[f * 6] = (ushort)c;
            order[f * 6 + 1] = (ushort)(c + 1);
            order[f * 6 + 2] = (ushort)(c + 2);
            order[f * 6 + 3] = (ushort)c;
            order[f * 6 + 4] = (ushort)(c + 2);
            order[f * 6 + 5] = (ushort)(c + 3);
        }
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vertices = Rlgl.LoadVertexBuffer(Corners, bytes, true);
        describe(sizeof(TCorner));
        fixed (ushort* i = order) indices = Rlgl.LoadVertexBufferElement(i, order.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    public void Bind() => Rlgl.EnableVertexArray(vao);

    /// <summary>Draws the first <paramref name="quads"/> quads written to <see cref="Corners"/>.</summary>
    public void Send(int quads)
    {
        Rlgl.UpdateVertexBuffer(vertices, Corners, quads * 4 * sizeof(TCorner), 0);
        Rlgl.DrawVertexArrayElements(0, quads * 6, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vertices);
        Rlgl.UnloadVertexBuffer(indices);
        NativeMemory.Free(Corners);
    }
}
