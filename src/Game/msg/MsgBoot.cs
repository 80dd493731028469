using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.Messaging;

/// <summary>The message box, its panels and the inbox window, nameable by content as soon as the game assembly loads.</summary>
public static class MsgBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<frm_msg>("frm_msg");
        registry.Register<win_message>("win_message");
        registry.Register<panel_bx>("panel_bx");
        registry.Register<panel_cp>("panel_cp");
        registry.Register<panel_input>("panel_input");
        registry.Register<panel_preview>("panel_preview");
        registry.Register<panel_tanchuang>("panel_tanchuang");
        registry.Register<tcct>("tcct");
    }
}
