/// <summary>The record of the "campGuid" file: the camp guide's current step.</summary>
public class CampGuidDTO
{
    public int curStep = -1;
    public bool curStepFinished = true;
}
