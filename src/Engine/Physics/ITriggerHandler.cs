namespace Engine;

/// <summary>
/// Implemented by a component that wants to hear about triggers touching its node's colliders (or
/// the colliders of its rigid body). The physics step calls these on the components of both nodes,
/// once per step: Enter on the first step two colliders overlap, Stay on each later one, Exit on the
/// first step they no longer do (or one of them was switched off or destroyed).
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
