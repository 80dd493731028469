/// <summary>
/// A module: owns processors by key and takes part in the string-event dispatch and the per-frame
/// fan-out. The table <see cref="mb"/> holds every module of the current host's game.
/// </summary>
public class ManagerBase
{
    public List<string> eventlist = new();

    public OrderedDictionary<string, processorbase> processorlist = new();

    // The module's own typed handlers, bound in Register() through the events classes' On.
    public Dictionary<string, callback_ac>? func_list;

    public int times;

    // Walks run by index over an ordered table so that a module or processor added during a walk
    // is simply outside the count taken when the walk began.
    public static OrderedDictionary<string, ManagerBase> mb => Vossa.GameContext.Current.Get<ModuleTable>().Modules;

    private sealed class ModuleTable
    {
        public readonly OrderedDictionary<string, ManagerBase> Modules = new();
    }

    public virtual void Register()
    {
    }

    public virtual void InitProcessor()
    {
    }

    public virtual object? ProcEvent(string ev, object? arg) => null;

    /// <summary>Binds a callback the module answers an event with, after its processors.</summary>
    public void RegistEvent(string ev, callback_ac callback)
    {
        func_list ??= new Dictionary<string, callback_ac>();
        if (func_list.ContainsKey(ev)) Logger.LogError("已经注册消息" + ev + "旧回调将被替换");
        func_list[ev] = callback;
    }

    /// <summary>The module's own answer: its bound handler, then ProcEvent, as the dispatch asks it after the processors.</summary>
    public object? AnswerOf(string ev, object? arg) =>
        (func_list != null && func_list.TryGetValue(ev, out var cb) ? cb(ev, arg) : null) ?? ProcEvent(ev, arg);

    /// <summary>The module's own timers, where it keeps some that run in every game state.</summary>
    public virtual Vossa.TimerMgr? Timers => null;

    public virtual void OnAwake()
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnUpdate(float dt)
    {
    }

    public virtual void _FixedUpdate(float dt)
    {
        var list = processorlist;
        for (int i = 0, n = list.Count; i < n; i++) list.GetAt(i).Value.OnFixedUpdate(dt);
    }

    public virtual void _OnDestroy()
    {
        var list = processorlist;
        for (int i = 0, n = list.Count; i < n; i++) list.GetAt(i).Value.OnDestroy();
    }

    public processorbase AddProcessor(string key, processorbase processor)
    {
        if (!processorlist.TryAdd(key, processor)) Logger.Log("已经存在" + key);
        return processor;
    }

    public string[] Listen() => eventlist.ToArray();

    public bool HasEvent(string ev)
    {
        if (eventlist.Contains(ev) || (func_list != null && func_list.ContainsKey(ev))) return true;
        var list = processorlist;
        for (int i = 0, n = list.Count; i < n; i++)
        {
            if (list.GetAt(i).Value.HasEvent(ev)) return true;
        }
        return false;
    }

    public processorbase? GetProcessorbase(string key) =>
        processorlist.TryGetValue(key, out var p) ? p : null;

    /// <summary>Offers the event to every processor in order; the first non-null answer wins.</summary>
    public object? _ProcEvent(string ev, object? arg)
    {
        var list = processorlist;
        for (int i = 0, n = list.Count; i < n; i++)
        {
            var p = list.GetAt(i).Value;
            var answer = p.AnswerOf(ev, arg);
            if (answer != null) return answer;
        }
        return null;
    }

    public void _OnUpdate(float dt)
    {
        if (times == 0)
        {
            InitProcessor();
            Register();
            OnAwake();
        }
        else if (times == 1)
        {
            OnStart();
        }
        else
        {
            OnUpdate(dt);
        }
        // Only 0, 1 and "two or more" matter; holding the counter keeps a long-running process
        // from wrapping round into a second first tick.
        if (times < int.MaxValue) times++;

        var list = processorlist;
        for (int i = 0, n = list.Count; i < n; i++) list.GetAt(i).Value._OnUpdate(dt);
    }

    public void _OnLateUpdate(float dt)
    {
        var list = processorlist;
        for (int i = 0, n = list.Count; i < n; i++) list.GetAt(i).Value.OnLateUpdate(dt);
    }

    /// <summary>The per-frame fan-out: one tick of every module in table order.</summary>
    public static void Update(float dt)
    {
        for (int i = 0, n = mb.Count; i < n; i++) mb.GetAt(i).Value._OnUpdate(dt);
    }

    /// <summary>The after-frame fan-out.</summary>
    public static void LateUpdate(float dt)
    {
        for (int i = 0, n = mb.Count; i < n; i++) mb.GetAt(i).Value._OnLateUpdate(dt);
    }

    /// <summary>The physics-step fan-out.</summary>
    public static void FixedUpdate(float dt)
    {
        for (int i = 0, n = mb.Count; i < n; i++) mb.GetAt(i).Value._FixedUpdate(dt);
    }

    /// <summary>The destroy fan-out; the table keeps its modules.</summary>
    public static void Destroy()
    {
        for (int i = 0, n = mb.Count; i < n; i++) mb.GetAt(i).Value._OnDestroy();
    }

    /// <summary>
    /// Offers an event to the modules that listen to it, in table order, and returns the first
    /// non-null answer. Listening is decided afresh on every call.
    /// </summary>
    public static object? DispMessage(string ev, object? arg = null)
    {
        bool listened = false;
        for (int i = 0; i < mb.Count; i++)
        {
            var m = mb.GetAt(i).Value;
            if (!m.HasEvent(ev)) continue;
            listened = true;
            var answer = m._ProcEvent(ev, arg) ?? m.AnswerOf(ev, arg);
            if (answer != null) return answer;
        }
        if (!listened) Logger.LogError("消息<" + ev + ">没有响应");
        return null;
    }

    /// <summary>
    /// A notice only those who care listen to (an edited field's "changed" event): offered like
    /// <see cref="DispMessage"/>, but no listener is no fault, so nothing is logged for it.
    /// </summary>
    public static object? DispNotice(string ev, object? arg = null)
    {
        for (int i = 0; i < mb.Count; i++)
        {
            if (mb.GetAt(i).Value.HasEvent(ev)) return DispMessage(ev, arg);
        }
        return null;
    }
}
