/*
 * Carries optional delegates that turn a JsonValue into text or act on it; the constructors leave
 * onclear null, so it must be assigned separately.
 */
using Engine;

namespace TUI;

/// <summary>Display and click hooks of one property-grid cell.</summary>
public class TMsgData
{
    public Func<JsonValue, string>? ac;

    public Action<JsonValue>? onclear;

    public Action<JsonValue>? onclick;

    public TMsgData()
    {
    }

    public TMsgData(Func<JsonValue, string> ac)
    {
        this.ac = ac;
    }

    public TMsgData(Func<JsonValue, string> ac, Action<JsonValue> onclick)
    {
        this.ac = ac;
        this.onclick = onclick;
    }
}
