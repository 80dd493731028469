using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Particles as small cubes fading with age; enough to see when and where an effect plays.</summary>
internal static class ParticleDrawing
{
    public static void Draw(IReadOnlyList<ParticleSystem> systems)
    {
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (EngineObject.Gone(system)) continue;
            var c = system.StartColor;
            var size = system.StartSize;
            foreach (ref readonly var p in system.Particles)
            {
                var fade = p.Life > 0 ? 1f - p.Age / p.Life : 0f;
                var color = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * fade * 255));
                // The engine is left-handed; raylib's world is mirrored on Z like the meshes.
                Rl.DrawCube(new System.Numerics.Vector3(p.Position.X, p.Position.Y, -p.Position.Z), size, size, size, color);
            }
        }
    }
}
