/*
 * Exercises the key lookup of a data table at its edges: no rows, one row, the first and last key,
 * and keys below, between or above the stored ones. Number keys go through Hero_data rows and text
 * keys through Effect rows, both built in memory. Rows are given in ascending key order, the
 * precondition of a halving search.
 */
using Vossa.Data;

namespace Game.Tests.Data;

public class HalvingSearchTests
{
    private static readonly int[] Keys = { -7, 1, 4, 9, 10, 250, 100001 };

    /// <summary>
    /// The second column is twice the key, so the value itself shows which row came back: key 5
    /// gives 10.
    /// </summary>
    private static Hero_data Levels(params int[] keys) =>
        DataFixtures.Table<Hero_data>(string.Join(",", keys.Select(k => "{\"_Level\": " + k + ", \"_ExpRequire\": " + k * 2 + "}")));

    [Fact]
    public void EmptyTableFindsNothing()
    {
        var table = Levels();
        Assert.Empty(table.items);
        Assert.Null(table.Get(0));
    }

    [Fact]
    public void OneRowFindsOnlyItsKey()
    {
        var table = Levels(5);
        Assert.Equal(10f, table.Get(5)!.expRequire);
        Assert.Null(table.Get(4));
        Assert.Null(table.Get(6));
    }

    [Fact]
    public void EveryStoredKeyIsFoundIncludingFirstAndLast()
    {
        var table = Levels(Keys);
        foreach (var key in Keys) Assert.Equal(key, table.Get(key)!.level);
    }

    /// <summary>
    /// The two int limits are here because a search that compared keys by subtraction would
    /// overflow on them and turn the wrong way.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-8)]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(100000)]
    [InlineData(int.MaxValue)]
    public void MissingKeysBelowBetweenAndAboveFindNothing(int key)
    {
        Assert.Null(Levels(Keys).Get(key));
    }

    [Fact]
    public void TextKeysCompareOrdinally()
    {
        var table = DataFixtures.Table<Effect>("{\"_Id\": \"a\", \"_Path\": \"A\"}, {\"_Id\": \"b\", \"_Path\": \"B\"}");
        Assert.Equal("A", table.Get("a")!.path);
        Assert.Equal("B", table.Get("b")!.path);
        Assert.Null(table.Get("c"));
        Assert.Null(table.Get("A"));
        Assert.Null(table.Get(""));
    }

    [Fact]
    public void TextKeysInOrdinalOrderAreAllFound()
    {
        // Upper case sorts before lower case and '_' between them: the order a culture would not keep.
        string[] keys = { "Npc_Z", "Npc_a", "Npc_boy", "Npc_drstrange", "Npc_oldwoman", "npc" };
        var table = DataFixtures.Table<Effect>(string.Join(",", keys.Select(k => "{\"_Id\": \"" + k + "\", \"_Path\": \"" + k + "\"}")));
        foreach (var key in keys) Assert.Equal(key, table.Get(key)!.path);
    }
}
