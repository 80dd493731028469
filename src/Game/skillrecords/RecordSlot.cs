using System.Runtime.CompilerServices;
using Engine;

namespace Vossa;

/// <summary>
/// Where one getter's key last stood in its record: the member's place and the key text the record
/// holds there. A read checks that the member at that place still carries that very key text and
/// takes its value; anything else (the member written anew, removed, the members reordered, the
/// record swapped for a reloaded one) finds the key by name again. Nothing of the value is kept, so
/// a write, a reload or an edit in the editor is seen by the next read.
/// </summary>
/// <remarks>
/// Reads may come from several threads at once: each stored key text is the getter's own key, so a
/// place and a text from two different reads still answer only when the member there is that key.
/// </remarks>
public struct RecordSlot
{
    private int at;
    private string? seen;

    /// <summary>The record's member for <paramref name="key"/>, or null when it has none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public JsonValue? Find(JsonValue record, string key)
    {
        if (record.Members is IReadOnlyList<KeyValuePair<string, JsonValue>> members && (uint)at < (uint)members.Count)
        {
            var member = members[at];
            if (ReferenceEquals(member.Key, seen)) return member.Value;
        }
        return Resolve(record, key);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private JsonValue? Resolve(JsonValue record, string key)
    {
        // An object's members come back as its own ordered map; were they ever anything else, each
        // read would be a plain look-up by name.
        if (record.Members is not OrderedDictionary<string, JsonValue> map) return record.TryGetValue(key, out var plain) ? plain : null;
        var index = map.IndexOf(key);
        if (index < 0) return null;
        var member = map.GetAt(index);
        seen = member.Key;
        at = index;
        return member.Value;
    }
}
