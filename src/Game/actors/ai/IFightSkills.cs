namespace Vossa;

/// <summary>
/// What the AI states and the monster ask of an actor's mounted skills: the set itself, the largest
/// range, the guns' switch and the shared public cool-down.
/// </summary>
public interface IFightSkills
{
    void Clear();

    /// <summary>Puts a skill in the set; <see cref="brushSkill"/> after the last one builds the guns.</summary>
    void useSkill(int id, float fadd);

    void brushSkill();

    int getSkillCount();

    float getMaxRange();

    void OpenGun();

    void CloseGun();

    void Stop();

    /// <summary>True when no public cool-down runs.</summary>
    bool isready_publicCD();
}

/// <summary>
/// The skill set an actor has until the skill component takes its place: the mounted records and the
/// guns' switch. Ranges come from the skill records; there is no public cool-down of its own.
/// </summary>
public sealed class RecordSkills : IFightSkills
{
    private readonly List<int> ids = new();
    private float maxRange;

    public bool GunsOpen { get; private set; }

    public IReadOnlyList<int> Ids => ids;

    /// <summary>Seconds of public cool-down left; a test or a firing skill sets it.</summary>
    public float PublicCD;

    public void Clear()
    {
        ids.Clear();
        maxRange = 0f;
        GunsOpen = false;
    }

    public void useSkill(int id, float fadd)
    {
        if (ids.Contains(id)) return;
        if (Skill.SkillEvents.Send.EVENT_SKILL_GET(id) is not Skill.skillinfo record)
        {
            Logger.LogError("没有技能" + id);
            return;
        }
        ids.Add(id);
        maxRange = MathF.Max(maxRange, record.WaringRange);
    }

    public void brushSkill()
    {
    }

    public int getSkillCount() => ids.Count;

    public float getMaxRange() => maxRange;

    public void OpenGun() => GunsOpen = true;

    public void CloseGun() => GunsOpen = false;

    public void Stop() => GunsOpen = false;

    public bool isready_publicCD() => PublicCD <= 0f;

    /// <summary>Counts the public cool-down down by game time.</summary>
    public void Update(float dt) => PublicCD -= dt;
}
