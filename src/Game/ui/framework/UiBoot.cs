using System.Runtime.CompilerServices;
using Engine;

namespace Vossa;

/// <summary>
/// The window-layer and editor-widget components that content may name, known to every host as
/// soon as the game assembly loads (the dialog form is loaded by the first module tick).
/// </summary>
public static class UiBoot
{
#pragma warning disable CA2255 // The forms must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<BaseUI>("Vossa.BaseUI");
        registry.Register<TouchMask>("TouchMask");
        registry.Register<frmbase>("frmbase");
        registry.Register<frm_msg>("frm_msg");
        registry.Register<win_message>("win_message");
        registry.Register<panel_bx>("panel_bx");
        registry.Register<panel_cp>("panel_cp");
        registry.Register<panel_input>("panel_input");
        registry.Register<panel_preview>("panel_preview");
        registry.Register<panel_tanchuang>("panel_tanchuang");
        registry.Register<tcct>("tcct");
        registry.Register<GameTipsUi>("Vossa.GameTipsUi");
        registry.Register<MultilingualText>("Vossa.MultilingualText");
        registry.Register<TItem>("Vossa.TItem");
        registry.Register<btn_dispmsg>("btn_dispmsg");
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
        registry.Register<BookInnerTools>("BookInnerTools");
        registry.Register<NewbieGuideButton>("NewbieGuideButton");
    }
}
