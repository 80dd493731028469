/*
 * Checks RectProjector.ToRect against UiTools.WorldToRectPos on the same points, for an overlay
 * and a world-space canvas. The scene is a main camera, a canvas and an offset layer that carries
 * the projector. The test then changes one of them at a time and compares after each change,
 * sometimes within one frame, so nothing the projector keeps may outlast a move.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Framework;
using Vossa;
using Vossa.UI.Fight;

namespace Game.Tests.Fight;

/// <summary>The floating numbers' shared projection lands where the one-off conversion does, however the cameras and layer move.</summary>
public sealed class RectProjectorTests : FrameworkTest
{
    private static readonly Vector3[] Points = [new(0, 0, 0), new(3, 2, 1), new(-4, 0.5f, 6), new(10, -3, 2)];

    [Theory]
    [InlineData(RenderMode.ScreenSpaceOverlay)]
    [InlineData(RenderMode.WorldSpace)]
    public void Projection_matches_the_one_off_conversion_after_every_move(RenderMode mode)
    {
        var camera = new Node("camera", Host) { Tag = Camera.MainCameraTag, Position = new Vector3(0, 5, -10) };
        camera.AddComponent<Camera>();
        var canvasNode = new Node("hud", Host);
        (canvasNode.GetComponent<RectTransform>() ?? canvasNode.AddComponent<RectTransform>()).SizeDelta = new Vector2(1280, 720);
        var canvas = canvasNode.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        // World space gets a camera of its own and a shifted canvas, so the canvas position counts
        // too.
        if (mode == RenderMode.WorldSpace)
        {
            var uiCamera = new Node("ui camera", Host) { Position = new Vector3(0, 0, -20) };
            canvas.WorldCamera = uiCamera.AddComponent<Camera>();
            canvasNode.Position = new Vector3(1, 2, 0);
        }
        var layer = new Node("layer", Host);
        layer.SetParent(canvasNode, false);
        var rect = layer.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(30, -12);
        var projector = layer.AddComponent<RectProjector>();

        // Compares without a tolerance, so both ways must give equal floats.
        void Same()
        {
            foreach (var p in Points) Assert.Equal(UiTools.WorldToRectPos(p, rect), projector.ToRect(p));
        }

        Same();
        camera.Position = new Vector3(2, 6, -9);             // within one frame, no frame between
        Same();
        camera.EulerAngles = new Vector3(30, 15, 0);
        Same();
        Host.RunFrame(0.016f);
        rect.AnchoredPosition = new Vector2(-50, 40);
        Same();
        // The overlay case sets no WorldCamera, so nothing moves there and the comparison only
        // repeats.
        canvas.WorldCamera?.Node.Position = new Vector3(3, 1, -25);
        Same();
        EngineObject.Destroy(camera);
        Host.RunFrame(0.016f);
        Same();                                              // another camera, or none: the origin
        // World space is left out because its UI camera still exists.
        if (mode != RenderMode.WorldSpace) Assert.Equal(Vector2.Zero, projector.ToRect(Points[1]));
    }
}
