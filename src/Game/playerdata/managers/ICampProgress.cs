namespace Vossa.DataMgr;

/// <summary>
/// What the player's managers ask of the camp, which sits above them: its guide's progress, its clock
/// and level, and the boy's arrival. The camp answers it; the managers reach it through
/// <see cref="PlayerManagers"/>, so they name no camp type.
/// </summary>
public interface ICampProgress
{
    /// <summary>The camp-guide step after which the last falling-box kind can be drawn.</summary>
    const int RichGuidStep = 3;

    /// <summary>The camp-guide step after which the free sub-weapon trial may be offered.</summary>
    const int DrstrangeGuidStep = 4;

    bool GetStepFinished(int step);

    /// <summary>The camp-guide step to play now; -1 for none.</summary>
    int GetCurGuidStep();

    /// <summary>The camp's own clock, in seconds.</summary>
    double GetCampCurTime();

    bool GetCampSystemOpen();

    int CalCampLevel();

    void SetShowBoyNpc(bool show);

    void NpcQuestChange(int conditionType, double param1, double param2);
}
