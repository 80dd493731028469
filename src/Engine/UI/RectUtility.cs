using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Conversions between screen points (pixels from the bottom-left, y up), UI world points and
/// points in a rect's local space. Screen-space canvases need no camera (their world is screen
/// pixels): pass null, or the canvas's <see cref="Canvas.EventCamera"/>. A camera passed for a rect on a
/// screen-space canvas is ignored, so code written either way gets the same answer.
/// </summary>
public static class RectUtility
{
    /// <summary>A screen point as a point in the node's local plane (z = 0). False when the ray misses the plane.</summary>
    public static bool ScreenPointToLocalPoint(Node node, Vector2 screenPoint, Camera? camera, out Vector2 local) =>
        new ScreenToLocal(node, camera).Convert(screenPoint, out local);

    /// <summary>
    /// The node's plane for converting several screen points: its canvas, the camera and the node's
    /// inverse looked up once, as <see cref="ScreenPointToLocalPoint"/> looks them up for each point.
    /// Good while none of them changes.
    /// </summary>
    public static ScreenToLocal PlaneOf(Node node, Camera? camera) => new(node, camera);

    /// <summary>Screen points into one node's local plane (see <see cref="PlaneOf"/>).</summary>
    public readonly struct ScreenToLocal
    {
        private readonly Camera? ray;
        private readonly Matrix4x4 toLocal;

        internal ScreenToLocal(Node node, Camera? camera)
        {
            var canvas = node.GetComponentInParent<Canvas>();
            // Screen-space UI lives in screen pixels; a camera only matters for world-space canvases.
            ray = canvas is null ? camera : canvas.IsScreenSpace ? null : canvas.EventCamera ?? camera;
            toLocal = node.WorldToLocal;
        }

        /// <summary>A screen point as a point in the node's local plane (z = 0). False when the ray misses the plane.</summary>
        public bool Convert(Vector2 screenPoint, out Vector2 local)
        {
            local = default;
            var (origin, direction) = ray is null ? (new Vector3(screenPoint, -10000f), Vector3.UnitZ) : ray.ScreenPointToRay(screenPoint);
            var o = Vector3.Transform(origin, toLocal);
            var d = Vector3.TransformNormal(direction, toLocal);
            if (MathF.Abs(d.Z) < 1e-9f) return false;
            float t = -o.Z / d.Z;
            var p = o + d * t;
            local = new Vector2(p.X, p.Y);
            return true;
        }
    }

    /// <summary>A screen point in the rect's local space (around its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint) =>
        ScreenPointToLocalPoint(rect.Node, screenPoint, camera, out localPoint);

    /// <summary>A screen point on the rect's plane, in world space.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = default;
        if (!ScreenPointToLocalPoint(rect.Node, screenPoint, camera, out var local)) return false;
        worldPoint = rect.Node.TransformPoint(new Vector3(local, 0));
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPoint(rect.Node, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>A world point to the screen: through the camera when given, else as a screen-space UI point.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null) return new Vector2(worldPoint.X, worldPoint.Y);
        var s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Where a UI node's pivot shows on the screen.</summary>
    public static Vector2 WorldToScreenPoint(RectTransform rect)
    {
        var canvas = rect.Node.GetComponentInParent<Canvas>();
        return WorldToScreenPoint(canvas?.EventCamera, rect.Node.Position);
    }
}
