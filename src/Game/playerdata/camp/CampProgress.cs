namespace Vossa.DataMgr;

/// <summary>The camp as the managers below it see it, read from the game's camp managers at each question.</summary>
internal sealed class CampProgress(GameContext context) : ICampProgress
{
    private NpcMgr Npc => PlayerManagers.Of<NpcMgr>(context);

    private CampGuidMgr Guide => PlayerManagers.Of<CampGuidMgr>(context);

    private CampNpcBehaviorMgr Behaviour => PlayerManagers.Of<CampNpcBehaviorMgr>(context);

    public bool GetStepFinished(int step) => Guide.GetStepFinished(step);

    public int GetCurGuidStep() => Guide.GetCurGuidStep();

    public double GetCampCurTime() => Behaviour.GetCampCurTime();

    public bool GetCampSystemOpen() => Behaviour.GetCampSystemOpen();

    public int CalCampLevel() => Npc.CalCampLevel();

    public void SetShowBoyNpc(bool show) => Npc.SetShowBoyNpc(show);

    public void NpcQuestChange(int conditionType, double param1, double param2) => Npc.NpcQuestChange(conditionType, param1, param2);
}
