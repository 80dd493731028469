using System.Runtime.CompilerServices;
using Engine;

namespace Vossa;

/// <summary>
/// Where one getter's key last stood in its record: the record's map, the member's place and the key text
/// the map holds there. A read checks that the member at that place still carries that very key text and
/// takes its value (a member written anew keeps its place); anything else (the member removed, the members reordered, the
/// record swapped for a reloaded one) finds the key by name again. Nothing of the value is kept, so
/// a write, a reload or an edit in the editor is seen by the next read. A key the record lacks is
/// kept as missing from that map while the record has had no member added since.
/// </summary>
/// <remarks>
/// Reads may come from several threads at once: the map is checked against the record's own, and
/// each stored key text is the getter's own key, so a map, a place and a text left by different
/// reads still answer only when the member at that place of this record's map is that key.
/// </remarks>
public struct RecordSlot
{
    private OrderedDictionary<string, JsonValue>? map;
    private int at;
    private string? seen;
    private Missing? missing;

    // One object, so a reader on another thread sees the map and its count of additions together.
    private sealed class Missing(OrderedDictionary<string, JsonValue> map, int added)
    {
        public readonly OrderedDictionary<string, JsonValue> Map = map;
        public readonly int Added = added;
    }

    /// <summary>The record's member for <paramref name="key"/>, or null when it has none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public JsonValue? Find(JsonValue record, string key)
    {
        // An object keeps its one map of members for life, so the same map means the same record.
        var held = map;
        if (held != null && ReferenceEquals(record.Members, held) && (uint)at < (uint)held.Count)
        {
            var member = held.GetAt(at);
            if (ReferenceEquals(member.Key, seen)) return member.Value;
        }
        // Records miss many keys their readers ask every frame (their rows' defaults stand for them).
        var gone = missing;
        if (gone != null && ReferenceEquals(record.Members, gone.Map) && record.MembersAdded == gone.Added) return null;
        return Resolve(record, key);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private JsonValue? Resolve(JsonValue record, string key)
    {
        // An object's members come back as its own ordered map; were they ever anything else, each
        // read would be a plain look-up by name.
        if (record.Members is not OrderedDictionary<string, JsonValue> members) return record.TryGetValue(key, out var plain) ? plain : null;
        var index = members.IndexOf(key);
        if (index < 0)
        {
            missing = new Missing(members, record.MembersAdded);
            return null;
        }
        var member = members.GetAt(index);
        map = members;
        seen = member.Key;
        at = index;
        return member.Value;
    }
}
