/*
 * Checks how ConfigIni parses a settings file, which keys it refuses and what it still answers
 * once the file is gone. Each test case gets its own instance and so its own temporary folder,
 * which Dispose deletes with whatever Write put there.
 */
namespace Game.Tests.Config;

public class ConfigIniTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vossa-ini-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string Write(string text)
    {
        // The name is fixed, so a second Write in one test replaces the first file.
        var file = Path.Combine(folder, "settings.ini");
        File.WriteAllText(file, text);
        return file;
    }

    [Theory]
    [InlineData("name = 海岛 ", "name", "海岛")]
    [InlineData("[main]\nport=8080", "port", "8080")]
    [InlineData("a=b=c", "a", "b")]
    [InlineData("empty=", "empty", "")]
    [InlineData("no equals sign here\nx=1", "no equals sign here", "")]
    [InlineData("x=1", "missing", "")]
    [InlineData("  spaced key  =  v  ", "spaced key", "v")]
    public void Values_are_the_trimmed_text_after_the_first_equals(string text, string key, string expected)
    {
        var ini = new ConfigIni(Write(text));
        Assert.Equal(expected, ini.ReadIniContent("any section", key));
        Assert.True(ini.IsIniPath());
    }

    [Fact]
    public void A_repeated_key_names_the_file_and_line()
    {
        var file = Write("a=1\n[other]\na=2");
        var ex = Assert.Throws<ConfigIniException>(() => new ConfigIni(file));
        Assert.Contains(file, ex.Message);
        Assert.Contains("line 3", ex.Message);
    }

    [Fact]
    public void A_missing_file_is_an_error_naming_it_and_a_file_deleted_later_is_no_longer_there()
    {
        var missing = Path.Combine(folder, "none.ini");
        Assert.Equal(missing, Assert.Throws<ConfigIniException>(() => new ConfigIni(missing)).FilePath);

        var file = Write("a=1");
        var ini = new ConfigIni(file);
        File.Delete(file);
        Assert.False(ini.IsIniPath());
        // The value outlives the file because it was read at construction, while IsIniPath
        // reflects the disk at the time of the call.
        Assert.Equal("1", ini.ReadIniContent("", "a"));
    }
}
