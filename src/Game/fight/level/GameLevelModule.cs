/*
 * Fills the level module's processor list under fixed names, two obtained from
 * EditorProcessorMakers by module and processor name and the rest constructed here with this
 * module as owner.
 */
namespace Vossa;

/// <summary>The module "GameLevelModule": it only creates its processors.</summary>
public class GameLevelModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("plant", EditorProcessorMakers.Make("GameLevelModule", "plant", this));
        AddProcessor("monstercustom", EditorProcessorMakers.Make("GameLevelModule", "monstercustom", this));
        AddProcessor("guanka", new processor_monster_guanka(this));
        AddProcessor("dead", new processor_ganka_dead(this));
        AddProcessor("respwn", new processor_guanka_respwn(this));
        AddProcessor("bosswaring", new processor_guanka_bosswaring(this));
        // Called last, so the base set-up runs with all six processors already added.
        base.InitProcessor();
    }
}
