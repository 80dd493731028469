namespace Bench;

/// <summary>A load that is not a frame: it runs its own timed loop, often old and new ways side by side, and prints the figures.</summary>
public interface IMeasurement
{
    /// <summary>Gets the command line; answers the exit code.</summary>
    int Run(string[] args);
}
