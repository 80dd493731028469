/*
 * Checks templates, which are node trees described in JSON and instantiated as often as needed,
 * and the cloning of live trees. Both ways of copying must point references at the new copy, give
 * it containers of its own and have everything set before Awake. The remaining tests feed in bad
 * content and expect a null template with one error that says where the fault is. Component names
 * in content resolve only through the host's registry, so NewHost registers them first.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests;

public class TemplateTests
{
    /// <summary>
    /// Sets each kind of field that Gun offers to content. Reference paths start at the template's
    /// root: "Barrel/Muzzle" goes down two levels and "" is the root itself. The reference to
    /// "Sight" names a node, though the field it fills holds a component.
    /// </summary>
    private const string Turret = """
        {
          "name": "Turret",
          "tag": "Enemy",
          "layer": 3,
          "components": [
            { "type": "Gun", "fields": {
                "Ammo": 12, "Rate": 0.5, "Auto": true, "Label": "main", "Mode": "Attack",
                "Size": [1, 2], "Offset": [0, 1, 2], "Aim": [0, 90, 0], "Tint": "#FF000080",
                "Clips": [3, 4], "Names": ["a", "b"], "Range": 7.5,
                "Muzzle": { "ref": "Barrel/Muzzle" },
                "Target": { "ref": "Sight" },
                "Parts": [ { "ref": "" }, { "ref": "Barrel" } ]
            } }
          ],
          "children": [
            { "name": "Barrel", "position": [0, 0, 1], "children": [ { "name": "Muzzle", "active": false } ] },
            { "name": "Sight", "components": [ { "type": "Target", "enabled": false, "fields": { "Score": 5 } } ] }
          ]
        }
        """;

    private static TestHost NewHost()
    {
        var t = new TestHost();
        t.Host.Components.Register<Gun>("Gun");
        t.Host.Components.Register<Target>("Target");
        return t;
    }

    [Fact]
    public void Instantiating_sets_every_field_and_remaps_references_to_the_copy()
    {
        using var t = NewHost();
        t.Write("Resources/Actors/Turret.json", Turret);
        var template = t.Host.Resources.LoadTemplate("Actors/Turret");
        Assert.NotNull(template);
        // The template is cached, so both instances below come from one parsed object.
        Assert.Same(template, t.Host.Resources.LoadTemplate("Actors/Turret"));

        // The offset tells world from local position: Barrel sits at z 1 under a parent at x 100,
        // so its world position must be (100, 0, 1).
        var parent = new Node("world") { LocalPosition = new Vector3(100, 0, 0) };
        var first = template!.Instantiate(parent);
        var second = template.Instantiate();
        Assert.Empty(t.Errors);

        var gun = first.GetComponent<Gun>()!;
        Assert.Equal((12, 0.5f, true, "main", Mode.Attack, 7.5), (gun.Ammo, gun.Rate, gun.Auto, gun.Label, gun.Mode, gun.Range));
        Assert.Equal((new Vector2(1, 2), new Vector3(0, 1, 2)), (gun.Size, gun.Offset));
        // The three numbers are angles in degrees. 90 about the y axis turns the z axis onto the x
        // axis.
        HierarchyTests.AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, gun.Aim));
        // Alpha comes last in the colour text: hex 80 is 128.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), gun.Tint);
        Assert.Equal([3, 4], gun.Clips!);
        Assert.Equal(["a", "b"], gun.Names);

        Assert.Same(first.Find("Barrel/Muzzle"), gun.Muzzle);
        // Awake stores what it sees in Muzzle, so this fails if references are filled in only
        // after the hook has run.
        Assert.Same(gun.Muzzle, gun.MuzzleSeenInAwake);
        // For a component field the reference finds the node first and then takes the component of
        // the field's type from it.
        Assert.Same(first.Find("Sight")!.GetComponent<Target>(), gun.Target);
        Assert.Equal([first, first.Find("Barrel")!], gun.Parts);
        Assert.False(gun.Target!.Enabled);
        Assert.False(gun.Muzzle!.ActiveSelf);
        Assert.Equal(("Enemy", 3), (first.Tag, first.Layer));
        Assert.Same(parent, first.Parent);
        HierarchyTests.AssertNear(new Vector3(100, 0, 1), first.Find("Barrel")!.Position);

        var other = second.GetComponent<Gun>()!;
        Assert.Same(second.Find("Barrel/Muzzle"), other.Muzzle);
        // A shared array would let a change in one turret show up in the other.
        Assert.NotSame(gun.Clips, other.Clips);
        // Without a parent the copy becomes a root of the active scene.
        Assert.Contains(second, t.Host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Cloning_a_live_tree_remaps_references_and_copies_containers()
    {
        using var t = NewHost();
        var root = new Node("root");
        var sight = new Node("sight");
        sight.SetParent(root);
        var gun = root.AddComponent<Gun>();
        gun.Ammo = 3;
        gun.Target = sight.AddComponent<Target>();
        gun.Muzzle = sight;
        // This node is not part of the tree being cloned. A reference to it must stay as it is,
        // while the one to sight in the same list moves to the copy.
        var outside = new Node("outside");
        gun.Parts = [outside, sight];

        var copy = EngineObject.Instantiate(root);
        var copied = copy.GetComponent<Gun>()!;
        Assert.Equal(3, copied.Ammo);
        Assert.Same(copy.Find("sight"), copied.Muzzle);
        Assert.Same(copied.Muzzle, copied.MuzzleSeenInAwake);
        Assert.Same(copy.Find("sight")!.GetComponent<Target>(), copied.Target);
        Assert.Equal([outside, copy.Find("sight")!], copied.Parts);
        // The list must be new as well, since remapping its items in a shared list would change
        // the original gun.
        Assert.NotSame(gun.Parts, copied.Parts);
    }

    /// <summary>
    /// Syntax errors are placed by line and column, while faults of meaning are placed by node
    /// path, component and field. In the fourth case the bad Ammo sits on child A of root T, which
    /// gives "T/A".
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "T", "components": [ ] """, "line 1, column")]
    [InlineData("{\n  \"name\": \"T\",\n  \"children\": [ { \"name\": \"A\" } }\n}", "line 3, column")]
    [InlineData("""{ "name": "T", "components": [ { "type": "Nope" } ] }""", "node 'T', component 'Nope'")]
    [InlineData("""{ "name": "T", "children": [ { "name": "A", "components": [ { "type": "Gun", "fields": { "Ammo": "x" } } ] } ] }""", "node 'T/A', component 'Gun', field 'Ammo'")]
    [InlineData("""{ "name": "T", "components": [ { "type": "Gun", "fields": { "Bullets": 1 } } ] }""", "field 'Bullets'")]
    [InlineData("""{ "name": "T", "components": [ { "type": "Gun", "fields": { "Muzzle": { "ref": "Missing" } } } ] }""", "no node at \"Missing\"")]
    [InlineData("""{ "name": "T", "components": [ { "type": "Gun", "fields": { "Mode": "Run" } } ] }""", "field 'Mode'")]
    [InlineData("""{ "name": "T", "colour": 1 }""", "unknown key \"colour\"")]
    public void A_malformed_template_gives_one_error_naming_the_file_and_place(string json, string place)
    {
        using var t = NewHost();
        var file = t.Write("Resources/Bad.json", json);
        Assert.Null(t.Host.Resources.LoadTemplate("Bad"));
        var error = Assert.Single(t.Errors);
        Assert.Contains(file, error);
        Assert.Contains(place, error);

        // The program goes on: other content still loads and frames still run.
        t.Write("Resources/Good.json", """{ "name": "Good" }""");
        Assert.NotNull(t.Host.Resources.LoadTemplate("Good")!.Instantiate());
        t.Frames(2);
    }

    [Fact]
    public void Content_can_only_reach_registered_component_types()
    {
        // A plain host with no registered names. The content gives the real full name of an
        // existing component type, which must not be enough to reach it.
        using var t = new TestHost();
        t.Write("Resources/Sneaky.json", """{ "name": "S", "components": [ { "type": "Engine.Tests.Support.Gun" } ] }""");
        Assert.Null(t.Host.Resources.LoadTemplate("Sneaky"));
        Assert.Contains("no component type is registered", Assert.Single(t.Errors));

        // A name stays bound to one type; registering the same pair again is harmless.
        t.Host.Components.Register<Gun>("Weapon");
        t.Host.Components.Register<Gun>("Weapon");
        Assert.Throws<InvalidOperationException>(() => t.Host.Components.Register<Target>("Weapon"));
    }
}
