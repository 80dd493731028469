/*
 * Turns a pass's drop settings into budgets: how many drops of a kind remain, and the spacing
 * between them, which is a time window divided by that count. An Init operation for the kind of
 * fight calls InitImp first, then sets the parameter arrays and windows, and last runs the mode
 * methods that divide them. That order matters, because the mode methods read those fields.
 * Afterwards the monster methods and the Add methods lower the counts. No clock runs here; the
 * times are only worked out and stored.
 */
using Engine;
using Vossa.Actors;
using Vossa.Data;
using Vossa.Framework;

namespace Vossa;

/// <summary>What a kill mode takes over of the step-up chip budget when it is a fight's only objective.</summary>
public interface ICampWpnChipDropTaker
{
    /// <summary>
    /// Called during set-up with a non-empty array and at least one time. The array is the
    /// manager's own reference, not a copy, so it should be read and not changed.
    /// </summary>
    void SetCampWpnChipResDropCount(int[] fallParam, int times);
}

/// <summary>
/// The budgets of camp resources, step-up chips, weapon chips and garbage piles a pass may drop,
/// spread over random windows of 50 to 150 seconds. Set up once per fight by one of its Init
/// operations; the budgets only fall afterwards.
/// </summary>
public sealed class PassResDropMgr
{
    public float m_MinTime = 50f;
    public float m_MaxTime = 150f;

    public int m_CampSourceDropTimes;
    /// <summary>
    /// Not a cap on the count above: here it only sets the chance in AddPropByMonster, and it stays
    /// 1 unless InitChallenge raises it.
    /// </summary>
    public int m_MaxCampSourceDropTimes = 1;
    public float m_DropCampSourceTime;
    public float m_DtCampSourceDropTime;
    /// <summary>
    /// Either empty or the pass's own array: the drop id at 0 and the number of drops at 1.
    /// </summary>
    public int[] m_CampSourceParam = [];

    public int m_CampWpnStepChipDropTimes;
    public int m_MaxCampWpnStepChipDropTimes = 1;
    public float m_DropCampWpnStepChipTime;
    public float m_DtCampWpnStepChipDropTime;
    public int[] m_WpnStepUpFallParam = [];

    public float m_DropWpnChipTime;
    public float m_DtWpnChipDropTime;
    public int m_WpnChipDropTimes;

    public float m_DropGarbageTime;
    public float m_DtGarbageDropTime;
    public int m_GarbageDropTimes;

    public Node? m_MapBornNode;
    public PassItem? m_CurPassItem;
    /// <summary>
    /// Has to be filled before the Init operation, since InitCampWpnChipSourceDropMode looks at it
    /// only then.
    /// </summary>
    public List<object> m_TaskModes = new();

    /// <summary>Where the whole-number rolls come from; the seeded service unless a test scripts them.</summary>
    public IRollSource? Rolls;

    private RandomService Dice => WorldRandom.Of(EngineHost.Current);

    private int Roll(int min, int maxExclusive) => Rolls?.Range(min, maxExclusive) ?? Dice.Range(min, maxExclusive);

    /// <summary>
    /// Drawn from the seeded service even when Rolls is set, so scripted rolls do not fix the
    /// windows. Changing the order of the calls changes which window gets which value.
    /// </summary>
    private float Window() => Dice.Range(m_MinTime, m_MaxTime);

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static PassItem? CurrentPass() => DataMgr.SystemMgr.Of(GameContext.Current).GetPassMgr().GetPassItem();

    public void InitImp(Node? player, PassItem? pass, Node? bornNode)
    {
        m_MapBornNode = bornNode;
        m_DropCampSourceTime = Window();
        m_DropWpnChipTime = Window();
        // The mode methods take their counts from this pass, even where an Init operation takes
        // the parameter arrays from the current one.
        m_CurPassItem = pass;
        InitChipDropMode();
    }

    public void InitChipDropMode()
    {
        var chip = m_CurPassItem?.chipParam;
        // A setting of [7, 4] with a window of 100 seconds gives 4 drops spaced 25 seconds apart.
        // Any other length, or a count of zero, leaves the budget as it was, which is none on a
        // new manager.
        if (chip is not { Length: 2 } || chip[1] <= 0) return;
        m_WpnChipDropTimes = chip[1];
        m_DtWpnChipDropTime = m_DropWpnChipTime / chip[1];
    }

    public void InitNormalSourceDropMode()
    {
        if (m_CampSourceParam is not { Length: 2 } || m_CampSourceParam[1] <= 0) return;
        m_CampSourceDropTimes = m_CampSourceParam[1];
        m_DtCampSourceDropTime = m_DropCampSourceTime / m_CampSourceParam[1];
    }

    public void InitGarbageDropMode()
    {
        int times = m_CurPassItem?.garbageFallTimes ?? 0;
        if (times < 1) return;
        // The upper bound is exclusive, so this is 5 to 9; a roll of 8 for 4 times gives a spacing
        // of 2.
        m_DropGarbageTime = Roll(5, 10);
        m_GarbageDropTimes = times;
        m_DtGarbageDropTime = m_DropGarbageTime / times;
    }

    public void InitCampWpnChipSourceDropMode(bool flag = false)
    {
        int times = m_CurPassItem?.stepUpFallTimes ?? 0;
        if (m_WpnStepUpFallParam.Length == 0 || times <= 0) return;
        m_CampWpnStepChipDropTimes = times;
        m_DtCampWpnStepChipDropTime = m_DropCampWpnStepChipTime / times;
        // Handed over only when the kill mode is the sole objective. The count here is kept as
        // well, not moved.
        if (m_TaskModes.Count == 1 && m_TaskModes[0] is ICampWpnChipDropTaker kill) kill.SetCampWpnChipResDropCount(m_WpnStepUpFallParam, times);
    }

    public void InitNormal(Node? player, PassItem? pass, Node? bornNode)
    {
        InitImp(player, pass, bornNode);
        m_WpnStepUpFallParam = pass?.stepUpFallParam ?? [];
        m_CampSourceParam = pass?.sourceParam ?? [];
        InitNormalSourceDropMode();
        m_DropCampWpnStepChipTime = Window();
        InitCampWpnChipSourceDropMode();
    }

    public void InitBranch(Node? player, PassItem? pass, Node? bornNode)
    {
        InitImp(player, pass, bornNode);
        m_DropCampWpnStepChipTime = Window();
        // The step-up parameters come from the current pass, while their number of times still
        // comes from the pass given.
        m_WpnStepUpFallParam = CurrentPass()?.stepUpFallParam ?? [];
        m_CampSourceParam = pass?.sourceParam ?? [];
        InitNormalSourceDropMode();
        InitCampWpnChipSourceDropMode();
    }

    public void InitChallenge(Node? player, PassItem? pass, Node? bornNode)
    {
        InitImp(player, pass, bornNode);
        m_WpnStepUpFallParam = CurrentPass()?.stepUpFallParam ?? [];
        m_CampSourceParam = pass?.sourceParam ?? [];
        InitNormalSourceDropMode();
        // Raising the maximum to the full count raises the chance per kill: 10 drops give 50
        // against a roll of 0 to 100, where a normal fight has 5.
        if (m_CampSourceParam is { Length: 2 } && m_CampSourceParam[1] > 0) m_MaxCampSourceDropTimes = m_CampSourceParam[1];
        m_DropCampWpnStepChipTime = Window();
        int times = pass?.stepUpFallTimes ?? 0;
        // Set up here and not through InitCampWpnChipSourceDropMode, so a kill mode is not told of
        // this budget.
        if (m_WpnStepUpFallParam.Length == 0 || times <= 0) return;
        m_CampWpnStepChipDropTimes = m_MaxCampWpnStepChipDropTimes = times;
        m_DtCampWpnStepChipDropTime = m_DropCampWpnStepChipTime / times;
    }

    public void InitCar(Node? player, PassItem? pass, Node? bornNode)
    {
        InitImp(player, pass, bornNode);
        // Replaces the window InitImp drew, and must come before the mode methods divide it.
        m_DropCampSourceTime = m_DropCampWpnStepChipTime = 50f;
        var current = CurrentPass();
        m_WpnStepUpFallParam = current?.stepUpFallParam ?? [];
        // The current pass says what drops and the given pass how often: [7, 3] and [9, 5] make
        // [7, 5]. If either is not a pair, there is no camp-resource budget.
        m_CampSourceParam = current?.sourceParam is { Length: 2 } mine && pass?.sourceParam is { Length: 2 } theirs ? [mine[0], theirs[1]] : [];
        InitNormalSourceDropMode();
        InitCampWpnChipSourceDropMode();
    }

    public void InitCamp(Node? player, PassItem? pass, Node? bornNode)
    {
        InitImp(player, pass, bornNode);
        m_WpnStepUpFallParam = [];
        m_CampSourceParam = [];
        m_DropCampWpnStepChipTime = Window();
        // Stops at its first check because the parameters were just emptied, so a camp fight sets
        // only the weapon chip budget.
        InitCampWpnChipSourceDropMode();
    }

    /// <summary>A kill may use up one camp-resource (type 2) or step-up chip (type 1) drop: max × 100 / 20 against 0 to 100.</summary>
    public void AddPropByMonster(int dropType, System.Numerics.Vector3 position)
    {
        if (dropType == 2)
        {
            // A maximum of 1 gives 5, met by 6 of the 101 possible rolls; from 20 upwards every
            // roll passes. The roll is drawn before the budget is checked, so an empty budget
            // still uses up a number.
            if (m_MaxCampSourceDropTimes > 0 && m_MaxCampSourceDropTimes * 100 / 20 >= Roll(0, 101) && m_CampSourceDropTimes > 0) m_CampSourceDropTimes--;
        }
        else if (dropType == 1)
        {
            if (m_MaxCampWpnStepChipDropTimes > 0 && m_MaxCampWpnStepChipDropTimes * 100 / 20 >= Roll(0, 101) && m_CampWpnStepChipDropTimes > 0) m_CampWpnStepChipDropTimes--;
        }
    }

    public void AddSourcePropByMonster(System.Numerics.Vector3 position)
    {
        // No roll here: the kill takes one for certain while any are left.
        if (m_CampSourceDropTimes > 0) m_CampSourceDropTimes--;
    }

    public void AddCampWnpChipPropByMonster(System.Numerics.Vector3 position)
    {
        if (m_CampWpnStepChipDropTimes > 0) m_CampWpnStepChipDropTimes--;
    }

    public void AddSourceProp(float time = 0f, bool flag = false)
    {
        // The count falls only if a place was found, so a pass of another type keeps its budget.
        if (m_CampSourceParam.Length > 0 && AddSourceDropProp(m_CampSourceParam[0])) m_CampSourceDropTimes--;
    }

    public void AddWpnChipProp(float time = 0f, bool flag = false)
    {
        if (m_CurPassItem?.chipParam is { Length: > 0 } chip && AddWpnChipDropProp(chip[0])) m_WpnChipDropTimes--;
    }

    public void AddCampWnpChipProp(float time = 0f, bool flag = false)
    {
        if (AddCampSourceDropProp(m_WpnStepUpFallParam)) m_CampWpnStepChipDropTimes--;
    }

    public void AddGargabe(float time = 0f, bool flag = false)
    {
        if (AddGargabeProp()) m_GarbageDropTimes--;
    }

    /// <summary>Only a pass of type 9 has places for it: true when a random birth place exists; nothing is placed.</summary>
    public bool AddSourceDropProp(int dropId) => m_CurPassItem?.passType == 9 && RandomPlace() != null;

    public bool AddCampSourceDropProp(int[] param)
    {
        if (m_CurPassItem?.passType != 9) return false;
        // Only the draw matters here: unlike AddSourceDropProp, the answer is true even with no
        // birth place.
        RandomPlace();
        return true;
    }

    public bool AddWpnChipDropProp(int dropId) => false;

    public bool AddGargabeProp() => false;

    public Node? GetCanAddPropNode() => null;

    private Node? RandomPlace()
    {
        // An empty parent is turned away first, as there would be no index to roll; with 4
        // children the roll gives 0 to 3.
        if (m_MapBornNode is not { IsGone: false } born || born.Children.Count == 0) return null;
        return born.Children[Roll(0, born.Children.Count)];
    }
}
