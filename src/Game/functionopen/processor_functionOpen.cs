/*
 * Keeps the open function ids in one dictionary that server messages fill and other modules query
 * through events. Register ties the server event to OnMessage, which picks a handler by the
 * message's "op". "init" replaces the whole set, while "new_open" adds to it. Both then tell the
 * red dots first and the Lua side last, after the data is up to date.
 */
using System.Globalization;
using Engine;
using Vossa.Framework;
using Vossa.FunctionOpen;

namespace Vossa;

/// <summary>
/// Processor "functionopen" of the module "functionopen": keeps the open function ids the server
/// sends, answers whether a function is open, locks the red dots of the closed ones and lights
/// those that have just opened.
/// </summary>
public class processor_functionOpen : processorbase
{
    public FunctionData data = new();

    /// <summary>
    /// Both answers are boxed once and shared, so asking whether a function is open allocates no
    /// new box.
    /// </summary>
    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    private static readonly int[] LockedAtStart =
    [
        FunctionEnumType.UIRole, FunctionEnumType.UIArtifact, FunctionEnumType.UIEquipStrengthen, FunctionEnumType.UIEquipDecompose,
    ];

    public processor_functionOpen(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        // "EVENT_ENGINE_INITOVER" needs nothing here, so it is not listed: the start event
        // reaches only the modules that act on it.
        eventlist.Add(FunctionOpenServerEvents.EVENT_FUNCTION_OPEN);
        eventlist.Add(FunctionOpenEvents.EVENT_FUNCTIONOPEN_GETDATA);
        eventlist.Add(FunctionOpenEvents.EVENT_FUNCTIONOPEN_ISOPEN);
        FunctionOpenServerEvents.On.EVENT_FUNCTION_OPEN(this, arg =>
        {
            if (arg is JsonValue message) OnMessage(message);
            return null;
        });
        // Hands out the live dictionary, not a copy, so holders see later openings.
        FunctionOpenEvents.On.EVENT_FUNCTIONOPEN_GETDATA(this, () => data);
        // A null id answers false.
        FunctionOpenEvents.On.EVENT_FUNCTIONOPEN_ISOPEN(this, arg => arg is { } id && data.ContainsKey(id) ? BoxedTrue : BoxedFalse);
    }

    public void OnMessage(JsonValue message)
    {
        switch (JsonLenient.Str(message, "op"))
        {
            case "init":
                Init(message);
                break;
            case "new_open":
                NewOpen(message);
                break;
        }
    }

    private void Init(JsonValue message)
    {
        // Cleared before "open" is looked at, so a message without an "open" object leaves every
        // function closed.
        data.Clear();
        if (JsonLenient.Has(message, "open") && message["open"].IsObject)
        {
            foreach (var key in message["open"].Keys)
            {
                if (int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)) data[id] = 1;
                else Logger.LogError("function-open \"init\": the key \"" + key + "\" is not a function id");
            }
        }
        // Each of these ids is sent either way, with 1 when open and 0 when closed.
        foreach (var id in LockedAtStart)
            ManagerBase.DispMessage(RedDotEvents.EVENT_RED_INIT_FUNCTION_OPEN, (id, data.ContainsKey(id) ? 1 : 0));
        XLuaEvents.Send.EVENT_CALLLUA_FUNCOPENINIT();
    }

    private void NewOpen(JsonValue message)
    {
        var news = JsonValue.NewArray();
        // The level goes in ahead of the ids: new_level 12 with open [3, 7] gives [12,3,7].
        news.Add(JsonLenient.Int(message, "new_level"));
        if (JsonLenient.Has(message, "open") && message["open"].IsArray)
        {
            foreach (var entry in message["open"].Items)
            {
                var id = JsonLenient.Int(entry);
                if (id is JsonLenient.Missing or JsonLenient.NotANumber)
                {
                    Logger.LogError("function-open \"new_open\": " + entry.ToJson() + " is not a function id");
                    // A bad entry is logged and left out of the data, the red dots and the Lua
                    // list; the remaining entries still open.
                    continue;
                }
                data[id] = 1;
                ManagerBase.DispMessage(RedDotEvents.EVENT_RED_FUNCTION_OPEN, id);
                news.Add(id);
            }
        }
        var text = news.ToJson();
        Logger.Log("新功能开启数据---" + text);
        XLuaEvents.Send.EVENT_CALLLUA_FUNCOPEN(text);
    }
}
