using Engine;
using Vossa.Actors;
using Vossa.Configuration;
using Vossa.Framework;

namespace Vossa.Skill;

/// <summary>
/// Processor "hurthelper" of the module "skill": settles every hit between two actors (rolls hit,
/// critical and block, works out the damage) and switches the drawing of bullet colliders.
/// </summary>
public class processor_hurthelper : processorbase
{
    public bool showcollider = true;

    // Records lent to this frame's askers and listeners, and those free to fill again. A listener may
    // hold a record until the frame ends (a later hit gets a record of its own); the hit path then
    // takes a used record back rather than making one.
    private readonly List<damage_data> lent = new();
    private readonly List<damage_data> free = new();

    public processor_hurthelper(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(SkillRuntimeEvents.EVENT_DAMAGE_GET);
        eventlist.Add(SkillRuntimeEvents.EVENT_PLANT_DRAWLINES);
        eventlist.Add(SkillRuntimeEvents.EVENT_SHOW_COLLIDER);
        SkillRuntimeEvents.On.EVENT_DAMAGE_GET(this, Answer);
        Context.Get<DamageDesk>().Settle = Answer;
        SkillRuntimeEvents.On.EVENT_SHOW_COLLIDER(this, arg =>
        {
            if (arg is { } show) showcollider = show;
            return null;
        });
        SkillRuntimeEvents.On.EVENT_PLANT_DRAWLINES(this, () =>
        {
            DrawColliders();
            return null;
        });
        base.Register();
    }

    private damage_data? Answer(hurt_param? arg)
    {
        if (arg is not { attacker: not null, victim: not null } request)
        {
            Log.Error("EVENT_DAMAGE_GET needs a damage request with an attacker and a victim, got " + (arg?.GetType().Name ?? "null"));
            return null;
        }
        var answer = Lend();
        Settle(request, answer, Context.Get<FightRandom>());
        return answer;
    }

    /// <summary>Every live bullet draws or hides its shapes; they are drawn only in the editors or behind the developer switch.</summary>
    private void DrawColliders()
    {
        var show = showcollider && (ActorBase.EngineMode != enum_engine_type.enum_engine_type_game || DeveloperSettings.Current.Developer);
        foreach (var bullet in BaseBullet.bulletlist.Values) bullet.RenderCollider(show);
    }

    private damage_data Lend()
    {
        damage_data record;
        if (free.Count > 0)
        {
            record = free[^1];
            free.RemoveAt(free.Count - 1);
        }
        else record = new damage_data();
        lent.Add(record);
        return record;
    }

    /// <summary>The frame's listeners have run: its records may be filled again by the next frame's hits.</summary>
    public override void OnLateUpdate(float dt)
    {
        // One block copy: thousands of records come back after a burst.
        free.AddRange(lent);
        lent.Clear();
    }

    /// <summary>
    /// Fills <paramref name="result"/> for one hit. The rolls are drawn in the order hit, critical,
    /// block, and only as far as the steps go; a miss or a resisted hit still carries damage 1.
    /// </summary>
    public static void Settle(hurt_param request, damage_data result, FightRandom dice)
    {
        var attacker = request.attacker!;
        var victim = request.victim!;
        var A = attacker.CombatAttr;
        var V = victim.CombatAttr;
        // The attacker keeps its game: the same context as its host's, without the host's look-up each hit.
        var context = attacker.Game;
        var rows = context.Get<FormulaTuning.Found>();
        rows.Prepare(context.Get<Config.TableStore>().AttributeGlobalRows);

        result.caster_id = attacker.uid;
        result.target_id = victim.uid;
        result.ClearTypes();
        result.type_dic[damage_type.Common] = 1;
        float baseDamage = 0f, crit = 0f, block = 0f;

        float attackerHit = A.Hit;
        var hitChance = Clamp(P(rows, 1) * (attackerHit / (attackerHit + V.Mis)), P(rows, 2), P(rows, 3));
        if (!dice.Roll(hitChance))
        {
            result.type_dic[damage_type.Miss] = 1;
        }
        else if (victim.buffComp.OnHit(0f))
        {
            result.type_dic[damage_type.Resist] = 1;
        }
        else
        {
            float atk = A.Atk * attacker.WeaponAttackScale * attacker.SkillAttackScale;
            var ratio = (request.info?.damage ?? 0) / 10000f;
            var raw = ratio * (atk - V.Def * (1f - A.Broke / 10000f));
            var least = P(rows, 0) * atk;
            baseDamage = Math.Max(1, (int)MathF.Floor(raw > least ? raw : least));

            var crtChance = Clamp(A.Crt / P(rows, 4) - V.RCrt / P(rows, 5) + (A.PCrt - V.PRCrt) / 10000f, P(rows, 6), P(rows, 7));
            if (dice.Roll(crtChance))
            {
                result.type_dic[damage_type.Critical] = 1;
                crit = Clamp(P(rows, 8) + (A.Critd - V.RCritd) / 10000f, P(rows, 8), P(rows, 9));
            }

            var blockChance = Clamp(V.Block / P(rows, 10) - A.Unblock / P(rows, 11) + (V.PBlock - A.PUnblock) / 10000f, P(rows, 12), P(rows, 13));
            if (dice.Roll(blockChance))
            {
                result.type_dic[damage_type.Block] = 1;
                block = Clamp(P(rows, 14) + (A.Unstr - V.Str) / 10000f, P(rows, 14), P(rows, 15));
            }
        }

        var damage = (int)(request.fadd * (baseDamage * (crit + 1f - block) + 0f));
        result.damage = damage < 1 ? 1 : damage;
    }

    // Greater than lo or lo, then less than hi or hi: a value that is not a number becomes lo.
    private static float Clamp(float value, float lo, float hi)
    {
        var raised = value > lo ? value : lo;
        return raised < hi ? raised : hi;
    }

    private static float P(FormulaTuning.Found rows, int index) => rows.Value(index);
}
