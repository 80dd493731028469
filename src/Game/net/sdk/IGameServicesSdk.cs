namespace Vossa.Net.Sdk;

/// <summary>The game-services sign-in SDK, as far as the game calls it.</summary>
public interface IGameServicesSdk
{
    /// <summary>Initialises the client with its default configuration.</summary>
    void Initialize();

    /// <summary>Makes it the platform's social service.</summary>
    void Activate();
}
