/*
 * Follows a fight's goals by counting messages from the current game's dispatcher. FightGamePlay
 * listens for five kinds of occurrence at once and applies them to the entries in m_TriggerEvent:
 * four handlers pass an id to Count, while KeepTime works on seconds. FightWinCondition adds only
 * the listener that m_GameType picks, and for ActiveProps it counts the listed props down until
 * AllPropsActive is set. In both classes RegisterListener starts the listening and Destroy ends
 * it.
 */
using Engine;

namespace Vossa;

/// <summary>
/// No member has the value 0, so default(GameWinType) names no win type and
/// FightWinCondition.RegisterListener would add no listener for it.
/// </summary>
public enum GameWinType
{
    KillAllMonster = 1,
    KillAppointMonster = 2,
    KeepLive = 3,
    KillAppointWave = 4,
    ActiveProps = 5,
}

/// <summary>
/// The fight's game-play triggers: each counts one kind of occurrence down to zero (seconds survived
/// count up). The first entry of a kind that is done stops the counting of that kind.
/// </summary>
public class FightGamePlay
{
    public Data.PassItem? m_PassData;
    /// <summary>
    /// An entry's TriggerId is compared with a prop, trigger, monster or wave id, depending on its
    /// GamePlayType; KeepLive entries are matched by type alone.
    /// </summary>
    public readonly List<GamePlayData> m_TriggerEvent = new();
    public Node? m_MapGo;
    public Node? m_Player;
    public Action<float, bool>? m_Action;

    private readonly Callback<int, int, Monster?> monsterDead;
    private readonly Callback<int> activeProp;
    private readonly Callback<int, Node?> triggerCollider;
    private readonly Callback<int> keepTime;
    private readonly Callback<int, int> waveEnd;

    public FightGamePlay()
    {
        monsterDead = MonsterDead;
        activeProp = ActiveProp;
        triggerCollider = TriggerCollider;
        keepTime = KeepTime;
        waveEnd = WaveEnd;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static MsgDispatcher Msg => GameContext.Current.Service<MsgDispatcher>();

    public void RegisterListener()
    {
        Msg.AddListener(MonsterMsgs.MonsterDead, monsterDead);
        Msg.AddListener(MsgIds.ActiveProp, activeProp);
        Msg.AddListener(MsgIds.TriggerCollider, triggerCollider);
        Msg.AddListener(MsgIds.TimeCoolDown, keepTime);
        Msg.AddListener(MsgIds.WaveEnded, waveEnd);
    }

    /// <summary>
    /// The dispatcher is looked up afresh on each call, so the game that was current at
    /// registration must be current here too. A kind that finished early has already taken its own
    /// listener off and is removed a second time.
    /// </summary>
    public void UnRegisterListener()
    {
        Msg.RemoveListener(MonsterMsgs.MonsterDead, monsterDead);
        Msg.RemoveListener(MsgIds.ActiveProp, activeProp);
        Msg.RemoveListener(MsgIds.TriggerCollider, triggerCollider);
        Msg.RemoveListener(MsgIds.TimeCoolDown, keepTime);
        Msg.RemoveListener(MsgIds.WaveEnded, waveEnd);
    }

    public void Destroy() => UnRegisterListener();

    public void GeneratePlayInfo()
    {
    }

    public void TimeCall(float dt, bool isEnd)
    {
    }

    public void BroadMsg()
    {
    }

    public void ActiveProp(int propId)
    {
        if (Count(GamePlayType.ActiveProps, propId)) Msg.RemoveListener(MsgIds.ActiveProp, activeProp);
    }

    public void TriggerCollider(int triggerId, Node? transform)
    {
        if (Count(GamePlayType.TriggerCollider, triggerId)) Msg.RemoveListener(MsgIds.TriggerCollider, triggerCollider);
    }

    public void MonsterDead(int guid, int monsterId, Monster? monster)
    {
        // Keyed by monsterId, not by guid, so each death of a monster with that id counts.
        if (Count(GamePlayType.KillAppointMonster, monsterId)) Msg.RemoveListener(MonsterMsgs.MonsterDead, monsterDead);
    }

    public void WaveEnd(int guid, int waveId)
    {
        if (Count(GamePlayType.KillAppointWave, waveId)) Msg.RemoveListener(MsgIds.WaveEnded, waveEnd);
    }

    // True when an entry of the kind reached 0 with this occurrence.
    private bool Count(GamePlayType type, int key)
    {
        var done = false;
        foreach (var e in m_TriggerEvent)
        {
            if (e.GamePlayType != type || e.TriggerId != key) continue;
            // Compares the value before the decrement: an entry at 2 goes to 1 and is not done,
            // the next occurrence finds 1, leaves 0 and reports it. The loop goes on after that,
            // so other entries with the same id still count this occurrence.
            if (e.TriggerTimes-- == 1) done = true;
        }
        return done;
    }

    /// <summary>Whole seconds elapsed, as the fight HUD sends them.</summary>
    public void KeepTime(int time)
    {
        foreach (var e in m_TriggerEvent)
        {
            if (e.GamePlayType != GamePlayType.KeepLive) continue;
            // A negative RecorcTime means not started. Taking one second off makes the first tick
            // count as 1: if it arrives at 10, the base is 9, and at 14 TriggerTimes is 5. With
            // OriTriggerTimes at 5 the entry is then done.
            if (e.RecorcTime < 0) e.RecorcTime = time - 1;
            e.TriggerTimes = time - e.RecorcTime;
            e.IngoreAnim = true;
            if (e.TriggerTimes == e.OriTriggerTimes)
            {
                // Zero marks the entry as done, as in the kinds that count down, although this one
                // was counting up.
                e.TriggerTimes = 0;
                Msg.RemoveListener(MsgIds.TimeCoolDown, keepTime);
            }
        }
    }
}

/// <summary>The fight's one win type and the message that decides it.</summary>
public class FightWinCondition
{
    public Data.PassItem? m_PassData;
    public GameWinType m_GameType = GameWinType.KillAllMonster;
    /// <summary>
    /// Prop id to the activations still needed; a value below 1 means the prop is done.
    /// </summary>
    public readonly Dictionary<int, int> m_ActiveProps = new();

    /// <summary>Every listed prop has been activated (the ActiveProps type).</summary>
    public bool AllPropsActive { get; private set; }

    private readonly Callback allWaveEnd;
    private readonly Callback<int, int, Monster?> monsterDead;
    private readonly Callback<int> coolDown;
    private readonly Callback<int, int> waveEnd;
    private readonly Callback<int> activeProp;

    public FightWinCondition()
    {
        allWaveEnd = AllWaveEnd;
        monsterDead = MonsterDead;
        coolDown = CoolDown;
        waveEnd = WaveEnd;
        activeProp = ActiveProp;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static MsgDispatcher Msg => GameContext.Current.Service<MsgDispatcher>();

    public GameWinType GetPlayType() => m_GameType;

    public void RegisterListener()
    {
        // The type is read only at this moment, so m_GameType must be set before the call; a later
        // change does not move the listener.
        switch (m_GameType)
        {
            case GameWinType.KillAllMonster: Msg.AddListener(MsgIds.AllWaveEnded, allWaveEnd); break;
            case GameWinType.KillAppointMonster: Msg.AddListener(MonsterMsgs.MonsterDead, monsterDead); break;
            case GameWinType.KeepLive: Msg.AddListener(MsgIds.TimeCoolDown, coolDown); break;
            case GameWinType.KillAppointWave: Msg.AddListener(MsgIds.WaveEnded, waveEnd); break;
            case GameWinType.ActiveProps: Msg.AddListener(MsgIds.ActiveProp, activeProp); break;
        }
    }

    public void UnRegisterListener()
    {
        // Removes all five whatever the type, so it does not depend on m_GameType still being what
        // it was at registration.
        Msg.RemoveListener(MsgIds.AllWaveEnded, allWaveEnd);
        Msg.RemoveListener(MonsterMsgs.MonsterDead, monsterDead);
        Msg.RemoveListener(MsgIds.TimeCoolDown, coolDown);
        Msg.RemoveListener(MsgIds.WaveEnded, waveEnd);
        Msg.RemoveListener(MsgIds.ActiveProp, activeProp);
    }

    public void Destroy() => UnRegisterListener();

    public void ActiveProp(int propId)
    {
        if (m_GameType != GameWinType.ActiveProps || !m_ActiveProps.TryGetValue(propId, out var left)) return;
        m_ActiveProps[propId] = --left;
        // The whole list is checked only when a prop reaches exactly 0. With 7 needing 2 and 9
        // needing 1, the order 7, 9, 7 leaves 1, then 0 with 7 still open, then 0 with both done,
        // which sets the flag. Activations beyond that go negative and still count as done.
        if (left == 0) AllPropsActive = m_ActiveProps.Values.All(v => v < 1);
    }

    public void AllWaveEnd()
    {
    }

    public void MonsterDead(int guid, int monsterId, Monster? monster)
    {
    }

    public void CoolDown(int curTime)
    {
    }

    public void WaveEnd(int guid, int waveId)
    {
    }
}
