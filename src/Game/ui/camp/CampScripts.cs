using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.DataMgr;
using Vossa.Framework.Lua;
using Vossa.Resources;
using Vossa.UI.Framework;
using Vossa.UI.HubScreen;

namespace Vossa.UI.Camp;

/// <summary>
/// What the camp's scripts reach: readings of the camp and a few player actions, each doing one
/// whole step of the camp's own rules (never a free grant), and texts of the camp site's widgets.
/// The actions that change the camp answer only while the camp's scripts are the packaged ones:
/// a downloaded camp script may show the camp but not move its economy.
/// </summary>
public static class CampScripts
{
    /// <summary>The camp's scripts; a file list entry that fetches any of them from elsewhere stops the camp's actions.</summary>
    public static readonly string[] ScriptFiles = ["LuaScripts/UI/UICampsite.lua", "LuaScripts/UI/UICampResources.lua", "LuaScripts/UI/UICampSkill.lua", "LuaScripts/UI/CampWindow.lua", "LuaScripts/UI/UICampBuff.lua",
        "LuaScripts/UI/CampRepairWindow.lua", "LuaScripts/UI/UICampRepairFire.lua", "LuaScripts/UI/UICampRepairMovie.lua", "LuaScripts/UI/UICampRepairSlide.lua",
        "LuaScripts/UI/UICampRepairCook.lua", "LuaScripts/UI/UICampRepairBuild.lua"];

    /// <summary>The windows the camp's scripts may open.</summary>
    public static readonly HashSet<string> Windows = new(StringComparer.Ordinal)
    {
        WindowConfig.CampTaskDetails, WindowConfig.CampToUpgrade, MatExchangeNode.Window,
        WindowConfig.CampResourcesDetailUI, WindowConfig.CampSkillDetail, WindowConfig.CampBUFF,
        WindowConfig.CampRepairFireUI, WindowConfig.CampRepairMovieUI, WindowConfig.CampRepairSlideUI, WindowConfig.CampRepairCookUI, WindowConfig.CampRepairBuildUI,
    };

    internal static void Register()
    {
        LuaExports.Static("Vossa.Camp", "Refresh", static _ => { Refresh(); return 0; });
        LuaExports.Static("Vossa.Camp", "Level", static call => call.Push(Npc?.CalCampLevel() ?? 0));
        LuaExports.Static("Vossa.Camp", "NpcCount", static call => call.Push(Npc?.GetTotalNum(true) ?? 0));
        LuaExports.Static("Vossa.Camp", "NpcMax", static call => call.Push(NpcMax()));
        LuaExports.Static("Vossa.Camp", "Hearts", static call => call.Push(Waiting()));
        LuaExports.Static("Vossa.Camp", "GuardGold", static call => call.Push((long)Math.Floor(Npc?.GetGuardRewardCount() ?? 0)));
        LuaExports.Static("Vossa.Camp", "SlotCount", static call => call.Push(Npc?.NpcQuestList.Count ?? 0));
        LuaExports.Static("Vossa.Camp", "SlotLine", static call => call.Push(SlotLine(call.Int(1))));
        LuaExports.Static("Vossa.Camp", "SetText", static call => call.Push(SetText(call.Str(1), call.Str(2))));
        LuaExports.Static("Vossa.Camp", "Open", static call => call.Push(Open(call.Str(1))));
        LuaExports.Static("Vossa.Camp", "PickHearts", static call => call.Push(PickHearts()));
        LuaExports.Static("Vossa.Camp", "CollectGuard", static call => call.Push((long)Math.Floor(CollectGuard())));
        LuaExports.Static("Vossa.Camp", "Close", static call => call.Push(Close(call.Str(1))));
        LuaExports.Static("Vossa.Camp", "SetShown", static call => call.Push(SetShown(call.Str(1), call.Bool(2))));
        LuaExports.Static("Vossa.Camp", "ClockLine", static call => call.Push(ClockLine()));
        LuaExports.Static("Vossa.Camp", "ActivityState", static call => call.Push(Activities?.ActivityState(call.Str(1)) ?? "closed"));
        LuaExports.Static("Vossa.Camp", "ActivityKind", static call => call.Push((int)(Activities?.ActivityKind(call.Str(1)) ?? CampNpcBehaviorMgr.NPCBhvr.None)));
        LuaExports.Static("Vossa.Camp", "RepairTimes", static call => call.Push(Activities?.ActivityCounts(call.Str(1)).repairs ?? 0));
        LuaExports.Static("Vossa.Camp", "LastTrigger", static call => call.Push(Activities?.ActivityCounts(call.Str(1)).lastTrigger ?? 0));
        LuaExports.Static("Vossa.Camp", "ToLastTime", static call => call.Push(Activities is { } c ? CampNpcBehaviorMgr.GetToLastTime(c.GetCampCurTime()) : 0));
        LuaExports.Static("Vossa.Camp", "RobotArmOpen", static call => call.Push(Activities?.GetRobortArmOpen() == true));
        LuaExports.Static("Vossa.Camp", "Trigger", static call => call.Push(Trigger(call.Str(1))));
        LuaExports.Static("Vossa.Camp", "Repair", static call => call.Push(Repair(call.Str(1))));
        LuaExports.Static("Vossa.Camp", "BuildDamaged", static call => call.Push(Activities?.GetCampBuildActiveSelf() == 0));
        LuaExports.Static("Vossa.Camp", "RepairBuild", static call => call.Push(RepairBuild()));
        LuaExports.Static("Vossa.Camp", "ShowRepair", static call => call.Push(ShowRepair(call.Str(1))));
        LuaExports.Static("Vossa.Camp", "ShowRepairBuild", static call => call.Push(ShowRepairBuild()));
        LuaExports.Static("Vossa.Camp", "ShowResources", static call => call.Push(ShowResources()));
        LuaExports.Static("Vossa.Camp", "ShowSkill", static call => call.Push(ShowSkill()));
        LuaExports.Static("Vossa.Camp", "UpgradeSkill", static call => call.Push(UpgradeSkill()));
        LuaExports.Static("Vossa.Camp", "ShowBuffs", static call => call.Push(ShowBuffs(call.Str(1))));
        LuaExports.Static("Vossa.Camp", "RaiseBuff", static call => call.Push(RaiseBuff()));
    }

    // The scripts may ask before the player's data is up (the login screens' scripts run first): no data, nothing to show or do.
    private static NpcMgr? Npc => GameContext.Current.Find<SystemMgr>()?.GetNpcMgr();

    // As for the residents: no camp data yet, no activities.
    private static CampNpcBehaviorMgr? Activities => GameContext.Current.Find<SystemMgr>()?.GetCampNpcBehaviorMgr();

    public const int TipDaylight = 9756;
    public const int TipNight = 9757;
    public const int TipRepaired = 9758;

    private static bool warned;

    /// <summary>Whether the camp's scripts come with the game's own content.</summary>
    public static bool Packaged()
    {
        foreach (var path in ScriptFiles)
        {
            if (AssetsEvents.Send.EVENT_FILELIST_GET(path) is not tfileinfo info || (!info.local && !info.hasNewVer)) continue;
            if (!warned) Logger.LogError("The camp script " + path + " is not the packaged one; the camp's actions are refused");
            warned = true;
            return false;
        }
        return true;
    }

    /// <summary>Brings the camp's stores up to date and lets NPCs leave after a long absence.</summary>
    public static void Refresh()
    {
        if (Npc is not { } npc) return;
        npc.FreshCampInfo();
        if (!Packaged()) return;
        npc.NpcLeave();
        // What the buildings earned while the camp was away drops on the residents now.
        // (Hearts dropped on the residents are granted only when picked, which writes at once.)
        if (Activities is { } camp)
            foreach (var key in CampNpcBehaviorMgr.ActivityKeys) camp.SettleActivity(key);
    }

    /// <summary>The camp day and whether it is daylight.</summary>
    public static string ClockLine()
    {
        if (Activities is not { } camp) return "";
        var day = Math.Max(1, camp.GetCurDay()).ToString(CultureInfo.InvariantCulture);
        return TipTexts.Tip(camp.GetToLightTime() < 0 ? TipDaylight : TipNight, day);
    }

    /// <summary>Shows or hides a node of the camp site; false for a path outside it.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool SetShown(string widget, bool shown)
    {
        if (GameContext.Current.Service<UiMgr>().GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)?.NodeWidget(widget) is not { } node) return false;
        node.SetActive(shown);
        return true;
    }

    /// <summary>The residents take up a working activity; the hearts it dropped at once (-1: it does not work now).</summary>
    public static int Trigger(string key)
    {
        if (Activities is not { } camp || !Packaged()) return -1;
        var hearts = camp.TriggerActivity(key);
        if (hearts >= 0)
        {
            PlayerSaves.Current.Flush();
            Hub.Broadcast(MsgIds.UIFresh);
        }
        return hearts;
    }

    /// <summary>Repairs the camp building a defence given up left damaged; says so when it cannot be paid.</summary>
    public static bool RepairBuild()
    {
        if (Activities is not { } camp || !Packaged() || camp.GetCampBuildActiveSelf() != 0) return false;
        if (!camp.RepairBuild())
        {
            Hub.ShowTip(CampDetails.TipShort, "");
            return false;
        }
        PlayerSaves.Current.Flush();
        Hub.ShowTip(TipRepaired);
        Hub.Broadcast(MsgIds.UIFresh);
        return true;
    }

    /// <summary>Repairs an activity's building by the camp's rules; says what is missing when it cannot be paid.</summary>
    public static bool Repair(string key)
    {
        if (Activities is not { } camp || !Packaged()) return false;
        var price = camp.RepairPrice(key);
        if (!camp.RepairActivity(key))
        {
            var name = price is { } p && Hub.Datas.ItemData.Get(p.main) is { } item ? TipTexts.Tip(item.sourceLanguage) : "";
            Hub.ShowTip(CampDetails.TipShort, name);
            return false;
        }
        PlayerSaves.Current.Flush();
        Hub.ShowTip(TipRepaired);
        Hub.Broadcast(MsgIds.UIFresh);
        return true;
    }

    /// <summary>The most NPCs the camp's current level holds.</summary>
    public static int NpcMax()
    {
        if (Npc is not { } npc) return 0;
        var max = Hub.Datas.NpcMax;
        var hi = 2 * npc.CalCampLevel() - 1;
        return hi >= 0 && hi < max.Count ? max[hi] : 0;
    }

    /// <summary>Drops waiting on the shown NPCs.</summary>
    public static int Waiting()
    {
        if (Npc is not { } npc) return 0;
        return npc.NpcQuestList.Select(s => npc.GetRedHeartByIndex(s.lockRedHeartIndex)).Distinct().Sum(r => r?.curDropResNum ?? 0);
    }

    /// <summary>One slot as a line: the NPC's name and its quest with its progress.</summary>
    public static string SlotLine(int index)
    {
        if (Npc is not { } npc || index < 0 || index >= npc.NpcQuestList.Count) return "";
        var slot = npc.NpcQuestList[index];
        var name = slot.npcId is { } id && Hub.Datas.GetItemDataByName(id) is { } item ? TipTexts.Tip(item.sourceLanguage) : slot.npcId ?? "";
        if (Hub.Datas.CampTasksConfig.Get(slot.npcQuestId) is not { } task) return name;
        var target = task.taskCondition is { Length: > 0 } c ? c[^1] : 0;
        var state = slot.state switch { NpcState.UnReceived => TipTexts.Tip(9702), NpcState.Received => TipTexts.Tip(9703), _ => "" };
        return name + "  " + TipTexts.Tip(task.title) + "  " + CampTexts.Progress(slot.cur, target) + (state.Length > 0 ? "  " + state : "");
    }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool SetText(string widget, string value)
    {
        if (GameContext.Current.Service<UiMgr>().GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)?.TextWidget(widget) is not { } text) return false;
        text.Value = value;
        return true;
    }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool Open(string window)
    {
        if (!Windows.Contains(window))
        {
            Logger.LogError("The camp's scripts may not open the window " + window);
            return false;
        }
        GameContext.Current.Service<UiMgr>().OpenPanel(window);
        return true;
    }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool Close(string window)
    {
        if (!Windows.Contains(window))
        {
            Logger.LogError("The camp's scripts may not close the window " + window);
            return false;
        }
        GameContext.Current.Service<UiMgr>().ClosePanel(window);
        return true;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static T? Panel<T>(string window) where T : Component => GameContext.Current.Service<UiMgr>().GetPanelCompent<T>(window);

    /// <summary>Fills an open activity repair window with its building's bill; false when it is not open.</summary>
    public static bool ShowRepair(string window)
    {
        if (Activities is not { } camp || !Windows.Contains(window) || Panel<CampRepairActivityUI>(window) is not { } shown) return false;
        CampRepairs.FillActivity(shown, camp);
        return true;
    }

    /// <summary>Fills the open building repair window with the camp level's bill; false when it is not open.</summary>
    public static bool ShowRepairBuild()
    {
        if (Activities is not { } camp || Panel<CampRepairBuildUI>(WindowConfig.CampRepairBuildUI) is not { } shown) return false;
        CampRepairs.FillBuild(shown, camp);
        return true;
    }

    /// <summary>Fills the open resources screen; false when it is not open.</summary>
    public static bool ShowResources()
    {
        if (Npc is not { } npc || Panel<CampResourcesDetailUI>(WindowConfig.CampResourcesDetailUI) is not { } window) return false;
        CampDetails.FillResources(window, npc);
        return true;
    }

    /// <summary>Fills the open rescue skill screen; false when it is not open.</summary>
    public static bool ShowSkill()
    {
        if (Npc is not { } npc || Hub.Sys is not { } sys || Panel<CampSkillDetail>(WindowConfig.CampSkillDetail) is not { } window) return false;
        CampDetails.FillSkill(window, sys.GetMiscMgr(), npc);
        return true;
    }

    /// <summary>Raises the rescue skill one level by the camp's rules, then shows the screen again.</summary>
    public static bool UpgradeSkill()
    {
        if (Npc is not { } npc || Hub.Sys is not { } sys || !Packaged()) return false;
        var done = CampDetails.UpgradeSkill(sys.GetMiscMgr(), npc);
        ShowSkill();
        return done;
    }

    /// <summary>Fills the open buff screen, picking a buff for its detail when one is named; false when it is not open.</summary>
    public static bool ShowBuffs(string picked)
    {
        if (Npc is not { } npc || Panel<CampBUFF>(WindowConfig.CampBUFF) is not { } window) return false;
        if (picked.Length > 0) window.Picked = picked;
        CampBuffs.Fill(window, npc);
        return true;
    }

    /// <summary>Unlocks or raises the buff the open screen's detail shows, by the camp's rules, then shows the screen again.</summary>
    public static bool RaiseBuff()
    {
        if (Npc is not { } npc || !Packaged() || Panel<CampBUFF>(WindowConfig.CampBUFF) is not { } window) return false;
        var done = CampBuffs.Raise(npc, window.Picked);
        ShowBuffs("");
        return done;
    }

    /// <summary>Picks every drop waiting on the shown NPCs: booked at once, on the disk before it shows.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static int PickHearts()
    {
        if (Npc is not { } npc || !Packaged()) return 0;
        var batch = new Dictionary<int, List<NpcRedHeartItemDTO>>();
        var count = 0;
        foreach (var record in npc.NpcQuestList.Select(s => npc.GetRedHeartByIndex(s.lockRedHeartIndex)).Distinct())
        {
            if (record == null) continue;
            foreach (var (key, n) in record.dropRes)
            {
                if (n <= 0 || !int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) continue;
                if (!batch.TryGetValue(id, out var list)) batch[id] = list = new();
                for (var i = 0; i < n; i++) list.Add(record);
                count += n;
            }
        }
        if (count == 0) return 0;
        var at = CampsitePosition();
        foreach (var (id, list) in batch) GameContext.Current.Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, id, list.Count, at);
        npc.PickHeartImp(batch, true);
        PlayerSaves.Current.Flush();
        Hub.Broadcast(MsgIds.UIFresh);
        return count;
    }

    public static double CollectGuard()
    {
        if (Npc is not { } npc || !Packaged()) return 0;
        var gold = npc.AddGuardReward(CampsitePosition());
        if (gold > 0) PlayerSaves.Current.Flush();
        return gold;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static Vector3 CampsitePosition() =>
        GameContext.Current.Service<UiMgr>().GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI)?.m_ResourceNode?.Node.Position ?? Vector3.Zero;
}

/// <summary>The camp screens' shared texts.</summary>
public static class CampTexts
{
    /// <summary>Progress as "cur/target", never above the target; a target of 0 reads 0/0.</summary>
    public static string Progress(double cur, double target)
    {
        var shown = target <= 0 ? 0 : Math.Min(cur, target);
        return Number(shown) + "/" + Number(Math.Max(0, target));
    }

    public static string Number(double value) => value.ToString("G", CultureInfo.InvariantCulture);
}
