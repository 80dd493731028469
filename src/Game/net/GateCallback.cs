using Engine;

namespace Vossa;

/// <summary>The client side of the local gate's callbacks.</summary>
public class GateCallback : Gate.InterfaceGateCallback
{
    public object? DispMessage(string ev, object? value) => ManagerBase.DispMessage(ev, value);

    public void LogError(string text) => Debugger.MessageBox("gate", text, 11);

    public void RunFunction(int code, JsonValue json) => MessageManager.BrocastEvent(code, json);
}
