using System.Globalization;
using Engine;
using Gate;

namespace Vossa.Offline;

/// <summary>
/// What the offline game needs besides the gate's login and item moves: the campaign, drops, the
/// artifact, function-open and mail records after login, mail operations and the heartbeat. Answers come from the
/// gate's database; the campaign and the mail are saved there in the tables "OfflineCampaign" and
/// "OfflineMail".
/// </summary>
public sealed class OfflineServer
{
    public const int HEART_BEAT = 5000;
    public const int VOSSA_CAMPAIGN_OP = 1034;
    public const int VOSSA_DROP_OP = 1036;

    public const string MonsterDropKey = "offline_monster_drop";

    private readonly OfflineState state;

    private readonly List<IOfflineFeature> features = new();

    private OfflineServer(OfflineState state) => this.state = state;

    /// <summary>Reads the offline tables beside the gate's and registers the offline answers with the gate.</summary>
    public static OfflineServer Start(GateServer gateServer)
    {
        var state = GameContext.Of(gateServer.Data.Host).Get<OfflineState>();
        state.campaigns = new OfflineCampaignTable();
        state.campaigns.Read();
        gateServer.Data.RegistTable(state.campaigns);

        var server = new OfflineServer(state);
        foreach (var start in OfflineFeatures.All) server.features.Add(start(gateServer, state));
        gateServer.Regist(HEART_BEAT, server.OnHeartBeat);
        gateServer.Regist(VOSSA_CAMPAIGN_OP, server.OnCampaignOp);
        gateServer.Regist(VOSSA_DROP_OP, server.OnDropOp);
        GateState.Current.players.LoggedIn += server.OnRoleLoggedIn;
        return server;
    }

    private static void Send(int msgId, JsonValue body) => GateState.Current.reply?.Send(msgId, body);

    /// <summary>After the role data and bags: the campaign, function-open, artifact and mail records.</summary>
    public void OnRoleLoggedIn(GamePlayer player)
    {
        Send(ClientMessages.VOSSA_CAMPAIGN_DATA, CampaignInit(state.campaigns!.GetOrCreate(player._uid)));

        var open = JsonValue.NewObject();
        for (var id = 1; id <= 4; id++) open[id.ToString(CultureInfo.InvariantCulture)] = 1;
        var functions = JsonValue.NewObject();
        functions["op"] = "init";
        functions["open"] = open;
        Send(ClientMessages.VOSSA_FUNCTION_OPEN_DATA, functions);

        var artifact = JsonValue.NewObject();
        artifact["op"] = "init";
        artifact["level"] = 1;
        artifact["level_max"] = Config.World.m_dicValues.Count > 0 ? Math.Max(1, Config.World.m_dicValues.GetAt(0).Value.explore_lvMax) : 1;
        artifact["exp"] = 0;
        artifact["items"] = JsonValue.NewObject();
        Send(ClientMessages.VOSSA_SHENQI_DATA, artifact);

        foreach (var feature in features) feature.OnRoleLoggedIn(player);
    }

    public static JsonValue CampaignInit(OfflineCampaign campaign)
    {
        var json = JsonValue.NewObject();
        json["op"] = "init";
        json["campain"] = campaign.campaign_id;
        if (campaign.campaign_id < 1)
        {
            json["world"] = JsonValue.NewObject();
            return json;
        }
        var pos = JsonValue.NewArray();
        foreach (var n in campaign.pos) pos.Add(n / 1000.0);
        json["pos"] = pos;
        json["score"] = campaign.score;
        json["score_max"] = campaign.score_max;
        var islands = JsonValue.NewObject();
        var list = campaign.islands;
        for (var i = 0; i + OfflineCampaign.IslandWidth <= list.Count; i += OfflineCampaign.IslandWidth)
        {
            // Message order: tid, name, template id, x, z, state.
            islands[list[i].ToString(CultureInfo.InvariantCulture)] =
                JsonValue.NewArray([list[i + 1], list[i + 2], list[i + 3], list[i + 4], list[i + 5], list[i + 6]]);
        }
        json["islands"] = islands;
        json["award"] = JsonValue.NewArray();
        return json;
    }

    public void OnHeartBeat(JsonValue json)
    {
        var answer = JsonValue.NewObject();
        answer["uid"] = GateJson.ReadInt(json, "uid");
        answer["op"] = 0;
        Send(ClientMessages.HEART_BEAT_RES, answer);
    }

    /// <summary>Campaign operations: 3 enter an island, 7 the boat stopped, 14 an island won, 15 a fight left.</summary>
    public void OnCampaignOp(JsonValue json)
    {
        var uid = GateJson.ReadInt(json, "uid");
        var player = GateState.Current.players.GetPlayer(uid);
        if (player == null)
        {
            GateReport.Report("OnCampaignOp error! cannot find player uid =" + uid);
            return;
        }
        var campaign = state.campaigns!.GetOrCreate(uid);
        var op = GateJson.ReadInt(json, "op");
        var p1 = GateJson.ReadInt(json, "p1");
        switch (op)
        {
            case 3:
                if (campaign.FindIsland(p1) < 0)
                {
                    GateReport.Report("OnCampaignOp error! no island uid =" + p1);
                    return;
                }
                Send(ClientMessages.VOSSA_CAMPAIGN_DATA, IslandMessage("enter_island_finish", p1));
                break;
            case 7:
                campaign.pos[0] = p1;
                campaign.pos[2] = GateJson.ReadInt(json, "p2");
                state.campaigns.SetNeedSave(true);
                break;
            case 14:
                WinIsland(player, campaign, p1, GateJson.ReadText(json, "p3"));
                break;
            case 15:
                DropUnclaimed(uid);
                break;
            default:
                GateReport.Report("OnCampaignOp error! unknown op =" + op);
                break;
        }
    }

    private static JsonValue IslandMessage(string op, int islandUid)
    {
        var json = JsonValue.NewObject();
        json["op"] = op;
        json["uid"] = islandUid;
        return json;
    }

    /// <summary>Marks the island finished (the score rises the first time), grants the claimed drops and answers "update_island".</summary>
    private void WinIsland(GamePlayer player, OfflineCampaign campaign, int islandUid, string claimed)
    {
        var index = campaign.FindIsland(islandUid);
        if (index < 0)
        {
            GateReport.Report("OnCampaignOp error! no island uid =" + islandUid);
            return;
        }
        if (campaign.islands[index + 6] == 0) campaign.score++;
        campaign.islands[index + 6] = 1;
        state.campaigns!.SetNeedSave(true);

        foreach (var text in claimed.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!dbtool.TryParseInt(text, out var dropUid) || !state.drops.Remove(dropUid, out var drop) || drop.role != player._uid) continue;
            GrantToBackpack(player, drop.tid, drop.count);
        }
        DropUnclaimed(player._uid);
        player.pBags.SendChangeItems();

        var answer = IslandMessage("update_island", islandUid);
        answer["p0"] = 1;
        Send(ClientMessages.VOSSA_CAMPAIGN_DATA, answer);
    }

    /// <summary>A new backpack item for the role, queued for its next bag message; false when it could not be made or placed.</summary>
    internal static bool GrantToBackpack(GamePlayer player, int tid, int count)
    {
        var item = ItemCreater.CreateItem(player._uid, ItemMasType.NO_BAG, 0, tid, count);
        if (item == null || !player.pBags._pBackPack.AddItem(item)) return false;
        player.pBags.RegistItem(item);
        player.pBags.AddChangeItem(item, EnumItemOp.GET_NEW_ITEM);
        return true;
    }

    private void DropUnclaimed(int role)
    {
        foreach (var uid in state.drops.Where(d => d.Value.role == role).Select(d => d.Key).ToList()) state.drops.Remove(uid);
    }

    /// <summary>
    /// Drop requests: op 1 killed monsters and op 4 extra drops ("id,x,y,z" texts joined by ';') each
    /// grant the setting "offline_monster_drop"; op 3 (a chest at the end) grants nothing.
    /// </summary>
    public void OnDropOp(JsonValue json)
    {
        var uid = GateJson.ReadInt(json, "uid");
        var op = GateJson.ReadInt(json, "op");
        var answer = JsonValue.NewObject();
        answer["op"] = "drop_result";
        answer["require_op"] = op;
        var list = JsonValue.NewArray();
        answer["drop"] = list;
        var grant = GateStrUtil.Str2IntArray(Config.VossaServerConfig.GetData(MonsterDropKey)?.data).FirstOrDefault(p => p.Length == 2);
        if (GateState.Current.players.GetPlayer(uid) != null && grant != null && op is 1 or 4)
        {
            foreach (var text in GateJson.ReadText(json, "p3").Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = text.Split(',');
                var dropUid = ++state.lastDropUid;
                state.drops[dropUid] = (uid, grant[0], grant[1]);
                var entry = JsonValue.NewArray([dropUid, grant[0], grant[1]]);
                for (var i = 1; i <= 3; i++)
                    entry.Add(i < parts.Length && dbtool.TryParseFloat(parts[i], out var f) ? f : 0f);
                list.Add(entry);
            }
        }
        Send(ClientMessages.VOSSA_DROP_DATA, answer);
    }
}

/// <summary>An offline answerer of one feature: made when the offline server starts, told of each login after the server's own records.</summary>
public interface IOfflineFeature
{
    void OnRoleLoggedIn(GamePlayer player);
}

/// <summary>
/// The features' offline answerers, in the order they were added. Code, not game state: each
/// feature adds its starter once when the assembly loads, so it stays per process behind a lock.
/// </summary>
public static class OfflineFeatures
{
    private static readonly Lock Gate = new();
    private static readonly List<Func<GateServer, OfflineState, IOfflineFeature>> Starters = new();

    public static void Add(Func<GateServer, OfflineState, IOfflineFeature> start)
    {
        lock (Gate) Starters.Add(start);
    }

    internal static Func<GateServer, OfflineState, IOfflineFeature>[] All
    {
        get
        {
            lock (Gate) return Starters.ToArray();
        }
    }
}
