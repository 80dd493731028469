namespace Vossa;

public partial class PlayerMgr
{
    /// <summary>The players of skinned animations, made with the manager.</summary>
    public readonly GpuSkinningPlayers m_PlayerManager = new();

    public GpuSkinningPlayers GetGpuSkineMgr() => m_PlayerManager;
}

/// <summary>
/// Where the skinned animation players of the heroes are kept. The engine animates skinned models
/// on its own, so there is nothing to hold on this platform.
/// </summary>
public sealed class GpuSkinningPlayers
{
}
