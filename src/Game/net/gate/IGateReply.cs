using Engine;

namespace Gate;

/// <summary>
/// Where the gate's answers go: messages queued for the client, events dispatched at once and the
/// texts the gate reports. The gate switch hands one to the gate; tests record what arrives.
/// </summary>
public interface IGateReply
{
    /// <summary>A message to the client (delivered on the client pool's next pass).</summary>
    void Send(int msgId, JsonValue body);

    /// <summary>A string event to the client, dispatched at once.</summary>
    object? DispMessage(string ev, object? arg);

    /// <summary>A text the gate reports (developer message titled "gate").</summary>
    void LogError(string text);
}
