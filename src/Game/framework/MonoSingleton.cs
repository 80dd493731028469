using Engine;
using Vossa;

/// <summary>
/// Base of a component that exists once: made on first access on a node named after its type,
/// under the persistent node "Boot". Once per game: each host's game has its own.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    protected static T? mInstance
    {
        get => GameContext.Current.Get<Slot>().Instance;
        set => GameContext.Current.Get<Slot>().Instance = value;
    }

    private sealed class Slot
    {
        public T? Instance;
    }

    private static Slot SlotOf(EngineHost host) => GameContext.Of(host).Get<Slot>();

    public static T Instance
    {
        get
        {
            var host = EngineHost.Current;
            var slot = SlotOf(host);
            if (slot.Instance != null && !Gone(slot.Instance)) return slot.Instance;
            var found = host.Scenes.FindComponent<T>();
            if (found != null)
            {
                slot.Instance = found;
                return found;
            }
            var node = new Node(typeof(T).Name, host);
            var created = node.AddComponent<T>();
            slot.Instance = created;
            var boot = host.Scenes.FindNode("Boot");
            if (boot == null)
            {
                boot = new Node("Boot", host);
                DontDestroyOnLoad(boot);
            }
            node.SetParent(boot, false);
            return created;
        }
    }

    protected override void Awake()
    {
        SlotOf(Node.Host).Instance ??= (T)this;
        DontDestroyOnLoad(Node);
        Init();
    }

    public virtual void Init()
    {
    }

    public virtual void Dispose()
    {
    }

    public void DestroySelf()
    {
        Dispose();
        SlotOf(Node.Host).Instance = null;
        Destroy(Node);
    }
}
