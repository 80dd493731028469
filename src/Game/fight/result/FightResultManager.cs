using Vossa.DataMgr;

namespace Vossa;

/// <summary>
/// Carries a fight's outcome from the level to the result screens: the gold gathered, won or lost,
/// and the revive question while it is open. One per game; it keeps the last level's values until the
/// next level writes them.
/// </summary>
public sealed class FightResultManager
{
    public enum RetryType { NONE = 0, MDT = 1, AD = 2 }

    public enum RewardType { NONE = 0, MDT = 1, AD = 2 }

    public enum FightState { FAIL = 0, SUCCESS = 1, QUIT = 2 }

    /// <summary>The award multiplier of the result screens.</summary>
    public const int MULT_PARAM = Vossa.Net.States.FightAward.Multiplier;

    public const int MULT_ITEMID = 7005, REVIVE_ITEMID = 7005, MULT_ITEMCOUNT = 1;

    /// <summary>MDT paid per revive.</summary>
    public static int REVIVE_ITEMCOUNT = 1;

    // Called statically by the result screens, the scripts and the fight's callers with no fight in hand.
    public static FightResultManager instance => Of(GameContext.Current);

    private readonly GameContext context;

    private FightResultManager(GameContext context) => this.context = context;

    /// <summary>The fight result of a game, made on first use with that game.</summary>
    public static FightResultManager Of(GameContext context) => context.Get(static c => new FightResultManager(c));

    /// <summary>The gold the won fight awards, kept in the fight's purse.</summary>
    public double AwardGold
    {
        get => FightPurse.Of(context).Award;
        set => FightPurse.Of(context).Award = value;
    }

    public float KillProgress { get; set; }

    public bool m_Win;

    public Action<bool>? mReviveResult;

    public RetryType m_RetryType;
    public RewardType m_RewardType;
    public FightState m_FightState;
    public int m_GetCoin;

    /// <summary>Whether the fight has ended (or a revive is asked), so the back key leaves the decision to its window.</summary>
    public bool Deciding => Ended || mReviveResult != null;

    public bool Ended { get; private set; }

    /// <summary>A won award not yet taken: the award screen credits it once.</summary>
    public bool AwardPending { get; private set; }

    /// <summary>A new level starts: nothing ended, nothing to take.</summary>
    public void NewLevel()
    {
        Ended = false;
        AwardPending = false;
        mReviveResult = null;
    }

    public void ShowReivePopup(Action<bool> result)
    {
        mReviveResult = result;
        context.Service<UiMgr>().OpenPanel(WindowConfig.FightRespawnPanel);
    }

    public void SelectRevive(bool result)
    {
        var answer = mReviveResult;
        if (answer == null) return;
        mReviveResult = null;
        answer(result);
    }

    public void ShowWinPopup(double gold)
    {
        SystemMgr.Of(context).GetWeaponMgr().TrialFightEnded();
        Ended = true;
        m_Win = true;
        AwardGold = gold;
        AwardPending = true;
    }

    public void ShowLosePopup(double gold)
    {
        SystemMgr.Of(context).GetWeaponMgr().TrialFightEnded();
        Ended = true;
        m_Win = false;
        AwardGold = gold;
        AwardPending = false;
        FightLoseEvents.Send.EVENT_GUANKA_FIGHTLOSE();
    }

    /// <summary>A camp defence lost: its own defeat popup leads to the camp award screen, which pays the gathered gold.</summary>
    public void ShowCampLosePopup(double gold)
    {
        SystemMgr.Of(context).GetWeaponMgr().TrialFightEnded();
        Ended = true;
        m_Win = false;
        AwardGold = gold;
        CampDefence.ShowEnd(false);
    }

    public void ShowCampResultPopup() => context.Service<UiMgr>().OpenPanel(WindowConfig.FightResult_camp);

    /// <summary>
    /// The player took the award: the won gold, times <paramref name="mult"/>, is credited once to the
    /// player's items and the server's record of them (a screen that showed an award and gave nothing
    /// would lie), then home.
    /// </summary>
    public void SelectAwardAndChangeToMainScene(int mult)
    {
        Credit(mult);
        SharedGameEvents.Send.EVENT_GAMEMANAGER_CHANGETOMANSCENE();
    }

    /// <summary>
    /// The gold an award taken <paramref name="mult"/> times credits: the won gold in whole coins, as
    /// the award screen shows it, then multiplied, so the screen shows exactly what is credited. The
    /// offline server pays its own record of the fight by the same rule.
    /// </summary>
    public double AwardFor(int mult) => Vossa.Net.States.FightAward.Coins(AwardGold, mult);

    /// <summary>
    /// Credits the pending award times <paramref name="mult"/>; false when none is pending. The credit
    /// is on the disk before the caller shows it; the server is told which multiplier was chosen and
    /// pays the award from its own record of the fight.
    /// </summary>
    public bool Credit(int mult)
    {
        if (!AwardPending) return false;
        AwardPending = false;
        var gold = (int)AwardFor(mult);
        if (gold <= 0) return true;
        var item = new ItemDTO(SpecialItemIdConstVal.GOLD, gold, BehaviorTypeConstVal.OPT_BALANCE) { param2 = mult };
        GameItemFactory.Of(context).AddItem(item);
        if (!item.result) return false;
        PlayerSaves.Current.Flush();
        GameServerMapFunctions.ClientAward(Math.Max(1, mult), [new KeyValuePair<int, int>(SpecialItemIdConstVal.GOLD, gold)]);
        return true;
    }

    /// <summary>The gathered gold waits to be taken on the award screen, whatever the outcome (the camp's defence pays it either way).</summary>
    public void OfferAward() => AwardPending = true;

    /// <summary>
    /// Grants one of each item, all or nothing: every item must be one the player can hold, and a
    /// grant refused midway takes back what the list already gave. On the disk and told to the server
    /// before the caller shows them. The local server keeps no record of the camp's boxes, so it is not asked.
    /// </summary>
    public bool CreditDrops(IReadOnlyList<int> items)
    {
        var factory = GameItemFactory.Of(context);
        var rows = context.Find<Vossa.Data.GameDatas>()?.ItemData;
        if (rows == null || items.Any(id => rows.Get(id) == null)) return false;
        var given = new List<ItemDTO>(items.Count);
        foreach (var id in items)
        {
            var item = new ItemDTO(id, 1, BehaviorTypeConstVal.OPT_BALANCE);
            if (factory.AddItem(item))
            {
                given.Add(item);
                continue;
            }
            foreach (var back in given) factory.ReduceItem(new ItemDTO(back.itemId, back.num, back.type));
            return false;
        }
        PlayerSaves.Current.Flush();
        return true;
    }

    public void SelectAward(int mult)
    {
    }

    public void SetRetryType(RetryType type) => m_RetryType = type;
    public RetryType GetRetryType() => m_RetryType;
    public void SetRewardType(RewardType type) => m_RewardType = type;
    public RewardType GetRewardType() => m_RewardType;

    public void SetFightState(FightState state)
    {
        m_FightState = state;
        Ended = true;
    }

    public FightState GetFightState() => m_FightState;
    public void SetCoin(int coin) => m_GetCoin = coin;
    public int GetCoin() => m_GetCoin;
}
