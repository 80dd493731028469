using Vossa;
using Vossa.Framework.Lua;

namespace Game.Tests.Lua;

/// <summary>
/// Exposed operations only the tests use: they hand values back to C# and fail on demand. The
/// export is registered once for the process, so what a script captures goes to the list of the
/// test that runs it (its flow of control), never to a list another test running alongside reads.
/// </summary>
internal static class LuaProbe
{
    private static readonly AsyncLocal<List<object?>> Lists = new();

    /// <summary>What the scripts of the current test captured.</summary>
    public static List<object?> Captured => Lists.Value ??= new List<object?>();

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

    /// <summary>Makes sure the probe is registered before an environment is created; the test gets a list of its own.</summary>
    public static void Install() => Lists.Value = new List<object?>();
}
