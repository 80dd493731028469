using Engine;

namespace Vossa.Skill;

/// <summary>Processor "effect" of the module "skill": the effect records, their lookup and adding.</summary>
public partial class processor_effectlist : processor_modelbase
{
    public processor_effectlist(ManagerBase mgr)
        : base(mgr)
    {
    }

    public override string getname() => effectinfo.FileName;

    public override string getKey() => "EFFECT";

    protected override int KindNumber => -1;

    protected override string? GetEvent => SkillEvents.EVENT_EFFECT_GET;

    protected override string? AddNewEvent => SkillEvents.EVENT_EFFECT_ADDNEW;

    protected override void InitProp(JsonValue rows) => effectinfo.DeclareRows(rows);
}
