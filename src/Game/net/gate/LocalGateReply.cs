using Engine;

namespace Gate;

/// <summary>The local mode's reply sink: the gate's messages go through the client pool, its events and reports to the client callback.</summary>
public sealed class LocalGateReply : IGateReply
{
    public void Send(int msgId, JsonValue body) => gate.connectManager?._g2cFunctionPool.PushMessage(msgId, body);

    public object? DispMessage(string ev, object? arg) => gate._pCallBack?.DispMessage(ev, arg);

    public void LogError(string text)
    {
        if (gate._pCallBack != null) gate._pCallBack.LogError(text);
        else Log.Error(text);
    }
}
