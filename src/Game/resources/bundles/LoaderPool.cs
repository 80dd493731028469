namespace AssetBundles;

/// <summary>
/// Recycled loaders of one kind, and their running number, kept per game: a loader carries its
/// game's work, so it is never handed to another host.
/// </summary>
internal sealed class LoaderPool<T> where T : class
{
    private readonly Queue<T> free = new();
    private int sequence;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static LoaderPool<T> Current => Vossa.GameContext.Current.Get<LoaderPool<T>>();

    public bool TryTake(out T item) => free.TryDequeue(out item!);

    public int NextSequence() => ++sequence;

    public void Return(T item) => free.Enqueue(item);
}
