using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Ocean;

/// <summary>The shipped island offer script: the boat's touch opens it, "Enter" asks for the island's fight.</summary>
// It boots the shipped game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class IslandOfferScriptTests : FrameworkTest
{
    [Fact]
    public void A_touched_island_is_offered_by_name_entered_by_its_uid_and_sailing_off_takes_the_offer_back()
    {
        using var game = new BootedGame("EVENT_GAMEMANAGER_CHANGTONEWSCENE");
        game.RunUntil(() => ManagerBase.mb.TryGetValue("LUA", out var m) && ((XLuaManager)m).HasGameStart && global::Config.Island.m_dicValues.Count > 0);
        CampaignServerEvents.Send.EVENT_CAMPAIGN_ONDATACHANGE(JsonValue.Parse(
            "{\"op\":\"init\",\"campain\":1,\"pos\":[0,0,0],\"score\":0,\"score_max\":2,\"islands\":{\"7\":[103,0,2,20,4,0],\"8\":[101,0,1,4,4,0]},\"award\":[]}"));
        var windows = ScriptWindows.Current;
        var island = CampaignServerEvents.Send.EVENT_CAMPAIGN_GETISLANDDATA(7)!;

        XLuaEvents.Send.EVENT_CALLLUA_ISLANDENTER(island.ToJson());
        Assert.True(windows.IsOpen(OceanMap.IslandWindow));
        Assert.Equal(global::Config.Island.GetData(103)!.editor_name, windows.Find(OceanMap.IslandWindow, "Panel/Name")!.GetComponent<Text>()!.Value);

        // Leaving another island keeps this offer; leaving this one takes it back.
        XLuaEvents.Send.EVENT_CALLLUA_ISLANDEXIT(CampaignServerEvents.Send.EVENT_CAMPAIGN_GETISLANDDATA(8)!.ToJson());
        Assert.True(windows.IsOpen(OceanMap.IslandWindow));
        XLuaEvents.Send.EVENT_CALLLUA_ISLANDEXIT(island.ToJson());
        Assert.False(windows.IsOpen(OceanMap.IslandWindow));

        XLuaEvents.Send.EVENT_CALLLUA_ISLANDENTER(island.ToJson());
        windows.Find(OceanMap.IslandWindow, "Panel/Enter")!.GetComponent<Button>()!.Press();
        Assert.Equal([7], game.Events.Seen.Where(e => e.Event == "EVENT_GAMEMANAGER_CHANGTONEWSCENE").Select(e => e.Arg));
        Assert.False(windows.IsOpen(OceanMap.IslandWindow));
        Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("xLua", StringComparison.Ordinal));
    }
}
