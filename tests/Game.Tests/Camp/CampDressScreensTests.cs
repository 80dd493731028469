/*
 * Boots the whole game on its shipped content in each test and checks the camp's windows and
 * markers as the window manager really builds them. Boot runs frames until the tables and managers
 * exist and puts the camp guide at a finished step, and the test then opens a window by name or
 * instantiates a prefab by path. Unbound walks the resulting component by reflection and lists the
 * widget fields its template left null. The last two tests go further and follow a pickup from its
 * bubble to the player's items, and a guide step to its badge row. The Ui, Sys and Factory
 * shortcuts read the global state of the booted game, so they are usable only after Boot has
 * returned.
 */
using System.Reflection;
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Camp;

/// <summary>The camp site's markers and bubbles, the journal, the details and the camp's further windows on the shipped content.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class CampDressScreensTests : FrameworkTest
{
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static SystemMgr Sys => Global.gApp.gSystemMgr!;

    private static GameItemFactory Factory => GameItemFactory.Of(GameContext.Current);

    /// <summary>
    /// The caller owns the returned game and must dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    private static BootedGame Boot()
    {
        var game = new BootedGame();
        // While the game data is still null the lifted comparison with zero is false, so frames
        // keep running instead of the condition throwing.
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.CampTasksConfig.items.Count > 0 && Global.gApp.gSystemMgr != null);
        // Guide step 4 is set as finished so that windows open on a camp past its early steps; a
        // test that needs another step overwrites both values afterwards.
        var guide = Sys.GetCampGuidMgr().GetData()!;
        (guide.curStep, guide.curStepFinished) = (4, true);
        return game;
    }

    // What the windows keep of their own rather than take from the template.
    private static readonly HashSet<string> OwnState = new(StringComparer.Ordinal)
    {
        "m_ActiveBtnGo", "m_ShowPageGo", "m_FollowRectTsf", "m_ParentRectTsf", "m_FollowNode",
    };

    /// <summary>
    /// Each row pairs a panel name with the exact component type expected on it. Adding a camp
    /// window here is enough to have its bindings checked.
    /// </summary>
    public static TheoryData<string, Type> Windows => new()
    {
        { WindowConfig.JournalUI, typeof(JournalUI) }, { WindowConfig.TaskDetailsUi, typeof(TaskDetailsUi) },
        { "CampRepairFireUI", typeof(CampRepairFireUI) }, { "CampRepairMovieUI", typeof(CampRepairMovieUI) },
        { "CampRepairSlideUI", typeof(CampRepairSlideUI) }, { "CampRepairCookUI", typeof(CampRepairCookUI) },
        { "CampRepairBuildUI", typeof(CampRepairBuildUI) }, { "CampReapirTakeDiamondUI", typeof(CampReapirTakeDiamondUI) },
        { "CampReapirAllBuildTakeDiamondUI", typeof(CampReapirAllBuildTakeDiamondUI) }, { "CampRecycleUi", typeof(CampRecycleUi) },
        { "CampMatBag", typeof(CampMatBag) }, { "CampMatRecycleDetailUi", typeof(CampMatRecycleDetailUi) },
        { "CampGetClothUI", typeof(CampGetClothUI) }, { "CampDetailUI", typeof(CampDetailUI) },
        { "CampBadgeUI", typeof(CampBadgeUI) }, { "CampBadgeSuccessUI", typeof(CampBadgeSuccessUI) },
    };

    /// <summary>The widgets of a component left unbound by its template, rows included.</summary>
    private static List<string> Unbound(Component component)
    {
        // An empty result means fully bound. Otherwise each entry reads Type.field, so a failing
        // assertion names the widget to repair in the template.
        var missing = new List<string>();
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The window base's own fields are not widgets.
            if (field.DeclaringType is { } owner && owner.IsAssignableFrom(typeof(BaseUI))) continue;
            // The m_ prefix is what marks a field as a widget here. A field without it is not
            // checked, and a field that is rightly null after opening has to be listed in
            // OwnState.
            if (!field.Name.StartsWith("m_", StringComparison.Ordinal) || OwnState.Contains(field.Name)) continue;
            // Plain values such as numbers, strings and lists carry no binding, so only components
            // and nodes are examined.
            if (!typeof(Component).IsAssignableFrom(field.FieldType) && field.FieldType != typeof(Node)) continue;
            var value = field.GetValue(component);
            // A bound field whose name ends in Template is itself the pattern for rows, so its own
            // widgets are checked too. Other bound components are taken as they are, without
            // looking inside.
            if (value == null) missing.Add(component.GetType().Name + "." + field.Name);
            else if (value is Component row && field.Name.EndsWith("Template", StringComparison.Ordinal)) missing.AddRange(Unbound(row));
        }
        return missing;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_camp_window_opens_from_its_template_with_every_widget_bound_and_a_second_opening_leaves_one(string name, Type type)
    {
        using var game = Boot();
        Ui.OpenPanel(name);
        var first = Ui.GetPanelCompent<BaseUI>(name);
        Assert.IsType(type, first);
        Assert.Empty(Unbound(first));
        Assert.Empty(Lines(LogType.Error));

        // The same name is opened again while the first window is still up. The frame that follows
        // gives the replaced window time to go before the nodes are checked.
        Ui.OpenPanel(name);
        game.Host.RunFrame(0.02f);
        var second = Ui.GetPanelCompent<BaseUI>(name);
        Assert.NotSame(first, second);
        Assert.True(first.Node.IsGone);
        Assert.False(second!.Node.IsGone);
    }

    [Theory]
    [InlineData("Prefabs/UI/TaskStateNode", typeof(TaskStateNode))]
    [InlineData("Prefabs/UI/GuardRewardNode", typeof(GuardRewardNode))]
    [InlineData("Prefabs/UI/CampDropRes", typeof(CampDropRes))]
    [InlineData("Prefabs/UI/CampNpcBhvrDialogNode", typeof(CampNpcBhvrDialogNode))]
    public void Each_marker_template_binds_every_widget(string path, Type type)
    {
        using var game = Boot();
        var made = GameContext.Current.Find<ResMgr>()!.LoadPrefab(path)!.Instantiate(null);
        var all = new List<Component>();
        made.GetComponents(all);
        // Single with an exact type comparison fails if the prefab carries no such component, or
        // carries it twice; a subclass does not count.
        var component = all.Single(c => c.GetType() == type);
        Assert.Empty(Unbound(component));
    }

    [Fact]
    public void The_camp_site_marks_its_residents_and_a_tapped_heart_bubble_is_booked_when_the_camp_closes()
    {
        using var game = Boot();
        Sys.GetPassMgr().SetCurPassId(Sys.GetPassMgr().InitPassId + 50);
        // Owning the resident's item is what puts a slot for it in the quest list, so this must
        // come before the slot is looked up.
        Factory.AddItem(new ItemDTO(Global.gApp.gGameData!.GetItemDataByName("Npc_boy")!.id, 1, BehaviorTypeConstVal.OPT_CAMP_RECEIVE_AWARD));
        var npc = Sys.GetNpcMgr();
        var slot = npc.NpcQuestList.Single(s => s.npcId == "Npc_boy");
        var hearts = npc.GetRedHeartByIndex(slot.lockRedHeartIndex)!;
        // The waiting amount is held twice, per item id in dropRes and as a total in
        // curDropResNum. Both are set to 3 to keep the record consistent.
        hearts.dropRes["7007"] = 3;
        hearts.curDropResNum = 3;
        Ui.OpenPanel(WindowConfig.CampsiteUI);
        CampScreensTests.Frames(game, 1);
        var pickups = Ui.GetOpenPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)!.Node.GetComponent<CampPickups>()!;

        Assert.True(pickups.m_Markers.ContainsKey(slot));
        var bubble = Assert.Single(pickups.m_Bubbles, b => b.Node.Name == CampPickups.HeartsName);
        bubble.IconBtn!.Node.GetComponent<Button>()!.Press();
        // The press alone credits nothing; the three hearts reach the player's items only once the
        // window has closed and a frame has run.
        Assert.Equal(0, Factory.GetItem(SpecialItemIdConstVal.RED_HEART));
        Ui.ClosePanel(WindowConfig.CampsiteUI);
        game.Host.RunFrame(0.02f);

        Assert.Equal(3, Factory.GetItem(SpecialItemIdConstVal.RED_HEART));
        Assert.Equal(0, hearts.curDropResNum);
    }

    [Fact]
    public void The_badge_list_marks_the_badges_of_finished_guide_steps_earned()
    {
        using var game = Boot();
        var guide = Sys.GetCampGuidMgr().GetData()!;
        (guide.curStep, guide.curStepFinished) = (0, true);
        Ui.OpenPanel(WindowConfig.CampBadgeUI);
        var badges = Ui.GetPanelCompent<CampBadgeUI>(WindowConfig.CampBadgeUI)!;

        // With step 0 finished and no later one, a single badge counts as earned, which is the 1
        // returned here and the one row below whose inactive tip is hidden.
        Assert.Equal(1, CampBadgeBook.Fill(badges, GameContext.Current));

        var rows = new List<CampBadgeUI_BadgeItemUI>();
        badges.Node.GetComponentsInChildren(false, rows);
        Assert.Equal(Global.gApp.gGameData!.CampBadgeConfig.items.Count, rows.Count);
        Assert.Single(rows, r => r.m_NoActiveTip!.Node.ActiveSelf == false);
        Assert.Contains(rows, r => r.m_Icon!.SpritePath == Global.gApp.gGameData.CampBadgeConfig.Get(1)!.activeIcon);
    }
}
