using Engine;

/// <summary>
/// Base of a component that exists once: made on first access on a node named after its type,
/// under the persistent node "Boot".
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    protected static T? mInstance;

    public static T Instance
    {
        get
        {
            if (mInstance != null && !Gone(mInstance)) return mInstance;
            var host = EngineHost.Current;
            var found = host.Scenes.FindComponent<T>();
            if (found != null)
            {
                mInstance = found;
                return found;
            }
            var node = new Node(typeof(T).Name, host);
            var created = node.AddComponent<T>();
            mInstance = created;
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
        mInstance ??= (T)this;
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
        mInstance = null;
        Destroy(Node);
    }

    internal static void ForgetInstance() => mInstance = null;
}
