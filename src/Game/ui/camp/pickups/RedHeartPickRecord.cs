using System.Numerics;
using Engine;
using Vossa.DataMgr;

namespace Vossa;

/// <summary>
/// Gathers the hearts and camp drops the player picks on the camp screen and books them in one go:
/// 0.8 s after the last pick, and at once when the screen closes, the game pauses or quits, so a
/// reward whose fly-in was shown is never lost.
/// </summary>
public class RedHeartPickRecord : Component
{
    public const float FlushDelay = 0.8f;
    public const string DuplicateError = "数据结构重复添";

    public readonly Dictionary<int, List<NpcRedHeartItemDTO>> m_DropResInfo = new();
    public readonly List<CampResDTO> m_CampDropRes = new();
    public bool m_Dirty;
    public float m_CurTime;
    public CampResDropMgr? m_GetCampResDropMgr;

    private GameContext Context => GameContext.Of(Host);

    public void Init() => m_GetCampResDropMgr = SystemMgr.Of(Context).GetCampResDropMgr();

    public void AddNpcHeartInfo(NpcRedHeartItemDTO heart, int dropId, Vector3 position)
    {
        m_CurTime = 0;
        m_Dirty = true;
        Context.Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, dropId, 1, position);
        if (!m_DropResInfo.TryGetValue(dropId, out var list)) m_DropResInfo[dropId] = list = new();
        list.Add(heart);
    }

    public void AddDropResInfo(CampResDTO drop, Vector3 position)
    {
        if (m_CampDropRes.Contains(drop))
        {
            Logger.LogError(DuplicateError);
            return;
        }
        m_CampDropRes.Add(drop);
        m_CurTime = 0;
        m_Dirty = true;
        Context.Service<MsgDispatcher>().Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, drop.itemId, 1, position);
    }

    /// <summary>Books what waits: the hearts through the NPC manager, the drops that really still lay, one grant per item.</summary>
    public void Flush(bool saveNpcData)
    {
        if (!m_Dirty) return;
        var sys = SystemMgr.Of(Context);
        sys.GetNpcMgr().PickHeartImp(m_DropResInfo, saveNpcData);
        foreach (var list in m_DropResInfo.Values) list.Clear();
        if (m_CampDropRes.Count > 0)
        {
            var drops = m_GetCampResDropMgr ??= sys.GetCampResDropMgr();
            var counts = new List<(int Id, int Count)>();
            foreach (var drop in m_CampDropRes)
            {
                if (!drops.PickDropRes(drop, false)) continue;
                var at = counts.FindIndex(c => c.Id == drop.itemId);
                if (at < 0) counts.Add((drop.itemId, 1));
                else counts[at] = (drop.itemId, counts[at].Count + 1);
            }
            var factory = GameItemFactory.Of(Context);
            foreach (var (id, count) in counts) factory.AddItem(new ItemDTO(id, count, BehaviorTypeConstVal.OPT_CAMP_PICKUP_BUILD_RES));
            drops.SaveData();
            m_CampDropRes.Clear();
        }
        m_Dirty = false;
    }

    protected override void Update()
    {
        if (!m_Dirty) return;
        m_CurTime += Host.Time.DeltaTime;
        if (m_CurTime > FlushDelay) Flush(true);
    }

    // The screen closing, a pause and a quit book at once; the save queue writes right after.
    protected override void OnDisable() => Flush(true);

    protected override void OnDestroy() => Flush(true);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Flush(true);
    }

    protected override void OnApplicationQuit() => Flush(true);
}
