/*
 * Ties the names used in content to component classes: a module initializer hands the shared
 * registry to the method that adds each pairing.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Makes the physics, navigation, behaviour-tree, camera and effect-life components nameable in content for every host.</summary>
public static class PhysicsComponents
{
#pragma warning disable CA2255 // Built-in engine components must be known before any content is read.
    /// <summary>
    /// The runtime calls this once, before this assembly's code is first used, so no host has to.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterBuiltIns() => Register(ComponentRegistry.Shared);

    /// <summary>
    /// Fills whichever registry is passed; the initializer covers only the shared one.
    /// </summary>
    public static void Register(ComponentRegistry registry)
    {
        // Content refers to these strings, so renaming a class must leave its string unchanged.
        registry.Register<SphereCollider>("SphereCollider");
        registry.Register<BoxCollider>("BoxCollider");
        registry.Register<CapsuleCollider>("CapsuleCollider");
        registry.Register<CircleCollider2D>("CircleCollider2D");
        registry.Register<BoxCollider2D>("BoxCollider2D");
        registry.Register<Rigidbody>("Rigidbody");
        registry.Register<NavAgent>("NavAgent");
        registry.Register<CameraFollow>("CameraFollow");
        registry.Register<EffectLifetime>("EffectLifetime");
        registry.Register<Engine.BehaviourTrees.BehaviourTree>("BehaviourTree");
    }
}
