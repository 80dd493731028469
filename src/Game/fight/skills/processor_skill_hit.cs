using Engine;

namespace Vossa.Skill;

/// <summary>Processor "processor_skill_hit" of the module "skill": the hit records, their lookup, adding and field table.</summary>
public partial class processor_skill_hit : processor_modelbase
{
    public processor_skill_hit(ManagerBase mgr)
        : base(mgr)
    {
    }

    public override string getname() => hitinfo.FileName;

    public override string getKey() => "HIT";

    protected override int KindNumber => 3;

    protected override string? FieldEvent => SkillRecordEvents.EVENT_HIT_GETFIELD;

    protected override string? GetEvent => SkillRecordEvents.EVENT_HITINFO_GET;

    protected override string? AddNewEvent => SkillRecordEvents.EVENT_HITINFO_ADDNEW;

    protected override void InitProp(JsonValue rows) => hitinfo.DeclareRows(rows);
}
