using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;

namespace Game.Tests.Hero;

/// <summary>Every way the hero moves stops at the island's rim and slides along it.</summary>
public sealed class IslandGroundTests : HeroBed
{
    // A round island of radius 15 about the middle; its walkable rim lies half a metre inside.
    private const float Edge = 15f - WalkableGround.Margin;

    // The stick and the keys first turn a screen push into a ground way; these pushes walk along +x and +z.
    private static Vector2 PushFor(EngineHost host, Vector3 way)
    {
        var (right, up) = AutoCam.ScreenGround(host);
        return new Vector2(Vector3.Dot(way, right), Vector3.Dot(way, up));
    }

    public enum Path { Move, Stick, Keys, KnockBack }

    // One frame of walking (or being pushed) along a ground way by one path.
    private void Walk(Player hero, Path path, Vector3 way, Joystick? stick)
    {
        switch (path)
        {
            case Path.Move:
                hero.Move(way);
                break;
            case Path.Stick:
                hero.Node.GetComponent<Platformer2DUserControl>()!.OnValue(PushFor(Host, way));
                break;
            case Path.Keys:
                // The keys the way is nearest to, held for a frame of the stick's own update.
                var push = PushFor(Host, way);
                var input = InputState.Of(Host);
                input.SetKey(KeyCode.D, push.X > 0.38f);
                input.SetKey(KeyCode.A, push.X < -0.38f);
                input.SetKey(KeyCode.W, push.Y > 0.38f);
                input.SetKey(KeyCode.S, push.Y < -0.38f);
                Step(0.05f);
                return;
            case Path.KnockBack:
                var knock = new hitbackeff(hero);
                knock.SetParam(way, 0.05f, 6f, 0f, 0f);
                knock.Update(0.05f);
                break;
        }
        Step(0.05f);
    }

    [Theory]
    [InlineData(Path.Move)]
    [InlineData(Path.Stick)]
    [InlineData(Path.Keys)]
    [InlineData(Path.KnockBack)]
    public void A_hero_walked_into_the_rim_stays_on_the_ground_and_slides_round_to_where_it_heads(Path path)
    {
        // The stick's widget where the fight screen keeps it, so the keys reach the hero through it.
        var hud = new Node(Platformer2DUserControl.HudName, Host);
        var stickNode = new Node("joystick", Host);
        stickNode.SetParent(hud, false);
        var stick = stickNode.AddComponent<Joystick>();
        var island = Island();
        var hero = MakeHero(new Vector3(0, 0, -12));
        Steps(0.05f, 4);
        // Heading +x from a point 12 m off the middle along -z: the rim is met near (8.4, -12), and the
        // slide carries the hero round to the rim's point straight ahead, (14.5, 0).
        var way = path is Path.Keys ? Vector3.Normalize(KeyWay(PushFor(Host, Vector3.UnitX))) : Vector3.UnitX;
        var metRim = false;
        for (var i = 0; i < 400; i++)
        {
            Walk(hero, path, way, stick);
            var at = hero.Node.Position;
            Assert.True(island.Contains(at), $"{path}: off the ground at {at} after {i} frames");
            metRim |= island.EdgeGap(at) < 0.05f;
        }
        Assert.True(metRim, $"{path}: never reached the rim");
        var end = hero.Node.Position;
        var ahead = way * Edge;
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(ahead.X, ahead.Z)) < 0.5f, $"{path}: ended at {end}, not slid round to {ahead}");
    }

    // The ground way the keys held for a push walk: the stick's value the keys give, back on the ground.
    private Vector3 KeyWay(Vector2 push)
    {
        var keys = new Vector2(push.X > 0.38f ? 1 : push.X < -0.38f ? -1 : 0, push.Y > 0.38f ? 1 : push.Y < -0.38f ? -1 : 0);
        return Platformer2DUserControl.StickToGround(Host, keys);
    }

    [Fact]
    public void The_ground_is_known_from_the_scene_before_anything_has_walked_on_it()
    {
        var ground = new Node(WalkableGround.GroundName, Host) { LocalScale = new Vector3(30, 1, 30) };
        ground.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Cylinder;
        var walk = WalkableGround.Current;
        Assert.True(walk.Bounded);
        Assert.Equal(Edge, walk.Half.X, 3);
    }

    [Fact]
    public void A_hero_at_the_rim_walks_back_in_with_the_whole_step()
    {
        Island();
        var hero = MakeHero(new Vector3(0, 0, -Edge));
        Steps(0.05f, 4);
        var from = hero.Node.Position;
        hero.Move(Vector3.UnitZ);
        Assert.Equal(from.Z + 0.2f, hero.Node.Position.Z, 3);
    }

    [Fact]
    public void A_box_island_holds_the_hero_at_its_sides_and_in_its_corner()
    {
        var box = Island(PrimitiveMesh.Cube);
        var hero = MakeHero(new Vector3(0, 0, -10));
        Steps(0.05f, 4);
        for (var i = 0; i < 200; i++)
        {
            hero.Move(new Vector3(-1, 0, -0.2f));
            Step(0.05f);
            Assert.True(box.Contains(hero.Node.Position), $"off the box at {hero.Node.Position}");
        }
        Assert.Equal(-Edge, hero.Node.Position.X, 2);
        Assert.Equal(-Edge, hero.Node.Position.Z, 2);
    }
}
