/*
 * Checks a test's text against a stored file, or rewrites that file when the environment variable
 * is set, and formats values for such texts. Compare locates the file from the caller's source
 * path, recorded at compile time, so the sources must still be at that path when the tests run.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Game.Tests.Config;

/// <summary>Stored text dumps beside the test sources; VOSSA_WRITE_FIXTURES=1 writes them anew.</summary>
internal static class Fixtures
{
    /// <summary>
    /// Leave caller out: the compiler fills it in, and another value would move the folder
    /// searched.
    /// </summary>
    public static void Compare(string name, string actual, [CallerFilePath] string caller = "")
    {
        var path = Path.Combine(Path.GetDirectoryName(caller)!, "Fixtures", name);
        if (Environment.GetEnvironmentVariable("VOSSA_WRITE_FIXTURES") == "1")
        {
            // Write mode returns without comparing, so a test that gets here passes whatever its
            // text.
            File.WriteAllText(path, actual);
            return;
        }
        var expected = File.ReadAllText(path);
        if (expected == actual) return;
        // Stops at the end of the shorter text when one is the start of the other; the excerpt of
        // that one is then empty.
        var at = 0;
        while (at < expected.Length && at < actual.Length && expected[at] == actual[at]) at++;
        var line = expected.AsSpan(0, at).Count('\n') + 1;
        Assert.Fail(name + " differs from line " + line + ": expected \"" + Excerpt(expected, at) + "\", found \"" + Excerpt(actual, at) + "\"");
    }

    /// <summary>A value as the dumps write it: texts quoted, numbers invariant and round-trip, lists bracketed.</summary>
    public static string Show(object? value) => value switch
    {
        null => "null",
        string text => "'" + text + "'",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        IEnumerable list => "[" + string.Join(",", list.Cast<object?>().Select(Show)) + "]",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static string Excerpt(string text, int at) => text.Substring(at, Math.Min(120, text.Length - at));
}
