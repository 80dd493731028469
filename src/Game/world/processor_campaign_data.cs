/*
 * Server messages enter through the EVENT_CAMPAIGN_ONDATACHANGE handler and go to OnDataChange,
 * which guards Apply; Apply picks the branch by "op", changes the record first and then sends the
 * events about it. InitData builds a whole new record, while the smaller messages alter the
 * current one in place. The query handlers set up in Register read the same data field, so before
 * the first record they answer null, 0 or false. Boat positions are held in server units and
 * converted whenever the scene sets or asks for them.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Net;

namespace Vossa;

/// <summary>
/// Processor "data" of the module "CampaignModule": keeps the current campaign record from the
/// server's campaign messages, answers questions about it and fans each message out as events.
/// </summary>
public class processor_campaign_data : processorbase
{
    /// <summary>
    /// Null until an "init", "enter_campaign" or "leave_campaign" message arrives. A record can
    /// also exist with no campaign running, its campaign_id then below 1, so callers such as
    /// OceanMap.Open test both.
    /// </summary>
    public CampaignData? data;

    public processor_campaign_data(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(CampaignServerEvents.EVENT_CAMPAIGN_ONDATACHANGE);
        eventlist.Add(CampaignServerEvents.EVENT_CAMPAIGN_GETDATA);
        eventlist.Add(OceanCampaignEvents.EVENT_CAMPAINGN_GETID);
        eventlist.Add(CampaignServerEvents.EVENT_CAMPAIGN_GETISLANDDATA);
        eventlist.Add(CampaignEvents.EVENT_CAMPAIGN_ISPASSCHAPTER);
        eventlist.Add(OceanCampaignEvents.EVENT_CAMPAIGN_SETBOATPOS);
        eventlist.Add(OceanCampaignEvents.EVENT_CAMPAIGN_GETBOATPOS);
        eventlist.Add(CampaignEvents.EVENT_CAMPAIGN_CHANGED);
        CampaignServerEvents.On.EVENT_CAMPAIGN_ONDATACHANGE(this, arg =>
        {
            // A payload of another type is dropped without a log entry.
            if (arg is JsonValue message) OnDataChange(message);
            return null;
        });
        CampaignServerEvents.On.EVENT_CAMPAIGN_GETDATA(this, () => data);
        // 0 stands for no record; the boat's SaveFog relies on it to skip writing a fog file.
        OceanCampaignEvents.On.EVENT_CAMPAINGN_GETID(this, () => data?.campaign_id ?? 0);
        // Null covers a missing record, an argument that is no number and an unknown uid alike;
        // OceanMap.EnterIsland refuses on it.
        CampaignServerEvents.On.EVENT_CAMPAIGN_GETISLANDDATA(this, arg => data != null && ToInt(arg) is { } uid ? data.islands.GetValueOrDefault(uid) : null);
        CampaignEvents.On.EVENT_CAMPAIGN_ISPASSCHAPTER(this, arg => data != null && ToInt(arg) is { } chapter && data.IsPassChapter(chapter));
        OceanCampaignEvents.On.EVENT_CAMPAIGN_SETBOATPOS(this, arg =>
        {
            // The position changes only if the conversion gives an answer; otherwise the last
            // stored one stays.
            if (data != null && arg is { } scene && OceanCampaignEvents.Send.EVENT_CAMPAIGN_INTRANS(scene) is { } server) data.boat_pos = server;
            return null;
        });
        // Null without a record leaves the boat where the scene put it, since LoadPos then moves
        // nothing.
        OceanCampaignEvents.On.EVENT_CAMPAIGN_GETBOATPOS(this, () => data == null ? null : CampaignEvents.Send.EVENT_CAMPAIGN_TRANS(data.boat_pos));
        CampaignEvents.On.EVENT_CAMPAIGN_CHANGED(this, arg =>
        {
            // The sailing controller sizes the ocean to the chapter before the islands are placed.
            if (arg is { } id) ctroller_hangxing.inst?.SetSizeFor(id);
            return null;
        });
    }

    /// <summary>
    /// Applies one campaign message by its "op". A message that lacks a key it needs stops there: what
    /// was applied before stays, and the events after it are not sent.
    /// </summary>
    public void OnDataChange(JsonValue message)
    {
        // A message without "op" becomes "", which reaches the default branch and is logged there.
        var op = message.ContainsKey("op") ? message["op"].ToString() : "";
        try
        {
            Apply(op, message);
        }
        catch (Exception ex) when (ex is KeyNotFoundException or InvalidOperationException or FormatException or ArgumentOutOfRangeException or OverflowException)
        {
            Log.Error("campaign message \"" + op + "\" not applied to its end: " + ex.Message);
        }
    }

    private void Apply(string op, JsonValue message)
    {
        switch (op)
        {
            case "init":
                InitData(message);
                break;
            case "enter_campaign":
                // The record is replaced before the events go out, so a listener that queries it
                // sees the new campaign.
                InitData(message);
                XLuaEvents.Send.EVENT_CALLLUA_ENTERCAMPAIGN();
                AppFlyerEvents.Send.EVENT_AFSTART_CAMPAIGN(message);
                break;
            case "leave_campaign":
                InitData(message);
                XLuaEvents.Send.EVENT_CALLLUA_LEAVECAMPAIGN();
                break;
            case "update_island":
            {
                var uid = message["uid"].GetInt();
                var state = message["p0"].GetInt();
                var island = data?.islands.GetValueOrDefault(uid);
                if (island != null) island.state = state;
                // Sent even when the uid is not in the record; the finish report below needs the
                // island's tid and is skipped then.
                CampaignIslandEvents.Send.EVENT_CAMPAIGN_UPDATEISLAND(uid);
                if (island != null) AppFlyerEvents.Send.EVENT_AFISLAND_FINISH(island.tid);
                break;
            }
            case "island_reward":
                // Without a record Require throws here, so neither event below is sent.
                Require().score = message["score"].GetInt();
                XLuaEvents.Send.EVENT_CALLLUA_CAMPAIGNSSCORE();
                AppFlyerEvents.Send.EVENT_AFFINISH_CAMPAIGN(data);
                break;
            case "campaign_step_reward":
                InitAward(Require(), message);
                XLuaEvents.Send.EVENT_CALLLUA_CAMPAIGNSTEPREWARD();
                break;
            case "enter_island_finish":
            {
                var uid = message["uid"].GetInt();
                GameModuleEvents.Send.EVENT_CAMPAIGN_ENTERISLANDFINISH(uid);
                if (data?.islands.GetValueOrDefault(uid) is { } island) AppFlyerEvents.Send.EVENT_AFISLAND_ENTER(island.tid);
                break;
            }
            case "leave_island_finish":
            {
                var window = JsonValue.NewObject();
                window["ui"] = "UIFightWin";
                window["param"] = message["items"];
                XLuaEvents.Send.EVENT_CALLLUA_OPENWINDOW(window.ToJson());
                break;
            }
            case "day_reset":
                XLuaEvents.Send.EVENT_CALLLUA(new CALL_LUA_PARAM("EVENT_CAMPAIGN_DAYRESET", ""));
                break;
            case "error":
                Log.Error("章节错误 : " + message["error"].ToString());
                break;
            default:
                Log.Error("没有处理的章节消息op : " + op);
                break;
        }
    }

    /// <summary>
    /// The exception type is one that OnDataChange catches, so a message that comes too early ends
    /// as a log line.
    /// </summary>
    private CampaignData Require() => data ?? throw new InvalidOperationException("no campaign record yet");

    public void InitData(JsonValue message)
    {
        var record = new CampaignData();
        // Stored before it is filled: if a later key fails, data holds the part read so far and
        // the previous record is gone.
        data = record;
        record.campaign_id = message["campain"].GetInt();
        // With no campaign running only the chapter states are read, so such a message needs no
        // "pos", "score" or "islands". For example "campain" 0 with "world" {"3": 1} gives
        // chapters[3] state 1.
        if (record.campaign_id < 1)
        {
            foreach (var chapter in message["world"].Members)
            {
                var id = int.Parse(chapter.Key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                record.chapters[id] = new CampaignData.Chapter { id = id, state = chapter.Value.GetInt() };
            }
            return;
        }
        var pos = message["pos"];
        record.boat_pos = new Vector3(pos[0].GetFloat(), pos[1].GetFloat(), pos[2].GetFloat());
        record.score = message["score"].GetInt();
        record.score_max = message["score_max"].GetInt();
        record.islands.Clear();
        foreach (var entry in message["islands"].Members)
        {
            var v = entry.Value;
            // The uid is the JSON member name, hence text; a name that is no integer throws and
            // ends the message.
            var uid = int.Parse(entry.Key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            // The values are read by position, so their order must match the server's: "12": [5,
            // 0, 7, 3, 4, 1] gives island 12 with tid 5, x 3, z 4 and state 1.
            record.islands[uid] = new CampaignData.Island
            {
                uid = uid,
                tid = v[0].GetInt(),
                name = v[1].GetInt(),
                template_id = v[2].GetInt(),
                x = v[3].GetInt(),
                z = v[4].GetInt(),
                state = v[5].GetInt(),
            };
        }
        InitAward(record, message);
    }

    public static void InitAward(CampaignData record, JsonValue message)
    {
        // Each message carries the full award list, so entries it no longer names disappear.
        record.awards.Clear();
        foreach (var element in message["award"].Items)
        {
            var award = new CampaignData.Award { score = element[0].GetInt(), state = element[1].GetInt() };
            // The third element may be absent or null, which leaves items empty. [100, 1, [[7,
            // 2]]] gives awards[100] with state 1 and items[7] = 2.
            if (element.Count > 2 && !element[2].IsNull)
                foreach (var pair in element[2].Items) award.items[pair[0].GetInt()] = pair[1].GetInt();
            // Keyed by score: of two awards with the same score the later one stays.
            record.awards[award.score] = award;
        }
    }

    // A uid taken straight from a JSON message counts too; other values convert as every event number does.
    private static int? ToInt(object? arg) => arg is JsonValue { IsNumber: true } j ? j.GetInt() : EventArg.Int(arg);
}
