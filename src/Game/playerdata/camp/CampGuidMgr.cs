using System.Numerics;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>The camp guide's current step, kept in the "campGuid" file; its steps are the CampStep rows in order.</summary>
public class CampGuidMgr : BaseDataMgr<CampGuidDTO>
{
    public const string File = "campGuid";

    public readonly List<Vector3> m_PosDst =
    [
        new(0, 2.46f, 0), new(-4.17f, -15.4f, 0), new(4.51f, -15.42f, 0), new(-4.41f, -24.88f, 0),
    ];

    public readonly List<Vector3> m_CampWallDst =
    [
        new(-12.8f, 14.8f, 0), new(-2.4f, 15.6f, 0), new(4.75f, 18f, 0), new(14.2f, 16f, 0), new(14.34f, 5f, 0), new(15.2f, -2.45f, 0),
        new(13.48f, -24.2f, 0), new(11.27f, -36.56f, 0), new(-11.4f, -35f, 0), new(-12.5f, -21.8f, 0), new(-12.8f, -8f, 0), new(-14f, 0, 0),
    ];

    public CampGuidMgr(GameContext context) : base(context) => OnInit();

    private CampGuidDTO Data => m_Data!;

    private IReadOnlyList<Data.CampStepItem> Steps => PlayerConfig.Datas(Context).CampStepConfig.items;

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new CampGuidDTO();
    }

    /// <summary>Grants the badge of every finished step that the player does not own yet.</summary>
    public void AfterInit()
    {
        var factory = GameItemFactory.Of(Context);
        var steps = Steps;
        for (var i = 0; i < steps.Count; i++)
        {
            var done = Data.curStepFinished ? i <= Data.curStep : i < Data.curStep;
            if (!done || steps[i].brageId <= 0) continue;
            if (factory.GetItem(steps[i].brageId) == 0) factory.AddItem(new ItemDTO(steps[i].brageId, 1, BehaviorTypeConstVal.OPT_CAMP_GENBADGE));
        }
    }

    /// <summary>True when the step lies before the current one, or is the current one and is finished.</summary>
    public bool GetStepFinished(int step) => step < Data.curStep || (step == Data.curStep && Data.curStepFinished);

    /// <summary>The step to play now: the unfinished current one, or the next one once its condition passes; -1 for none.</summary>
    public int GetCurGuidStep()
    {
        if (!Data.curStepFinished) return Data.curStep;
        var next = Data.curStep + 1;
        var steps = Steps;
        if (next >= steps.Count) return -1;
        if (!PlayerManagers.Of<IConditions>(Context).Filter(steps[next].condition)) return -1;
        // Leaving step 5 also waits for the boy to be allowed into the camp.
        if (Data.curStep == 5 && !PlayerManagers.Of<NpcMgr>(Context).GetShowBoyNpcState()) return -1;
        Data.curStep = next;
        Data.curStepFinished = false;
        SaveData();
        return next;
    }

    /// <summary>Moves on to the last later step whose condition passes, when the current one is finished.</summary>
    public void StartCurGuidStep()
    {
        if (!Data.curStepFinished) return;
        var steps = Steps;
        var filters = PlayerManagers.Of<IConditions>(Context);
        for (var i = Data.curStep + 1; i < steps.Count; i++)
        {
            if (!filters.Filter(steps[i].condition)) continue;
            Data.curStep = i;
            Data.curStepFinished = false;
            SaveData();
        }
    }

    public void StartCurGuidImp(int step)
    {
    }

    /// <summary>Finishes the current step and lets the camp's residents react to it.</summary>
    public void StepGuidEnd()
    {
        Data.curStepFinished = true;
        SaveData();
        PlayerManagers.Of<NpcMgr>(Context).CampStepEnd(Data.curStep);
        PlayerManagers.Of<CampNpcBehaviorMgr>(Context).StepOpened(Data.curStep);
    }

    /// <summary>Back to the guide's start (before its first step); badges already granted stay.</summary>
    public void ResetGuid()
    {
        Data.curStep = -1;
        Data.curStepFinished = true;
        SaveData();
    }

    public List<Vector3> GetBuidPoss() => m_PosDst;

    public List<Vector3> GetBuidWallPoss() => m_CampWallDst;
}
