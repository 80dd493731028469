/*
 * Supplies the base store with the missile-box file name, kind number, event names and field rows,
 * while loading, lookup and adding run in the base.
 */
using Engine;

namespace Vossa.Skill;

/// <summary>Processor "processor_skill_missile" of the module "skill": the missile-box records, their lookup, adding and field table.</summary>
public partial class processor_skill_missilebox : processor_modelbase
{
    public processor_skill_missilebox(ManagerBase mgr)
        : base(mgr)
    {
    }

    public override string getname() => missileboxinfo.FileName;

    public override string getKey() => "MISSILEBOX";

    /// <summary>
    /// Must stay equal to the link kind that getJumpData maps to EVENT_MISSILEBOX_GET.
    /// </summary>
    protected override int KindNumber => 4;

    protected override string? FieldEvent => SkillRecordEvents.EVENT_MISSILEBOX_GETFIELD;

    protected override string? GetEvent => SkillRecordEvents.EVENT_MISSILEBOX_GET;

    protected override string? AddNewEvent => SkillRecordEvents.EVENT_MISSILEBOX_ADDNEW;

    protected override void InitProp(JsonValue rows) => missileboxinfo.DeclareRows(rows);
}
