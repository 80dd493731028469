/*
 * Checks the boss health bar on a canvas built by hand, without loading a level. Bar assembles a
 * BossHP node with its CurHP image, and CanvasNode gives it a parent to be placed in. The tests
 * then call SetHpPercent for the width, or SetFloowNode for a boss to follow, and run host frames
 * to see the bar move.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Battle.Modes;

public sealed class AttrUiTests : FrameworkTest
{
    /// <summary>
    /// Reuses a rect the node already has, so a node never gets a second one from here.
    /// </summary>
    private static RectTransform Rect(Node node) => node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();

    private (BossHP Bar, RectTransform CurHp) Bar(Node parent)
    {
        var node = new Node("BossHP", Host);
        node.SetParent(parent);
        Rect(node);
        var bar = node.AddComponent<BossHP>();
        var hp = new Node("CurHP", Host);
        hp.SetParent(node);
        var rect = Rect(hp);
        // CurHP is assigned by hand because the bar is built from bare nodes.
        bar.CurHP = hp.AddComponent<Image>();
        return (bar, rect);
    }

    private Node CanvasNode()
    {
        var node = new Node("hud", Host);
        Rect(node).SizeDelta = new Vector2(1280, 720);
        node.AddComponent<Canvas>();
        return node;
    }

    [Theory]
    [InlineData(1f, 127.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 191.25f)]
    public void The_boss_bar_is_the_hp_fraction_of_its_full_width(float percent, float width)
    {
        var (bar, hp) = Bar(CanvasNode());
        // Full width is 127.5 and the height stays 17. The fraction is not capped: 1.5 gives
        // 191.25.
        bar.SetHpPercent(percent);
        Assert.Equal(new Vector2(width, 17f), hp.SizeDelta);
    }

    [Fact]
    public void The_bar_follows_its_boss_late_in_each_frame_and_stays_when_the_boss_is_gone()
    {
        var camera = new Node("camera", Host) { Tag = Camera.MainCameraTag, Position = new Vector3(0, 0, -10) };
        camera.AddComponent<Camera>();
        var (bar, _) = Bar(CanvasNode());
        var boss = new Node("boss", Host) { LocalScale = new Vector3(2, 2, 2) };
        bar.SetFloowNode(boss);
        // The boss shrinks after it was handed over, yet the bar is still at scale 2 below: the
        // scale is taken once in SetFloowNode, while the position is read again every frame.
        boss.LocalScale = Vector3.One;
        Host.RunFrame(0.016f);
        var rect = bar.Node.GetComponent<RectTransform>()!;
        var before = rect.AnchoredPosition;

        boss.Position = new Vector3(3, 0, 0);
        Host.RunFrame(0.016f);
        var after = rect.AnchoredPosition;
        Assert.NotEqual(before, after);
        Assert.Equal(UiTools.WorldToRectPos(boss.Position, bar.m_ParentRectTsf!), after);
        Assert.Equal(new Vector3(2, 2, 2), bar.Node.LocalScale);

        EngineObject.Destroy(boss);
        // With its boss destroyed the bar keeps its last position.
        Host.RunFrame(0.016f);
        Assert.Equal(after, rect.AnchoredPosition);
    }

    [Fact]
    public void Without_a_main_camera_the_bar_sits_at_the_canvas_origin()
    {
        var (bar, _) = Bar(CanvasNode());
        // Starting away from zero proves that SetFloowNode itself places the bar, as no frame is
        // run here.
        bar.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(40, 40);
        bar.SetFloowNode(new Node("boss", Host) { Position = new Vector3(5, 1, 2) });
        Assert.Equal(Vector2.Zero, bar.Node.GetComponent<RectTransform>()!.AnchoredPosition);
    }
}
