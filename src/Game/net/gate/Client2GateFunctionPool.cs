using Engine;

namespace Gate;

/// <summary>The client's requests to the gate, run once per frame through the bound gate functions.</summary>
public class Client2GateFunctionPool
{
    public Dictionary<int, Action<JsonValue>> _dicFunctions = new();

    public List<GateFunctionContainer> _queueFunctions = new();

    private readonly List<GateFunctionContainer> running = new();

    public void RegistLocalFunction(int id, Action<JsonValue> function)
    {
        if (!_dicFunctions.TryAdd(id, function)) LogError("gate function " + id + " is bound twice");
    }

    public void PushMessage(int nCode, JsonValue d) => _queueFunctions.Add(new GateFunctionContainer(nCode, d));

    public void RunFunction(int id, JsonValue d)
    {
        if (_dicFunctions.TryGetValue(id, out var function)) function(d);
        else if (GateFunctions.Server?.Handle(id, d) == true) return;
        else LogError("Run function error! fid=" + id + "data=" + d.ToJson());
    }

    /// <summary>
    /// Runs what was queued before the run began; what a function queues meanwhile waits for the next
    /// run, and one that fails is logged without stopping the others.
    /// </summary>
    public void RunFunctions()
    {
        if (_queueFunctions.Count == 0) return;
        running.AddRange(_queueFunctions);
        _queueFunctions.Clear();
        foreach (var message in running)
        {
            try
            {
                RunFunction(message.nFunctionId, message.d);
            }
            catch (Exception ex)
            {
                LogError("执行函数" + message.nFunctionId + "失败:" + ex.Message);
            }
        }
        running.Clear();
    }

    private static void LogError(string text)
    {
        if (gate._pCallBack != null) gate._pCallBack.LogError(text);
        else Engine.Log.Error(text);
    }
}
