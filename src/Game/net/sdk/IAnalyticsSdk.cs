namespace Vossa.Net.Sdk;

/// <summary>The install-attribution analytics SDK, as far as the game calls it.</summary>
public interface IAnalyticsSdk
{
    void Init(string devKey, string appId);

    void Start();

    void TrackEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>The SDK's id of this installation.</summary>
    string InstallId { get; }
}
