/*
 * Turns game events into red dots. Register binds event names to handlers, and BuildTree must have
 * run before a handler can find a trigger, because Fire looks it up by kind and parameter; the
 * trigger then hands the uid and state to its nodes, which pass them up to the root. New items,
 * skills and opened functions are also kept in three stored lists, which QueueWrite collects and
 * WritePending saves. Item widgets are drawn directly from here, while group widgets join a node
 * and wait in waitingWidgets until the first build.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Processor "red_dot" of the module "red_dot": owns the red-dot tree, the condition dots and the
/// equipment dots, keeps the current player's new items, skills and functions in the stored
/// preferences, and turns the game's events into trigger calls and item-widget drawing.
/// </summary>
public class RedDotProcessor : processorbase
{
    public Dictionary<string, RedDotGate> dicUIObjects = new();
    /// <summary>
    /// Keyed by the row's title, an underscore and its item_param, the same text getTrigger puts
    /// together.
    /// </summary>
    public Dictionary<string, RedDotTriggerObject> dicTriggerObjects = new();
    public Dictionary<int, RedDotItem> dicAllItem = new();
    /// <summary>
    /// Keyed by gold amount, so dots that need the same sum share one group and SetGold compares
    /// each amount once.
    /// </summary>
    public Dictionary<int, GoldNeedGroup> dicGoldListener = new();
    /// <summary>
    /// Maps an item's uid to its type id, because the type is the trigger parameter needed to light
    /// the mark again after a load.
    /// </summary>
    public DictionaryDB dbNewItem = new("new_item");
    public DictionaryDB dbNewSkill = new("new_skill");
    /// <summary>
    /// Keyed by function id, not by uid; the stored value is just 1.
    /// </summary>
    public DictionaryDB dbNewFunction = new("function_open");
    /// <summary>
    /// Widgets now showing the "new" dot, by item uid, so the dot can be taken off when that item
    /// stops being new.
    /// </summary>
    public Dictionary<int, RedDotControl> dicOpeningNewItem = new();
    public Dictionary<int, RedDotControl> dicOpeningCanEquip = new();
    public EquipRedManager equipRed;
    public AllItemNum allItemNum;

    /// <summary>
    /// The two answers are boxed once and reused, so answering an event does not allocate a new
    /// object each time.
    /// </summary>
    private static readonly object Zero = 0;
    private static readonly object One = 1;

    // The stored lists change many times in one bag message; they are written once at the end of
    // the frame (and on pause and quit) instead of once per entry.
    private readonly List<DictionaryDB> pendingWrites = new();

    // Widgets shown before the tables were loaded; the first build joins them to their nodes.
    private readonly List<RedDotControl> waitingWidgets = new();
    /// <summary>
    /// Turns true at the first build and stays so; before that, group widgets wait instead of
    /// looking for a node.
    /// </summary>
    private bool built;

    public RedDotProcessor(ManagerBase mgr) : base(mgr)
    {
        equipRed = new EquipRedManager(this);
        allItemNum = new AllItemNum(this);
        // The lists report changes to QueueWrite instead of writing at once.
        foreach (var db in new[] { dbNewItem, dbNewSkill, dbNewFunction }) db.WriteLater = QueueWrite;
        var host = EngineHost.Current;
        host.FrameEnded += WritePending;
        host.PauseChanged += paused =>
        {
            // Only going into pause writes; the frame end covers the time after resuming.
            if (paused) WritePending();
        };
        host.Quitting += WritePending;
    }

    public override void Register()
    {
        RegistEvent(GameModuleEvents.EVENT_CONFIG_LOADED, (_, _) => Done(BuildTree));
        RegistEvent(RecordRedDotEvents.RED_INIT_PLAYER, (_, arg) => Done(() => OnInitPlayer(ToInt(arg))));
        RegistEvent(RecordRedDotEvents.EVENT_RED_ITEM_NEW, (_, arg) => Done(() => OnItemNew(arg)));
        RegistEvent(RedDotEvents.EVENT_UNREGIST_RED_ITEM_NEW, (_, arg) => Done(() => OnUnregistItemNew(arg)));
        RegistEvent(RedDotEvents.EVENT_SHOW_ITEM, (_, arg) => Done(() => OnShowItem(arg as RedDotControl)));
        RegistEvent(RedDotEvents.EVENT_SHOW_RED_GROUP, (_, arg) => Done(() => OnShowGroup(arg as RedDotControl)));
        RegistEvent(RedDotEvents.EVENT_CLOSE_ITEM_WINDOW, (_, arg) => Done(() => OnCloseItemWindow(arg as string)));
        RegistEvent(RedDotEvents.EVENT_HIDE_RED_GROUP, (_, arg) => Done(() => OnHideGroup(arg as RedDotControl)));
        RegistEvent(RedDotEvents.EVENT_REGIST_UPGRADE, (_, arg) => Done(() => RegistCondition(arg as UpgradeParam)));
        RegistEvent(RedDotEvents.EVENT_REGIST_ACTIVE, (_, arg) => Done(() => RegistCondition(arg as UpgradeParam)));
        RegistEvent(RedDotEvents.EVENT_UNREGIST_UPGRADE, (_, arg) => Done(() => UnregistCondition(arg as UpgradeParam, upgrade: true)));
        RegistEvent(RedDotEvents.EVENT_UNREGIST_ACTIVE, (_, arg) => Done(() => UnregistCondition(arg as UpgradeParam, upgrade: false)));
        // Not wrapped in Done, because the sender needs the handler's own answer rather than a
        // constant zero.
        RegistEvent(RedDotEvents.EVENT_GET_SKILL_UPGRADE, (_, arg) => GetSkillUpgrade(ToInt(arg)));
        RegistEvent(RecordRedDotEvents.EVENT_RED_GOLD_SET_NUM, (_, arg) => Done(() => SetGold(ToInt(arg))));
        RegistEvent(RedDotEvents.EVENT_RED_ITEM_ADD_NUM, (_, arg) => Done(() =>
        {
            // An argument that is not a pair is dropped without a change to the counts.
            if (Pair(arg, out var id, out var amount)) allItemNum.AddNum(id, amount);
        }));
        RegistEvent(RedDotEvents.EVENT_RED_ITEM_SET_NUM, (_, arg) => Done(() =>
        {
            if (Pair(arg, out var id, out var count)) allItemNum.SetNum(id, count);
        }));
        // The mail triggers have an empty parameter; the argument is the uid that the nodes add to
        // their mail set and count.
        RegistEvent(RedDotEvents.EVENT_RED_MAIL_NEW, (_, arg) => Done(() => TriggerTabRedDot(RedDotTriggerType.RED_MAIL_NEW, "", ToInt(arg))));
        RegistEvent(RedDotEvents.EVENT_RED_MAIL_UNREGIST_NEW, (_, arg) => Done(() => UnTriggerTabRedDot(RedDotTriggerType.RED_MAIL_NEW, "", ToInt(arg))));
        RegistEvent(RedDotEvents.EVENT_RED_FUNCTION_OPEN, (_, arg) => Done(() => OnFunctionOpen(ToInt(arg))));
        RegistEvent(RedDotEvents.EVENT_RED_INIT_FUNCTION_OPEN, (_, arg) => Done(() =>
        {
            // A state of 0 locks the function's trigger and any other value unlocks it: (12, 0)
            // locks function 12, (12, 1) opens it.
            if (Pair(arg, out var id, out var state)) TriggerLock(RedDotTriggerType.RED_FUNCTION_OPEN, id, state == 0);
        }));
        RegistEvent(RecordRedDotEvents.EVENT_ADD_EQUIP_ITEM, equipRed.OnAddEquipItem);
        RegistEvent(RecordRedDotEvents.EVENT_INIT_APPEARANCE, equipRed.OnInitAppearance);
        RegistEvent(RecordRedDotEvents.EVENT_UPDATE_APPEARANCE, equipRed.OnUpdateAppearance);
    }

    /// <summary>
    /// Gives handlers without a result the answer the event system expects, so they can be written
    /// as plain actions.
    /// </summary>
    private static object Done(Action action)
    {
        action();
        return Zero;
    }

    // ---- the tree ----

    /// <summary>
    /// Builds the nodes and triggers from the two tables. A later load builds them afresh from the
    /// new rows; widgets on screen move to the new node of their name and the current player's
    /// stored marks are lit again.
    /// </summary>
    public void BuildTree()
    {
        // The widgets are gathered before the dictionaries are cleared, because the old nodes hold
        // the only lists of the joined ones.
        var widgets = new List<RedDotControl>(waitingWidgets);
        waitingWidgets.Clear();
        foreach (var node in dicUIObjects.Values) widgets.AddRange(node.listRedDotUIControl);
        // Read before built is set, so the first build can be told from a later one.
        var rebuilt = built;
        built = true;
        dicUIObjects.Clear();
        dicTriggerObjects.Clear();

        // All nodes are created before any is linked, so a row may name a parent that comes later
        // in the table.
        foreach (var row in Config.RedDotUI.m_dicValues.Values)
        {
            var node = new RedDotGate();
            node.Setup(row);
            dicUIObjects[row.id] = node;
        }
        foreach (var node in dicUIObjects.Values)
        {
            var parentName = node.pConfig!.parent;
            // A node with no parent name is a root, where a trigger's climb ends.
            if (string.IsNullOrEmpty(parentName)) continue;
            var parent = GetNode(parentName);
            if (parent != null) node.SetupParent(parent);
        }
        foreach (var row in Config.RedDotTrigger.m_dicValues.Values)
        {
            var key = row.title + "_" + row.item_param;
            // The first row with a key wins; a later one is logged and skipped, so its pages are
            // not added.
            if (dicTriggerObjects.ContainsKey(key))
            {
                Logger.LogError("重复注册的触发器,请检查配置文件:RedDot.xlsx");
                continue;
            }
            var trigger = new RedDotTriggerObject();
            trigger.Setup(row);
            foreach (var page in row.triggerPage)
            {
                if (string.IsNullOrEmpty(page)) continue;
                var node = GetNode(page);
                if (node == null)
                {
                    // An unknown page costs only itself; the trigger is still registered with its
                    // other nodes.
                    Logger.LogError("找不到RedDotUI:" + page);
                    continue;
                }
                trigger.addTriggerTarget(node);
            }
            dicTriggerObjects[key] = trigger;
        }

        foreach (var widget in widgets)
        {
            // Widgets that are gone or inactive are left out here; a hidden one joins again
            // through EVENT_SHOW_RED_GROUP when it is next shown.
            if (!EngineObject.Gone(widget) && widget.Node.ActiveInHierarchy && GetNode(widget.key) is { } node) JoinAndDraw(widget, node);
        }
        // New nodes start with empty sets, so a rebuild has to replay the marks. A non-empty key
        // means that a player's lists are loaded.
        if (rebuilt && dbNewItem.Key.Length > 0) ReplayMarks();
    }

    /// <summary>The node of that name; an empty name finds none silently, an unknown one is logged.</summary>
    public RedDotGate? GetNode(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (dicUIObjects.TryGetValue(name, out var node)) return node;
        Logger.LogError("cannot find RedDotUI config :" + name);
        return null;
    }

    /// <summary>
    /// Returns null without logging, so the caller decides whether a missing trigger is an error.
    /// An empty parameter leaves the underscore at the end of the key.
    /// </summary>
    public RedDotTriggerObject? getTrigger(string kind, string param) =>
        dicTriggerObjects.GetValueOrDefault(kind + "_" + param);

    public void TriggerTabRedDot(string kind, string param, int uid) => Fire(kind, param, uid, true);

    public void UnTriggerTabRedDot(string kind, string param, int uid) => Fire(kind, param, uid, false);

    private void Fire(string kind, string param, int uid, bool shown)
    {
        // A missing trigger is logged and nothing is lit, which is also what happens to events
        // that arrive before the tree is built.
        var trigger = getTrigger(kind, param);
        if (trigger == null)
        {
            Logger.LogError("找不到触发器:" + kind + "_" + param);
            return;
        }
        trigger.Fire(kind, uid, shown);
    }

    public void TriggerLock(string kind, int param, bool locked)
    {
        var text = Text(param);
        var trigger = getTrigger(kind, text);
        if (trigger == null)
        {
            Logger.LogError("初始化功能开启错误,没有找到触发器:" + kind + " param=" + text);
            return;
        }
        trigger.SetLocked(locked);
    }

    // ---- the stored marks ----

    public void OnInitPlayer(int uid)
    {
        // All three lists must be loaded before the replay, which reads each of them.
        dbNewItem.LoadData(uid);
        dbNewSkill.LoadData(uid);
        dbNewFunction.LoadData(uid);
        ReplayMarks();
    }

    private void ReplayMarks()
    {
        // The entries are copied first, so a list that changes while its triggers fire cannot
        // upset the loop.
        foreach (var (itemUid, typeId) in dbNewItem.dicData.ToList())
            TriggerTabRedDot(RedDotTriggerType.RED_ITEM_NEW, Text(typeId), itemUid);
        foreach (var itemUid in dbNewSkill.dicData.Keys.ToList())
            TriggerTabRedDot(RedDotTriggerType.RED_SKILL_NEW, "", itemUid);
        // For functions the id is the trigger parameter and the uid is 0, because nodes keep a
        // single flag for this kind and no set of uids.
        foreach (var functionId in dbNewFunction.dicData.Keys.ToList())
            TriggerTabRedDot(RedDotTriggerType.RED_FUNCTION_OPEN, Text(functionId), 0);
    }

    private void OnItemNew(object? arg)
    {
        if (!Pair(arg, out var uid, out var itemId)) return;
        var type = ConfigTool.GetItemField<int>(itemId, "typeId");
        // Only types 2, 3 and 8 are marked. Uid 501 of type 3 is stored as 501 -> 3 and fires
        // RED_ITEM_NEW with parameter "3"; type 8 goes to the skill list with an empty parameter,
        // and other types leave no mark.
        if (type is 2 or 3)
        {
            dbNewItem.AddData(uid, type);
            TriggerTabRedDot(RedDotTriggerType.RED_ITEM_NEW, Text(type), uid);
        }
        else if (type == 8)
        {
            dbNewSkill.AddData(uid, 1);
            TriggerTabRedDot(RedDotTriggerType.RED_SKILL_NEW, "", uid);
        }
    }

    private void OnUnregistItemNew(object? arg)
    {
        if (!Pair(arg, out var uid, out var itemId)) return;
        // The type must be looked up the same way as in OnItemNew, so that the mark is removed
        // from the list and trigger that received it.
        var type = ConfigTool.GetItemField<int>(itemId, "typeId");
        if (type is 2 or 3)
        {
            dbNewItem.Remove(uid);
            if (dicOpeningNewItem.Remove(uid, out var widget))
            {
                // An item that is no longer new may still be equippable, so its widget falls back
                // to that dot instead of going blank.
                if (dicOpeningCanEquip.ContainsKey(uid)) widget.SetDot(EnumRedDotType.CAN_EQUIP, 0);
                else widget.Clear();
            }
            UnTriggerTabRedDot(RedDotTriggerType.RED_ITEM_NEW, Text(type), uid);
        }
        else if (type == 8)
        {
            dbNewSkill.Remove(uid);
            if (dicOpeningNewItem.Remove(uid, out var widget)) widget.Clear();
            UnTriggerTabRedDot(RedDotTriggerType.RED_SKILL_NEW, "", uid);
        }
    }

    /// <summary>Forgets a new item (it was put on).</summary>
    public void OnRemoveItem(int uid) => dbNewItem.Remove(uid);

    public void HideCanEquip(int uid)
    {
        if (dicOpeningCanEquip.TryGetValue(uid, out var widget)) widget.Clear();
        // The nodes are told even when no widget is open for the uid, since the tree counts
        // equippable items on its own.
        UnTriggerTabRedDot(RedDotTriggerType.RED_CAN_EQUIP, "", uid);
    }

    private void OnCloseItemWindow(string? name)
    {
        switch (name)
        {
            case "skill_item":
                dbNewSkill.Clear();
                // Fired as shown with uid 0, yet it puts the reason out: the nodes answer the
                // window-close kinds by dropping their flag and use neither value.
                TriggerTabRedDot(RedDotTriggerType.SKILL_WINDOW_CLOSE, "", 0);
                ReleaseFunction(FunctionEnumType.UIArtifact);
                break;
            case "item":
                dbNewItem.Clear();
                dicOpeningNewItem.Clear();
                TriggerTabRedDot(RedDotTriggerType.ITEM_WINDOW_CLOSE, "", 0);
                break;
            case "equip_disassemble":
                ReleaseFunction(FunctionEnumType.UIEquipDecompose);
                break;
            case "equip_enhance":
                ReleaseFunction(FunctionEnumType.UIEquipStrengthen);
                break;
        }
    }

    private void ReleaseFunction(int id)
    {
        // Windows close often without a mark to release; returning here spares the tree a needless
        // trigger.
        if (!dbNewFunction.ContainsKey(id)) return;
        dbNewFunction.Remove(id);
        UnTriggerTabRedDot(RedDotTriggerType.RED_FUNCTION_OPEN, Text(id), 0);
    }

    private void OnFunctionOpen(int id)
    {
        dbNewFunction.AddData(id, 1);
        // The lock is lifted first, then the dot is lit. The mark is stored before both, so it can
        // be replayed on the next load.
        TriggerLock(RedDotTriggerType.RED_FUNCTION_OPEN, id, false);
        TriggerTabRedDot(RedDotTriggerType.RED_FUNCTION_OPEN, Text(id), 0);
    }

    private void QueueWrite(DictionaryDB db)
    {
        // A list is queued once however often it changes; fifty new items in one frame lead to one
        // write.
        if (!pendingWrites.Contains(db)) pendingWrites.Add(db);
    }

    /// <summary>Writes the changed lists; lists of no player yet stay in memory.</summary>
    public void WritePending()
    {
        if (pendingWrites.Count == 0) return;
        foreach (var db in pendingWrites)
        {
            // A list without a key has no player to be stored under. It leaves the queue
            // unwritten, and its next change queues it again.
            if (db.Key.Length > 0) db.Write();
        }
        pendingWrites.Clear();
    }

    /// <summary>
    /// A data wipe: the given players' stored marks go, unwritten changes are dropped so they cannot
    /// bring them back, and the tree starts again without marks (a new role may get an old uid).
    /// </summary>
    public void ForgetPlayers(IEnumerable<int> uids)
    {
        pendingWrites.Clear();
        // The current player is added even if the caller left it out, and Distinct prevents a
        // second deletion: uids 3 and 7 with current player 7 give 3, 7.
        foreach (var uid in uids.Append(dbNewItem.nUid).Distinct())
        {
            dbNewItem.DeleteStored(uid);
            dbNewSkill.DeleteStored(uid);
            dbNewFunction.DeleteStored(uid);
        }
        GameFolders.Prefs.Save();
        // Rebuilding replaces the nodes and with them the uids they had counted. Before the first
        // build there is no tree to reset.
        if (built) BuildTree();
    }

    // ---- widgets ----

    private void OnShowItem(RedDotControl? widget)
    {
        if (widget == null)
        {
            Logger.LogError("内部错误:OnShowItem(null).");
            return;
        }
        var uid = widget.uid;
        // Being equippable takes precedence over being new, so an item that is both shows the
        // equip dot. An item that is neither leaves the widget untouched.
        if (equipRed.IsShowCanEquip(uid))
        {
            widget.SetDot(EnumRedDotType.CAN_EQUIP, 0);
            dicOpeningCanEquip.TryAdd(uid, widget);
        }
        else if (dbNewItem.ContainsKey(uid) || dbNewSkill.ContainsKey(uid))
        {
            widget.SetDot(EnumRedDotType.ITEM_NEW, 0);
            dicOpeningNewItem.TryAdd(uid, widget);
        }
    }

    private void OnShowGroup(RedDotControl? widget)
    {
        if (widget == null)
        {
            Logger.LogError("内部错误:OnShowItem(null).");
            return;
        }
        if (!built)
        {
            // A widget without a key could never find a node, so it is not kept; one already
            // waiting is not added twice.
            if (!string.IsNullOrEmpty(widget.key) && !waitingWidgets.Contains(widget)) waitingWidgets.Add(widget);
            return;
        }
        var node = GetNode(widget.key);
        if (node != null) JoinAndDraw(widget, node);
    }

    /// <summary>
    /// Nodes redraw their widgets only when a trigger reaches them, so a widget that joins later
    /// must be drawn here from the node's present state. With three uids in the mail set and mail
    /// as the leading reason, it gets the mail dot with 3.
    /// </summary>
    private static void JoinAndDraw(RedDotControl widget, RedDotGate node)
    {
        node.SetupUIScript(widget);
        var type = node.GetRedDotType();
        widget.SetDot(type, node.GetRedNum(type));
    }

    private void OnHideGroup(RedDotControl? widget)
    {
        if (widget == null)
        {
            Logger.LogError("内部错误:OnHideGroup(null).");
            return;
        }
        widget.Clear();
        if (!built)
        {
            // A widget hidden before the first build must leave the waiting list, as there is no
            // node to remove it from yet.
            waitingWidgets.Remove(widget);
            return;
        }
        GetNode(widget.key)?.UnRegistRedControl(widget);
    }

    // ---- condition dots ----

    private void RegistCondition(UpgradeParam? p)
    {
        if (p == null) return;
        // One dot serves each uid; registering the same uid again updates that dot.
        if (!dicAllItem.TryGetValue(p.nUid, out var dot))
        {
            dot = new RedDotItem(p.nUid, allItemNum);
            dicAllItem.Add(p.nUid, dot);
        }
        // This may be null when no trigger has that purpose; the dot then keeps its flags without
        // lighting a node.
        dot.SetParentTrigger(getTrigger(p.szListenPurpose, ""));
        foreach (var (itemId, count) in p.listNeed)
        {
            // Gold comes in the same list as the items but is compared with the player's total, so
            // it becomes needGold. A list of gold 100 and item 7 x 3 gives needGold 100 and one
            // item need.
            if (itemId == IDDefine.ID_GOLD) dot.needGold = count;
            else dot.RegistNeed(new ItemNeed(itemId, count, allItemNum.getNum(itemId)));
        }
        // Must come before CheckCondition, which chooses the flag to set by this purpose.
        dot.SetupListenPuspose(p.szListenPurpose);
        var gold = dot.GetGoldNeed();
        // A dot that needs no gold has nothing to wait for, so it joins no group.
        if (gold > 0)
        {
            if (!dicGoldListener.TryGetValue(gold, out var group))
            {
                group = new GoldNeedGroup(gold);
                dicGoldListener.Add(gold, group);
            }
            group.AddNeed(dot);
        }
        foreach (var need in dot.listNeed) allItemNum.AddListener(need.nItemTid, need.nNeed, dot);
        // Lights the dot at once if the player already has enough, without waiting for the next
        // change.
        dot.CheckCondition();
    }

    private void UnregistCondition(UpgradeParam? p, bool upgrade)
    {
        if (p == null || !dicAllItem.TryGetValue(p.nUid, out var dot))
        {
            Logger.LogError("UnBindContitions,null");
            return;
        }
        if (dot.ListenPurpose == RedDotTriggerType.RED_SKILL_CAN_ACTIVE)
            UnTriggerTabRedDot(RedDotTriggerType.RED_SKILL_CAN_ACTIVE, "", dot.uid);
        if (upgrade) Logger.LogError("要把该对象从父节点中清除.");
    }

    private object GetSkillUpgrade(int uid)
    {
        if (!dicAllItem.TryGetValue(uid, out var dot))
        {
            Logger.LogError("没有注册可升级物品.");
            return Zero;
        }
        // Either reason is enough for a 1; an unknown uid is logged and answered with 0.
        return dot.ShowCanUpgrade || dot.ShowCanActive ? One : Zero;
    }

    private void SetGold(int gold)
    {
        // The total is stored first, so a check that reads allItemNum.gold already sees the new
        // sum.
        allItemNum.SetGold(gold);
        foreach (var group in dicGoldListener.Values)
        {
            // With 150 gold, the group for 100 is told and the group for 200 is not. The dots
            // still test their items before lighting.
            if (group.nGoldNeed <= gold) group.OnGoldReady();
        }
    }

    // ---- arguments ----

    /// <summary>A two-int argument: a 2-vector (as the bags send it), an int pair or an int array of two.</summary>
    public static bool Pair(object? arg, out int x, out int y)
    {
        switch (arg)
        {
            // The casts cut off fractions, so (3.9, 2) becomes (3, 2).
            case Vector2 v:
                (x, y) = ((int)v.X, (int)v.Y);
                return true;
            case ValueTuple<int, int> t:
                (x, y) = t;
                return true;
            case int[] { Length: 2 } a:
                (x, y) = (a[0], a[1]);
                return true;
        }
        (x, y) = (0, 0);
        // Null, other types and arrays of another length end here with both values 0, so callers
        // must test the result before using them.
        return false;
    }

    /// <summary>
    /// An argument that yields no number counts as 0.
    /// </summary>
    private static int ToInt(object? arg) => EventArg.Int(arg) ?? 0;

    /// <summary>
    /// The culture is fixed because this text becomes part of trigger keys and must not change with
    /// the player's locale.
    /// </summary>
    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
