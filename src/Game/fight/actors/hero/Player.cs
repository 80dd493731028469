using System.Numerics;
using Engine;
using Vossa.Actors.Hero;
using Vossa.Actors.Monsters;
using Vossa.Skill;

namespace Vossa;

/// <summary>
/// The hero's component in a fight: dresses the model from the role's appearance, moves through
/// its navigation agent under joystick control, shows whether an enemy is near, and turns damage
/// into the player-data events.
/// </summary>
public class Player : Actor.Hero
{
    public const string LockCallBackName = "lockCallBack";

    public Node? EffectNode;
    public Node? DangerEffect1;
    public Node? SafeEffect1;
    public float m_BaseSpeed = 6f;
    public Node? m_DamageRange;
    public HeroAvatar? m_Avatar;
    public bool m_LockMove;
    public bool m_InNormalScene = true;

    private IActorSkills? skillSet;

    /// <summary>The hero's typed buffs, with the camp's bonuses read when the fight starts.</summary>
    public BuffMgr? m_BuffMgr;

    public override float AtkBonusScale => m_BuffMgr is { } buffs ? Math.Max(0f, 1f + buffs.GetIncFireAtk()) : 1f;

    /// <summary>The hero's mounted skills: its skill component unless another set stands in.</summary>
    public IActorSkills SkillSet
    {
        // The actor's skill part is the skill component, which is also the hero's weapon set.
        get => skillSet ??= (IActorSkills)SkillPart;
        set => skillSet = value;
    }

    public override void Init()
    {
        base.Init();
        m_BuffMgr = new BuffMgr(this);
        m_Avatar = new HeroAvatar();
        var role = GameData.roleData;
        var appearance = new HeroAppearanceData();
        appearance.SetData(role.AppearanceBody);
        var equip = new HeroEquipData();
        equip.SetData(role.AppearanceEquip);
        // The editors' test hero has no player behind it: without a role it keeps its template's own look.
        if (EngineMode == enum_engine_type.enum_engine_type_game || Config.CreateRole.GetData(role.Prof) != null) m_Avatar.Change(role.Prof, appearance, equip);
        m_BaseSpeed = Config.Attribute.GetData(AttrType.Spd) is { } spd ? spd.limit_min : 2f;
        if (m_Avatar.GetModel() is { } model)
        {
            model.SetParent(ModelNode, false);
            model.Name = "hero";
            model.LocalPosition = Vector3.Zero;
            model.LocalRotation = Quaternion.Identity;
            model.LocalScale = Vector3.One;
            if (Vossa.PlayerData.Managers.SkinLooks.CoatColor(GameContext.Of(Host)) is { } coat) Vossa.PlayerData.Managers.SkinLooks.Tint(model, coat);
        }
        PlayerMgr.LayerHero(Node);
        m_DamageRange = Node.Find("ModelNode/Damage");
        MonsterEvents.Send.EVENT_FIGHT_SETROTATENODE(Node);
        if (m_BehaviorTree != null)
        {
            if (m_Avatar.GetModel() is { } treeModel) m_BehaviorTree.SetVariableValue("Model", treeModel);
            EnableBehavior();
        }
        HeroManagerEvents.Send.EVENT_FIGHT_PLYINIT(this);
    }

    public void InitNormalPlayerInfo()
    {
        HeroManagerEvents.Send.EVENT_MAINWEAPON_ENABLE(false);
        HeroManagerEvents.Send.EVENT_PLAYER_INITNORMALDATA();
    }

    public void InitBranchPlayerInfo() => InitNormalPlayerInfo();

    public float GetSpeed() => CombatAttr.Spd;

    /// <summary>Only the direction counts: the hero covers its combat speed per second, scaled by the game's time scale.</summary>
    public void Move(Vector3 velocity)
    {
        if (m_LockMove) return;
        var scale = ManagerBase.DispMessage(GameEngineEvents.Slot.EVENT_ENGINE_GETTIMESCALE) is float s ? s : 1f;
        var direction = velocity == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(velocity);
        SetSpeed(direction * GetSpeed() * scale);
        // The velocity goes out every frame: one box, refilled, so moving allocates nothing. The
        // listeners read it during the send and keep no reference to it.
        System.Runtime.CompilerServices.Unsafe.Unbox<Vector3>(boxedVelocity) = velocity;
        ManagerBase.DispMessage(MonsterEvents.Slot.EVENT_FIGHT_CALCCURANIM, boxedVelocity);
        ManagerBase.DispMessage(MonsterEvents.Slot.EVENT_FIGHT_MOVEIMP, boxedVelocity);
    }

    private readonly object boxedVelocity = Vector3.Zero;

    public void SetSpeed(Vector3 speed)
    {
        if (!NavAgent.Enabled) return;
        MoveByAgent(speed * Host.Time.DeltaTime);
        if (m_InNormalScene) AnimCtrl.SetMoveSpeed(speed.Length() / m_BaseSpeed);
    }

    /// <summary>
    /// Every way the hero moves (keys, stick, knock-back) ends here: the step is cut at the island's
    /// rim, so the hero slides along the edge and never stands over the water.
    /// </summary>
    internal override void MoveByAgent(Vector3 offset)
    {
        var agent = NavAgent;
        if (!agent.Enabled) return;
        var from = Node.Position;
        var to = Ground.Clamp(from, from + offset);
        agent.Move(to - from);
        // The agent may slide around a blocked cell past the rim; the rim still holds.
        var at = Node.Position;
        if (at != to) Node.Position = Ground.Clamp(from, at);
    }

    // The ground of this hero's host; a scene without a "Ground" node leaves every point walkable.
    private WalkableGround Ground => ground ??= WalkableGround.Of(GameContext.Of(Host));

    private WalkableGround? ground;

    /// <summary>
    /// Stops the hero and ignores movement for a while of game time. A lock that is already running
    /// lasts to the later of its own end and the new one.
    /// </summary>
    public void LockMove(float time)
    {
        if (time <= 0f) return;
        Move(Vector3.Zero);
        m_LockMove = true;
        if (Node.Find(LockCallBackName)?.GetComponent<DelayCallBack>() is { } running)
        {
            var left = running.GetLiveTime() - running.m_CurTime;
            running.ResteTime();
            running.SetLiveTime(MathF.Max(left, time));
            return;
        }
        var holder = new Node(LockCallBackName, Host);
        holder.SetParent(Node, false);
        holder.AddComponent<DelayCallBack>().SetAction(() =>
        {
            EngineObject.Destroy(holder);
            m_LockMove = false;
            DestroyLockEffect();
        }, time);
    }

    public void SetLockState(bool locked)
    {
        m_LockMove = locked;
        if (!locked) DestroyLockEffect();
    }

    public void DestroyLockEffect()
    {
        foreach (var child in Node.Children)
        {
            if (child.Name != GameConstVal.LockEffect) continue;
            EngineObject.Destroy(child);
            return;
        }
    }

    public void SetColliderState(bool enable) => m_DamageRange?.SetActive(enable);

    /// <summary>The protection after a hit or a revive.</summary>
    public void ResetProtectTime()
    {
        // The hero is hit again as soon as each protection ends: the ended one, which nobody else
        // holds, starts again rather than a new one being made at every hit.
        if (protection is { } ended && ended.isDead() && !buffComp.bufflist.Contains(ended)) buffComp.Restart(ended, null);
        else protection = buffComp.UseBuffer(ProtectBuffId, null);
    }

    private TBufferBase? protection;

    public const int ProtectBuffId = 10;

    // One notice object, filled again at each change (a hit on the hero would otherwise make one):
    // a listener that keeps it reads the hero's hit points as the latest notice told them.
    private JsonValue? hpNotice;

    public override void DispHpChanged()
    {
        var hp = hpNotice ??= JsonValue.NewObject();
        // Filled in place: the notice goes out with every hit the hero takes.
        hp.SetInt("hp", Attr.GetAttr(AttrType.curHp, 0).Val);
        hp.SetInt("maxhp", Attr.GetAttr(AttrType.Hp, 0).Val);
        SharedEvents.Send.EVENT_PLAYERDATA_HPCHANGED(hp);
    }

    // The damage travels in the hero's own box, refilled per hit: its handlers read it at once.
    private readonly object damageBox = 0d;

    public override void OnDamage(double damage)
    {
        System.Runtime.CompilerServices.Unsafe.Unbox<double>(damageBox) = damage;
        ManagerBase.DispMessage(HeroManagerEvents.Slot.EVENT_PLAYERDATA_ONHIT, damageBox);
    }

    public override Node? GetEnemy() => MonsterEvents.Send.EVENT_FIGHT_GETLOCKENEMY(this);

    /// <summary>True while the hero still has to turn more than 20 degrees to face its locked enemy.</summary>
    public bool isRotting()
    {
        if (GetEnemy() is not { } enemy) return false;
        var to = enemy.Position - Node.Position;
        to.Y = 0f;
        var forward = Node.Forward;
        forward.Y = 0f;
        if (to == Vector3.Zero || forward == Vector3.Zero) return false;
        var cos = Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI > 20f;
    }

    public override void SetSafe(bool isSafe, bool varySafe)
    {
        if (isSafe || varySafe)
        {
            SafeEffect1?.SetActive(!varySafe);
            DangerEffect1?.SetActive(false);
        }
        else
        {
            SafeEffect1?.SetActive(false);
            DangerEffect1?.SetActive(true);
        }
    }

    public void SaveAttr() => HeroManagerEvents.Send.EVENT_PLAYERDATA_SAVE();

    public void ChangeWeapon(string weaponName, float keepTime, float damageCoefficient) =>
        HeroManagerEvents.Send.EVENT_FIGHTWEAPON_CHANGEWEAPON(WeaponChange(weaponName, keepTime, damageCoefficient));

    public void ChangeThirdWeapon(string weaponName, float keepTime, float damageCoefficient) =>
        HeroManagerEvents.Send.EVENT_FIGHTWEAPON_CHANGETHIRDWEAPON(WeaponChange(weaponName, keepTime, damageCoefficient));

    public void ChangePet(string petName, float keepTime, float damageCoefficient)
    {
    }

    public HeroAvatar? GetAvatar() => m_Avatar;

    private static JsonValue WeaponChange(string weaponName, float keepTime, float damageCoefficient)
    {
        var change = JsonValue.NewObject();
        change["weaponName"] = weaponName;
        change["keepTime"] = keepTime;
        change["damageCoefficient"] = damageCoefficient;
        return change;
    }
}
