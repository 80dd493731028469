namespace Vossa.DataMgr;

/// <summary>The camp guide's current step, kept in the "campGuid" file.</summary>
public class CampGuidMgr : BaseDataMgr<CampGuidDTO>
{
    public const string File = "campGuid";

    public CampGuidMgr() : this(GameContext.Current)
    {
    }

    public CampGuidMgr(GameContext context) : base(context) => OnInit();

    private CampGuidDTO Data => m_Data!;

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new CampGuidDTO();
    }

    public void AfterInit()
    {
    }

    /// <summary>The current step while it is unfinished; -1 when no step is pending.</summary>
    public int GetCurGuidStep() => Data.curStepFinished ? -1 : Data.curStep;

    /// <summary>True when the step lies before the current one, or is the current one and is finished.</summary>
    /// <summary>Back to the guide's start (before its first step); badges already granted stay.</summary>
    public void ResetGuid()
    {
        Data.curStep = -1;
        Data.curStepFinished = true;
        SaveData();
    }

    public bool GetStepFinished(int step) => step < Data.curStep || (step == Data.curStep && Data.curStepFinished);
}
