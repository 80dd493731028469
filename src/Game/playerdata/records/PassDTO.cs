/// <summary>The record of the "pass" file: the normal and hard lines, the side passes and the one-time loot marks.</summary>
public class PassDTO
{
    public bool passMaxPass;
    public bool hasOpenTankUi;
    /// <summary>
    /// A new record starts on pass 100101, not 0.
    /// </summary>
    public int curPassId = 100101;
    public int enterTimes;
    public List<int> branchPass = new();
    public double recordTime = -1;
    public int enterCarPassTimes;
    public double LastFreshTime;
    public Dictionary<string, int> passTimesDic = new();
    /// <summary>
    /// Keys are strings although PassItemDTO.passId is an int, so a caller holding an int must turn
    /// it into text before a lookup.
    /// </summary>
    public Dictionary<string, PassItemDTO> hardPassDic = new();
    public int curFBPPassOffset;
    public int curOBPPassOffset;
    public bool fBPPassed;
    /// <summary>
    /// Starts at -1 while oBPIndex starts at 0, so one test for the untouched value cannot serve
    /// both.
    /// </summary>
    public int fBPIndex = -1;
    public int fBPOffset;
    public bool oBPPassed;
    public int oBPIndex;
    public int oBPOffset;
    public int mainSceneType = 1;
    public int curHardPassId = 500001;
    public bool passMaxHardPass;
    /// <summary>
    /// Starts empty rather than null; each entry's challengeIndex begins at -1, as
    /// challengePassIndex does.
    /// </summary>
    public List<ChallengePassDTO> challengePassDTOs = new();
    public int challengePassIndex = -1;
    public int challengePassProgress;
    public int chllengeTimes;
    public int MaxDropGargabeNormalPassId;
    public int MaxDropGargabeHardPassId;
    public int CurFightResult = 1;
}
