using System.Globalization;
using Engine;
using Gate;
using Vossa.Framework;
using Vossa.Net.Offline;
using Vossa.Net.States;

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

    private readonly OfflineState state;

    private readonly List<IOfflineFeature> features = new();

    private readonly GameContext context;

    private OfflineServer(OfflineState state, GameContext context)
    {
        this.state = state;
        this.context = context;
    }

    /// <summary>Reads the offline tables beside the gate's and registers the offline answers with the gate.</summary>
    public static OfflineServer Start(GateServer gateServer)
    {
        var context = GameContext.Of(gateServer.Data.Host);
        var state = context.Get<OfflineState>();
        state.campaigns = new OfflineCampaignTable();
        state.campaigns.Read();
        gateServer.Data.RegistTable(state.campaigns);

        var server = new OfflineServer(state, context);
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

    /// <summary>Campaign operations: 3 enter an island, 7 the boat stopped, 12 a fight's award taken, 14 an island won, 15 a fight left.</summary>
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
                DropUnclaimed(uid);
                state.awards.Remove(uid);
                state.fights[uid] = OfflineFight.ForIsland(p1, campaign.islands[campaign.FindIsland(p1) + 1], state.levelText);
                Send(ClientMessages.VOSSA_CAMPAIGN_DATA, IslandMessage("enter_island_finish", p1));
                break;
            case 7:
                campaign.pos[0] = p1;
                campaign.pos[2] = GateJson.ReadInt(json, "p2");
                state.campaigns.SetNeedSave(true);
                break;
            case 12:
                TakeAward(player, p1, GateJson.ReadText(json, "p3"));
                break;
            case 14:
                WinIsland(player, campaign, p1, GateJson.ReadText(json, "p3"));
                break;
            case 15:
                // An island's record goes; a pass or level fight's stays, marked left, so its award
                // stays refused until the next fight replaces it. A fight left before its first kill
                // report has no record yet: it gets one, marked left, or a later award would be paid.
                if (state.fights.TryGetValue(uid, out var left) || (left = GameFight(uid, running: false)) != null)
                {
                    if (left.island != 0) state.fights.Remove(uid);
                    else left.left = true;
                }
                state.awards.Remove(uid);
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

    /// <summary>
    /// Marks the island finished (the score rises the first time), grants the claimed drops and answers
    /// "update_island". Only the island the role is fighting on can be won: a win of an island never
    /// entered, or already left, is refused and reported.
    /// </summary>
    private void WinIsland(GamePlayer player, OfflineCampaign campaign, int islandUid, string claimed)
    {
        var index = campaign.FindIsland(islandUid);
        if (index < 0)
        {
            GateReport.Report("OnCampaignOp error! no island uid =" + islandUid);
            return;
        }
        if (!state.fights.TryGetValue(player._uid, out var won) || won.island != islandUid)
        {
            GateReport.Report("OnCampaignOp refused the win of island " + islandUid + " by role " + player._uid + ": it is not fighting there");
            return;
        }
        state.fights.Remove(player._uid);
        state.awards[player._uid] = won;
        if (campaign.islands[index + 6] == 0) campaign.score++;
        campaign.islands[index + 6] = 1;
        state.campaigns!.SetNeedSave(true);

        foreach (var text in claimed.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!dbtool.TryParseInt(text, out var dropUid) || !state.drops.TryGetValue(dropUid, out var drop) || drop.role != player._uid)
            {
                GateReport.Report("OnCampaignOp refused a claim of drop " + text + " by role " + player._uid + ": it was not granted to it");
                continue;
            }
            state.drops.Remove(dropUid);
            // Gold of the fight is paid by its award, which credits it; granting it here too would pay it twice.
            if (drop.tid == SpecialItemIdConstVal.GOLD) continue;
            GrantToBackpack(player, drop.tid, drop.count);
        }
        DropUnclaimed(player._uid);
        Commit();
        player.pBags.SendChangeItems();

        var answer = IslandMessage("update_island", islandUid);
        answer["p0"] = 1;
        Send(ClientMessages.VOSSA_CAMPAIGN_DATA, answer);
    }

    /// <summary>
    /// The award the result screen shows as taken: the gold the fight's drops gave, by the server's own
    /// record, times the multiplier <paramref name="mult"/> names (0 or 1: plain; the result screens'
    /// multiplier: that many times; anything else is refused). What the request's pairs name is not
    /// read: the role's number never sets the amount. Once per fight won: the island the role has just
    /// won, or the last fight the game entered by pass or level id once the game has it won. The game
    /// may have left that fight by the time the request is read, so its record stays until the next
    /// fight. Anything else is refused and reported, so a replayed or forged request credits nothing.
    /// </summary>
    private void TakeAward(GamePlayer player, int mult, string pairs)
    {
        var uid = player._uid;
        // A pass or level fight entered since an island's win replaces that win's record.
        var last = GameFight(uid, running: false);
        string? refusal;
        var fight = state.awards.TryGetValue(uid, out var island) ? island : last;
        if (fight == null) refusal = "it won no fight";
        else if (fight.awarded) refusal = "the fight's award was taken";
        else if (fight.island == 0 && (fight.left || !GamePaysLastFight())) refusal = "the fight " + fight.level + " was not won";
        else if (mult is not (0 or 1 or FightAward.Multiplier)) refusal = "an award is taken once or " + FightAward.Multiplier + " times, not " + mult;
        else refusal = null;
        if (refusal != null)
        {
            GateReport.Report("OnCampaignOp refused the award \"" + pairs + "\" of role " + uid + ": " + refusal);
            return;
        }
        fight!.awarded = true;
        var gold = FightAward.Coins(fight.gold, mult);
        if (gold <= 0 || !GrantToBackpack(player, SpecialItemIdConstVal.GOLD, gold)) return;
        Commit();
        player.pBags.SendChangeItems();
    }

    /// <summary>
    /// Writes the gate's pending tables now: a credit (an award, a claim) is on the disk before the
    /// answer that shows it goes out, so a kill right after cannot take it back.
    /// </summary>
    internal static void Commit() => GateState.Current.serverData?.SaveAll();

    /// <summary>
    /// Whether the game's last fight earned its award: a win, or a camp defence that ended either way
    /// (the camp's award screen pays the gathered gold after a defeat too; refusing it here would leave
    /// the game showing gold the server never holds). Its result belongs to the entry once its level has loaded.
    /// </summary>
    // A gate without the game's state machine (its own tests) has seen no fight won.
    private bool GamePaysLastFight() =>
        context.Find<IGameStates>()?.fightStatus is { LevelId: > 0 } fight
        && (fight.Won || fight.Ended && (fight.passitem?.id ?? fight.LevelId) / 100000 == CampPassKind);

    // The pass kind of the camp's defences (the hundred-thousands digit of their pass ids).
    private const int CampPassKind = 3;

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
    /// Drop requests ("id,x,y,z" texts joined by ';'): op 1 killed monsters, each checked against the
    /// role's running fight (a monster its level has, no more than its spawns can bring) and then rolling the
    /// pass's Drop rows; op 4 extra drops, each naming a Drop row, no more of them than kills credited.
    /// A report that fails is refused and reported, never credited. Op 3 (a chest at the end) grants nothing.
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
        if (GateState.Current.players.GetPlayer(uid) != null && op is 1 or 4)
        {
            state.fights.TryGetValue(uid, out var fight);
            if (fight == null || fight.island == 0) fight = GameFight(uid, running: true);
            foreach (var text in GateJson.ReadText(json, "p3").Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = text.Split(',');
                if (!dbtool.TryParseInt(parts[0], out var id))
                {
                    GateReport.Report("OnDropOp refused \"" + text + "\" from role " + uid + ": no id");
                    continue;
                }
                string? refusal = fight == null ? "no fight is running"
                    : op == 1 ? (fight.TakeKill(id) ? null : "monster " + id + " is not in level " + fight.level + " or has come more often than it can bring")
                    : global::Config.Drop.GetData(id) == null ? "there is no Drop row " + id
                    : fight.TakeExtraDrop() ? null : "more extra drops than kills";
                if (refusal != null)
                {
                    GateReport.Report("OnDropOp refused a forged report \"" + text + "\" from role " + uid + ": " + refusal);
                    continue;
                }
                var at = new float[3];
                for (var i = 1; i <= 3; i++) at[i - 1] = i < parts.Length && dbtool.TryParseFloat(parts[i], out var f) ? f : 0f;
                if (op == 1)
                {
                    // Without the game's tables the pass rolls no drops of its own.
                    var pass = context.Find<Vossa.Data.GameDatas>()?.PassData.Get(fight!.pass);
                    var dropIds = pass?.dropID ?? [];
                    var rates = pass?.dropRate ?? [];
                    for (var d = 0; d < dropIds.Length; d++)
                        if (Chance(d < rates.Length ? rates[d] : 1f)) fight!.gold += Roll(uid, dropIds[d], at, list);
                }
                else fight!.gold += Roll(uid, id, at, list);
            }
        }
        Send(ClientMessages.VOSSA_DROP_DATA, answer);
    }

    /// <summary>
    /// A fight entered by pass or by level id sends the server no entry of its own: in the local mode
    /// the server takes it from the game's fight state, the level bounding its kills as an island's
    /// does. One entry keeps its fight (and what it has credited) until the next entry. Kill reports
    /// need the game in the fight (<paramref name="running"/>); an award may come once it has left.
    /// Island fights are entered and won through their own operations: none here.
    /// </summary>
    private OfflineFight? GameFight(int uid, bool running)
    {
        // A gate without the game's state machine has no game fight to take an entry from.
        if (context.Find<IGameStates>() is not { } states) return null;
        var status = states.fightStatus;
        if (status.Entries == 0 || (running && states.m_pCurrentStatus != status)) return null;
        int level, pass;
        if (status.passitem is { } row) (level, pass) = (row.levelID, row.id);
        else if (status.island_uid == 0 && status.newId > 0) (level, pass) = (status.newId, OfflineFight.PassOf(status.newId));
        else return null;
        if (state.fights.TryGetValue(uid, out var known) && known.island == 0 && known.passEntry == status.Entries) return known;
        // A new entry ends the last fight: what it granted and nobody claimed goes, or it would pile up.
        DropUnclaimed(uid);
        state.awards.Remove(uid);
        var fight = OfflineFight.ForLevel(level, pass, state.levelText);
        fight.passEntry = status.Entries;
        state.fights[uid] = fight;
        return fight;
    }

    private bool Chance(float rate) => rate >= 1f || Dice.Range(0f, 1f) < rate;

    private RandomService Dice => WorldRandom.Of(EngineHost.Current);

    /// <summary>
    /// One drop: each of its entries (the Dropchild rows of the drop) granted with its chance out of
    /// 10000, a count from its range; each grant is kept for the claim at the win. Gives the gold granted.
    /// </summary>
    private long Roll(int role, int dropId, float[] at, JsonValue list)
    {
        if (global::Config.Drop.GetData(dropId) == null)
        {
            GateReport.Report("OnDropOp: Drop row " + dropId + " is missing");
            return 0;
        }
        long gold = 0;
        foreach (var entry in global::Config.Dropchild.EntriesOf(dropId))
        {
            if (entry.item <= 0 || Dice.Range(0, 10000) >= entry.drop_rate) continue;
            var count = Dice.Range(Math.Min(entry.num_min, entry.num_max), Math.Max(entry.num_min, entry.num_max) + 1);
            if (count <= 0) continue;
            var dropUid = ++state.lastDropUid;
            state.drops[dropUid] = (role, entry.item, count);
            list.Add(JsonValue.NewArray([dropUid, entry.item, count, at[0], at[1], at[2]]));
            if (entry.item == SpecialItemIdConstVal.GOLD) gold += count;
        }
        return gold;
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
