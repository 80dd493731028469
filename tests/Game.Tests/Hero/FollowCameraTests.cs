/*
 * Places a scene camera, a hero and an AutoCam rig in the test host, lets frames run and measures
 * the view in screen pixels. The camera is set up first, and the rig takes its view and angles
 * from it during the first steps. Other tests push the stick under a turned camera and compare the
 * walking direction, or give WalkableGround a disc and clamp single steps against its rim.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Hero;

/// <summary>The fight's follow camera, the screen directions the stick walks and the island's walkable ground.</summary>
public sealed class FollowCameraTests : HeroBed
{
    // A scene camera as the islands have one, looking down at 48 degrees and turned by yaw.
    private Camera IslandCamera(float yaw)
    {
        var node = new Node("Main Camera", Host) { Tag = Camera.MainCameraTag, Position = new Vector3(0, 26, -24) };
        node.Rotation = AutoCam.Rotation(yaw, 48f);
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        return camera;
    }

    private AutoCam Rig()
    {
        var rig = new Node("CameraCtrlNode", Host).AddComponent<AutoCam>();
        GameContext.Current.Set(rig);
        return rig;
    }

    private static float PixelsTall(Camera camera, Node hero) => AutoCam.ScreenHeight(camera, hero, []);

    [Theory]
    [InlineData(0f)]
    [InlineData(-45f)]
    [InlineData(120f)]
    public void The_camera_keeps_the_hero_in_the_middle_and_draws_it_60_to_90_pixels_tall_whatever_the_turn(float yaw)
    {
        var camera = IslandCamera(yaw);
        var rig = Rig();
        var hero = MakeHero(new Vector3(3, 0, -7));
        rig.Target = hero.Node;
        // The rig is handed only its target; the view, pitch and yaw checked below are what it
        // picked up from the scene camera in these steps.
        Steps(0.02f, 3);
        Assert.Same(camera, rig.View);
        Assert.Equal(48f, rig.Pitch, 2);
        Assert.Equal(yaw, rig.Yaw, 2);
        var tall = PixelsTall(camera, hero.Node);
        Assert.InRange(tall, 60f, 90f);

        // A walk: the camera lags a little, then has the hero back in the middle.
        hero.Node.Position += new Vector3(6, 0, 4);
        Steps(0.02f, 1);
        var lagging = camera.WorldToScreenPoint(hero.Node.Position);
        // (640, 360) is the middle of the screen. One step of 0.02 s must leave the hero visibly
        // off it, or the camera would be rigidly attached.
        Assert.True(Vector2.Distance(new Vector2(lagging.X, lagging.Y), new Vector2(640, 360)) > 20f);
        Steps(0.02f, 100);
        // Measures 0.8 above the hero's feet, nearer to the body's middle than the node's own
        // position.
        var centred = camera.WorldToScreenPoint(hero.Node.Position + new Vector3(0, 0.8f, 0));
        Assert.True(Vector2.Distance(new Vector2(centred.X, centred.Y), new Vector2(640, 360)) < 40f, $"the hero is at {centred}");
    }

    [Fact]
    public void A_larger_hero_is_framed_from_farther_off_to_the_same_size()
    {
        var camera = IslandCamera(0f);
        var rig = Rig();
        var hero = MakeHero();
        rig.Target = hero.Node;
        Steps(0.02f, 3);
        var near = rig.Distance;
        var small = PixelsTall(camera, hero.Node);
        hero.Node.Find("ModelNode")!.LocalScale = new Vector3(1.5f);
        // Six seconds let the distance settle. A model 1.5 times as large must push the camera out
        // by more than 1.3 times and end within 6 pixels of its former height.
        Steps(0.1f, 60);
        Assert.True(rig.Distance > near * 1.3f);
        Assert.Equal(small, PixelsTall(camera, hero.Node), 6f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]       // up walks along the view's ground direction
    [InlineData(0f, 1f, 0f, 1f, 0f, 0f)]       // right walks to the screen's right
    [InlineData(90f, 0f, 1f, 1f, 0f, 0f)]      // a view turned to +x: up walks +x
    [InlineData(90f, 1f, 0f, 0f, 0f, -1f)]
    public void The_stick_walks_screen_directions_whatever_the_cameras_turn(float yaw, float sx, float sy, float x, float y, float z)
    {
        IslandCamera(yaw);
        var hero = MakeHero();
        Steps(0.1f, 8);
        var from = hero.Node.Position;
        hero.Node.GetComponent<Platformer2DUserControl>()!.OnValue(new Vector2(sx, sy));
        // Normalised, so the direction counts and the speed does not. A hero that did not move
        // gives NaN, which fails the comparison below.
        var moved = Vector3.Normalize(hero.Node.Position - from);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), moved) < 1e-3f, $"moved {moved}");
    }

    [Fact]
    public void A_step_off_the_islands_ground_ends_on_its_rim_and_a_step_back_in_is_whole()
    {
        // The cylinder is 1 across and reaches 1 above its centre before scaling, so this disc has
        // a radius of 15 and its top at -0.98 + 1 = 0.02.
        var ground = new Node(WalkableGround.GroundName, Host) { Position = new Vector3(0, -0.98f, 0), LocalScale = new Vector3(30, 1, 30) };
        ground.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Cylinder;
        var walk = WalkableGround.Current;
        walk.Use(ground.GetComponent<MeshRenderer>());
        // Steps end a margin inside the visible rim, which is why a point at distance 15 does not
        // count as contained.
        var edge = 15f - WalkableGround.Margin;
        Assert.Equal(0.02f, walk.Top, 3);
        // Straight out: on the rim.
        var at = walk.Clamp(new Vector3(0, 0, -14), new Vector3(0, 0, -16));
        Assert.Equal(new Vector3(0, 0, -edge), at);
        // Out and sideways: along the rim.
        var slid = walk.Clamp(at, at + new Vector3(1, 0, -1));
        // The outward part of the step is lost, but more than half of the sideways unit remains,
        // so the hero slides and does not stick.
        Assert.True(slid.X > 0.5f);
        Assert.Equal(edge, new Vector2(slid.X, slid.Z).Length(), 3);
        // Back in: the whole step.
        Assert.Equal(new Vector3(0, 0, -10), walk.Clamp(at, new Vector3(0, 0, -10)));
        Assert.True(walk.Contains(slid) && !walk.Contains(new Vector3(0, 0, -15)));
    }
}
