/*
 * Collects answers until RunFunctions passes them to the gate callback in the order they were
 * pushed. The queue is copied to a second list and emptied before the first message runs, so an
 * answer pushed by a listener waits for the next run and does not disturb the loop.
 */
using Engine;

namespace Gate;

/// <summary>The gate's answers, handed to the client's listeners once per frame.</summary>
public class Gate2ClientFunctionPool
{
    public List<GateFunctionContainer> _queueFunctions = new();

    private readonly List<GateFunctionContainer> running = new();

    public void PushMessage(int nCode, JsonValue d) => _queueFunctions.Add(new GateFunctionContainer(nCode, d));

    public void RunFunctions()
    {
        if (_queueFunctions.Count == 0) return;
        running.AddRange(_queueFunctions);
        _queueFunctions.Clear();
        var callback = gate._pCallBack;
        foreach (var message in running)
        {
            // A listener that throws costs only its own message; the failure is logged and the
            // rest still run.
            try
            {
                // Without a callback the messages are dropped, not kept for later.
                callback?.RunFunction(message.nFunctionId, message.d);
            }
            catch (Exception ex)
            {
                if (callback != null) callback.LogError("执行函数" + message.nFunctionId + "失败:" + ex.Message);
                else Engine.Log.Error("执行函数" + message.nFunctionId + "失败:" + ex.Message);
            }
        }
        running.Clear();
    }
}
