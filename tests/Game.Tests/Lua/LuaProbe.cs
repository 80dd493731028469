using Vossa;

namespace Game.Tests.Lua;

/// <summary>Exposed operations only the tests use: they hand values back to C# and fail on demand.</summary>
internal static class LuaProbe
{
    public static readonly List<object?> Captured = new();

    static LuaProbe()
    {
        LuaExports.Static("Probe", "capture", static call =>
        {
            for (int i = 1; i <= call.ArgCount; i++)
            {
                Captured.Add(call.TypeName(i) switch
                {
                    "nil" => null,
                    "string" => call.Str(i),
                    "number" => call.Num(i),
                    "boolean" => call.Bool(i),
                    _ => call.AnyObj(i),
                });
            }
            return 0;
        });
        LuaExports.Static("Probe", "strict", static call => call.Push(call.Int(1) + call.Str(2).Length));
        LuaExports.Static("Probe", "fail", static _ => throw new InvalidOperationException("probe failed"));
        LuaExports.Static("Probe", "echo", static call => call.Push(call.Str(1)));
    }

    /// <summary>Makes sure the probe is registered before an environment is created.</summary>
    public static void Install() => Captured.Clear();
}
