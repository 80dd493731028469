using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Skill;

namespace Vossa;

/// <summary>
/// What the fight window's script reaches: a floating number for a hit, over the actor that took it,
/// and a bar over a monster. The script decides when; these place them on the HUD.
/// </summary>
public static class FightScripts
{
    /// <summary>Seconds a floating number rises before it goes back to its pool.</summary>
    public const float RiseSeconds = 0.8f;

    internal static void Register()
    {
        LuaExports.Static("Vossa.FightUI", "ShowDamage", static call => call.Push(ShowDamage(call.Obj<damage_data>(1))));
        LuaExports.Static("Vossa.FightUI", "AddMonsterBar", static call => call.Push(AddMonsterBar(call.Int(1))));
    }

    /// <summary>The actor of the fight with this uid, or none.</summary>
    // Every hit asks, so the game's registry of live actors answers rather than a walk of the scene.
    public static ActorBase? Actor(int uid) =>
        GameContext.Current.Find<ActorRegistry>()?.ls.TryGetValue(uid, out var actor) == true && !EngineObject.Gone(actor) && !EngineObject.Gone(actor.Node) ? actor : null;

    /// <summary>A floating number for the hit over the actor hit; false when there is no HUD, actor or text for it.</summary>
    public static bool ShowDamage(damage_data data)
    {
        if (FightUI.getInst() is not { } hud || hud.m_BossHpNode is not { } layer) return false;
        if (Actor(data.target_id) is not { } victim) return false;
        if (UIEvents.Send.EVENT_FLYTEXT_GET(data) is not { } fly) return false;
        fly.Node.SetParent(layer, false);
        fly.Node.SetActive(true);
        var rise = fly.Node.GetComponent<FlyTextRise>() ?? fly.Node.AddComponent<FlyTextRise>();
        rise.Begin(victim.Node, layer);
        return true;
    }

    /// <summary>A bar over the monster with this uid, fed by its hit-point changes; false without one.</summary>
    public static bool AddMonsterBar(int uid)
    {
        if (FightUI.getInst() == null || Actor(uid) is not Monster monster) return false;
        GameContext.Current.Find<MsgDispatcher>()?.Broadcast(MsgIds.AddMonsterHpUi, monster.m_Guid, monster.Node);
        return true;
    }
}

/// <summary>Carries a floating number up from over its actor, then hands it back to its pool.</summary>
public class FlyTextRise : Component
{
    private Vector3 from;
    private RectTransform? layer;
    private float age;
    private bool running;

    public void Begin(Node actor, Node parent)
    {
        from = actor.Position + new Vector3(0, 2f, 0);
        layer = RectTransform.Of(parent);
        age = 0f;
        running = true;
        Place();
    }

    protected override void LateUpdate()
    {
        if (!running) return;
        age += Node.Host.Time.DeltaTime;
        if (age >= FightScripts.RiseSeconds)
        {
            running = false;
            GetComponent<FlyText>()?.OnRecycle();
            return;
        }
        Place();
    }

    private void Place()
    {
        if (layer == null) return;
        RectTransform.Of(Node).AnchoredPosition = UiTools.WorldToRectPos(from, layer) + new Vector2(0, 60f * age / FightScripts.RiseSeconds);
    }
}
