/*
 * Checks the effect that darkens the screen except around chosen targets, and the component that
 * blinks a renderer red. DarkEffect keeps its targets as entries in _items; a frame notices
 * targets that are gone, and Pass turns the live ones into material values. The same entries feed
 * the ScreenDimming layer of the host, where each live target becomes a hole. The blink is mostly
 * tested through At, which gives the colour for a time without running frames.
 */
using System.Numerics;
using Engine;
using Game.Tests.Monsters;
using Vossa;

namespace Game.Tests.BattleWorld;

/// <summary>The spotlight dimming pass and the red blink.</summary>
public class SpotlightTests : MonsterBed
{
    [Fact]
    public void Nine_spotlights_at_most_and_a_gone_target_gives_its_entry_to_the_next()
    {
        var dark = new Node("camera", Host).AddComponent<DarkEffect>();
        // ToList creates the nine nodes once; without it every pass over the query would make new
        // ones.
        var targets = Enumerable.Range(0, 9).Select(i => new Node("t" + i, Host)).ToList();
        foreach (var t in targets) Assert.True(dark.AddFocus(t, 50));
        EngineObject.Destroy(targets[3]);
        // Run takes the frame length first and the number of frames second here, the reverse of
        // the order in WorldBed's tests.
        Run(0.1f, 1);
        // The tenth is refused even though one of the nine has lost its target.
        Assert.False(dark.AddFocus(new Node("late", Host), 50));

        // Nine entries become eight, seven of them live. The new target then takes over dead entry
        // 3 instead of adding one, which gives eight live ones.
        dark._items.RemoveAt(8);
        var fresh = new Node("fresh", Host);
        Assert.True(dark.AddFocus(fresh, 70));
        Assert.Equal(8, dark._items.Count(i => i.Live));
        Assert.Same(fresh, dark._items[3].target);
        Assert.True(dark.LostFocus(fresh));
        Assert.False(dark.LostFocus(fresh));
    }

    [Theory]
    [InlineData(1334, 100, 20)]
    [InlineData(1920, 200, 40)]
    [InlineData(720, 100, 20)]
    public void The_radius_and_soft_edge_scale_by_whole_multiples_of_the_reference_height_and_never_below_one(int height, float radius, int smooth)
    {
        // The factor is 2 for a height of 1920, so 100 becomes 200 and 20 becomes 40. For 1334 and
        // 720 it stays 1.
        var node = new Node("camera", Host);
        node.AddComponent<Camera>();
        var dark = node.AddComponent<DarkEffect>();
        Assert.False(dark.Pass(height));
        var target = new Node("target", Host);
        target.Position = new Vector3(0f, 0f, 10f);
        dark.AddFocus(target, 100);
        Run(0.1f, 1);
        Assert.True(dark.Pass(height));
        Assert.Equal(radius, dark._itemDatas![0].Z);
        Assert.Equal(smooth, dark._mainMaterial!.Ints["_SmoothLength"]);
        Assert.Equal(1, dark._mainMaterial.Ints["_ItemCnt"]);
    }

    [Fact]
    public void Each_frame_the_pass_sets_the_window_darkening_layer_with_a_hole_on_each_live_target()
    {
        var node = new Node("camera", Host);
        node.AddComponent<Camera>();
        var dark = node.AddComponent<DarkEffect>();
        dark._darkColor = new Color(0f, 0f, 0f, 0.6f);
        Run(0.1f, 1);
        var layer = ScreenDimming.Of(Host);
        Assert.False(layer.Active);

        var target = new Node("target", Host) { Position = new Vector3(1f, 0f, 10f) };
        var gone = new Node("gone", Host) { Position = new Vector3(-1f, 0f, 10f) };
        // The target to be destroyed is added first, so finding the live one in Holes[0] shows
        // that dead entries are skipped and leave no gap.
        dark.AddFocus(gone, 40);
        dark.AddFocus(target, 80);
        EngineObject.Destroy(gone);
        Run(0.1f, 2);
        Assert.True(layer.Active);
        Assert.Equal(new Color(0f, 0f, 0f, 0.6f), layer.Color);
        Assert.Equal(1, layer.HoleCount);
        var screen = node.GetComponent<Camera>()!.WorldToScreenPoint(target.Position);
        Assert.Equal(new Vector4(screen.X, screen.Y, 80f * Math.Max(1, Display.Of(Host).Height / DarkEffect.ReferenceHeight), 0f), layer.Holes[0]);
        // Cover 0 at the centre of the hole means no darkening there, although the layer's colour
        // has alpha 0.6.
        Assert.Equal(0f, layer.CoverAt(new Vector2(screen.X, screen.Y)));

        // With no live target the layer is gone from the next frame.
        dark.LostFocus(target);
        Run(0.1f, 1);
        Assert.False(layer.Active);
    }

    [Fact]
    public void A_blink_turns_red_once_a_period_and_white_again_when_switched_off()
    {
        var node = new Node("marker", Host);
        var renderer = node.AddComponent<MeshRenderer>();
        var blink = Blink.Get(node);
        Assert.Same(blink, Blink.Get(node));
        Assert.Equal(Color.White, blink.At(-0.1f));
        // The colour follows the sign of a sine: at a quarter period it is 1 and the colour red,
        // at three quarters it is −1 and the colour white.
        Assert.Equal(Color.Red, blink.At(MathF.PI / 2f / blink.blinkspeed));
        Assert.Equal(Color.White, blink.At(MathF.PI * 1.5f / blink.blinkspeed));

        blink.blink = true;
        // Painted by hand to show that setting blink to true again leaves the colour alone; only
        // switching it off restores white.
        renderer.Color = Color.Red;
        blink.blink = true;
        Assert.Equal(Color.Red, renderer.Color);
        blink.blink = false;
        Assert.Equal(Color.White, renderer.Color);
    }
}
