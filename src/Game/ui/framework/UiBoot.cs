/*
 * Maps the component names used in content to their classes, so that templates can be turned into
 * nodes with the right behaviour. RegisterShared fills the shared registry by itself at assembly
 * load, and RegisterComponents does the same work for whichever registry it is given.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.UI.Framework;

/// <summary>
/// The window-layer and editor-widget components that content may name, known to every host as
/// soon as the game assembly loads (the dialog form is loaded by the first module tick).
/// </summary>
public static class UiBoot
{
#pragma warning disable CA2255 // The forms must be nameable before any content is read.
    /// <summary>
    /// The runtime calls this before other code of the module runs, so no explicit start-up call is
    /// needed.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        // The string is the key content refers to, and it need not match the class's namespace:
        // some keys carry the "Vossa." prefix and others do not. Renaming a class leaves content
        // working as long as its key stays the same.
        registry.Register<BaseUI>("Vossa.BaseUI");
        registry.Register<TouchMask>("TouchMask");
        registry.Register<frmbase>("frmbase");
        registry.Register<TUI.panelbase>("TUI.panelbase");
        registry.Register<GameTipsUi>("Vossa.GameTipsUi");
        registry.Register<MultilingualText>("Vossa.MultilingualText");
        registry.Register<TItem>("Vossa.TItem");
        registry.Register<fitios>("fitios");
        registry.Register<panel_guaiwutongji>("panel_guaiwutongji");
        registry.Register<uimain>("uimain");
        registry.Register<UIModelCtrl>("Vossa.UIModelCtrl");
        registry.Register<ButtonCtrl>("ButtonCtrl");
        registry.Register<OnButtonPressed>("OnButtonPressed");
        registry.Register<DoubleLongClickButton>("DoubleLongClickButton");
        registry.Register<UIEventManager>("UIEventManager");
        registry.Register<UIDrag>("Vossa.UIDrag");
        registry.Register<ItemHandel>("ItemHandel");
        registry.Register<InputSlider>("InputSlider");
        registry.Register<BubbleTip>("BubbleTip");
        registry.Register<Bubble>("Vossa.Bubble");
        registry.Register<BookInnerTools>("BookInnerTools");
        registry.Register<NewbieGuideButton>("NewbieGuideButton");
    }
}
