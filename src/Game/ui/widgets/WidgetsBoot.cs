/*
 * Ties component types to the string names that content uses for them. The module initializer
 * fills the shared registry when the assembly's module is initialized, before its other code runs;
 * RegisterComponents can fill another registry with the same names.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.UI.Widgets;

/// <summary>The shared widgets and the editors' panels, nameable by content as soon as the game assembly loads.</summary>
public static class WidgetsBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        // The string is the lookup key, kept apart from the C# type, so renaming a class must
        // leave its string alone or content naming it will not resolve.
        registry.Register<TUI.msg_confirm>("TUI.msg_confirm");
        registry.Register<TUI.panel_choose>("TUI.panel_choose");
        registry.Register<TUI.panel_mutichoose>("TUI.panel_mutichoose");
        registry.Register<TUI.propetyGrid>("TUI.propetyGrid");
        registry.Register<UI.tlist>("Vossa.UI.tlist");
        registry.Register<RightClick>("RightClick");
        registry.Register<btn_dispmsg>("btn_dispmsg");
        registry.Register<ctrl_drag>("Vossa.ctrl_drag");
        registry.Register<ttree>("ttree");
        registry.Register<treeitem_skill>("Vossa.treeitem_skill");
        registry.Register<treeitem_map>("Vossa.treeitem_map");
    }
}
