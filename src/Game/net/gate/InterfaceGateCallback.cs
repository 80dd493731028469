using Engine;

namespace Gate;

/// <summary>What the local gate calls back into the client with.</summary>
public interface InterfaceGateCallback
{
    object? DispMessage(string ev, object? value);

    void LogError(string text);

    void RunFunction(int code, JsonValue json);
}
