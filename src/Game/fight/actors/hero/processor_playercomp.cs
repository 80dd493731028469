using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Processor "plyercomp" of the module "HeroManager": creates, finds, places, heals and revives the
/// main player, and carries the developer's hero cheats.
/// </summary>
public class processor_playercomp : processorbase
{
    public Player? m_MainPlayerComp;
    public Node? m_MainPlayer;
    public PlayerMgr? m_PlayerMgr;

    private static readonly object BoxedZero = 0;

    public processor_playercomp(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange([
            HeroManagerEvents.EVENT_MAINPLY_CREATE, HeroManagerEvents.EVENT_MAINPLY_GET, HeroManagerEvents.EVENT_MAINPLY_GETCOMP,
            HeroManagerEvents.EVENT_MAINPLY_SETPOS, HeroManagerEvents.EVENT_PLYMGR_GET, HeroRecordEvents.EVENT_HERO_REMOVEHERO,
            SharedEvents.EVENT_PLAYERDATA_HPCHANGED, GameEngineEvents.EVENT_GAME_PAUSE, HeroManagerEvents.EVENT_BUFF_USE,
            HeroManagerEvents.PLAYER_PLAYER_RELIFE, HeroManagerEvents.EVENT_PLAYERDATA_ADDHP, HeroManagerEvents.EVENT_FIGHT_PLYINIT,
            HeroManagerEvents.EVENT_PLAYERDATA_GETCURRHP, HeroManagerEvents.EVENT_PLAYERDATA_CANADDHP,
        ]);
        RegistEvent(HeroRecordEvents.GM_ADD_BUFFER, (ev, arg) =>
        {
            if (HeroCheats.Allowed && HeroRecordEvents.Arg.GM_ADD_BUFFER(arg) is int id) m_MainPlayerComp?.buffComp.UseBuffer(id, null);
            return BoxedZero;
        });
        RegistEvent(HeroRecordEvents.GM_ADD_LIFE, (ev, arg) =>
        {
            if (HeroCheats.Allowed && HeroRecordEvents.Arg.GM_ADD_LIFE(arg) is int times && m_MainPlayerComp != null)
                m_MainPlayerComp.Attr.GetAttr(AttrType.relifeTime, 0).Val = times;
            return BoxedZero;
        });
        HeroManagerEvents.On.EVENT_MAINPLY_CREATE(this, birth =>
        {
            if (birth is { } at) CreateMainPlayer(at);
            return null;
        });
        HeroManagerEvents.On.EVENT_MAINPLY_GET(this, () => m_MainPlayer);
        HeroManagerEvents.On.EVENT_MAINPLY_GETCOMP(this, () => m_MainPlayerComp);
        HeroManagerEvents.On.EVENT_PLYMGR_GET(this, () => m_PlayerMgr ??= new PlayerMgr());
        HeroManagerEvents.On.EVENT_FIGHT_PLYINIT(this, _ =>
        {
            relife();
            if (ActorBase.EngineMode == enum_engine_type.enum_engine_type_game && m_MainPlayerComp != null)
                m_MainPlayerComp.Attr.GetAttr(AttrType.relifeTime, 0).Val = 1;
            return null;
        });
        HeroManagerEvents.On.EVENT_BUFF_USE(this, item =>
        {
            if (item is { } id) UseItemBuff(id);
            return null;
        });
        // The rest need the hero on the field; before it, they pass unanswered.
        HeroManagerEvents.On.EVENT_MAINPLY_SETPOS(this, at =>
        {
            if (m_MainPlayerComp == null || m_MainPlayer == null || at is not { } pos) return null;
            Logger.Log("地牢出生点：" + pos);
            var agent = m_MainPlayerComp.NavAgent;
            agent.Enabled = false;
            m_MainPlayer.Position = pos;
            agent.Warp(pos);
            agent.Enabled = true;
            // A warp is no walk: the camera is on the new place at once. No rig (a headless fight): nothing to snap.
            Context.Find<AutoCam>()?.Snap();
            return 1;
        });
        HeroRecordEvents.On.EVENT_HERO_REMOVEHERO(this, () =>
        {
            if (m_MainPlayerComp == null || m_MainPlayer == null) return null;
            m_MainPlayerComp.SaveAttr();
            m_PlayerMgr?.Destroy();
            m_MainPlayerComp = null;
            EngineObject.Destroy(m_MainPlayer);
            m_MainPlayer = null;
            return null;
        });
        GameEngineEvents.On.EVENT_GAME_PAUSE(this, () =>
        {
            if (m_MainPlayerComp == null || m_MainPlayer == null) return null;
            var hp = HeroManagerEvents.Send.EVENT_PLAYERDATA_GETHP() is float h ? h : 0f;
            // A living hero's tree is held to resume where it was; a dead hero's is stopped.
            m_MainPlayerComp.DisableBehavior(hp > 0f);
            return null;
        });
        HeroManagerEvents.On.PLAYER_PLAYER_RELIFE(this, () =>
        {
            if (m_MainPlayerComp != null && m_MainPlayer != null) relife();
            return null;
        });
        HeroManagerEvents.On.EVENT_PLAYERDATA_ADDHP(this, arg =>
        {
            if (m_MainPlayerComp != null && m_MainPlayer != null && ToInt(arg) is int amount) AddHp(amount);
            return null;
        });
        // Asked with every hit the hero takes: the answer goes out in this processor's own box,
        // refilled at each ask (callers read it at once).
        RegistEvent(HeroManagerEvents.EVENT_PLAYERDATA_GETCURRHP, (_, _) =>
            m_MainPlayerComp == null || m_MainPlayer == null ? null : Refill(hpAnswer, m_MainPlayerComp.Attr.GetAttr(AttrType.curHp, 0).Val));
        HeroManagerEvents.On.EVENT_PLAYERDATA_CANADDHP(this, () =>
        {
            if (m_MainPlayerComp == null || m_MainPlayer == null) return null;
            var bag = m_MainPlayerComp.Attr;
            var cur = bag.GetAttr(AttrType.curHp, 0).Val;
            return cur > 0 && cur < bag.GetAttr(AttrType.Hp, 0).Val;
        });
        base.Register();
    }

    public override void OnAwake() => m_PlayerMgr ??= new PlayerMgr();

    /// <summary>Developer keys: R revives, 4 applies buff record 4, 5 gives a thousand revives.</summary>
    public override void OnUpdate(float dt)
    {
        if (m_MainPlayerComp == null || !HeroCheats.Allowed) return;
        var input = InputState.Of(m_MainPlayerComp.Host);
        if (input.GetKeyDown(KeyCode.R)) relife();
        if (input.GetKeyDown(KeyCode.Alpha4)) m_MainPlayerComp.buffComp.UseBuffer(4, null);
        if (input.GetKeyDown(KeyCode.Alpha5)) m_MainPlayerComp.Attr.GetAttr(AttrType.relifeTime, 0).Val = 1000;
    }

    private void CreateMainPlayer(Vector3 birth)
    {
        m_PlayerMgr ??= new PlayerMgr();
        var node = m_PlayerMgr.CreatePlayer();
        node.SetActive(false);
        node.Position = birth;
        node.SetActive(true);
        m_MainPlayer = node;
        m_MainPlayerComp = node.GetComponent<Player>();
        if (m_MainPlayerComp == null)
        {
            Log.Error("the hero template " + PlayerMgr.HeroTemplate + PlayerMgr.HeroName + " carries no Vossa.Player");
            return;
        }
        // Init announces the hero, so the revive and the player data set-up run inside it.
        m_MainPlayerComp.Init();
        m_MainPlayerComp.InitNormalPlayerInfo();
    }

    /// <summary>Full hit points again, in the game mode only.</summary>
    public void relife()
    {
        if (ActorBase.EngineMode != enum_engine_type.enum_engine_type_game || m_MainPlayerComp == null) return;
        var bag = m_MainPlayerComp.Attr;
        bag.GetAttr(AttrType.curHp, 0).Val = bag.GetAttr(AttrType.Hp, 0).Val;
        m_MainPlayerComp.DispHpChanged();
    }

    private readonly object hpAnswer = 0;

    private static object Refill(object box, int value)
    {
        System.Runtime.CompilerServices.Unsafe.Unbox<int>(box) = value;
        return box;
    }

    public void AddHp(int amount)
    {
        if (m_MainPlayerComp == null) return;
        var bag = m_MainPlayerComp.Attr;
        var cur = bag.GetAttr(AttrType.curHp, 0).Val;
        SetHp(Math.Min(Math.Max(amount + cur, 0), bag.GetAttr(AttrType.Hp, 0).Val));
    }

    public void SetHp(int value)
    {
        if (m_MainPlayerComp == null) return;
        m_MainPlayerComp.Attr.GetAttr(AttrType.curHp, 0).Val = value;
        m_MainPlayerComp.DispHpChanged();
    }

    private void UseItemBuff(int itemId)
    {
        var row = Config.Item.GetData(itemId);
        if (m_MainPlayerComp == null)
        {
            Log.Error("玩家还没有创建");
            return;
        }
        if (row == null)
        {
            Log.Error("EVENT_BUFF_USE: no item " + itemId);
            return;
        }
        var buff = m_MainPlayerComp.buffComp.UseBuffer(row.buff_id, null);
        if (buff == null) return;
        buff.OnValueChange = fraction =>
        {
            var slot = JsonValue.NewObject();
            slot["per"] = fraction;
            slot["weaponid"] = itemId;
            HeroManagerEvents.Send.EVENT_FIGHTUI_BRUSHTEMPWEAPON(slot);
        };
    }

    /// <summary>A number as events carry it, to the nearest whole number (halves to the even one).</summary>
    internal static int? ToInt(object? arg) =>
        processor_playerdata.ToDouble(arg) is double d ? (int)Math.Round(d, MidpointRounding.ToEven) : null;
}

/// <summary>Whether the developer's hero cheats work: in the editor modes, or with the developer switch on.</summary>
public static class HeroCheats
{
    public static bool Allowed =>
        ActorBase.EngineMode != enum_engine_type.enum_engine_type_game || DeveloperSettings.Current.Developer;
}
