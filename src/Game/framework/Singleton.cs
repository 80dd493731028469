/// <summary>Base of a plain object that exists once per game, made on first access.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    protected static T? m_instance
    {
        get => Vossa.GameContext.Current.Get<Slot>().Instance;
        set => Vossa.GameContext.Current.Get<Slot>().Instance = value;
    }

    /// <summary>
    /// Nested in the generic class, so each T has its own Slot type.
    /// </summary>
    private sealed class Slot
    {
        public T? Instance;
    }

    public static T Instance
    {
        get
        {
            var slot = Vossa.GameContext.Current.Get<Slot>();
            if (slot.Instance == null)
            {
                slot.Instance = new T();
                // The slot is already filled, so Init may read Instance without recursing.
                slot.Instance.Init();
            }
            return slot.Instance;
        }
    }

    /// <summary>
    /// Only empties the slot: Dispose is not called, and the next Instance read builds anew.
    /// </summary>
    public static void Release() => m_instance = null;

    public virtual void Init()
    {
    }

    public abstract void Dispose();
}
