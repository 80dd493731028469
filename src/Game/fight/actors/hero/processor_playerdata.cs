using Engine;
using Vossa.Actors;
using Vossa.Audio;

namespace Vossa;

/// <summary>
/// Processor "processor_playerdata" of the module "HeroManager": turns hits into hit-point loss,
/// runs the death flow (revive offer or defeat), counts the fight's gold and restores the hero
/// after a revive.
/// </summary>
public class processor_playerdata : processorbase
{
    public const string HurtSound = "try02/man_hurt01";
    public const string HitFlash = "Prefabs/UI/BeHitted";
    public const float ReviveLock = 0.7f;

    public float m_Lv;
    public Player? m_Player;
    /// <summary>The gold picked up in this fight, kept in the fight's purse.</summary>
    public double m_GainGold
    {
        get => FightPurse.Of(Context).Gathered;
        set => FightPurse.Of(Context).Gathered = value;
    }

    /// <summary>The factor on added gold. Nothing configures one yet, so gold counts at its face value.</summary>
    public double m_GoldRate = 1d;

    public int m_TimerId = -1001;
    public Node? m_HeroNode;
    public bool m_DirtyBroadGold;
    public readonly Dictionary<string, int> m_DropRes = new();

    public static string bloodname => processor_heroatt.bloodname;

    public static string relifename => processor_heroatt.relifename;

    private static readonly object BoxedOne = 1;
    private readonly object hpLoss = 0;

    public processor_playerdata(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange([
            HeroManagerEvents.EVENT_FIGHT_PLYINIT, HeroManagerEvents.EVENT_PLAYER_INIT, HeroManagerEvents.EVENT_PLAYER_INITNORMALDATA,
            HeroRecordEvents.EVENT_HERO_REMOVEHERO, HeroManagerEvents.EVENT_PLAYERDATA_ONHIT, HeroManagerEvents.EVENT_PLAYERDATA_PAUSEPROTEDTED,
            HeroManagerEvents.EVENT_PLAYERDATA_GETGOLD, HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD, HeroManagerEvents.EVENT_PLAYERDATA_SAVE,
            HeroManagerEvents.EVENT_PLAYERDATA_GETHP, SharedEvents.EVENT_PLAYERDATA_HPCHANGED, HeroManagerEvents.PLAYER_PLAYER_RELIFE,
        ]);
        HeroManagerEvents.On.EVENT_FIGHT_PLYINIT(this, arg =>
        {
            m_Player = arg as Player;
            m_GainGold = 0;
            m_HeroNode = m_Player?.Node.Find("ModelNode/hero");
            return null;
        });
        HeroManagerEvents.On.EVENT_PLAYERDATA_ONHIT(this, damage =>
        {
            if (damage is { } hit) OnHit((int)hit);
            return BoxedOne;
        });
        HeroManagerEvents.On.EVENT_PLAYERDATA_PAUSEPROTEDTED(this, () => BoxedOne);
        HeroManagerEvents.On.EVENT_PLAYERDATA_GETGOLD(this, () => m_GainGold);
        HeroManagerEvents.On.EVENT_PLAYERDATA_ADDGOLD(this, gold =>
        {
            if (gold is { } added) AddGold(added);
            return null;
        });
        HeroManagerEvents.On.EVENT_PLAYERDATA_GETHP(this, () => GetHp());
        SharedEvents.On.EVENT_PLAYERDATA_HPCHANGED(this, arg =>
        {
            if (CurrentHp() < 1) ShowFail();
            return null;
        });
        HeroManagerEvents.On.PLAYER_PLAYER_RELIFE(this, () =>
        {
            relife();
            return null;
        });
        base.Register();
    }

    /// <summary>At most one broadcast of the gold total a frame, after a change.</summary>
    public override void OnUpdate(float dt)
    {
        if (!m_DirtyBroadGold) return;
        m_DirtyBroadGold = false;
        Context.Service<MsgDispatcher>().Broadcast(MsgIds.FightGainGold, m_GainGold);
    }

    /// <summary>A hit on a living hero: the hurt sound, the hit-point loss (and at 0 the death flow), protection while alive, the screen flash.</summary>
    public void OnHit(int damage)
    {
        if (CurrentHp() < 1) return;
        ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_PLAYONESHOT, HurtSound);
        // The loss travels in this processor's own box, refilled per hit (the handler reads it at once).
        System.Runtime.CompilerServices.Unsafe.Unbox<int>(hpLoss) = -damage;
        HeroManagerEvents.Send.EVENT_PLAYERDATA_ADDHP(hpLoss);
        if (CurrentHp() > 0) m_Player?.ResetProtectTime();
        AddDamageUiEffect();
    }

    private void AddDamageUiEffect()
    {
        // Without a screen there is nothing to flash.
        if (Context.Find<UiMgr>()?.GetUiCanvasTsf() is not { } canvas) return;
        var flash = Context.Get<HitFlashes>().Take(canvas);
        // First child: drawn behind the open windows.
        flash.SiblingIndex = 0;
    }

    /// <summary>The hero is down: a revive offer while revives are left, else the level is lost.</summary>
    public void ShowFail()
    {
        ManagerBase.DispMessage(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
        var left = HeroManagerEvents.Send.EVENT_HERO_GETRELIFETIME() ?? 0;
        if (left < 1)
        {
            HeroManagerEvents.Send.EVENT_GUANKA_GAMELOSE();
            return;
        }
        HeroManagerEvents.Send.EVENT_RELIFETIME_SAVE(left - 1);
        GameEngineEvents.Send.EVENT_GAME_PAUSE();
        HeroManagerEvents.Send.EVENT_GUANKA_RESPAWN();
    }

    /// <summary>
    /// After a revive: protection, out of the death pose, movement held for 0.7 s of game time, and
    /// 0.7 s of real time later the hit volume and the behaviour tree come back.
    /// </summary>
    public void relife()
    {
        if (m_Player is not { IsGone: false } player) return;
        player.ResetProtectTime();
        player.AnimCtrl.SetDeadthState(false);
        player.LockMove(ReviveLock);
        player.Node.AddComponent<DelayCallBack>().SetAction(() =>
        {
            if (player.IsGone) return;
            player.SetColliderState(true);
            if (player.BehaviorTree != null) player.EnableBehavior();
        }, ReviveLock, true);
    }

    public float GetHp() => CurrentHp();

    public void AddGold(double gold)
    {
        var roll = FightRandom.Current.Source.Range(9000, 11001) / 10000d;
        m_GainGold += gold * m_GoldRate * roll;
        m_DirtyBroadGold = true;
    }

    public double GetGold() => m_GainGold;

    public float GetLv() => 0f;

    public void AddDropRes(string name, int count) => m_DropRes[name] = m_DropRes.GetValueOrDefault(name) + count;

    public void AddDropResIfNotExit(string name, int count)
    {
        if (m_DropRes.GetValueOrDefault(name) == 0) AddDropRes(name, count);
    }

    public int GetDropResCount(string name) => m_DropRes.GetValueOrDefault(name);

    private static int CurrentHp() => HeroManagerEvents.Send.EVENT_PLAYERDATA_GETCURRHP() ?? 0;

    /// <summary>A number as events carry it: a boxed number, or the text a script gives.</summary>
    internal static double? ToDouble(object? arg) => arg switch
    {
        double d => d,
        float f => f,
        int i => i,
        long l => l,
        string s when double.TryParse(s, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) => v,
        _ => null,
    };
}
