/*
 * Builds the UI module's processors and adds each under a string name, making the last three by
 * name through EditorProcessorMakers.
 */
namespace Vossa;

/// <summary>The module "UIModule"; beyond its processors its behaviour is not built yet.</summary>
public class UIModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("model", new processor_uimodel(this));
        AddProcessor("flytext", new processor_flytext(this));
        AddProcessor("fightui", new processor_fightui(this));
        AddProcessor("pickcolor", EditorProcessorMakers.Make("UIModule", "pickcolor", this));
        AddProcessor("videopreview", EditorProcessorMakers.Make("UIModule", "videopreview", this));
        AddProcessor("launcher", EditorProcessorMakers.Make("UIModule", "launcher", this));
        // Stays last, so the base step runs only after all six have been added.
        base.InitProcessor();
    }
}
