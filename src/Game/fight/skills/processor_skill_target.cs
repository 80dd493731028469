using Engine;

namespace Vossa.Skill;

/// <summary>Processor "processor_skill_target" of the module "skill": the target records and their field table.</summary>
public partial class processor_skill_target : processor_modelbase
{
    public processor_skill_target(ManagerBase mgr)
        : base(mgr)
    {
    }

    public override string getname() => targetinfo.FileName;

    public override string getKey() => "TARGET";

    protected override int KindNumber => 1;

    protected override string? FieldEvent => SkillRecordEvents.EVENT_TARGET_GETFIELD;

    protected override void InitProp(JsonValue rows) => targetinfo.DeclareRows(rows);

    public override void Register()
    {
        // Listed without an answer: a link lookup or copy that reaches a target keeps the copy the
        // skill record holds, and is not an event nobody heard.
        eventlist.AddRange([SkillRecordEvents.EVENT_TARGETINFO_GET, SkillRecordEvents.EVENT_TARGETINFO_ADDNEW]);
        base.Register();
    }
}
