/*
 * Plugs the missile-box records into the shared record store and answers events that look up a
 * box, add one or return the field table; the rest goes to the base handler.
 */
using Engine;

namespace Vossa.Skill;

/// <summary>Processor "processor_skill_missile" of the module "skill": the missile-box records, their lookup, adding and field table.</summary>
public class processor_skill_missilebox : processor_modelbase
{
    public processor_skill_missilebox(ManagerBase mgr)
        : base(mgr)
    {
    }

    public override string getname() => missileboxinfo.FileName;

    public override string getKey() => "MISSILEBOX";

    /// <summary>
    /// Must match the link kind that baseinfo maps to missileboxinfo and to these events.
    /// </summary>
    protected override int KindNumber => 4;

    protected override void InitProp(JsonValue rows) => missileboxinfo.DeclareRows(rows);

    public override void Register()
    {
        eventlist.AddRange([SkillEvents.EVENT_MISSILEBOX_ADDNEW, SkillEvents.EVENT_MISSILEBOX_GET, SkillEvents.EVENT_MISSILEBOX_GETFIELD]);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case SkillEvents.EVENT_MISSILEBOX_ADDNEW:
                // Return the new node: baseinfo.copyto fills it and skips the copy when the result
                // is not a baseinfo.
                return AddNew(IdArg(arg) ?? getMaxID());
            case SkillEvents.EVENT_MISSILEBOX_GET:
                if (IdArg(arg) is { } wanted) return getInfo(wanted);
                break;
            case SkillEvents.EVENT_MISSILEBOX_GETFIELD:
                // This is the store's own table, not a copy; baseinfo.CreateJump reads new
                // records' defaults from it, so callers must not edit it.
                return field;
        }
        return base.ProcEvent(ev, arg);
    }
}
