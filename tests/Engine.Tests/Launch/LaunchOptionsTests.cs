/*
 * Checks LaunchOptions.Parse, which turns the program's arguments into options or a reason for
 * refusing them. A good line gives options and a null error, and a bad line gives null options and
 * a message, so callers can test either one. The cases cover each option alone and the rules
 * between options, such as which ones need or exclude --headless. Lines are written as plain text
 * and cut at spaces by Split before they reach the parser.
 */
namespace Engine.Tests.Launch;

public class LaunchOptionsTests
{
    /// <summary>
    /// The first row is the empty command line and so states the defaults: a window, no frame
    /// limit, mode 1 and no data folder of its own.
    /// </summary>
    public static TheoryData<string, bool, int?, string?, int, string?> Good => new()
    {
        // args, headless, frames, screenshot, mode, data
        { "", false, null, null, 1, null },
        { "--headless --frames 5", true, 5, null, 1, null },
        { "--frames 3 --screenshot shot.png", false, 3, "shot.png", 1, null },
        { "--mode 2", false, null, null, 2, null },
        { "--mode 3 --data /tmp/vossa-data", false, null, null, 3, "/tmp/vossa-data" },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Good_command_lines_parse(string line, bool headless, int? frames, string? screenshot, int mode, string? data)
    {
        var options = LaunchOptions.Parse(Split(line), out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(headless, options.Headless);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(screenshot, options.ScreenshotPath);
        Assert.Equal(mode, options.Mode);
        Assert.Equal(data, options.DataDirectory);
        Assert.False(options.ShowHelp);
    }

    [Theory]
    [InlineData("--headless --fight first", "first", 1)]
    [InlineData("--headless --fight 100103 --seed -7", "100103", -7)]
    [InlineData("--headless --fight /tmp/d/editor/maps/100101.json", "/tmp/d/editor/maps/100101.json", 1)]
    public void A_replay_names_its_level_and_seed(string line, string level, int seed)
    {
        var options = LaunchOptions.Parse(Split(line), out var error);

        Assert.Null(error);
        // Without --seed the seed is 1, and a negative seed is accepted. The level is kept as
        // typed, whether it is the word first, a number, or a path to a file named by a number.
        Assert.Equal((level, seed), (options!.FightLevel, options.Seed));
    }

    [Theory]
    [InlineData("--bogus", "unknown option")]
    [InlineData("stray", "unexpected argument")]
    [InlineData("--frames", "--frames needs")]
    [InlineData("--frames 0", "--frames needs")]
    [InlineData("--frames -4", "--frames needs")]
    [InlineData("--frames 2x", "--frames needs")]
    [InlineData("--frames 99999999999", "--frames needs")]
    [InlineData("--mode 4", "--mode needs")]
    [InlineData("--mode", "--mode needs")]
    [InlineData("--data", "--data needs")]
    [InlineData("--data --headless", "--data needs")]
    [InlineData("--screenshot", "--screenshot needs a file")]
    [InlineData("--headless --frames 2 --screenshot a.png", "cannot be used with --headless")]
    [InlineData("--screenshot a.png", "needs --frames")]
    [InlineData("--frames 2 --frames 3", "given twice")]
    [InlineData("--server", "--server needs")]
    [InlineData("--server ftp://host", "--server needs")]
    [InlineData("--server 127.0.0.1:8083", "--server needs")]
    [InlineData("--server http://h/?q=1", "--server needs")]
    [InlineData("--fight first", "add --headless")]
    [InlineData("--headless --fight", "--fight needs")]
    [InlineData("--headless --fight last", "--fight needs")]
    [InlineData("--headless --fight /tmp/level.json", "named after its level")]
    [InlineData("--headless --fight 101 --data /tmp/x", "throw-away data folder")]
    [InlineData("--headless --seed 3", "--seed needs --fight")]
    [InlineData("--headless --fight 101 --seed x", "--seed needs a whole number")]
    public void Bad_command_lines_are_refused_with_a_reason(string line, string reason)
    {
        // The cases fall into unknown words, missing or malformed values, and combinations. An
        // option is not swallowed as a value, so "--data --headless" counts as a missing folder.
        // 99999999999 does not fit an int and is refused like any other bad count. A server needs
        // an http or https scheme and may not carry a query.
        var options = LaunchOptions.Parse(Split(line), out var error);

        Assert.Null(options);
        Assert.NotNull(error);
        // Only a fragment of the message is compared, so the rest of the wording can change
        // without breaking the cases.
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData("", true, null)]
    [InlineData("--server http://127.0.0.1:8083", false, "http://127.0.0.1:8083")]
    [InlineData("--server https://play.example.com", false, "https://play.example.com")]
    public void The_program_plays_locally_unless_a_server_is_named(string line, bool local, string? server)
    {
        var options = LaunchOptions.Parse(Split(line), out _)!;
        Assert.Equal((local, server), (options.LocalServer, options.ServerUrl));
        // Playing locally is decided by Parse when no server is named. An options object built
        // directly has it off, so code that skips the parser must ask for it.
        Assert.False(new LaunchOptions().LocalServer);
    }

    [Fact]
    public void Help_wins_over_combinations_that_would_be_refused()
    {
        // Without --help this line breaks two rules: a screenshot cannot go with --headless, and
        // it needs --frames. Help must therefore be honoured before the combinations are judged.
        var options = LaunchOptions.Parse(Split("--headless --screenshot a.png --help"), out var error);

        Assert.Null(error);
        Assert.True(options!.ShowHelp);
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all, where a plain split would give one
    /// empty argument. An argument that contains a space cannot be expressed this way.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
