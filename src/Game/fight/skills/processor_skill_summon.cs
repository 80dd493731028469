using Engine;

namespace Vossa.Skill;

/// <summary>Processor "processor_skill_summon" of the module "skill": the summon records and their field table.</summary>
public partial class processor_skill_summon : processor_modelbase
{
    public processor_skill_summon(ManagerBase mgr)
        : base(mgr)
    {
    }

    public override string getname() => summoninfo.FileName;

    public override string getKey() => "SUMMON";

    protected override int KindNumber => 6;

    protected override string? FieldEvent => SkillRecordEvents.EVENT_SUMMON_GETFIELD;

    protected override void InitProp(JsonValue rows) => summoninfo.DeclareRows(rows);
}
