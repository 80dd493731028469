using Engine;

public static class EngineObjectExtention
{
    /// <summary>True for a missing reference and for an engine object that has been destroyed.</summary>
    public static bool IsNull(this object? o) => o is null || (o is EngineObject e && EngineObject.Gone(e));
}
