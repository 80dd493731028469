using Vossa.Actors.Monsters;

namespace Vossa;

/// <summary>The module "MonsterModule": hears the engine's start event itself without acting on it.</summary>
public class MonsterModule : ManagerBase
{
    public override void Register()
    {
        eventlist.Add(MonsterEvents.EVENT_ENGINE_INITOVER);
        base.Register();
    }

    public override void InitProcessor()
    {
        AddProcessor("fight", new processor_Fight(this));
        AddProcessor("maplist", new processor_monster_maplist(this));
        AddProcessor("monster", new processor_monster_mist(this));
        AddProcessor("ml", new processor_movetotarget(this));
        base.InitProcessor();
    }
}
