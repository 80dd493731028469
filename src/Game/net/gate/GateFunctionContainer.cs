using Engine;

namespace Gate;

/// <summary>One queued message of a function pool.</summary>
public class GateFunctionContainer
{
    public int nFunctionId;

    public JsonValue d;

    public GateFunctionContainer(int nFunctionId, JsonValue d)
    {
        this.nFunctionId = nFunctionId;
        this.d = d;
    }
}
