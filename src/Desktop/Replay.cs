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
            var level = options.FightLevel!;
            Action<EngineHost>? onHost = null;
            if (LaunchOptions.LevelIdOfFile(level) is { } id)
            {
                // A level file the editor saved: played as its level, in place of the shipped layout.
                string text;
                try
                {
                    text = File.ReadAllText(level);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine("Vossa: fight " + level + ": the level file cannot be read: " + ex.Message);
                    return 1;
                }
                level = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
                onHost = host =>
                {
                    var overrides = new Vossa.Resources.AssetOverrides();
                    overrides.Texts[Vossa.Battle.LevelFile.PathOf(id)] = text;
                    GameContext.Of(host).Set(overrides);
                };
            }
            var result = FightReplay.Play(content, level, options.Seed, options with { FightLevel = level }, onHost);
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
