/*
 * Gives the engine module its five processors under string keys, adding all of them before the
 * base class's InitProcessor runs.
 */
namespace Vossa;

/// <summary>The module "GameEngine": it only creates its processors.</summary>
public class GameEngine : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("pofiler", new processor_profiler(this));
        AddProcessor("res", new processor_ui_resloution(this));
        AddProcessor("mainui", new processor_ui_container(this));
        AddProcessor("timemgr", new processor_engine_timer(this));
        AddProcessor("soulecache", new processor_soule(this));
        base.InitProcessor();
    }
}
