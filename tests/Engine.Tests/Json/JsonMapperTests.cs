/*
 * Checks how JsonMapper turns plain C# objects into JSON text and back, using small model types
 * that between them have fields, properties, enums, nullables, lists, arrays, dictionaries and a
 * positional record. Most tests read a literal or a freshly written text with ToObject and compare
 * the result; failures are expected as JsonMapperException with the path of the bad value.
 * Importers are registered on the static mapper and so outlive a call, which is why the test that
 * adds them also removes them.
 */
namespace Engine.Tests;

public class JsonMapperTests
{
    /// <summary>
    /// Enums travel as their number, so Rare is written as 3 and Epic would be 4. Renumbering a
    /// member changes what stored text means.
    /// </summary>
    public enum Quality { Common, Rare = 3, Epic }

    public sealed class Stats
    {
        public int Attack;
        public float Speed { get; set; }
    }

    public sealed class Hero
    {
        public string name = "";
        public long uid;
        public double power;
        public Quality quality;
        public int? level;
        public bool alive { get; set; }
        public List<int> skills = new();
        public string[] tags = [];
        public Dictionary<string, Stats> gear = new();
        public Stats? stats;
        /// <summary>
        /// Has no setter: it is written to the text, and reading that text back must pass over it
        /// without an error.
        /// </summary>
        public int ReadOnlyScore => 42;
    }

    public sealed record Point(int X, int Y, string Label = "none");

    public sealed class Wrapper
    {
        public List<Item> items = new();
    }

    public sealed class Item
    {
        public int count;
    }

    public sealed class Stamp
    {
        public Version? version;
        public double value;
    }

    [Fact]
    public void A_record_round_trips_with_nested_collections()
    {
        var hero = new Hero
        {
            name = "Ann",
            uid = 1L << 40,
            power = 12.5,
            quality = Quality.Rare,
            level = 3,
            alive = true,
            skills = { 4, 5 },
            tags = ["a", "b"],
            gear = { ["gun"] = new Stats { Attack = 9, Speed = 0.5f } },
            stats = new Stats { Attack = 1, Speed = 2 },
        };

        var json = JsonMapper.ToJson(hero);
        var back = JsonMapper.ToObject<Hero>(json);

        Assert.Contains("\"quality\":3", json);
        Assert.Contains("\"ReadOnlyScore\":42", json);
        // Comparing the two texts covers the whole object at once, including members not asserted
        // one by one below.
        Assert.Equal(json, JsonMapper.ToJson(back));
        Assert.Equal(Quality.Rare, back.quality);
        Assert.Equal(0.5f, back.gear["gun"].Speed);
        Assert.Equal(new[] { "a", "b" }, back.tags);
    }

    [Fact]
    public void Missing_members_keep_defaults_and_unknown_ones_are_ignored()
    {
        var hero = JsonMapper.ToObject<Hero>("{\"name\":\"Bo\",\"unknown\":[1,2],\"level\":null,\"power\":7}");

        Assert.Equal("Bo", hero.name);
        Assert.Null(hero.level);
        Assert.Equal(7.0, hero.power); // an integer reads into a double without help
        Assert.Empty(hero.skills);
    }

    [Fact]
    public void Positional_records_are_filled_through_their_constructor()
    {
        // The members come in the opposite order to the constructor's parameters, so they must be
        // matched by name. Label is absent and takes its default, "none".
        var point = JsonMapper.ToObject<Point>("{\"Y\":2,\"X\":1}");
        Assert.Equal(new Point(1, 2), point);
    }

    [Theory]
    [InlineData("{\"items\":[{\"count\":1},{\"count\":\"many\"}]}", "$.items[1].count")]
    [InlineData("{\"items\":[{\"count\":4294967296}]}", "$.items[0].count")]
    [InlineData("{\"items\":[{\"count\":1.5}]}", "$.items[0].count")]
    [InlineData("{\"items\":{}}", "$.items")]
    public void A_misfit_value_names_its_path(string json, string path)
    {
        // The four misfits are a string for an int, 4294967296 (2^32, too large for an int), a
        // fraction for an int, and an object where a list belongs. The path counts from zero, so
        // the second item is $.items[1].
        var ex = Assert.Throws<JsonMapperException>(() => JsonMapper.ToObject<Wrapper>(json));
        Assert.StartsWith(path + ":", ex.Message);
    }

    [Fact]
    public void Registered_importers_are_used_before_built_in_conversions()
    {
        try
        {
            JsonMapper.RegisterImporter<string, Version>(Version.Parse);
            // This importer replaces a conversion that works without it: 5000 would read into a
            // double as 5000, but here becomes 5000 / 1000 = 5.
            JsonMapper.RegisterImporter<long, double>(v => v / 1000.0);

            var stamp = JsonMapper.ToObject<Stamp>("{\"version\":\"1.2.3\",\"value\":5000}");

            Assert.Equal(new Version(1, 2, 3), stamp.version);
            Assert.Equal(5.0, stamp.value);
        }
        finally
        {
            // Importers are shared by every caller of the mapper, so leaving them registered would
            // change how other tests read doubles.
            JsonMapper.UnregisterImporters();
        }
        // With the importers gone, a string no longer converts to Version, which proves that the
        // removal took effect.
        Assert.Throws<JsonMapperException>(() => JsonMapper.ToObject<Stamp>("{\"version\":\"1.2.3\"}"));
        // An int source type is refused while the long one above is accepted, so whole numbers
        // have to be imported as long.
        Assert.Throws<ArgumentException>(() => JsonMapper.RegisterImporter<int, double>(v => v));
    }

    [Fact]
    public void Writing_a_dictionary_without_string_keys_is_refused()
    {
        Assert.Throws<JsonMapperException>(() => JsonMapper.ToJson(new Dictionary<int, int> { [1] = 2 }));
    }
}
