/// <summary>
/// A module: owns processors by key and takes part in the string-event dispatch and the per-frame
/// fan-out. The table <see cref="mb"/> holds every module of the current host's game.
/// </summary>
public class ManagerBase
{
    public readonly EventList eventlist = new();

    public readonly ProcessorTable processorlist = new();

    // The module's own typed handlers, bound in Register() through the events classes' On.
    public EventCallbacks? func_list
    {
        get => callbacks;
        set
        {
            callbacks = value;
            DispatchChanges.Bump();
        }
    }

    private EventCallbacks? callbacks;

    public int times;

    // Whether the type answers ProcEvent itself (see EventSlot.OverridesProcEvent).
    private readonly bool answersItself;

    public ManagerBase() => answersItself = EventSlot.OverridesProcEvent(GetType(), typeof(ManagerBase));

    /// <summary>Whether the module's own answer to <paramref name="ev"/> can be anything but null.</summary>
    internal bool MayAnswer(string ev) => answersItself || (func_list != null && func_list.ContainsKey(ev));

    // The current host's table: the fan-outs, the string dispatch and the scripts reach the modules
    // statically, with no module in hand, so this one front door stays on the ambient context. A module
    // asks its own table (Modules) instead.
    public static ModuleTable mb => ModulesOf(Vossa.GameContext.Current);

    /// <summary>The module table of one game, made on first use.</summary>
    public static ModuleTable ModulesOf(Vossa.GameContext context) => context.Get(static c => new ModuleTable(c));

    private Vossa.GameContext? context;

    /// <summary>
    /// The game this module belongs to, handed over when the module joins a module table: a module can
    /// be made before any host exists (a test bed's field), so it cannot take its game when it is made.
    /// </summary>
    public Vossa.GameContext Context =>
        context ?? throw new InvalidOperationException(GetType().FullName + " is used before it joined a game's module table (ManagerBase.mb.Add)");

    /// <summary>The module table of this module's own game.</summary>
    public ModuleTable Modules => ModulesOf(Context);

    private void Join(Vossa.GameContext game)
    {
        if (context != null && !ReferenceEquals(context, game))
            throw new InvalidOperationException(GetType().FullName + " already belongs to another game's module table");
        context = game;
    }

    /// <summary>
    /// The modules of one game by key, in table order; a module that joins is handed the game. Walks run
    /// by index so that a module or processor added during a walk is simply outside the count taken when
    /// the walk began.
    /// </summary>
    public sealed class ModuleTable : IReadOnlyDictionary<string, ManagerBase>
    {
        private readonly OrderedDictionary<string, ManagerBase> modules = new();

        internal ModuleTable(Vossa.GameContext context) => Context = context;

        public Vossa.GameContext Context { get; }

        public int Count => modules.Count;

        public ManagerBase this[string key]
        {
            get => modules[key];
            set
            {
                ArgumentNullException.ThrowIfNull(value);
                value.Join(Context);
                modules[key] = value;
                reshaped++;
            }
        }

        public IEnumerable<string> Keys => modules.Keys;

        public IEnumerable<ManagerBase> Values => modules.Values;

        public void Add(string key, ManagerBase module)
        {
            ArgumentNullException.ThrowIfNull(module);
            if (modules.ContainsKey(key)) throw new ArgumentException("the module table already holds " + key, nameof(key));
            module.Join(Context);
            modules.Add(key, module);
            reshaped++;
        }

        public void Insert(int index, string key, ManagerBase module)
        {
            ArgumentNullException.ThrowIfNull(module);
            if (modules.ContainsKey(key)) throw new ArgumentException("the module table already holds " + key, nameof(key));
            module.Join(Context);
            modules.Insert(index, key, module);
            reshaped++;
        }

        public bool Remove(string key)
        {
            reshaped++;
            return modules.Remove(key);
        }

        public void Clear()
        {
            reshaped++;
            modules.Clear();
        }

        // Who may answer an event, kept while the tables keep their shape: asking every module and
        // processor by name costs microseconds a dispatch, and a fight's bullets, effects and hits
        // dispatch many times a frame.
        private int reshaped;
        private readonly Dictionary<string, Plan> plansByText = new();

        /// <summary>
        /// The shape the kept plans stand on: the table's own changes and the count of changes made to
        /// any event list, bound callback table or processor table (which count every change
        /// themselves), so a listener added, taken away or replaced never leaves the shape as it was.
        /// The walk of the tables runs only when one of them changed; null when a processor answers
        /// Listen itself (what it lists can change unseen).
        /// </summary>
        internal (int, long)? Shape()
        {
            var now = DispatchChanges.Count;
            if (now != walkedAt || reshaped != walkedReshaped)
            {
                listensItself = AnyListensItself();
                walkedAt = now;
                walkedReshaped = reshaped;
            }
            return listensItself ? null : (reshaped, now);
        }

        private long walkedAt = -1;
        private int walkedReshaped = -1;
        private bool listensItself;

        private bool AnyListensItself()
        {
            for (int i = 0, n = modules.Count; i < n; i++)
            {
                var list = modules.GetAt(i).Value.processorlist;
                for (int k = 0, pn = list.Count; k < pn; k++)
                {
                    if (list.GetAt(k).Value.ListensItself) return true;
                }
            }
            return false;
        }

        /// <summary>
        /// One who may answer a slot's event: a processor of a listening module, or the module itself
        /// (Processor null), with the callback it has bound to the event when the plan was made (any
        /// change of a callback table makes the plans again) and whether its type answers ProcEvent.
        /// </summary>
        internal readonly record struct Step(ManagerBase Module, processorbase? Processor, int ModuleAt, int ProcessorAt, int Processors, bool Bound, callback_ac? Callback, bool AnswersItself)
        {
            /// <summary>The answer <see cref="processorbase.AnswerOf"/> or <see cref="ManagerBase.AnswerOf"/> gives, without finding the callback by the event's text.</summary>
            public object? Answer(string ev, object? arg)
            {
                var answer = Bound ? Callback!(ev, arg) : null;
                if (answer != null || !AnswersItself) return answer;
                return Processor is { } p ? p.ProcEvent(ev, arg) : Module.ProcEvent(ev, arg);
            }
        }

        /// <summary>Who may answer an event, in the order the text dispatch asks them, for one shape of the tables.</summary>
        internal sealed class Plan
        {
            public (int, long) Shape;
            public int Listening;
            public Step[] Steps = [];
            public int Count;
        }

        private Plan?[] plans = [];

        /// <summary>The kept plan of <paramref name="slot"/> for the tables as they stand at <paramref name="shape"/>.</summary>
        internal Plan PlanOf(EventSlot slot, (int, long) shape)
        {
            var id = slot.Id;
            if (id >= plans.Length) Array.Resize(ref plans, Math.Max(id + 1, plans.Length * 2));
            var plan = plans[id] ??= new Plan { Shape = (-1, -1) };
            return plan.Shape == shape ? plan : Make(plan, slot.Name, shape);
        }

        /// <summary>The kept plan of the event <paramref name="ev"/>, found by its text.</summary>
        internal Plan PlanOf(string ev, (int, long) shape)
        {
            if (!plansByText.TryGetValue(ev, out var plan)) plansByText[ev] = plan = new Plan { Shape = (-1, -1) };
            return plan.Shape == shape ? plan : Make(plan, ev, shape);
        }

        private Plan Make(Plan plan, string ev, (int, long) shape)
        {
            plan.Count = 0;
            plan.Listening = 0;
            for (int i = 0, n = modules.Count; i < n; i++)
            {
                var m = modules.GetAt(i).Value;
                if (!m.HasEvent(ev)) continue;
                plan.Listening++;
                var list = m.processorlist;
                for (int k = 0, pn = list.Count; k < pn; k++)
                {
                    var p = list.GetAt(k).Value;
                    if (!p.MayAnswer(ev)) continue;
                    callback_ac? bound = null;
                    var has = p.func_list is { } pf && pf.TryGetValue(ev, out bound);
                    Add(plan, new Step(m, p, i, k, pn, has, bound, p.AnswersItself));
                }
                if (m.MayAnswer(ev))
                {
                    callback_ac? bound = null;
                    var has = m.func_list is { } mf && mf.TryGetValue(ev, out bound);
                    Add(plan, new Step(m, null, i, list.Count, list.Count, has, bound, m.answersItself));
                }
            }
            plan.Shape = shape;
            return plan;

            static void Add(Plan plan, Step step)
            {
                if (plan.Count == plan.Steps.Length) Array.Resize(ref plan.Steps, Math.Max(4, plan.Count * 2));
                plan.Steps[plan.Count++] = step;
            }
        }

        public KeyValuePair<string, ManagerBase> GetAt(int index) => modules.GetAt(index);

        public bool ContainsKey(string key) => modules.ContainsKey(key);

        public bool TryGetValue(string key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out ManagerBase value) => modules.TryGetValue(key, out value);

        public IEnumerator<KeyValuePair<string, ManagerBase>> GetEnumerator() => modules.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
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
        func_list ??= new EventCallbacks();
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

    /// <summary>
    /// The per-frame fan-out with each module measured under "game module KEY": a module that is
    /// cheap in most frames and dear in a few shows as itself, not as the whole fan-out.
    /// </summary>
    internal static void Update(float dt, Engine.FrameProfile profile)
    {
        var table = mb;
        for (int i = 0, n = table.Count; i < n; i++)
        {
            var (key, module) = table.GetAt(i);
            module.profileName ??= "game module " + key;
            using (Engine.FrameProfile.Measure(profile, module.profileName)) module._OnUpdate(dt);
        }
    }

    private string? profileName;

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
        var table = mb;
        if (table.Shape() is not { } shape) return Dispatch(table, ev, arg, 0, listened: false);
        return Run(table, table.PlanOf(ev, shape), shape, ev, arg);
    }

    /// <summary>
    /// Offers the slot's event exactly as <see cref="DispMessage(string, object?)"/> offers its text,
    /// without looking the text up: the same listeners in the same order, the first non-null answer wins.
    /// </summary>
    public static object? DispMessage(EventSlot slot, object? arg = null)
    {
        var table = mb;
        var ev = slot.Name;
        if (table.Shape() is not { } shape) return Dispatch(table, ev, arg, 0, listened: false);
        return Run(table, table.PlanOf(slot, shape), shape, ev, arg);
    }

    // Asks a plan's steps in order; a handler that changed the tables has the rest asked as they stand.
    private static object? Run(ModuleTable table, ModuleTable.Plan plan, (int, long) shape, string ev, object? arg)
    {
        if (plan.Listening == 0)
        {
            Logger.LogError("消息<" + ev + ">没有响应");
            return null;
        }
        var steps = plan.Steps;
        for (int s = 0, n = plan.Count; s < n; s++)
        {
            // A copy: a send made by the handler may make this plan again in place.
            var step = steps[s];
            var answer = step.Answer(ev, arg);
            if (answer != null) return answer;
            if (table.Shape() != shape) return Resume(table, step, ev, arg);
        }
        return null;
    }

    // The tables changed under a send: the rest of the module being asked is asked as the text
    // dispatch would (its processors as counted when it began, then the module), the modules after it afresh.
    private static object? Resume(ModuleTable table, ModuleTable.Step step, string ev, object? arg)
    {
        if (step.Processor != null)
        {
            var m = step.Module;
            var list = m.processorlist;
            for (int k = step.ProcessorAt + 1; k < step.Processors && k < list.Count; k++)
            {
                var answer = list.GetAt(k).Value.AnswerOf(ev, arg);
                if (answer != null) return answer;
            }
            var own = m.AnswerOf(ev, arg);
            if (own != null) return own;
        }
        return Dispatch(table, ev, arg, step.ModuleAt + 1, listened: true);
    }

    // Asks every module from <paramref name="from"/> on whether it listens, as the tables stand at each step.
    private static object? Dispatch(ModuleTable mb, string ev, object? arg, int from, bool listened)
    {
        for (int i = from; i < mb.Count; i++)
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
        var table = mb;
        if (table.Shape() is { } shape) return table.PlanOf(ev, shape).Listening == 0 ? null : DispMessage(ev, arg);
        for (int i = 0; i < table.Count; i++)
        {
            if (table.GetAt(i).Value.HasEvent(ev)) return DispMessage(ev, arg);
        }
        return null;
    }
}
