/*
 * Turns server artifact messages into one ArtifactData record and passes the consequences on to
 * the HUD, the red dots, the skills and Lua. Register ties the events to their handlers, and
 * server messages go through OnDataChange, which either builds a new record with InitData or edits
 * the current one. Items are stored by AddItem and raised by Upgrade, and both end in
 * RegistReddot, which takes its costs from a table built on first use. The choice form is also
 * loaded on first use, then kept for later offers.
 */
using System.Globalization;
using Engine;
using Vossa.Framework;
using Vossa.PlayerData;

namespace Vossa;

/// <summary>
/// Processor "shenqi" of the module "ShenQiModule": keeps the artifact state from the server's
/// artifact messages, answers queries about it, registers each artifact's activate or upgrade
/// condition with the red dots and keeps the fight HUD's exploration bar current. Until the first
/// full state arrives the queries answer defaults and partial messages are ignored.
/// </summary>
public class processor_shenqi : processorbase
{
    public const string ChooseWindowPath = "UI/window/window_chooseshenqi";

    /// <summary>
    /// Null until an "init", "update" or "reset_skills" message arrives. Each of those puts a new
    /// object here, while the other messages edit the current one in place.
    /// </summary>
    public ArtifactData? data;
    /// <summary>
    /// The last hp message as received; its "hp" value decides whether EVENT_CHOOSE_SHENQI may open
    /// the choice form.
    /// </summary>
    public JsonValue herohp = JsonValue.NewObject();
    /// <summary>
    /// Cost rows by soulPower, then by level. Read it through GetUpCfg, which fills it on the first
    /// lookup.
    /// </summary>
    public Dictionary<int, Dictionary<int, Config.SoulPowerUp>>? upgrade_cfg;

    // The HUD that announced itself last; it is dropped once it reports it has gone.
    private IExploreBar? hud;

    public processor_shenqi(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange([
            ArtifactServerEvents.EVENT_SHENQI_ONDATACHANGE, FightScreenEvents.EVENT_FIGHTUI_OPENED, ShenQiEvents.EVENT_CHOOSE_SHENQI, ShenQiEvents.EVENT_SKILLGROUP_UPGRADE,
            ArtifactQueryEvents.EVENT_SHENQI_GETDATA, ShenQiEvents.EVENT_SHENQI_GETITEM, SharedEvents.EVENT_PLAYERDATA_HPCHANGED, ArtifactQueryEvents.EVENT_SHENQI_GETLEVEL,
            ArtifactQueryEvents.EVENT_SHENQI_GETLEVELMAX, ArtifactQueryEvents.EVENT_SHENQI_GETEXP, ShenQiEvents.EVENT_SHENQI_GETEQUIPEDCOUNT, ArtifactQueryEvents.EVENT_SHENQI_GETUPGRADECONFIG,
            ShenQiEvents.EVENT_RED_CAN_UPGRADE,
        ]);
        ArtifactServerEvents.On.EVENT_SHENQI_ONDATACHANGE(this, arg =>
        {
            // A payload that is not a JsonValue changes nothing, but the HUD's debug info is
            // refreshed either way.
            if (arg is JsonValue message) OnDataChange(message);
            if (Hud() is { } bar) bar.RefreshDebugInfo();
            return null;
        });
        FightScreenEvents.On.EVENT_FIGHTUI_OPENED(this, arg =>
        {
            // The state may have arrived before this HUD opened, so the bar is drawn at once from
            // whatever is held; with no state yet, brushUI does nothing.
            hud = arg;
            brushUI(data);
            return null;
        });
        ShenQiEvents.On.EVENT_CHOOSE_SHENQI(this, () =>
        {
            // This local request carries no list, so the form draws at random; a hero without
            // positive hp gets no offer.
            if (JsonLenient.Int(herohp, "hp") > 0) OfferChoice(null);
            return null;
        });
        SharedEvents.On.EVENT_PLAYERDATA_HPCHANGED(this, arg =>
        {
            if (arg is JsonValue hp) herohp = hp;
            return null;
        });
        // Hands out the live record, not a copy: a caller that keeps it sees later edits, but
        // holds an outdated object once InitData has replaced it.
        ArtifactQueryEvents.On.EVENT_SHENQI_GETDATA(this, () => data);
        ShenQiEvents.On.EVENT_SHENQI_GETITEM(this, arg => data != null && arg is { } uid ? data.items.GetValueOrDefault(uid) : null);
        ArtifactQueryEvents.On.EVENT_SHENQI_GETLEVEL(this, () => data?.level ?? 1);
        ArtifactQueryEvents.On.EVENT_SHENQI_GETLEVELMAX(this, () => data?.level_max ?? 0);
        ArtifactQueryEvents.On.EVENT_SHENQI_GETEXP(this, () => data?.exp ?? 0);
        ShenQiEvents.On.EVENT_SHENQI_GETEQUIPEDCOUNT(this, () => data?.equips.Count ?? 0);
        // The row is looked up at the artifact's current level; an argument of another type
        // answers null.
        ArtifactQueryEvents.On.EVENT_SHENQI_GETUPGRADECONFIG(this, arg => arg is ArtifactData.Artifact a ? GetUpCfg(a.tid, a.level) : null);
        ShenQiEvents.On.EVENT_RED_CAN_UPGRADE(this, arg =>
        {
            if (arg is { } id)
                XLuaEvents.Send.EVENT_CALLLUA_SHENQICANUPGRADE(new JsonValue(id).ToJson());
            return null;
        });
    }

    // The choice form, loaded with its first offer; null when its template is missing.
    private window_chooseshenqi? choose;
    /// <summary>
    /// Set before the load is tried, so a missing template is logged once and not looked for again
    /// at each offer.
    /// </summary>
    private bool windowLooked;

    /// <summary>The choice form once an offer loaded it.</summary>
    public window_chooseshenqi? Choose => choose;

    private window_chooseshenqi? ChooseForm()
    {
        if (windowLooked) return choose;
        windowLooked = true;
        var form = LoadForm(ChooseWindowPath, frmbase.Layer("TopLayer"));
        if (form == null)
        {
            Logger.LogError("no window chooseshenqi");
            return null;
        }
        form.SetAsLastSibling();
        choose = form.GetComponent<window_chooseshenqi>();
        if (choose == null) return null;
        // Hidden until an offer shows it: OfferChoice takes an active form as an offer already up
        // and would turn the first one away.
        form.SetActive(false);
        // The fight stands while the player chooses.
        choose.onshow = () => GameEngineEvents.Send.EVENT_GAME_PAUSE();
        choose.onclose = () => GameEngineEvents.Send.EVENT_GAME_RESUME();
        return choose;
    }

    /// <summary>Offers the powers the list names (or a random draw without one), unless the form is up or nothing is offered.</summary>
    private void OfferChoice(JsonValue? list)
    {
        // An offer that comes while the form is up is dropped, not queued.
        if (ChooseForm() is not { } form || form.Node.ActiveSelf || form.IsNoChoice(list)) return;
        form.Show();
        form.RandomItems(list);
        // The level label is written only for a list from the server; a random draw leaves its
        // text as it was.
        if (list != null && form.lvl_shenqi != null) form.lvl_shenqi.Value = "LV:" + (data?.level ?? 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Handles the messages that need no earlier state first, then the partial ones, which edit the
    /// record and so require it.
    /// </summary>
    public void OnDataChange(JsonValue message)
    {
        var op = JsonLenient.Str(message, "op");
        switch (op)
        {
            // The first load only stores the state, whereas the two cases below also redraw the
            // bar and have the fight weapons refresh their skills.
            case "init":
                InitData(message);
                return;
            case "update":
            case "reset_skills":
                InitData(message);
                brushUI(data);
                HeroManagerEvents.Send.EVENT_SKILL_REFRUSH();
                return;
            case "notify_new_skills":
                // A notice without its list offers nothing (an empty list), never a random draw.
                OfferChoice(message.TryGetValue("new_skills", out var offered) && offered.IsArray ? offered : JsonValue.NewArray());
                return;
        }
        // Unknown ops leave here silently, so the error below is logged only for partial messages
        // that came too early.
        if (op is not ("update_pack" or "exp" or "new_shenqi" or "upgrade_shenqi")) return;
        if (data == null)
        {
            Logger.LogError("artifact message \"" + op + "\" before the artifact state arrived is ignored");
            return;
        }
        switch (op)
        {
            // Replaces the items but keeps level, level_max and exp.
            case "update_pack":
                InitItems(message);
                XLuaEvents.Send.EVENT_MAINUI_BRUSHSKILLS(null);
                break;
            case "exp":
                data.exp = JsonLenient.Int(message, "exp");
                brushUI(data);
                break;
            case "new_shenqi":
                NewItem(message);
                break;
            case "upgrade_shenqi":
                Upgrade(message);
                break;
        }
    }

    public void InitData(JsonValue message)
    {
        data = new ArtifactData
        {
            level = JsonLenient.Int(message, "level"),
            level_max = JsonLenient.Int(message, "level_max"),
            exp = JsonLenient.Int(message, "exp"),
        };
        InitItems(message);
    }

    /// <summary>
    /// Needs data to be set already. A message without an "items" object leaves the record with no
    /// items, since the old ones are cleared first.
    /// </summary>
    public void InitItems(JsonValue message)
    {
        // The items must be emptied along with the two groups: AddItem files a uid under equips or
        // bags only if items does not hold it yet.
        data!.items.Clear();
        data.equips.Clear();
        data.bags.Clear();
        if (!JsonLenient.Has(message, "items") || !message["items"].IsObject)
        {
            Logger.LogError("no items");
            return;
        }
        foreach (var (key, array) in message["items"].Members)
        {
            // Plain digits with an optional leading sign are accepted: "12" gives uid 12, while "
            // 12" or "1,2" is logged and skipped.
            if (int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var uid)) AddItem(uid, array);
            else Logger.LogError("artifact item key \"" + key + "\" is not a uid");
        }
    }

    private void NewItem(JsonValue message)
    {
        var uid = JsonLenient.Int(message, "uid");
        if (uid is JsonLenient.Missing or JsonLenient.NotANumber || !JsonLenient.Has(message, "item"))
        {
            Logger.LogError("artifact \"new_shenqi\" without a uid or item: " + message.ToJson());
            return;
        }
        // Read before AddItem stores the uid; afterwards it would be false every time and the
        // new-item red dot would never be raised.
        var isNew = !data!.items.ContainsKey(uid);
        AddItem(uid, message["item"]);
        if (isNew) ManagerBase.DispMessage(RecordRedDotEvents.EVENT_RED_ITEM_NEW, (uid, uid));
    }

    private void Upgrade(JsonValue message)
    {
        var uid = JsonLenient.Int(message, "item");
        if (!data!.items.TryGetValue(uid, out var item))
        {
            Logger.LogError("强化的神器不存在 id:" + uid.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // Level and count are both set before RegistReddot, which picks the cost row and publishes
        // the owned count from them.
        item.level = JsonLenient.Int(message, "level");
        item.count = JsonLenient.Int(message, "num");
        RegistReddot(item);
        XLuaEvents.Send.EVENT_CALLLUA_SHENQIUPGRADE(message.ToJson());
    }

    /// <summary>One item from its [equiped, stack_count, level, count]; a missing value reads 0.</summary>
    public void AddItem(int uid, JsonValue array)
    {
        // Short arrays are allowed: [1, 0, 3] gives equiped 1, stack_count 0, level 3 and count 0.
        int At(int i) => array.IsArray && i < array.Count && JsonLenient.Int(array[i]) is var n && n > JsonLenient.Missing ? n : 0;
        // The uid doubles as tid, the id under which the cost table is searched.
        var item = new ArtifactData.Artifact { uid = uid, tid = uid, equiped = At(0), stack_count = At(1), level = At(2), count = At(3) };
        if (!data!.items.ContainsKey(uid))
        {
            (item.equiped == 1 ? data.equips : data.bags).Add(uid);
        }
        data.items[uid] = item;
        RegistReddot(item);
    }

    /// <summary>
    /// Registers what the artifact's next step costs: activation at level 0, an upgrade at any
    /// other level. Without a row for the current level it logs an error and registers nothing.
    /// </summary>
    public void RegistReddot(ArtifactData.Artifact a)
    {
        var cfg = GetUpCfg(a.tid, a.level);
        if (cfg == null)
        {
            Logger.LogError("RegistUpgrade error! cannot get SoulPowerUp tid=" + a.tid.ToString(CultureInfo.InvariantCulture)
                + "  level=" + a.level.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var purpose = a.level != 0 ? RedDotTriggerType.RED_SKILL_CAN_UPGRADE : RedDotTriggerType.RED_SKILL_CAN_ACTIVE;
        var need = new UpgradeParam(a.uid, purpose);
        // Level 1 is the first level past activation, so the activate condition registered at
        // level 0 is withdrawn.
        if (a.level == 1) ManagerBase.DispMessage(RedDotEvents.EVENT_UNREGIST_ACTIVE, need);
        // Splits entries at '|' and each entry at ',': "101,2|102,5" needs 2 of item 101 and 5 of
        // item 102. Entries with fewer than two numbers are skipped.
        foreach (var pair in SplitUtil.parseIntArrays(cfg.itemID, '|', ',') ?? [])
        {
            if (pair.Length >= 2) need.AddNeed(pair[0], pair[1]);
        }
        // The step also consumes the artifact itself. As the row was found by tid, soulPower
        // equals the uid whose owned count is published next.
        need.AddNeed(cfg.soulPower, cfg.consume);
        ManagerBase.DispMessage(RedDotEvents.EVENT_RED_ITEM_SET_NUM, (a.uid, a.count));
        ManagerBase.DispMessage(a.level != 0 ? RedDotEvents.EVENT_REGIST_UPGRADE : RedDotEvents.EVENT_REGIST_ACTIVE, need);
    }

    /// <summary>
    /// Answers null for an unknown id or a level without a row, so callers must check.
    /// </summary>
    public Config.SoulPowerUp? GetUpCfg(int id, int level)
    {
        if (upgrade_cfg == null) InitConfig();
        return upgrade_cfg!.TryGetValue(id, out var levels) ? levels.GetValueOrDefault(level) : null;
    }

    public void InitConfig()
    {
        upgrade_cfg = new();
        foreach (var row in Config.SoulPowerUp.m_dicValues.Values)
        {
            if (!upgrade_cfg.TryGetValue(row.soulPower, out var levels)) upgrade_cfg[row.soulPower] = levels = new();
            // If two rows share soulPower and level, the later one wins.
            levels[row.level] = row;
        }
    }

    /// <summary>
    /// Use this rather than the hud field, which may still hold a HUD that no longer exists.
    /// </summary>
    private IExploreBar? Hud()
    {
        if (hud != null && !hud.Exists) hud = null;
        return hud;
    }

    public void brushUI(ArtifactData? record)
    {
        if (record == null || Hud() is not { } bar) return;
        // A failure while drawing is logged here, so it does not break off the message handling
        // that called for the redraw.
        try
        {
            bar.ShowExploreText(record.level >= record.level_max);
            if (record.level < record.level_max)
            {
                var row = Config.Level.GetData(record.level);
                // With exp 30 and explore_exp 120 the bar stands at 0.25. A missing row or a
                // requirement of zero or less shows an empty bar, which also avoids dividing by
                // zero.
                bar.SetExploreFraction(row == null || row.explore_exp <= 0 ? 0f : (float)record.exp / row.explore_exp);
            }
            else
            {
                Logger.LogError("已经达到最高级别");
                bar.SetExploreFraction(1f);
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Logger.LogError(ex.Message);
        }
    }
}
