using Engine;

namespace Vossa;

/// <summary>A request of the HTTP request service: its parameters and its "suc"/"err" callbacks.</summary>
public class MessageData
{
    public JsonValue jd = JsonValue.NewObject();

    public Dictionary<string, Action<object?>> cblist = new();

    public void AddCallBack(string key, Action<object?> val) => cblist.Add(key, val);

    public Action<object?>? getAction(string key) => cblist.GetValueOrDefault(key);
}
