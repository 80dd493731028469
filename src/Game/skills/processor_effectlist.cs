/*
 * Plugs the effect records into the shared record store, supplying file name, key and field rows,
 * and answers lookup and add events; the rest goes to the base handler.
 */
using Engine;

namespace Vossa.Skill;

/// <summary>Processor "effect" of the module "skill": the effect records, their lookup and adding.</summary>
public class processor_effectlist : processor_modelbase
{
    public processor_effectlist(ManagerBase mgr)
        : base(mgr)
    {
    }

    public override string getname() => effectinfo.FileName;

    public override string getKey() => "EFFECT";

    /// <summary>
    /// No link kind builds an effect node, and SkillRecordCheck.Accept skips its type comparison
    /// for a negative kind.
    /// </summary>
    protected override int KindNumber => -1;

    protected override void InitProp(JsonValue rows) => effectinfo.DeclareRows(rows);

    public override void Register()
    {
        eventlist.AddRange([SkillEvents.EVENT_EFFECT_GET, SkillEvents.EVENT_EFFECT_ADDNEW]);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case SkillEvents.EVENT_EFFECT_GET:
                if (IdArg(arg) is { } wanted) return getInfo(wanted);
                break;
            case SkillEvents.EVENT_EFFECT_ADDNEW:
                // The argument is not read: the id comes from getMaxID, and the event's result is
                // the base handler's.
                AddNew(getMaxID());
                break;
        }
        return base.ProcEvent(ev, arg);
    }
}
