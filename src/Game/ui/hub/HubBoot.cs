/*
 * Ties the text names of the hub's components to their C# types in a component registry. The
 * module initializer passes the shared registry to RegisterComponents, which makes one Register
 * call per type and keeps no state of its own.
 */
using System.Runtime.CompilerServices;
using Engine;
using Vossa.UI.Framework;

namespace Vossa.UI.HubScreen;

/// <summary>The hub's components, nameable by content as soon as the game assembly loads.</summary>
public static class HubBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    /// <summary>
    /// The runtime calls this by itself, before other code of the assembly first runs, so no
    /// start-up code has to call it. The attribute requires a static method without parameters that
    /// returns nothing.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    /// <summary>
    /// Takes the registry as a parameter, so the same set of names can also be put into one other
    /// than the shared registry.
    /// </summary>
    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<CommonUI>("Vossa.CommonUI");
        // The names are plain strings, not derived from the types: this one has no "Vossa."
        // prefix, nor do TabEffectSpec, LanguageTip and LanguageRoot. Renaming a class leaves its
        // string unchanged, and changing a string breaks content that uses the old one.
        registry.Register<TabGroupCtrl>("TabGroupCtrl");
        registry.Register<TabEffectSpec>("TabEffectSpec");
        registry.Register<CommonUI_shop>("Vossa.CommonUI_shop");
        registry.Register<CommonUI_weapon>("Vossa.CommonUI_weapon");
        registry.Register<CommonUI_combat>("Vossa.CommonUI_combat");
        registry.Register<CommonUI_skill>("Vossa.CommonUI_skill");
        registry.Register<CommonUI_role>("Vossa.CommonUI_role");
        registry.Register<CommonUI_bottom1>("Vossa.CommonUI_bottom1");
        registry.Register<CommonUI_bottom2>("Vossa.CommonUI_bottom2");
        registry.Register<CommonUI_character>("Vossa.CommonUI_character");
        registry.Register<CommonUI_support>("Vossa.CommonUI_support");
        registry.Register<ShopUI_ShopMdtItemUI>("Vossa.ShopUI_ShopMdtItemUI");
        registry.Register<LanguageTip>("LanguageTip");
        registry.Register<LanguageRoot>("LanguageRoot");
        registry.Register<HubPage>("Vossa.HubPage");
        registry.Register<GameConfigUI>("Vossa.GameConfigUI");
        // Panels and rows are components in their own right, so each needs its own entry besides
        // that of its window.
        registry.Register<GameConfigUI_Level1>("Vossa.GameConfigUI_Level1");
        registry.Register<GameConfigUI_Level2>("Vossa.GameConfigUI_Level2");
        registry.Register<GameConfigUI_Level3>("Vossa.GameConfigUI_Level3");
        registry.Register<GameConfigUI_Level4>("Vossa.GameConfigUI_Level4");
        registry.Register<LanguageConfigUI>("Vossa.LanguageConfigUI");
        registry.Register<LanguageConfigUI_BtnLanguage>("Vossa.LanguageConfigUI_BtnLanguage");
        registry.Register<UserMsgUI>("Vossa.UserMsgUI");
        registry.Register<UserMsgUI_MatItemUI>("Vossa.UserMsgUI_MatItemUI");
        registry.Register<MailUI>("Vossa.MailUI");
        registry.Register<DebugUI>("Vossa.DebugUI");
        registry.Register<DebugMsgUI>("Vossa.DebugMsgUI");
        registry.Register<RewardEffectUi>("Vossa.RewardEffectUi");
        registry.Register<LogViewer>("Vossa.LogViewer");
        registry.Register<RewardEffectUi_RewardItem>("Vossa.RewardEffectUi_RewardItem");
        registry.Register<CheckNetUI>("Vossa.CheckNetUI");
        registry.Register<NetWeakUI>("Vossa.NetWeakUI");
    }
}
