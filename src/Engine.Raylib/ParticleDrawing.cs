using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Particles as small cubes fading with age; enough to see when and where an effect plays. Where the
/// window places boxes itself, a frame's particles go out as one list of their seen faces: a busy
/// fight has thousands, and raylib's own cube sends every corner of each through a call of its own.
/// </summary>
internal sealed class ParticleDrawing
{
    private Matrix4x4[] worlds = new Matrix4x4[256];
    private Engine.Color[] colors = new Engine.Color[256];

    public void Draw(IReadOnlyList<ParticleSystem> systems, InstancedDrawing? instanced, in ViewVolume view)
    {
        var placed = instanced is { PlacesBoxes: true } ? instanced : null;
        int n = 0;
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (EngineObject.Gone(system)) continue;
            var c = system.StartColor;
            var size = system.StartSize;
            foreach (ref readonly var p in system.Particles)
            {
                // Most of a big fight's effects play out of the camera's view.
                if (!view.ContainsCube(p.Position, size)) continue;
                var fade = p.Life > 0 ? 1f - p.Age / p.Life : 0f;
                var color = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * fade * 255));
                if (placed == null)
                {
                    // The engine is left-handed; raylib's world is mirrored on Z like the meshes.
                    Rl.DrawCube(new Vector3(p.Position.X, p.Position.Y, -p.Position.Z), size, size, size, color);
                    continue;
                }
                if (n == worlds.Length)
                {
                    Array.Resize(ref worlds, n * 2);
                    Array.Resize(ref colors, n * 2);
                }
                worlds[n] = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(p.Position);
                // The same bytes as the cube's colour above: whole steps of 1/255 round back to them.
                colors[n] = new Engine.Color(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
                n++;
            }
        }
        placed?.DrawFlatBoxes(worlds.AsSpan(0, n), colors.AsSpan(0, n));
    }
}
