namespace Engine;

/// <summary>
/// Components of this type (and of the types made from it) are not ticked by the host's Update and
/// LateUpdate walks: their owner walks them over its own array, in its own order. Their other hooks
/// (Awake, OnEnable, Start, FixedUpdate, OnDisable, OnDestroy) come from the host as ever.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class WalkedByOwnerAttribute : Attribute
{
}
