using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Framework;
using Vossa.Mail;

namespace Game.Tests.Flow;

/// <summary>The shipped game in the local mode, on a fresh data folder, from the logo to the main scene and again after a restart.</summary>
// It boots the shipped game, whose file loads finish on worker threads while its frames run; beside
// the rest of the suite, windows the scripts open were not open yet within the frames its waits allow.
[Collection(ProcessWide.Name)]
public sealed class LocalModeTests : FrameworkTest
{
    // The shipped new-player settings: coins and ore in the backpack, a rifle and a hat worn.
    private const int Rifle = 20001;
    private const int Hat = 20003;

    private static processor_gamemanager_gamestate States => processor_gamemanager_gamestate.inst!;

    private static BootedGame Boot(string? data = null) =>
        new(new LaunchOptions { Headless = true, LocalServer = true }, data);

    [Fact]
    public void The_developer_automatic_login_in_the_local_mode_goes_through_the_local_gate_to_the_main_scene()
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-autologin-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, DeveloperSettings.FileName), "{\"auto_login\": true, \"test_open_id\": \"dev1\"}");
        using var game = Boot(data);
        // Nobody presses a button: the automatic login answers the login and role windows itself. A
        // new player lands in the first pass, whose island the back key leaves for the main scene.
        game.RunUntil(() => States.mainGameStatus.state == 1 || States.fightStatus.LevelId != 0);
        if (States.fightStatus.LevelId != 0) game.ComeBackFromFirstFight();
        game.RunUntil(() => States.mainGameStatus.state == 1);
        Assert.Equal("GUEST-0", GameData.roleData.Nickname);
        Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("8083") || l.Contains("refused"));

        // What the hub shows of it: the role's name and class, the backpack with the worn rifle.
        var ui = Global.gApp.gUiMgr!;
        ui.OpenPanel(WindowConfig.UserMsgUI);
        var info = ui.GetOpenPanelCompent<UserMsgUI>(WindowConfig.UserMsgUI)!;
        Assert.Equal(("GUEST-0", Vossa.Hub.Tip(8153)), (info.m_RoleName!.Value, info.m_Class!.Value));
        Assert.Contains(Vossa.Hub.Tip(100100) + " x1", HubPage.BagText());
        // The new role's coins are gold; a second grant of gold, a stack of its own, adds to the same line.
        BagManager.Current.getBagEx(1)!.AddNewItem(9999, SpecialItemIdConstVal.GOLD, 25);
        var gold = Vossa.Hub.Tip(100000) + " x";
        Assert.Equal([gold + "125"], HubPage.BagText().Split('\n').Where(l => l.StartsWith(gold, StringComparison.Ordinal)));
        // The offline server's welcome mail is listed by the hub's mail button.
        game.RunUntil(() => ManagerBase.DispMessage(MailEvents.EVENT_MAIL_GETMAILS) is Dictionary<int, MailData.Mail> { Count: > 0 });
        Global.gApp.gUiMgr!.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!.m_Mail!.Press();
        var mail = ui.GetOpenPanelCompent<MailUI>(WindowConfig.MailUI)!;
        var first = ((Dictionary<int, MailData.Mail>)ManagerBase.DispMessage(MailEvents.EVENT_MAIL_GETMAILS)!).Values.First();
        var row = mail.m_Rows!.Children[0];
        Assert.Equal("● " + Vossa.Hub.Tip(int.Parse(first.title, System.Globalization.CultureInfo.InvariantCulture)), row.GetComponentInChildren<Engine.UI.Text>()!.Value);

        // The letter opens with its text and attachments, and "Get" takes them: they are marked taken and come into the bag.
        row.GetComponent<Engine.UI.Button>()!.Press();
        game.RunUntil(() => first.attachments != null);
        Assert.True(mail.m_Detail!.ActiveSelf);
        Assert.Contains(Vossa.Hub.Tip(100000) + " x500", mail.m_AttachText!.Value);
        Assert.True(mail.m_TakeBtn!.Node.ActiveSelf);
        mail.m_TakeBtn.Press();
        game.RunUntil(() => first.attachment_state != 1);
        game.Host.RunFrame(0.02f);
        Assert.False(mail.m_TakeBtn.Node.ActiveSelf);
        Assert.Contains(Vossa.Hub.Tip(100000) + " x500 " + Vossa.Hub.Tip(MailUI.TakenTip), mail.m_AttachText.Value);
        game.RunUntil(() => HubPage.BagText().Contains(Vossa.Hub.Tip(100000) + " x625", StringComparison.Ordinal));
        mail.m_BackBtn!.Press();
        Assert.True(row.ActiveInHierarchy);
        Assert.False(mail.m_Detail.ActiveSelf);
    }

    [Fact]
    public void A_fresh_folder_creates_guest_0_reaches_the_main_scene_with_the_campaign_and_comes_back_the_same()
    {
        int uid;
        string data;
        string[] bags;
        string campaign;
        using (var game = Boot())
        {
            data = game.Data;
            var received = Receive(9, 2, 1224);
            game.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
            Assert.True(ScriptWindows.Current.IsOpen("UILogin"));
            Assert.True(GameFlow.Login(GameFlow.LocalAccount));
            game.RunUntil(() => States.m_pCurrentStatus == States.createRoleStatus);
            GameFlow.CreateRole(1);
            // A new player goes from the login straight into the first pass's fight, and home from it.
            var firstPass = Global.gApp.gSystemMgr!.GetPassMgr().GetCurPassItem()!;
            game.ComeBackFromFirstFight();
            Assert.Equal(firstPass.id, States.fightStatus.passitem?.id);
            Assert.Equal(firstPass.levelID, States.fightStatus.LevelId);
            game.RunUntil(() => States.mainGameStatus.state == 1);

            Assert.Equal("GUEST-0", GameData.roleData.Nickname);
            uid = GameData.roleData.nUid;
            Assert.Equal(uid, received.First(m => m.Id == 9).Body["uid"].GetInt());
            Assert.Equal([(SpecialItemIdConstVal.GOLD, 1), (3001, 1), (Rifle, 2), (Hat, 2)],
                received.First(m => m.Id == 2).Body.Items.Select(i => (i["tid"].GetInt(), i["btype"].GetInt())));
            Assert.Contains(received, m => m.Id == 1224 && m.Body["op"].ToString() == "init");
            Assert.Equal("binansuo_03", game.Host.Scenes.ActiveScene.Name);
            Assert.True(OceanMap.Open());
            Assert.Equal("hangxing", game.Host.Scenes.ActiveScene.Name);
            Assert.Equal(Campaign().islands.Count, campaignmgr.inst!.Node.Children.Count);
            Assert.False(ScriptWindows.Current.IsOpen("UILoading"));
            Assert.Equal(GateBags(game, uid), ClientBags());
            // Every message of the login found its answerer; the hero's bag starts full of life.
            Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("<EVENT_HERO_INIT>") || l.Contains("<EVENT_EQUIP_WEAR>"));
            var hero = HeroManagerEvents.Send.EVENT_GET_HERO_ATTR()!;
            Assert.Equal((hero.GetAttrVal("hp", 0), 1), (hero.GetAttrVal("curHp", 0), hero.GetAttrVal("relifeTime", 0)));

            // Both off, then the hat back on: each move shows in the gate's bags and the client's alike.
            foreach (var (from, to, tid) in new[] { (2, 1, Rifle), (2, 1, Hat), (1, 2, Hat) })
            {
                var item = BagManager.Current.getBagEx(from)!.GetItemDic().Values.Single(i => i.Tid == tid).Uid;
                GameServerItemFunctions.MoveItem(from, to, item);
                game.RunUntil(() => BagManager.Current.getBagEx(to)!.GetItem(item) != null);
                Assert.Equal(GateBags(game, uid), ClientBags());
            }
            bags = ClientBags();
            Assert.Equal(["1:7001:100", "1:3001:5", "1:" + Rifle + ":1", "2:" + Hat + ":1", "2:" + Hat + ":1"], bags);

            var island = Campaign().islands.Keys.First();
            // The server wins only the island the role is fighting on: as if it had sailed there (the
            // entry itself would load the island's fight).
            var offline = GameContext.Current.Get<Vossa.Offline.OfflineState>();
            offline.fights[uid] = Vossa.Net.Offline.OfflineFight.ForIsland(island, Campaign().islands[island].tid, offline.levelText);
            GameServerMapFunctions.CampaignOp(14, island, 0, "");
            game.RunUntil(() => Campaign().islands[island].state == 1);
            campaign = CampaignText();
            game.Host.Quit();
            game.KeepData = true;
        }

        using (var again = Boot(data))
        {
            again.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
            GameFlow.Login(GameFlow.LocalAccount);
            again.RunUntil(() => States.m_pCurrentStatus == States.selectRoleStatus);
            Assert.Equal("GUEST-0", Assert.Single(GameFlow.Roles).roleName);
            GameFlow.ChooseRole(GameFlow.Roles[0].uid);
            // The main screen was reached before: the start goes to it, not into the first fight again.
            again.RunUntil(() => States.mainGameStatus.state == 1);
            Assert.Equal(0, States.fightStatus.Entries);
            Assert.Equal(uid, GameData.roleData.nUid);
            Assert.Equal(bags, ClientBags());
            Assert.Equal(campaign, CampaignText());
            Assert.Equal(1, Campaign().score);
            Assert.True(OceanMap.Open());
            Assert.NotEmpty(campaignmgr.inst!.Node.Children);
        }
        // The rifle was taken off above, so the second start's first fight makes a hero without a
        // weapon, which the fight weapons name as missing.
        Assert.DoesNotContain(Lines(LogType.Error), l => !l.StartsWith("消息<", StringComparison.Ordinal) && l != "找不到武器0");
    }

    /// <summary>Every message of the ids as the client's routing hands it on.</summary>
    private static List<(int Id, JsonValue Body)> Receive(params int[] ids)
    {
        var received = new List<(int, JsonValue)>();
        foreach (var id in ids) MessageManager.AddListener(id, m => received.Add((id, m)));
        return received;
    }

    /// <summary>"bag:tid:count" of each plain entry, and of each worn equipment entry, sorted by uid.</summary>
    private static string[] ClientBags()
    {
        var bags = BagManager.Current;
        var plain = new Vossa.BaseBag[] { bags.backPackEx, bags.equpBagEx }.SelectMany(b => b.GetItemDic().Values).OrderBy(i => i.Uid);
        var worn = bags.equpBag.GetItemDic().Values.OrderBy(i => i.Uid);
        return [.. plain.Select(i => i.BagType + ":" + i.Tid + ":" + i.Count), .. worn.Select(i => "2:" + i.Tid + ":" + i.Count)];
    }

    private static string[] GateBags(BootedGame game, int uid)
    {
        var bags = GameContext.Of(game.Host).Get<Gate.GateState>().players.GetPlayer(uid)!.pBags;
        var plain = new Gate.BaseBag[] { bags._pBackPack, bags._pEquipPack }.SelectMany(b => b._dicItems.Values).OrderBy(i => i._nItemUid);
        var worn = bags._pEquipPack._dicItems.Values.OrderBy(i => i._nItemUid);
        return [.. plain.Select(i => i._nBagType + ":" + i._nItemTid + ":" + i._nNum), .. worn.Select(i => "2:" + i._nItemTid + ":" + i._nNum)];
    }

    private static CampaignData Campaign() => (CampaignData)ManagerBase.DispMessage(CampaignServerEvents.EVENT_CAMPAIGN_GETDATA)!;

    // Without the score: the won island's score reaches the client only with the next "init".
    private static string CampaignText()
    {
        var c = Campaign();
        return c.campaign_id + "/" + c.score_max + "/" + string.Join(",", c.islands.Values.Select(i => i.ToJson()));
    }
}
