using System.Numerics;
using System.Reflection;
using Engine;

/// <summary>
/// A processor inside a module: its own event names, optional bound callbacks and a tick counter
/// that drives register, awake, start and update.
/// </summary>
public class processorbase
{
    public readonly EventList eventlist = new();

    public ManagerBase mgr;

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

    /// <summary>
    /// Who ticks this processor instead of its module's fan-out while set: a running fight ticks its
    /// members itself, in its own order, and hands them back when it ends.
    /// </summary>
    public object? TickedBy;

    // Whether this type answers Listen itself; when it does not, HasEvent can read eventlist
    // directly instead of taking the copy that Listen makes.
    private readonly bool customListen;

    /// <summary>Whether the type answers Listen itself, so what it listens to can change unseen.</summary>
    internal bool ListensItself => customListen;

    // Whether the type answers ProcEvent itself (see EventSlot.OverridesProcEvent).
    internal readonly bool AnswersItself;

    private static readonly Dictionary<Type, bool> CustomListenByType = new();

    public processorbase(ManagerBase mgr)
    {
        this.mgr = mgr;
        customListen = HasCustomListen(GetType());
        AnswersItself = EventSlot.OverridesProcEvent(GetType(), typeof(processorbase));
    }

    /// <summary>The game of the module that owns this processor (see <see cref="ManagerBase.Context"/>).</summary>
    public Vossa.GameContext Context => mgr.Context;

    public virtual void Register()
    {
    }

    public virtual string[] Listen() => eventlist.ToArray();

    public virtual object? ProcEvent(string ev, object? arg) => null;

    public virtual void OnAwake()
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnUpdate(float dt)
    {
    }

    public virtual void OnLateUpdate(float dt)
    {
    }

    public virtual void OnFixedUpdate(float dt)
    {
    }

    public virtual void OnDestroy()
    {
    }

    /// <summary>The pause hook; pause and resume reach the processors as events, so nothing calls it.</summary>
    public virtual void _OnApplicationPause(bool pause)
    {
    }

    public processorbase? getProcessor(string key) => mgr.GetProcessorbase(key);

    public void RegistEvent(string ev, callback_ac callback)
    {
        func_list ??= new EventCallbacks();
        if (func_list.ContainsKey(ev)) Logger.LogError("已经注册消息" + ev + "旧回调将被替换");
        func_list[ev] = callback;
    }

    /// <summary>Whether the processor can answer <paramref name="ev"/> with anything but null.</summary>
    internal bool MayAnswer(string ev) => AnswersItself || (func_list != null && func_list.ContainsKey(ev));

    public bool HasEvent(string ev)
    {
        if (func_list != null && func_list.ContainsKey(ev)) return true;
        if (!customListen) return eventlist.Contains(ev);
        return Array.IndexOf(Listen(), ev) >= 0;
    }

    public object? pProcEvent(string ev, object? arg) =>
        func_list != null && func_list.TryGetValue(ev, out var cb) ? cb(ev, arg) : null;

    /// <summary>The processor's answer as the dispatch asks it: its bound handler, then ProcEvent.</summary>
    public object? AnswerOf(string ev, object? arg) => pProcEvent(ev, arg) ?? ProcEvent(ev, arg);

    public void _OnUpdate(float dt)
    {
        if (times == 0)
        {
            Register();
            OnAwake();
        }
        else if (times == 1)
        {
            OnStart();
        }
        else if (TickedBy is null)
        {
            OnUpdate(dt);
        }
        if (times < int.MaxValue) times++;
    }

    /// <summary>
    /// Creates a window from the template at path under parent, or under the window container when
    /// parent is null, placed to fill it. Null when there is no such template.
    /// </summary>
    public Node? LoadForm(string path, Node? parent)
    {
        var template = EngineHost.Current.Resources.LoadTemplate(path);
        if (template == null)
        {
            Logger.LogError("找不到窗体" + path);
            return null;
        }
        var form = template.Instantiate();
        form.Name = path;
        form.SetParent(parent ?? Vossa.GameEngineEvents.Send.EVENT_MAIN_GETWINDOWCONTAINER() as Node, false);
        form.LocalPosition = Vector3.Zero;
        form.LocalScale = Vector3.One;
        return form;
    }

    private static bool HasCustomListen(Type type)
    {
        lock (CustomListenByType)
        {
            if (!CustomListenByType.TryGetValue(type, out var custom))
            {
                var method = type.GetMethod(nameof(Listen), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
                custom = method != null && method.DeclaringType != typeof(processorbase);
                CustomListenByType[type] = custom;
            }
            return custom;
        }
    }
}
