using System.Runtime.CompilerServices;

using Vossa.Skill;

namespace Vossa;

/// <summary>Offers the editors' processors to the modules that host them, as soon as the game assembly loads.</summary>
internal static class EditorProcessorOffers
{
#pragma warning disable CA2255 // The modules make their processors at the first tick, long after this.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Offer()
    {
        EditorProcessors.Offer("GameLevelModule", "plant", m => new processor_monster_plant(m));
        EditorProcessors.Offer("GameLevelModule", "monstercustom", m => new pocessor_monster_cusotm(m));
        EditorProcessors.Offer("MonsterModule", "maplist", m => new processor_monster_maplist(m));
        EditorProcessors.Offer("MonsterModule", "monster", m => new processor_monster_mist(m));
        EditorProcessors.Offer("skillmanager", "editor", m => new processor_skilledit(m));
        EditorProcessors.Offer("skillmanager", "actor", m => new processor_skill_actor(m));
        EditorProcessors.Offer("skillmanager", "processor_skill_jump", m => new processor_skill_jump(m));
        EditorProcessors.Offer("skillmanager", "processor_skill_copy", m => new processor_skill_copy(m));
    }
}
