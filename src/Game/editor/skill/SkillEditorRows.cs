using Engine;
using Engine.UI;
using Vossa.UI;

namespace Vossa.Skill;

/// <summary>A record list row: the record's name and id; a click sends the kind's select event with the record.</summary>
public abstract class RecordRow : item_uibase
{
    protected RecordRow(tlist list) : base(list)
    {
    }

    /// <summary>The select event a click sends; null for rows whose click does nothing.</summary>
    protected abstract string? SelectEvent { get; }

    protected virtual void Select(JsonValue record)
    {
        if (SelectEvent != null) ManagerBase.DispMessage(SelectEvent, record);
    }

    public override void realload()
    {
        if (gb_bind == null || data == null) return;
        var record = data;
        var label = (record.TryGetValue("name", out var n) && !n.IsNull ? n.ToString() : "名称") + "(" + (record.TryGetValue("id", out var id) ? id.ToString() : "") + ")";
        BindToggle(record);
        if (gb_bind.Find("Text")?.GetComponent<Text>() is { } text) text.Value = label;
        frmbase.addEvent(gb_bind, () => Select(record));
    }

    protected virtual void BindToggle(JsonValue record)
    {
    }

    public override void OnSelected()
    {
        if (data != null) Select(data);
    }
}

/// <summary>A row whose toggle mounts its record on the test actor.</summary>
public abstract class MountRow : RecordRow
{
    protected MountRow(tlist list) : base(list)
    {
    }

    protected override string? SelectEvent => null;

    protected virtual bool HighlightFromRecord => true;

    protected abstract void Mount(JsonValue record);

    protected abstract void Unmount(JsonValue record);

    protected override void BindToggle(JsonValue record)
    {
        if (gb_bind?.Find("Toggle")?.GetComponent<Toggle>() is { } toggle)
        {
            toggle.OnValueChanged.RemoveAllListeners();
            // Set before the listener is bound: a pooled node coming back for another record must not
            // mount or unmount it while the list scrolls; only a click does.
            toggle.SetIsOnWithoutNotify(RecordValue.Int(record, "mount", 0) == 1);
            toggle.OnValueChanged.AddListener(on =>
            {
                record["mount"] = on ? 1 : 0;
                if (on) Mount(record);
                else Unmount(record);
            });
        }
        if (HighlightFromRecord) HightLight = RecordValue.Int(record, "selected", 0) == 1;
    }
}

/// <summary>A skill row: mounts the skill on the test actor; highlighted when its record is selected.</summary>
public class skillitem : MountRow
{
    public skillitem(tlist list) : base(list)
    {
    }

    public override string getUrl() => "UI/skillitem";

    protected override void Mount(JsonValue record) => SharedEvents.Send.EVENT_SKILL_MOUNT(record);

    protected override void Unmount(JsonValue record) => SharedEvents.Send.EVENT_SKILL_UNMOUNT(record);

    protected override void Select(JsonValue record) => SharedEvents.Send.EVENT_SKILL_SELECT(record);
}

public class targetitem : RecordRow
{
    public targetitem(tlist list) : base(list)
    {
    }

    public override string getUrl() => "UI/targetitem";

    protected override string? SelectEvent => SkillEvents.EVENT_TARGET_SELECT;
}

public class summonitem : RecordRow
{
    public summonitem(tlist list) : base(list)
    {
    }

    public override string getUrl() => "UI/summonitem";

    protected override string? SelectEvent => SkillEvents.EVENT_SUMMON_SELECT;
}

public class missileboxitem : RecordRow
{
    public missileboxitem(tlist list) : base(list)
    {
    }

    public override string getUrl() => "UI/missileboxitem";

    protected override string? SelectEvent => SkillEvents.EVENT_MISSILEBOX_SELECT;
}

public class hititem : RecordRow
{
    public hititem(tlist list) : base(list)
    {
    }

    public override string getUrl() => "UI/hititem";

    protected override string? SelectEvent => SkillEvents.EVENT_HIT_SELECT;
}

public class effectitem : RecordRow
{
    public effectitem(tlist list) : base(list)
    {
    }

    public override string getUrl() => "UI/effectitem";

    protected override string? SelectEvent => SkillEvents.EVENT_EFFECT_SELECT;
}

/// <summary>A bullet row; picking a bullet opens it like the other kinds' rows do (its own select event).</summary>
public class bulletitem : RecordRow
{
    public bulletitem(tlist list) : base(list)
    {
    }

    public override string getUrl() => "UI/bulletitem";

    protected override string? SelectEvent => SkillEvents.EVENT_BULLET_SELECT;
}
