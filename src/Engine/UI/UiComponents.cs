/*
 * Binds the UI component types to the string names by which content refers to them. A module
 * initializer applies the list to the shared registry, and the public method applies the same list
 * to a registry of the caller's choice.
 */
using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>Makes the UI components nameable in content for every host.</summary>
public static class UiComponents
{
#pragma warning disable CA2255 // Built-in engine components must be known before any content is read.
    /// <summary>
    /// The runtime runs this once, no later than the first static field access or method call in
    /// this assembly, so no host has to call it. Merely referencing the assembly does not trigger
    /// it.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterBuiltIns() => Register(ComponentRegistry.Shared);

    /// <summary>
    /// Nothing is found by scanning: a new component class stays out of this list until it gets a
    /// line here.
    /// </summary>
    public static void Register(ComponentRegistry registry)
    {
        // The compiler checks the type argument but not the string, so renaming a class leaves its
        // content name as it was, and a misspelt name still compiles.
        registry.Register<RectTransform>("RectTransform");
        registry.Register<Canvas>("Canvas");
        registry.Register<CanvasScaler>("CanvasScaler");
        registry.Register<CanvasGroup>("CanvasGroup");
        registry.Register<Image>("Image");
        registry.Register<RawImage>("RawImage");
        registry.Register<Text>("Text");
        registry.Register<RectMask2D>("RectMask2D");
        registry.Register<Mask>("Mask");
        registry.Register<Button>("Button");
        registry.Register<LongClickButton>("LongClickButton");
        registry.Register<DoubleClickButton>("DoubleClickButton");
        registry.Register<Toggle>("Toggle");
        registry.Register<ToggleGroup>("ToggleGroup");
        registry.Register<Slider>("Slider");
        registry.Register<Scrollbar>("Scrollbar");
        registry.Register<ScrollRect>("ScrollRect");
        registry.Register<InputField>("InputField");
        registry.Register<Dropdown>("Dropdown");
        registry.Register<EventTrigger>("EventTrigger");
        registry.Register<Joystick>("Joystick");
        registry.Register<HorizontalLayoutGroup>("HorizontalLayoutGroup");
        registry.Register<VerticalLayoutGroup>("VerticalLayoutGroup");
        registry.Register<GridLayoutGroup>("GridLayoutGroup");
        registry.Register<LayoutElement>("LayoutElement");
        registry.Register<ContentSizeFitter>("ContentSizeFitter");
    }
}
