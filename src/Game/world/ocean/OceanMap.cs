using Engine;
using Vossa.Framework;
using Vossa.Framework.Lua;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The way onto the ocean map from the hub and back: the sailing scene replaces the hub scene, the
/// islands are laid out in it, and the scripts hear of each island the boat touches.
/// </summary>
public static class OceanMap
{
    /// <summary>The script window that offers to enter the island the boat touches.</summary>
    public const string IslandWindow = "UIIsland";

    /// <summary>"There is no chapter to sail yet."</summary>
    public const int NoChapterTip = 8334;

    /// <summary>Opens the sailing scene of the role; false (and a message) without a campaign to sail.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool Open()
    {
        var data = CampaignServerEvents.Send.EVENT_CAMPAIGN_GETDATA();
        if (data == null || data.campaign_id <= 0)
        {
            Logger.LogError("no campaign to sail: the ocean map stays closed");
            MsgEvents.Send.EVENT_MSG_CONFIRM(new MsgData(TipTexts.Tip(NoChapterTip), _ => { }));
            return false;
        }
        // The hub's windows give way to the ocean map's own controls.
        XLuaEvents.Send.EVENT_LUA_CLOSEWINDOW("UIMain");
        GameContext.Current.Find<UiMgr>()?.ClosePanel(WindowConfig.MainPanel);
        var scene = EngineHost.Current.Scenes.LoadScene(GameData.roleData.hxSceneName);
        if (scene == null)
        {
            XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UIMain");
            return false;
        }
        CampaignServerEvents.Send.EVENT_GAMESTATE_STAYINMAIN();
        return true;
    }

    /// <summary>Asks the server to enter an island of the current campaign; the fight follows its answer.</summary>
    public static bool EnterIsland(int uid)
    {
        if (CampaignServerEvents.Send.EVENT_CAMPAIGN_GETISLANDDATA(uid) == null) return false;
        XLuaEvents.Send.EVENT_LUA_CLOSEWINDOW(IslandWindow);
        GameModuleEvents.Send.EVENT_GAMEMANAGER_CHANGTONEWSCENE(uid);
        return true;
    }

    /// <summary>Opens the level map of the line the player plays, over the ocean map.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool OpenLevelMap()
    {
        if (GameContext.Current.Find<UiMgr>() is not { } ui) return false;
        ui.OpenPanel(WindowConfig.LevelDetail);
        return ui.CheckPanelExit(WindowConfig.LevelDetail);
    }

    internal static void RegisterScripts()
    {
        LuaExports.Static("Vossa.OceanMap", "EnterIsland", static call => call.Push(EnterIsland(call.Int(1))));
        LuaExports.Static("Vossa.OceanMap", "IslandName", static call => call.Push(IslandName(call.Int(1))));
        LuaExports.Static("Vossa.OceanMap", "OpenLevelMap", static call => call.Push(OpenLevelMap()));
    }

    /// <summary>The island's name as the island table gives it, in the player's language; "" for an unknown island.</summary>
    public static string IslandName(int uid)
    {
        var island = CampaignServerEvents.Send.EVENT_CAMPAIGN_GETISLANDDATA(uid);
        return island == null ? "" : TipTexts.Named(Config.Island.GetData(island.tid)?.editor_name ?? "");
    }
}
