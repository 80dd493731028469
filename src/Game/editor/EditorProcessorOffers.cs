/*
 * Registers a factory for each editor processor under a pair of texts, the host module's name and
 * the processor's own name. The runtime calls the method by itself through the module initializer,
 * so no other code has to call it. Only the lambdas are handed over: no processor is constructed
 * until a factory is invoked with its module.
 */
using System.Runtime.CompilerServices;
using Vossa.Skill;

namespace Vossa;

/// <summary>Offers the editors' processors to the modules that host them, as soon as the game assembly loads.</summary>
internal static class EditorProcessorOffers
{
#pragma warning disable CA2255 // The modules make their processors at the first tick, long after this.
    /// <summary>
    /// A module initializer must be static, take no parameters and return nothing, so keep this
    /// signature.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Offer()
    {
        EditorProcessorMakers.Offer("GameLevelModule", "plant", m => new processor_monster_plant(m));
        EditorProcessorMakers.Offer("GameLevelModule", "monstercustom", m => new pocessor_monster_cusotm(m));
        EditorProcessorMakers.Offer("MonsterModule", "maplist", m => new processor_monster_maplist(m));
        EditorProcessorMakers.Offer("MonsterModule", "monster", m => new processor_monster_mist(m));
        EditorProcessorMakers.Offer("UIModule", "pickcolor", m => new processor_pickcolor(m));
        EditorProcessorMakers.Offer("UIModule", "videopreview", m => new processor_videopreview(m));
        EditorProcessorMakers.Offer("UIModule", "launcher", m => new processor_launcher(m));
        EditorProcessorMakers.Offer("skill", "editor", m => new processor_skilledit(m));
        EditorProcessorMakers.Offer("skill", "actor", m => new processor_skill_actor(m));
        EditorProcessorMakers.Offer("skill", "processor_skill_jump", m => new processor_skill_jump(m));
        EditorProcessorMakers.Offer("skill", "processor_skill_copy", m => new processor_skill_copy(m));
    }
}
