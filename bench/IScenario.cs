using Engine;

namespace Bench;

/// <summary>A seeded load for the tick harness: it builds its scene once, then frames are timed.</summary>
public interface IScenario
{
    string Name { get; }

    string Description { get; }

    /// <summary>Builds the scene on a fresh host; the same seed gives the same scene.</summary>
    void Setup(EngineHost host, int seed);
}

/// <summary>A scenario whose load has a size (<c>--size N</c>: nodes, widgets); its setup is timed warm.</summary>
public interface ISizedScenario : IScenario
{
    int Size { get; set; }
}
