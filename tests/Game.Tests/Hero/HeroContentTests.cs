/*
 * Checks the shipped content against what the code and config tables refer to, reading the content
 * folder beside the test binaries. One test gathers template paths from table rows, code constants
 * and the disk and loads them all; the others instantiate the hero and its attraction sphere, or
 * load the hurt sound, and inspect the result. The constructor names the layers before any of this
 * runs.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Resources;

namespace Game.Tests.Hero;

/// <summary>The hero's shipped templates and sound: every one loads, and the hero carries what the fight code looks for.</summary>
public sealed class HeroContentTests : FrameworkTest
{
    public HeroContentTests() => GameLayers.NameAll();

    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Each entry of a table's items is one string with its fields joined by '&amp;'; callers split
    /// it and pick a column by position, so a reordered column breaks them.
    /// </summary>
    private static IEnumerable<string> Rows(string table) =>
        JsonValue.Parse(File.ReadAllText(Path.Combine(Content, "config", "excel", table + ".json")))["items"].Items.Select(i => i.GetString());

    [Fact]
    public void Every_template_the_model_rows_and_the_hero_code_name_loads()
    {
        // Column 1 of Model and column 5 of ItemEquip hold template paths; equipment may leave its
        // own empty, and those are dropped.
        var paths = Rows("Model").Select(r => r.Split('&')[1])
            .Concat(Rows("ItemEquip").Select(r => r.Split('&')[5]).Where(p => p != ""))
            .Concat([PlayerMgr.HeroTemplate + PlayerMgr.HeroName, PlayerMgr.AttractMonsterNode, processor_playerdata.HitFlash])
            .Distinct().ToList();
        var folder = Path.Combine(Content, "Resources", "Prefabs");
        // Turns files into resource paths: the last five characters, ".json", are cut and
        // backslashes become slashes, as in Prefabs/Actor/Hero/hero_male. Actor is searched
        // through its subfolders, Weapon only at the top.
        var shipped = Directory.GetFiles(Path.Combine(folder, "Actor"), "*.json", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(folder, "Weapon"), "*.json"))
            .Select(f => Path.GetRelativePath(Path.Combine(Content, "Resources"), f)[..^5].Replace('\\', '/'));
        // Collects every failure before asserting, so one run lists all the broken paths.
        var broken = paths.Concat(shipped).Distinct().Where(p => Host.Resources.LoadTemplate(p) == null).ToList();
        Assert.Empty(broken);
    }

    [Fact]
    public void No_bullet_stops_on_the_heros_attraction_sphere()
    {
        var sphere = Host.Resources.LoadTemplate(PlayerMgr.AttractMonsterNode)!.Instantiate();
        var world = PhysicsWorld.Of(Host);
        GameLayers.ApplyCollisionMatrix(world);
        Assert.True(world.GetIgnoreLayerCollision(GameLayers.MonsterBulletLayer, sphere.Layer));
        Assert.True(world.GetIgnoreLayerCollision(GameLayers.MainBulletLayer, sphere.Layer));
        // Monsters must still meet the sphere; without this check, a matrix that ignored every
        // pair would pass.
        Assert.False(world.GetIgnoreLayerCollision(GameConstVal.MonsterLayer, sphere.Layer));
    }

    [Fact]
    public void The_hero_template_carries_its_parts_tags_and_components()
    {
        var hero = Host.Resources.LoadTemplate(PlayerMgr.HeroTemplate + PlayerMgr.HeroName)!.Instantiate();
        Assert.Equal(GameConstVal.MainRoleTag, hero.Tag);
        var player = hero.GetComponent<Player>()!;
        // Same, not Equal by name: the component's fields must point at this instance's own
        // children.
        Assert.Same(hero.Find("DangerEffect1"), player.DangerEffect1);
        Assert.Same(hero.Find("SafeEffect1"), player.SafeEffect1);
        Assert.Same(player, hero.GetComponent<Platformer2DUserControl>()!.mPlayer);
        var damage = hero.Find("ModelNode/Damage")!;
        Assert.Equal(GameConstVal.DamageRangeTag, damage.Tag);
        Assert.NotNull(damage.GetComponent<MainRoleDamageRange>());
        Assert.True(damage.GetComponent<SphereCollider>()!.IsTrigger);
        // The path is passed as the message, so a failure names the missing node.
        foreach (var path in new[] { "ModelNode/FootEffect", "GndNode", "FirePoint", "point_weapon_01", "point_chest", "point_head" })
            Assert.True(hero.Find(path) != null, path);
    }

    [Fact]
    public void The_hurt_sound_is_a_shipped_clip()
    {
        var clip = Host.Resources.LoadAudioClip(processor_audio.SoundFolder + processor_playerdata.HurtSound);
        Assert.NotNull(clip);
        // The lower bound also rejects an empty clip.
        Assert.InRange(clip!.Length, 0.1f, 0.5f);
    }
}
