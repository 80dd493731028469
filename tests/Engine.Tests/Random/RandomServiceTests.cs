/*
 * Checks RandomService mostly through fixed seeds, so the draws repeat from run to run and the
 * statistical assertions do not fail by chance. Integer ranges exclude their maximum, while float
 * ranges may include both ends. Unique ids come from a static method and take no seed, so only
 * their form and distinctness are checked.
 */
namespace Engine.Tests;

public class RandomServiceTests
{
    /// <summary>
    /// ToList fixes the drawn values; a lazy query would draw new ones each time it was enumerated.
    /// </summary>
    private static List<float> Draws(RandomService random, int count) =>
        Enumerable.Range(0, count).Select(_ => random.Value).ToList();

    [Fact]
    public void A_seed_fixes_the_sequence_and_reseeding_restarts_it()
    {
        var a = new RandomService(42);
        var b = new RandomService(42);
        var first = Draws(a, 20);

        Assert.Equal(first, Draws(b, 20));
        Assert.NotEqual(first, Draws(new RandomService(43), 20));
        a.Reseed(42);
        Assert.Equal(first, Draws(a, 20));
        Assert.Equal(42, a.Seed);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void Int_range_stays_below_its_maximum_and_reaches_its_ends(int min, int max)
    {
        var random = new RandomService(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // Without the cast, int.MaxValue - int.MinValue wraps to -1 and the full range would count
        // as small, demanding both of its ends from 2000 draws.
        if ((long)max - min <= 10)
        {
            Assert.Contains(min, seen);
            Assert.Contains(max - 1, seen);
        }
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(9, 2)]
    public void Int_range_without_room_answers_its_minimum(int min, int max)
    {
        Assert.Equal(min, new RandomService(1).Range(min, max));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(3f, 3f)]
    [InlineData(10f, -10f)]
    public void Float_range_includes_both_ends(float min, float max)
    {
        var random = new RandomService(3);
        // Min and Max put the bounds in order for the case that passes 10 before -10.
        for (var i = 0; i < 2000; i++)
            Assert.InRange(random.Range(min, max), Math.Min(min, max), Math.Max(min, max));
    }

    [Fact]
    public void Value_lies_in_the_half_open_unit_interval_and_spreads_over_it()
    {
        var values = Draws(new RandomService(11), 4000);

        // 0.99999994 is the largest float below 1, so this inclusive check still excludes 1.
        Assert.All(values, v => Assert.InRange(v, 0f, 0.99999994f));
        Assert.InRange(values.Average(), 0.45f, 0.55f);
        Assert.True(values.Min() < 0.01f && values.Max() > 0.99f);
    }

    [Fact]
    public void Unique_ids_are_32_hex_digits_and_differ_between_calls()
    {
        var ids = Enumerable.Range(0, 100).Select(_ => RandomService.NewUniqueId()).ToList();
        Assert.All(ids, id => Assert.Matches("^[0-9a-f]{32}$", id));
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }
}
