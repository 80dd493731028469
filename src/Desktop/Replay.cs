using Engine;
using Vossa;

namespace Desktop;

/// <summary>--fight: one level played by the scripted hero, told in one line on standard output.</summary>
internal static class Replay
{
    public static int Run(LaunchOptions options)
    {
        var content = EnginePaths.DefaultPackagedAssetsPath;
        // The result line alone goes to standard output; the game's log goes beside it.
        Log.Output = Console.Error;
        try
        {
            var result = FightReplay.Play(content, options.FightLevel!, options.Seed, options);
            Console.Out.WriteLine(result.Line);
            // A level the bot cannot win is worth a look: a distinct exit code says so.
            return result.Won ? 0 : 3;
        }
        catch (FightReplay.ReplayException ex)
        {
            Console.Error.WriteLine("Vossa: fight " + options.FightLevel + " seed " + options.Seed + ": " + ex.Message);
            return 1;
        }
    }
}
