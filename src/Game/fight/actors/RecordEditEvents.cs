namespace Vossa.Skill;

// The event every record editor's property grid sends after an edit: the skill records' and the buff
// table's editors alike, so it sits with the lowest of them.
public static class RecordEditEvents
{
    /// <summary>The event a grid edit of this field sends with its record (the actor preview listens to some).</summary>
    public static string ValueChanged(string fieldKey) => "EVENT_" + fieldKey + "_VALUECHANGED";
}
