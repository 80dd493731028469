/*
 * Plugs the hit records into the shared record store and answers events that look up a hit, add
 * one or return the field table; the rest goes to the base handler.
 */
using Engine;

namespace Vossa.Skill;

/// <summary>Processor "processor_skill_hit" of the module "skill": the hit records, their lookup, adding and field table.</summary>
public class processor_skill_hit : processor_modelbase
{
    public processor_skill_hit(ManagerBase mgr)
        : base(mgr)
    {
    }

    public override string getname() => hitinfo.FileName;

    public override string getKey() => "HIT";

    /// <summary>
    /// Must match the link kind that baseinfo.extureInfo maps to hitinfo.
    /// </summary>
    protected override int KindNumber => 3;

    protected override void InitProp(JsonValue rows) => hitinfo.DeclareRows(rows);

    public override void Register()
    {
        eventlist.AddRange([SkillEvents.EVENT_HITINFO_ADDNEW, SkillEvents.EVENT_HITINFO_GET, SkillEvents.EVENT_HIT_GETFIELD]);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case SkillEvents.EVENT_HITINFO_ADDNEW:
                // A given id is used as is, so baseinfo.copyto can place linked copies: copying
                // record 12 to 15 turns linked id 1203 into 1503. Without an id, getMaxID supplies
                // it.
                return AddNew(IdArg(arg) ?? getMaxID());
            case SkillEvents.EVENT_HITINFO_GET:
                if (IdArg(arg) is { } wanted) return getInfo(wanted);
                break;
            case SkillEvents.EVENT_HIT_GETFIELD:
                return field;
        }
        return base.ProcEvent(ev, arg);
    }
}
