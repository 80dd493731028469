/*
 * Maps a command-line name, in any letter case, to a factory, with scenarios and measurements in
 * separate tables. Load classes add themselves through Register from module initializers, which
 * run before the program looks a name up. Each Create call builds a new object, or answers null
 * for an unknown name.
 */
namespace Bench;

/// <summary>The scenarios by name. Add a line here for a new scenario.</summary>
public static class ScenarioRegistry
{
    private static readonly Dictionary<string, Func<IScenario>> Factories = new(StringComparer.OrdinalIgnoreCase)
    {
        ["nodes"] = () => new NodesScenario(),
    };

    private static readonly Dictionary<string, Func<IMeasurement>> Measurements = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Names => Factories.Keys.Concat(Measurements.Keys).OrderBy(n => n, StringComparer.Ordinal);

    /// <summary>
    /// Registering a name again replaces its factory without an error.
    /// </summary>
    public static void Register(string name, Func<IScenario> factory) => Factories[name] = factory;

    public static void Register(string name, Func<IMeasurement> factory) => Measurements[name] = factory;

    public static IScenario? Create(string name) => Factories.TryGetValue(name, out var f) ? f() : null;

    public static IMeasurement? CreateMeasurement(string name) => Measurements.TryGetValue(name, out var f) ? f() : null;
}
