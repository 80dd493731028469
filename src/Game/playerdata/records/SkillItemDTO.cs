/// <summary>One skill's level, state and step (an index into the SkillStepUp rows).</summary>
public class SkillItemDTO
{
    public string? id;
    public int level;
    public int state;
    public int step;
}
