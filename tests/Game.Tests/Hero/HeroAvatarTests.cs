/*
 * Dresses a hero avatar from appearance ids and equipment ids and checks the nodes, materials and
 * animation name that result. The constructor writes linked rows into the static config tables,
 * and most tests then call Dressed, which fills the two data objects and passes them to
 * HeroAvatar.Change. From there a test swaps gear with ChangeEquip, where 0 takes an item off, and
 * reads the avatar back. Ids in a test only mean something through the fixture rows, so a changed
 * row can alter several tests at once.
 */
using System.Numerics;
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Hero;

/// <summary>The avatar dressed from profession, appearance and equipment, over the shipped hero models and a small table fixture.</summary>
public sealed class HeroAvatarTests : FrameworkTest
{
    /// <summary>
    /// The first three have ItemEquip rows in the constructor; Broken deliberately has none, so it
    /// stands for an id the table doesn't know.
    /// </summary>
    private const int Hat = 20003, Coat = 20004, Rifle = 20001, Broken = 29999;

    /// <summary>
    /// xUnit builds a new instance per test, so these rows are written again before each one. They
    /// chain by id: Hat names appearance 102, which names model 20102, whose row gives the prefab
    /// path and the bone it hangs from.
    /// </summary>
    public HeroAvatarTests()
    {
        global::Config.CreateRole.m_dicValues[1] = new global::Config.CreateRole { id = 1, model = 10001 };
        Model(10001, "Prefabs/Actor/Hero/hero_male");
        Model(20101, "Prefabs/Actor/Hero/Hair/hair_short", "Bip001 Head");
        Model(20102, "Prefabs/Actor/Hero/Hair/hair_long", "Bip001 Head");
        Model(20201, "Prefabs/Actor/Hero/Face/brow_1", "Bip001 Head");
        Model(20301, "Prefabs/Actor/Hero/Face/eye_1", "Bip001 Head");
        Model(30003, "Prefabs/Actor/Hero/Equip/hat_01", "Bip001 Head");
        Model(30004, "Prefabs/Actor/Hero/Equip/coat_style_01");
        Appearance(101, AppearanceType.Hair, [20101]);
        Appearance(102, AppearanceType.Hair, [20102]);
        Appearance(201, AppearanceType.Eyebrow, [20201]);
        // An appearance without models is still a valid choice: the hat test expects 202 to be the
        // current eyebrow while no eyebrow node exists.
        Appearance(202, AppearanceType.Eyebrow, []);
        global::Config.Appearance.m_dicValues[301] = new global::Config.Appearance { id = 301, app_type = 3, models = [20301], tex_src = [1, 2, 3, 4], tex_target = [5, 6, 7, 8] };
        global::Config.Appearance.m_dicValues[801] = new global::Config.Appearance { id = 801, app_type = 8, colour = [1f, 0.5f, 0.25f] };
        global::Config.ItemType.m_dicValues[3] = new global::Config.ItemType { id = 3, position = 3 };
        global::Config.ItemType.m_dicValues[4] = new global::Config.ItemType { id = 4, position = 4 };
        global::Config.ItemType.m_dicValues[1] = new global::Config.ItemType { id = 1, position = 1 };
        global::Config.ItemEquip.m_dicValues[Hat] = new global::Config.ItemEquip { id = Hat, typeId_sub = 3, models = [30003], appearance_id = [102, 202] };
        // Shares sub-type 3 with Hat, and so position 3, which makes the two compete for one slot.
        global::Config.ItemEquip.m_dicValues[Hat + 100] = new global::Config.ItemEquip { id = Hat + 100, typeId_sub = 3 };
        // Gives style_model instead of models, so the coat replaces a part of the body rather than
        // hanging from a bone.
        global::Config.ItemEquip.m_dicValues[Coat] = new global::Config.ItemEquip { id = Coat, typeId_sub = 4, style_model = 30004 };
        global::Config.ItemEquip.m_dicValues[Rifle] = new global::Config.ItemEquip { id = Rifle, typeId_sub = 1, anim_name = "rifle" };
    }

    private static void Model(int id, string path, string point = "") =>
        global::Config.Model.m_dicValues[id] = new global::Config.Model { id = id, path = path, point = point };

    private static void Appearance(int id, AppearanceType type, int[] models) =>
        global::Config.Appearance.m_dicValues[id] = new global::Config.Appearance { id = id, app_type = (int)type, models = models };

    /// <summary>
    /// Both data objects are filled before Change reads them. Role 1 is the only CreateRole row the
    /// fixture adds, and it leads to model 10001.
    /// </summary>
    private HeroAvatar Dressed(int[] appearance, int[] equip)
    {
        var app = new HeroAppearanceData();
        app.SetData(appearance);
        var eq = new HeroEquipData();
        eq.SetData(equip);
        var avatar = new HeroAvatar();
        avatar.Change(1, app, eq);
        return avatar;
    }

    /// <summary>
    /// The first case shows that absent types leave no gap or placeholder in the string; the last
    /// feeds ids in mostly descending order and expects them back in order of type.
    /// </summary>
    [Theory]
    [InlineData(new[] { 101, 301, 901 }, "101,301,901")]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 801, 701, 601, 501, 401, 301, 201, 101, 901 }, "101,201,301,401,501,601,701,801,901")]
    public void The_packed_appearance_lists_the_chosen_ids_hair_first(int[] ids, string packed)
    {
        var data = new HeroAppearanceData();
        // Integer division takes the type from the id, so 301 gives 3. ToDictionary throws on a
        // repeated key, so a case may hold only one id from each hundred.
        var byType = ids.ToDictionary(id => (AppearanceType)(id / 100), id => id);
        data.ToData(byType);
        Assert.Equal(packed, data.PackString());
    }

    [Fact]
    public void Set_data_keeps_the_later_id_of_a_slot_and_reports_unknown_items()
    {
        var equip = new HeroEquipData();
        // Broken sits in the middle so that Rifle, coming after it, proves an unknown id is
        // skipped without ending the loop.
        equip.SetData([Hat, Broken, Hat + 100, Rifle]);
        Assert.Equal((Hat + 100, Rifle), (equip.Hat, equip.Weapon));
        Assert.Contains(Lines(LogType.Error), l => l.EndsWith("不存在的装备id： " + Broken, StringComparison.Ordinal));

        var app = new HeroAppearanceData();
        app.SetData([101, 102, 5555, 201]);
        Assert.Equal((102, 201), (app.Hair, app.Eyebrow));
    }

    [Fact]
    public void A_hat_that_changes_hair_and_eyebrows_gives_both_back_when_it_comes_off()
    {
        var avatar = Dressed([101, 201], []);
        var head = HeroAvatar.FindChild(avatar.GetModel()!, "Bip001 Head")!;
        Assert.Equal("hair_short", Assert.Single(avatar.AppearanceModels(AppearanceType.Hair)).Name);

        // The hat's appearance_id of 102 and 202 overrides the worn 101 and 201 for as long as the
        // hat is on.
        avatar.ChangeEquip(EquipType.Hat, Hat);
        Assert.Equal((102, 202), (avatar.AppearanceOf(AppearanceType.Hair), avatar.AppearanceOf(AppearanceType.Eyebrow)));
        Assert.Equal("hair_long", Assert.Single(avatar.AppearanceModels(AppearanceType.Hair)).Name);
        Assert.Empty(avatar.AppearanceModels(AppearanceType.Eyebrow));
        Assert.Same(head, Assert.Single(avatar.EquipModels(EquipType.Hat)).Parent);

        // A second hat over the first must not forget what was worn before either.
        avatar.ChangeEquip(EquipType.Hat, Hat);
        avatar.ChangeEquip(EquipType.Hat, 0);
        // Had the second hat saved the look it found, 102 and 202 would come back here instead of
        // 101 and 201.
        Assert.Equal((101, 201), (avatar.AppearanceOf(AppearanceType.Hair), avatar.AppearanceOf(AppearanceType.Eyebrow)));
        Assert.Equal("hair_short", Assert.Single(avatar.AppearanceModels(AppearanceType.Hair)).Name);
        Assert.Single(avatar.AppearanceModels(AppearanceType.Eyebrow));
        Assert.Empty(avatar.EquipModels(EquipType.Hat));
    }

    [Fact]
    public void The_weapon_names_the_animation_set_and_taking_it_off_loads_empty()
    {
        var avatar = Dressed([], [Rifle]);
        Assert.Equal("rifle", avatar.AnimName);
        // Added only after dressing, so the controller path checked below can only come from
        // taking the weapon off.
        var animator = avatar.GetModel()!.AddComponent<Animator>();
        avatar.ChangeEquip(EquipType.Weapon, 0);
        Assert.Equal("empty", avatar.AnimName);
        Assert.Equal("anim/actor/hero/1/empty", animator.ControllerPath);
    }

    [Fact]
    public void A_styled_coat_replaces_the_body_part_and_gives_it_back()
    {
        var avatar = Dressed([801], [Coat]);
        var model = avatar.GetModel()!;
        var own = model.Find("hero_body")!;
        // Swaps are keyed by the name of the body part they replace, and each entry holds both the
        // hidden part and its replacement.
        var swapped = avatar.SwappedParts["hero_body"];
        Assert.Same(own, swapped.defaultPart);
        Assert.False(own.ActiveSelf);
        Assert.Same(model, swapped.avatarPart.Parent);
        // The new part must be skinned to this hero's own skeleton; bones left pointing at the
        // coat template's nodes would not follow the model.
        Assert.Equal([HeroAvatar.FindChild(model, "Bip001"), HeroAvatar.FindChild(model, "Bip001 Spine")], swapped.avatarPart.GetComponent<SkinnedPart>()!.Bones);
        // FindChild returns null for a missing name, so the comparison above could pass with null
        // on both sides; this rules that out.
        Assert.All(swapped.avatarPart.GetComponent<SkinnedPart>()!.Bones, Assert.NotNull);
        // Skin colour 801 has to reach the swapped-in part too, not only the base parts.
        Assert.Equal(new Color(1f, 0.5f, 0.25f), swapped.avatarPart.GetComponent<PartMaterial>()!.GetColor(PartMaterial.SkinAdd));

        avatar.ChangeEquip(EquipType.Clothes, 0);
        Assert.True(own.ActiveSelf);
        // The own part is active at once, but the replacement is checked only after a frame has
        // run, which leaves room for deferred destruction.
        Host.RunFrame(0f);
        Assert.True(EngineObject.Gone(swapped.avatarPart));
        Assert.Empty(avatar.SwappedParts);
    }

    [Fact]
    public void Skin_tints_the_base_parts_eye_sets_the_face_vectors_and_eyebrows_take_the_hair_material()
    {
        var avatar = Dressed([101, 201, 301, 801], []);
        var model = avatar.GetModel()!;
        var hand = model.Find("hero_body01")!.GetComponent<MeshRenderer>()!;
        var material = hand.Node.GetComponent<PartMaterial>()!;
        // Tinting multiplies the material's base colour channel by channel by 1, 0.5 and 0.25, and
        // leaves alpha as it was.
        Assert.Equal(new Color(material.BaseColor.R, material.BaseColor.G * 0.5f, material.BaseColor.B * 0.25f, material.BaseColor.A), hand.Color);

        var face = model.Find("hero_face")!.GetComponent<PartMaterial>()!;
        Assert.Equal((new Vector4(1, 2, 3, 4), new Vector4(5, 6, 7, 8)), (face.GetVector("_EyePositionSrc"), face.GetVector("_EyePositionTarget")));

        var hairColour = avatar.AppearanceModels(AppearanceType.Hair)[0].GetComponentInChildren<MeshRenderer>()!.Node.GetComponent<PartMaterial>()!.BaseColor;
        var brow = avatar.AppearanceModels(AppearanceType.Eyebrow)[0].GetComponentInChildren<MeshRenderer>(true)!;
        Assert.Equal(hairColour, brow.Color);
    }

    [Fact]
    public void Part_search_is_depth_first_over_descendants_by_part_of_the_name_or_exactly()
    {
        // The root bears the searched name itself, so a search that included its starting node
        // would return it and fail both checks.
        var root = new Node("hero_face", Host);
        var a = Child("A", root);
        var deep = Child("x_HERO_FACE_y", a);
        var exact = Child("hero_face", Child("B", root));
        // GetPart ignores case and accepts a partial match, so it stops in A's branch; FindChild
        // passes that node over and finds the exact name under B.
        Assert.Same(deep, HeroAvatar.GetPart(root, "hero_face"));
        Assert.Same(exact, HeroAvatar.FindChild(root, "hero_face"));
        Assert.Null(HeroAvatar.FindChild(root, "none"));
    }

    /// <summary>
    /// Siblings stand in the order of these calls, which the search test relies on to have A
    /// visited before B.
    /// </summary>
    private Node Child(string name, Node parent)
    {
        var node = new Node(name, Host);
        node.SetParent(parent, false);
        return node;
    }

    /// <summary>
    /// The two gaps end differently: role 9 has no row yet still gets a model, while an unknown
    /// model id yields null. Both log an error.
    /// </summary>
    [Fact]
    public void Missing_rows_fall_back_and_say_so()
    {
        var avatar = new HeroAvatar();
        avatar.Change(9, new HeroAppearanceData(), new HeroEquipData());
        Assert.NotNull(avatar.GetModel());
        Assert.Contains(Lines(LogType.Error), l => l == "找不到配置9");
        Assert.Null(avatar.LoadModel(4242));
        Assert.Contains(Lines(LogType.Error), l => l == "没有找到对应模型4242");
    }

    [Fact]
    public void The_role_showcase_rests_the_world_cameras_while_its_window_stands_and_gives_them_back()
    {
        // The camera must exist and be enabled before Show, or there would be nothing for the
        // showcase to switch off.
        var world = new Node("world camera", Host).AddComponent<Camera>();
        var showcase = RoleShowcase.Show("UICreateRole", 1);
        Assert.False(world.Enabled);
        Assert.NotNull(showcase.Avatar.GetModel()!.Find("hero_face"));
        Assert.Same(showcase.Turntable, showcase.Avatar.GetModel()!.Parent);
        Assert.Contains(Lines(LogType.Error), l => l == "window UICreateRole has no ModelArea to turn the avatar with");

        // No such window is open: the showcase goes at its first step, and the world's camera is back.
        Host.RunFrame(0f);
        Host.RunFrame(0f);
        Assert.True(EngineObject.Gone(showcase));
        Assert.True(world.Enabled);
    }
}
