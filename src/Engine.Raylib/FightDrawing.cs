using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// What the fight services show in the window: colliders as wire shapes while the physics debug
/// switch is on (solid green, triggers yellow, switched off not at all), each controller-driven
/// animator's state as a tinted ring at its node's feet with a hand that goes round with the state's
/// normalized time, and
/// the frame's overlay lines and labels.
/// </summary>
internal static class FightDrawing
{
    private static readonly RlColor Solid = new(60, 220, 90, 255);
    private static readonly RlColor Trigger = new(250, 210, 40, 255);

    // Inside BeginMode3D of each camera; the overlay's world lines only through the main camera, as
    // its labels are placed (a scene's second camera would draw each line again elsewhere).
    public static void DrawWorld(EngineHost host, bool mainCamera, in ViewVolume view)
    {
        if (host.Services.TryGet(out PhysicsWorld world) && world.DebugDraw)
        {
            var colliders = world.Colliders;
            for (int i = 0; i < colliders.Count; i++) DrawCollider(colliders[i]);
        }
        if (host.Services.TryGet(out AnimatorRegistry animators))
        {
            var list = animators.Animators;
            for (int i = 0; i < list.Count; i++) DrawAnimator(list[i], view);
        }
        if (mainCamera && host.Services.TryGet(out Overlay overlay) && overlay.Lines.Count > 0)
        {
            // Overlay lines mark places (an editor's areas on the ground, a debug ray): they show
            // through the scene, or an area drawn at ground height vanishes under the ground's top.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            var lines = overlay.Lines;
            for (int i = 0; i < lines.Count; i++) Rl.DrawLine3D(P(lines[i].From), P(lines[i].To), C(lines[i].Color));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
        }
    }

    // After EndMode3D: labels in screen space, placed through the main camera.
    public static void DrawLabels(EngineHost host, int screenHeight)
    {
        if (!host.Services.TryGet(out Overlay overlay) || overlay.Labels.Count == 0) return;
        var camera = RenderRegistry.Of(host).MainCamera;
        var labels = overlay.Labels;
        for (int i = 0; i < labels.Count; i++)
        {
            var l = labels[i];
            Vector2 at;
            if (l.OnScreen) at = new Vector2(l.Position.X, l.Position.Y);
            else
            {
                if (camera is null || EngineObject.Gone(camera)) continue;
                var s = camera.WorldToScreenPoint(l.Position);
                if (s.Z <= 0) continue;
                at = new Vector2(s.X - Rl.MeasureText(l.Text, l.Size) * 0.5f, s.Y);
            }
            Rl.DrawText(l.Text, (int)at.X, screenHeight - (int)at.Y - l.Size, l.Size, C(l.Color));
        }
    }

    private static void DrawCollider(Collider c)
    {
        if (EngineObject.Gone(c)) return;
        var g = c.Geometry;
        var color = c.IsTrigger ? Trigger : Solid;
        switch (g.Kind)
        {
            case ColliderShapeKind.Sphere:
                Rl.DrawSphereWires(P(g.Center), g.Radius, 6, 10, color);
                break;
            case ColliderShapeKind.Capsule:
                Rl.DrawCapsuleWires(P(g.P0), P(g.P1), g.Radius, 8, 3, color);
                break;
            case ColliderShapeKind.Circle2D:
                Rl.DrawCircle3D(P(g.Center), g.Radius, Vector3.UnitZ, 0, color);
                break;
            default:
                DrawBox(g, color);
                break;
        }
    }

    private static void DrawBox(in ColliderGeometry g, RlColor color)
    {
        var x = g.AxisX * g.HalfExtents.X;
        var y = g.AxisY * g.HalfExtents.Y;
        var z = g.AxisZ * g.HalfExtents.Z;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] = P(g.Center + ((i & 1) != 0 ? x : -x) + ((i & 2) != 0 ? y : -y) + ((i & 4) != 0 ? z : -z));
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) Rl.DrawLine3D(corners[i], corners[i | bit], color);
    }

    private static void DrawAnimator(Animator a, in ViewVolume view)
    {
        // Effects and UI play clip lists for their timing; only characters show their state.
        if (EngineObject.Gone(a) || a.FromClipLists) return;
        // A crowd's rings out of view cost as much to send as those in it.
        if (!view.Contains(a.Node.Position, 0.8f)) return;
        var info = a.GetCurrentStateInfo();
        if (info.Name.Length == 0) return;
        var feet = P(a.Node.Position) + new Vector3(0, 0.05f, 0);
        var tint = StateColor(info.Name);
        Ring(feet, 0.8f, tint);
        Ring(feet, 0.7f, tint);
        float turn = (info.NormalizedTime - MathF.Floor(info.NormalizedTime)) * MathF.Tau;
        Rl.DrawLine3D(feet, feet + new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn)) * 0.75f, tint);
    }

    // Round the feet on the ground, as raylib's circle turned flat draws it (36 steps from +Z through
    // +X), with its points worked out here rather than through a matrix pushed for each ring.
    private static void Ring(Vector3 centre, float radius, RlColor color)
    {
        Rlgl.Begin(DrawMode.Lines);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var steps = RingSteps;
        for (int i = 0; i < steps.Length - 1; i++)
        {
            Rlgl.Vertex3f(centre.X + steps[i].X * radius, centre.Y, centre.Z + steps[i].Y * radius);
            Rlgl.Vertex3f(centre.X + steps[i + 1].X * radius, centre.Y, centre.Z + steps[i + 1].Y * radius);
        }
        Rlgl.End();
    }

    private static readonly Vector2[] RingSteps = Enumerable.Range(0, 37).Select(i => new Vector2(MathF.Sin(i * 10 * MathF.PI / 180), MathF.Cos(i * 10 * MathF.PI / 180))).ToArray();

    // A steady colour per state name, bright enough to read on the ground.
    private static RlColor StateColor(string state)
    {
        uint h = 2166136261;
        foreach (var ch in state) h = (h ^ ch) * 16777619;
        return new RlColor((byte)(96 + (h & 0x9F)), (byte)(96 + ((h >> 8) & 0x9F)), (byte)(96 + ((h >> 16) & 0x9F)), (byte)255);
    }

    // The engine is left-handed; raylib's world is mirrored on Z.
    private static Vector3 P(Vector3 p) => new(p.X, p.Y, -p.Z);

    private static RlColor C(Engine.Color c) => new((byte)Math.Clamp(c.R * 255, 0, 255), (byte)Math.Clamp(c.G * 255, 0, 255), (byte)Math.Clamp(c.B * 255, 0, 255), (byte)Math.Clamp(c.A * 255, 0, 255));
}
