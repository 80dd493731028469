/*
 * Ties the names that templates and behaviour trees use to the classes behind them. Components go
 * into the registry the caller passes, tree tasks into the process-wide task list. Unlike
 * ActorPartsBoot, it has no module initializer, so nothing is registered until RegisterComponents
 * is called.
 */
using Engine;
using Engine.BehaviourTrees;

namespace Vossa.Actors.Monsters;

/// <summary>The component kinds the monster, pet, boat and bullet templates name, and the game's tree tasks.</summary>
public static class MonsterBoot
{
    /// <summary>
    /// The argument governs only the components: a call with a separate registry still registers
    /// the three tasks in the shared list.
    /// </summary>
    public static void RegisterComponents(ComponentRegistry registry)
    {
        // Each key is a literal, not taken from the class, so renaming a class leaves its key
        // alone, while changing a key breaks the templates that name it.
        registry.Register<Monster>("Vossa.Monster");
        registry.Register<NormalMonster>("Vossa.NormalMonster");
        registry.Register<BasePet>("Vossa.BasePet");
        registry.Register<Robot001Pet>("Vossa.Robot001Pet");
        registry.Register<RetinueBase>("Vossa.RetinueBase");
        registry.Register<TShip>("Vossa.TShip");
        registry.Register<FlyToHero>("Vossa.FlyToHero");
        registry.Register<MonsterVisibleListener>("Vossa.MonsterVisibleListener");
        registry.Register<DeathFall>("Vossa.DeathFall");
        registry.Register<MonsterBullet>("Vossa.MonsterBullet");
        registry.Register<Tool80001AI>("Vossa.Tool80001AI");
        registry.Register<Tool80001AnimCtrl>("Vossa.Tool80001AnimCtrl");
        registry.Register<Tool80001Bullet>("Vossa.Tool80001Bullet");
        registry.Register<PatriotRocketFly>("Vossa.PatriotRocketFly");
        registry.Register<NormalBullet>("Vossa.NormalBullet");
        registry.Register<RoundTrail>("Vossa.RoundTrail");
        registry.Register<RotBullet>("Vossa.RotBullet");
        registry.Register<NianZiBullet>("Vossa.NianZiBullet");
        registry.Register<BoomCrossBowExplodeByBuff>("Vossa.BoomCrossBowExplodeByBuff");
        // The task kinds are one list for the whole process, as the engine keeps them.
        BehaviourTaskRegistry.Shared.Register<Pursuit>("Pursuit");
        BehaviourTaskRegistry.Shared.Register<AgentMove>("AgentMove");
        BehaviourTaskRegistry.Shared.Register<HitHero>("HitHero");
    }
}
