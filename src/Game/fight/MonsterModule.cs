/*
 * Adds the module's four processors, two constructed here and two made by EditorProcessorMakers
 * from module and key, before the base InitProcessor runs.
 */
using Vossa.Actors.Monsters;
using Vossa.Resources;

namespace Vossa;

/// <summary>The module "MonsterModule": hears the engine's start event itself without acting on it.</summary>
public class MonsterModule : ManagerBase
{
    public override void Register()
    {
        eventlist.Add(CacheEvents.EVENT_ENGINE_INITOVER);
        base.Register();
    }

    public override void InitProcessor()
    {
        // RunningFight looks this processor up by "fight" to tick it first; under another key it
        // would be skipped without an error.
        AddProcessor("fight", new processor_Fight(this));
        AddProcessor("maplist", EditorProcessorMakers.Make("MonsterModule", "maplist", this));
        AddProcessor("monster", EditorProcessorMakers.Make("MonsterModule", "monster", this));
        AddProcessor("ml", new processor_movetotarget(this));
        base.InitProcessor();
    }
}
