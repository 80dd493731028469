/*
 * Checks the newbie guide, which walks a player through chains of steps linked by previous and
 * next ids. A button offers its step ids to the manager, which picks one as current; after the
 * step's delay the display shows a hand on that button, and a click finishes the step and moves to
 * the next. The constructor sets up a save folder, a message dispatcher, the display and a small
 * step table, all of which must exist before a guide manager is made. Progress is kept in the
 * player's save, so some tests build a second manager to see what loading does.
 */
using System.Globalization;
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Data;
using Vossa.DataMgr;

namespace Game.Tests.Notices;

public sealed class NewbieGuideTests : FrameworkTest
{
    /// <summary>
    /// A fresh folder name per test instance keeps saved progress from leaking into the next test.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vossa-guide-" + Guid.NewGuid().ToString("N"));
    private readonly GameGuideMgr display = new();
    private readonly List<int> tips = [];

    /// <summary>Answers whether a hand shows, as the game module does, and the game frame time.</summary>
    private sealed class GuideModule(GameGuideMgr display) : ManagerBase
    {
        public override void Register() => eventlist.AddRange(["EVENT_GAMEMANAGER_ISHAVEGUIDE", "EVENT_ENGINE_GETDTTIME"]);

        public override object? ProcEvent(string ev, object? arg) => ev == "EVENT_ENGINE_GETDTTIME" ? 0.1f : display.IsHaveGuide();
    }

    public NewbieGuideTests()
    {
        // The folder is redirected before a test makes a guide manager, because the manager loads
        // and saves through it.
        PlayerSaves.Of(GameContext.Of(Host)).Folder = folder;
        // The dispatcher must be in place before the tip listener is added and the display
        // registers its own.
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Global.gApp.gMsgDispatcher.AddListener<int, string>(MsgIds.ShowGameTipsByIDAndParam, (id, _) => tips.Add(id));
        display.RegisterListener();
        var module = new GuideModule(display);
        ManagerBase.mb.Add("gamemgr", module);
        module._OnUpdate(0);
        // Chain 1: 1 -> 2 -> 3 (text only); chain 100: 100 -> 103 (103 closed at load once 100 is done);
        // chain 200: 200 -> 201; chain 300 waits for a condition.
        Rows(
            Row(1, 0, 2, 1, param: "fight"), Row(2, 1, 3, 1, param: "start"), Row(3, 2, 0, 1, onlyText: 1),
            Row(100, 0, 103, 100, param: "weapon"), Row(103, 100, 0, 100, quit: 1, param: "upgrade"),
            Row(200, 0, 201, 200, param: "camp"), Row(201, 200, 0, 200, param: "camp"),
            Row(300, 0, 0, 300, condition: "[2.0, 5.0]", param: "skill"));
    }

    public override void Dispose()
    {
        // A test that wrote no save has no folder, and the resulting DirectoryNotFoundException is
        // an IOException, so it is ignored here.
        try { Directory.Delete(folder, true); } catch (IOException) { }
        base.Dispose();
    }

    /// <summary>
    /// Doubled braces are how string.Format writes literal ones. The condition goes in unquoted
    /// because it is a JSON array, while the param is quoted. The tip id is 7000 plus the step id,
    /// so step 103 gets 7103, and each row has a delay of 0.5.
    /// </summary>
    private static string Row(int id, int pre, int post, int root, int quit = 0, int onlyText = 0, string param = "", string condition = "[0.0]") =>
        string.Format(CultureInfo.InvariantCulture,
            "{{\"_Id\": {0}, \"_Tips\": {1}, \"_Tips_y\": 0.5, \"_Condition\": {2}, \"_Condition1\": [], \"_Pre_id\": {3}, \"_Post_id\": {4}, "
            + "\"_Root_id\": {5}, \"_Quit\": {6}, \"_OnlyText\": {7}, \"_Param\": \"{8}\", \"_Delay\": 0.5}}",
            id, 7000 + id, condition, pre, post, root, quit, onlyText, param);

    private static void Rows(params string[] rows) =>
        Global.gApp.gGameData = new GameDatas { NewbieGuideData = NewbieGuide.FromJson(JsonValue.Parse("{\"_Items\": [" + string.Join(",", rows) + "]}")) };

    /// <summary>
    /// The param and step ids are set after the component is added, so a test that relies on the
    /// button offering itself runs a frame first.
    /// </summary>
    private static NewbieGuideButton Button(Node parent, string param, params int[] ids)
    {
        var node = new Node("btn_" + param);
        node.SetParent(parent, false);
        var button = node.AddComponent<NewbieGuideButton>();
        button.m_Param = param;
        button.m_NewbieGuideIds = ids;
        return button;
    }

    /// <summary>
    /// Each frame lasts 0.1 seconds, so six of them pass the 0.5 second delay of a step.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.RunFrame(0.1f);
    }

    private NewbieGuideMgr Guide => Global.gApp.gSystemMgr!.GetNewbieGuideMgr();

    [Fact]
    public void The_guide_is_made_with_the_other_managers_and_a_chain_runs_button_to_button_to_its_text()
    {
        Global.gApp.gSystemMgr = new SystemMgr(GameContext.Of(Host));
        var panel = new Node("panel");
        var fight = Button(panel, "fight", 1);
        var start = Button(panel, "start", 2);
        // One frame is enough for the button to offer step 1 and make it current, but the delay
        // has not run out, so no hand shows yet.
        Frames(1);
        Assert.Equal(1, Guide.GetCurGuideId());
        Assert.False(display.IsHaveGuide());
        Frames(6);
        Assert.Same(fight.Node, display.m_CurTsf);

        // A press on a button without a showing hand of its step changes nothing.
        start.OnClick();
        // The hand is on the fight button for step 1, so this click must leave step 2 without a
        // state.
        Assert.Equal(WeaponStateConstVal.NONE, Guide.State(2));

        fight.OnClick();
        Assert.Equal(WeaponStateConstVal.EXIST, Guide.State(1));
        // Finishing step 1 makes its next id current at once; the hand moves to the start button
        // only after another delay.
        Assert.Equal(2, Guide.GetCurGuideId());
        Frames(6);
        Assert.Same(start.Node, display.m_CurTsf);

        // Step 3 has only text and needs no button, so finishing step 2 also closes step 3 and
        // ends the chain with current id 0.
        start.OnClick();
        Assert.False(display.IsHaveGuide());
        Assert.Equal((0, WeaponStateConstVal.EXIST), (Guide.GetCurGuideId(), Guide.State(3)));
    }

    [Fact]
    public void Only_steps_of_the_running_chain_are_offered_and_a_missing_step_shows_its_tip()
    {
        var guide = new NewbieGuideMgr(GameContext.Of(Host));
        var panel = new Node("panel");
        guide.OnStart(Button(panel, "weapon", 100));
        Assert.Equal(100, guide.GetCurGuideId());

        // None of the three ids can take over: 201 belongs to chain 200, 103 follows step 100,
        // which is still running, and 999 has no row. Only the missing row raises a tip.
        var both = Button(panel, "camp", 201, 103, 999);
        guide.OnStart(both);
        Assert.Equal(100, guide.GetCurGuideId());
        Assert.Equal([NewbieGuideMgr.MissingStepTip], tips);
    }

    [Fact]
    public void A_first_run_enters_every_step_and_saves_once_and_quit_steps_close_at_load()
    {
        var context = GameContext.Of(Host);
        var guide = new NewbieGuideMgr(context);
        // A frame as long as the write window lets the queued save reach the disk, so the write
        // count read next includes it.
        Host.RunFrame((float)WriteQueue.Window);
        var writes = PlayerSaves.Of(context).FileWrites;
        Assert.Equal(8, guide.m_Data!.map.Count);
        // The second manager finds the eight steps already saved and has nothing to add, so the
        // write count must not move.
        _ = new NewbieGuideMgr(context);
        Host.RunFrame(0.1f);
        Assert.Equal(writes, PlayerSaves.Of(context).FileWrites);

        // Builds a save in which the player left after step 100 with 103 current. Step 103 has its
        // quit flag set, so loading marks it done and clears the current id instead of resuming
        // it.
        guide.m_Data.map["100"] = WeaponStateConstVal.EXIST;
        guide.m_Data.curId = 103;
        guide.SaveData();
        Host.RunFrame((float)WriteQueue.Window);
        var again = new NewbieGuideMgr(context);
        Assert.Equal((0, WeaponStateConstVal.EXIST), (again.GetCurGuideId(), again.State(103)));
    }

    [Fact]
    public void A_step_with_a_condition_waits_until_the_condition_holds()
    {
        var context = GameContext.Of(Host);
        var guide = new NewbieGuideMgr(context);
        var skill = Button(new Node("panel"), "skill", 300);
        // The refused offer leaves the current id at 0, so the same button is offered again once
        // the level is set.
        guide.OnStart(skill);
        Assert.Equal(0, guide.GetCurGuideId());

        // The step asks for level 5.
        SystemMgr.Of(context).GetBaseAttrMgr().m_Data!.level = 5;
        guide.OnStart(skill);
        Assert.Equal(300, guide.GetCurGuideId());
    }
}
