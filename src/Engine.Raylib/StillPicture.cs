/*
 * Reduces what a frame would show to one int, so a caller can compare it with an earlier frame's.
 * Of hashes the picture size, then each live camera with the mesh batches collected for its view,
 * then particles, debug drawing, overlays and animators, and hands the same running hash to AddUi
 * for the screen-space UI. The order of adding counts, so the same items in another order give
 * another value. HashCode is seeded per process, so results compare only within one run.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.UI;

namespace Engine.Raylib;

/// <summary>
/// A fingerprint of everything a frame would put in the picture: the cameras, the meshes each one
/// sees, particles, overlays and the UI's draw list with what each graphic shows. Two frames with the
/// same fingerprint draw the same picture, so a still screen need not be drawn again. Anything
/// moving (a particle alive, a character's state ring) changes it at once.
/// </summary>
internal static class StillPicture
{
    /// <summary>
    /// The camera list and the batches are the caller's working storage: both are refilled here,
    /// the batches once per camera.
    /// </summary>
    public static int Of(EngineHost host, MeshBatches batches, List<Camera> cameras, int width, int height)
    {
        var h = new HashCode();
        h.Add(width);
        h.Add(height);
        var registry = RenderRegistry.Of(host);
        h.Add(registry.PendingScreenClear);
        registry.GetCamerasByDepth(cameras);
        // A height of 0 counts as 1, so 1280 by 0 gives an aspect of 1280 and not infinity.
        float aspect = width / (float)Math.Max(1, height);
        foreach (var camera in cameras)
        {
            if (EngineObject.Gone(camera)) continue;
            Add(ref h, camera.Node.LocalToWorld);
            h.Add(camera.Lens);
            h.Add(camera.ClearColor);
            h.Add(camera.Viewport);
            batches.Collect(registry.Renderers, new ViewVolume(camera, aspect));
            var list = batches.Batches;
            for (int b = 0; b < list.Count; b++)
            {
                var batch = list[b];
                h.Add(batch.Mesh);
                h.Add(batch.Opaque);
                h.AddBytes(MemoryMarshal.AsBytes(batch.Worlds));
                h.AddBytes(MemoryMarshal.AsBytes(batch.Colors));
            }
        }
        // Live particles are not hashed themselves: the frame count stands in, and as 100 becomes
        // 101 the fingerprint changes. Debug drawing and overlays below do the same.
        foreach (var particles in registry.ParticleSystems)
            if (!EngineObject.Gone(particles) && particles.IsAlive && particles.ParticleCount > 0) h.Add(host.Time.FrameCount);
        if (host.Services.TryGet(out PhysicsWorld world) && world.DebugDraw) h.Add(host.Time.FrameCount);
        if (host.Services.TryGet(out Overlay overlay) && (overlay.Lines.Count > 0 || overlay.Labels.Count > 0)) h.Add(host.Time.FrameCount);
        if (host.Services.TryGet(out AnimatorRegistry animators))
        {
            var list = animators.Animators;
            for (int i = 0; i < list.Count; i++)
            {
                var a = list[i];
                if (EngineObject.Gone(a) || a.FromClipLists) continue;
                var info = a.GetCurrentStateInfo();
                h.Add(info.Name);
                h.Add(info.NormalizedTime);
                h.Add(a.Node.Position);
            }
        }
        AddUi(ref h, host);
        return h.ToHashCode();
    }

    private static void AddUi(ref HashCode h, EngineHost host)
    {
        var ui = UiSystem.Of(host);
        // The rebuild comes first so the draw list reflects this frame's layout.
        ui.Rebuild();
        var items = ui.DrawList;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var g = item.Graphic;
            // UiRenderer.Draw skips these too; it also skips items of zero alpha, which are still
            // hashed here and at worst cost a redraw.
            if (!item.ScreenSpace || g.IsGone || !g.IsActiveAndEnabled) continue;
            h.Add(RuntimeHelpers.GetHashCode(g));
            h.Add(item.Alpha);
            h.Add(item.Clipped);
            h.Add(item.Clip);
            h.Add(g.DrawColor);
            Add(ref h, g.Node.LocalToWorld);
            h.Add(g.RectTransform.Rect);
            switch (g)
            {
                case Text text:
                    h.Add(text.Value);
                    h.Add(text.FontSize);
                    // UiFontCache rebuilds its atlas when this version changes, even if the text
                    // stays the same.
                    h.Add(text.ResolvedFont.Version);
                    h.Add(text.OutlineColor);
                    h.Add(text.OutlineWidth);
                    break;
                case Image image:
                    h.Add(image.Sprite is { } s ? RuntimeHelpers.GetHashCode(s) : 0);
                    h.Add(image.Sprite?.Texture.Version ?? 0);
                    h.Add(image.GetLinearFill());
                    // The -1 keeps a non-radial image apart from a radial one filled to 0.
                    h.Add(image.IsRadialFill ? image.FillAmount : -1f);
                    break;
                case RawImage raw:
                    h.Add(raw.Texture is { } t ? RuntimeHelpers.GetHashCode(t) : 0);
                    h.Add(raw.Texture?.Version ?? 0);
                    h.Add(raw.UvRect);
                    break;
                case TextBatch batch:
                    // Prepare runs before Runs is read, as in UiRenderer.DrawBatch.
                    batch.Prepare();
                    h.AddBytes(MemoryMarshal.AsBytes(batch.Runs));
                    // The characters are hashed besides the runs, so 12 turning into 13 in the
                    // same place counts.
                    foreach (var run in batch.Runs) h.AddBytes(MemoryMarshal.AsBytes(batch.CharsOf(run)));
                    break;
            }
        }
    }

    /// <summary>
    /// Hashes the matrix's 64 bytes in place, so even 0 and -0 differ.
    /// </summary>
    private static void Add(ref HashCode h, in Matrix4x4 m) => h.AddBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in m)));
}
