using Engine;

namespace Vossa;

/// <summary>
/// The local gate's end of the virtual link. The gate sits above the sockets, so it offers its two
/// functions here when the assembly loads; until then a connect or a send fails loudly.
/// </summary>
public static class VirtualGate
{
    private static Func<Action<int, JsonValue>?, string>? connect;
    private static Func<int, JsonValue, bool>? send;

    public static void Offer(Func<Action<int, JsonValue>?, string> connectFunction, Func<int, JsonValue, bool> sendFunction)
    {
        connect = connectFunction;
        send = sendFunction;
    }

    /// <summary>Connects to the gate, which then hands its messages to <paramref name="dataCallback"/>; an error text, empty on success.</summary>
    public static string Connect(Action<int, JsonValue>? dataCallback) => (connect ?? throw NotOffered())(dataCallback);

    public static bool SendData(int functionId, JsonValue d) => (send ?? throw NotOffered())(functionId, d);

    private static InvalidOperationException NotOffered() => new("the local gate offered no virtual link");
}
