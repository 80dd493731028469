namespace Vossa;

/// <summary>The module "UIModule"'s events answered by its model processor, apart from the fight's windows' events.</summary>
public static partial class UIModelEvents
{
    // Answered by processor "model"
    [Query<UIModelCtrl>] public const string EVENT_UI_MODELMGR_NEWCTRL = "EVENT_UI_MODELMGR_NEWCTRL";
    public const string EVENT_ENGINE_RESELOTION = "EVENT_ENGINE_RESELOTION";
}
