namespace Vossa.PlayerData;

/// <summary>What the artifact processor needs of the fight HUD: its exploration text and bar.</summary>
public interface IExploreBar
{
    /// <summary>False once the HUD has gone.</summary>
    bool Exists { get; }

    void ShowExploreText(bool shown);

    void SetExploreFraction(float fraction);

    void RefreshDebugInfo();
}
