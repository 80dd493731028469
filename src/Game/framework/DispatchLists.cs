/*
 * Holds the lists that the event dispatch reads, each wrapped so that a change to its contents
 * also moves one shared counter. The three collections keep separate storage and meet only in
 * DispatchChanges: a mutator changes its own storage first and then calls Bump. A reader that
 * remembered Count can compare it later, and an equal number means its derived data still fits. A
 * new mutator must keep that order and must bump, or readers go on using stale data.
 */
using System.Collections;
using System.Collections.ObjectModel;

/// <summary>
/// The count of changes made to any module's or processor's event names, bound callbacks or
/// processor table, in every game of the process. The dispatch keeps who may answer an event while
/// this stands still, so a send checks one number instead of walking every list of its module table.
/// Process-wide because a list does not know which game's table it sits in; a change in one game
/// only makes the others check their tables again.
/// </summary>
internal static class DispatchChanges
{
    /// <summary>
    /// Only equality with a remembered value matters, not the size. A 64-bit counter will not
    /// realistically wrap back to a number some reader still holds.
    /// </summary>
    private static long count;

    /// <summary>
    /// The volatile read is atomic for a long even on 32-bit platforms, and a thread that sees a
    /// new count also sees the list writes made before that bump.
    /// </summary>
    public static long Count => Volatile.Read(ref count);

    /// <summary>
    /// Interlocked because games on different threads may bump together; a plain increment could
    /// lose one of the two. It protects the counter only, and the collections themselves take no
    /// lock.
    /// </summary>
    public static void Bump() => Interlocked.Increment(ref count);
}

/// <summary>The event names a module or processor listens to; every change is counted for the dispatch.</summary>
public sealed class EventList : Collection<string>
{
    /// <summary>
    /// Each name goes through Add and so InsertItem, which means three names raise the count by
    /// three. Passing the list to itself throws once the first Add has changed it during
    /// enumeration.
    /// </summary>
    public void AddRange(IEnumerable<string> names)
    {
        foreach (var name in names) Add(name);
    }

    /// <summary>
    /// The array is a snapshot: writing to it changes neither the list nor the count.
    /// </summary>
    public string[] ToArray()
    {
        var copy = new string[Count];
        CopyTo(copy, 0);
        return copy;
    }

    /// <summary>
    /// Collection routes both Add and Insert here, so this override catches every insertion. A bad
    /// index throws in the base call, before anything is counted.
    /// </summary>
    protected override void InsertItem(int index, string item)
    {
        base.InsertItem(index, item);
        DispatchChanges.Bump();
    }

    protected override void SetItem(int index, string item)
    {
        base.SetItem(index, item);
        DispatchChanges.Bump();
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        DispatchChanges.Bump();
    }

    /// <summary>
    /// Counts even when the list was already empty, which costs readers a needless check but never
    /// a missed change.
    /// </summary>
    protected override void ClearItems()
    {
        base.ClearItems();
        DispatchChanges.Bump();
    }
}

/// <summary>The callbacks bound to events by name; every change is counted for the dispatch.</summary>
public sealed class EventCallbacks : IDictionary<string, callback_ac>, IReadOnlyDictionary<string, callback_ac>
{
    private readonly Dictionary<string, callback_ac> table = new();

    public callback_ac this[string key]
    {
        get => table[key];
        set
        {
            // Adds the key or replaces its callback. Both are counted, even when the same value is
            // stored again.
            table[key] = value;
            DispatchChanges.Bump();
        }
    }

    public int Count => table.Count;

    public bool IsReadOnly => false;

    /// <summary>
    /// A live view whose own mutating members throw, so it offers no way to change the table
    /// uncounted.
    /// </summary>
    public ICollection<string> Keys => table.Keys;

    public ICollection<callback_ac> Values => table.Values;

    IEnumerable<string> IReadOnlyDictionary<string, callback_ac>.Keys => table.Keys;

    IEnumerable<callback_ac> IReadOnlyDictionary<string, callback_ac>.Values => table.Values;

    public void Add(string key, callback_ac value)
    {
        // A duplicate key throws here, leaving both the table and the count as they were.
        table.Add(key, value);
        DispatchChanges.Bump();
    }

    public bool Remove(string key)
    {
        // An absent key changes nothing, so readers keep what they derived.
        if (!table.Remove(key)) return false;
        DispatchChanges.Bump();
        return true;
    }

    public void Clear()
    {
        table.Clear();
        DispatchChanges.Bump();
    }

    public bool ContainsKey(string key) => table.ContainsKey(key);

    public bool TryGetValue(string key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out callback_ac value) => table.TryGetValue(key, out value);

    IEnumerator<KeyValuePair<string, callback_ac>> IEnumerable<KeyValuePair<string, callback_ac>>.GetEnumerator() => table.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => table.GetEnumerator();

    void ICollection<KeyValuePair<string, callback_ac>>.Add(KeyValuePair<string, callback_ac> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<string, callback_ac>>.Contains(KeyValuePair<string, callback_ac> item) => ((ICollection<KeyValuePair<string, callback_ac>>)table).Contains(item);

    void ICollection<KeyValuePair<string, callback_ac>>.CopyTo(KeyValuePair<string, callback_ac>[] array, int arrayIndex) => ((ICollection<KeyValuePair<string, callback_ac>>)table).CopyTo(array, arrayIndex);

    bool ICollection<KeyValuePair<string, callback_ac>>.Remove(KeyValuePair<string, callback_ac> item)
    {
        // Removes only when both key and value match, so a callback rebound under the same key
        // stays. This goes straight to the inner table, past Remove(key), and therefore has to
        // bump for itself.
        if (!((ICollection<KeyValuePair<string, callback_ac>>)table).Remove(item)) return false;
        DispatchChanges.Bump();
        return true;
    }
}

/// <summary>A module's processors by key, in insertion order; every change is counted for the dispatch.</summary>
public sealed class ProcessorTable : IDictionary<string, processorbase>, IReadOnlyDictionary<string, processorbase>
{
    /// <summary>
    /// Order is part of the contents here: a processor's position can be read and chosen, so a move
    /// in position counts as a change too.
    /// </summary>
    private readonly OrderedDictionary<string, processorbase> table = new();

    public processorbase this[string key]
    {
        get => table[key];
        set
        {
            // An existing key keeps its position and only its processor is replaced; a new key
            // goes to the end.
            table[key] = value;
            DispatchChanges.Bump();
        }
    }

    public int Count => table.Count;

    public bool IsReadOnly => false;

    public ICollection<string> Keys => table.Keys;

    public ICollection<processorbase> Values => table.Values;

    IEnumerable<string> IReadOnlyDictionary<string, processorbase>.Keys => table.Keys;

    IEnumerable<processorbase> IReadOnlyDictionary<string, processorbase>.Values => table.Values;

    public KeyValuePair<string, processorbase> GetAt(int index) => table.GetAt(index);

    public void Add(string key, processorbase value)
    {
        table.Add(key, value);
        DispatchChanges.Bump();
    }

    public bool TryAdd(string key, processorbase value)
    {
        // A key already present keeps its processor and position, and nothing is counted.
        if (!table.TryAdd(key, value)) return false;
        DispatchChanges.Bump();
        return true;
    }

    /// <summary>
    /// Later entries shift up by one: with a and b present, inserting c at 1 gives a, c, b. A
    /// duplicate key or an index outside 0 to Count throws before the bump.
    /// </summary>
    public void Insert(int index, string key, processorbase value)
    {
        table.Insert(index, key, value);
        DispatchChanges.Bump();
    }

    public bool Remove(string key)
    {
        if (!table.Remove(key)) return false;
        DispatchChanges.Bump();
        return true;
    }

    public void RemoveAt(int index)
    {
        // Later entries move down by one, so indexes taken earlier from IndexOf may no longer fit.
        table.RemoveAt(index);
        DispatchChanges.Bump();
    }

    public void Clear()
    {
        table.Clear();
        DispatchChanges.Bump();
    }

    public bool ContainsKey(string key) => table.ContainsKey(key);

    public int IndexOf(string key) => table.IndexOf(key);

    public bool TryGetValue(string key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out processorbase value) => table.TryGetValue(key, out value);

    IEnumerator<KeyValuePair<string, processorbase>> IEnumerable<KeyValuePair<string, processorbase>>.GetEnumerator() => table.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => table.GetEnumerator();

    void ICollection<KeyValuePair<string, processorbase>>.Add(KeyValuePair<string, processorbase> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<string, processorbase>>.Contains(KeyValuePair<string, processorbase> item) => ((ICollection<KeyValuePair<string, processorbase>>)table).Contains(item);

    void ICollection<KeyValuePair<string, processorbase>>.CopyTo(KeyValuePair<string, processorbase>[] array, int arrayIndex) => ((ICollection<KeyValuePair<string, processorbase>>)table).CopyTo(array, arrayIndex);

    bool ICollection<KeyValuePair<string, processorbase>>.Remove(KeyValuePair<string, processorbase> item)
    {
        // Needs the stored processor to equal the given one as well as the key; a mismatch returns
        // false uncounted.
        if (!((ICollection<KeyValuePair<string, processorbase>>)table).Remove(item)) return false;
        DispatchChanges.Bump();
        return true;
    }
}
