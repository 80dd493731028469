using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// A trigger that announces the hero (or its damage range, or a carrier) entering it by its id;
/// other tags pass unheard. <see cref="InCameraView"/> is kept by the scene's visibility.
/// </summary>
public class TriggerEvent : Component, ITriggerHandler
{
    public int m_TriggerId = -1001;
    public bool m_InCameraView;

    public int GetTriggerId() => m_TriggerId;

    // The area is a place to reach: drawn on the ground while it is there.
    protected override void Start() => GoalMarker.AddTo(Node);

    public bool InCameraView
    {
        get => m_InCameraView;
        set => m_InCameraView = value;
    }

    public void OnTriggerEnter(Collider other)
    {
        var node = other.Node;
        if (node.CompareTag("MainRoleDamageRange") || node.CompareTag("MainRole") || node.CompareTag("Carrier"))
            GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.TriggerCollider, m_TriggerId, Node);
    }
}
