/// <summary>The record of the "skill" file: the passive skills and the count of upgrade purchases.</summary>
public class SkillDTO
{
    public Dictionary<string, SkillItemDTO> itemMap = new();
    public int times;
    public bool isRemoveHpTimes;
}
