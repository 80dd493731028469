/*
 * Checks how a table turns JSON rows into objects: which faults stop the read, what absent columns
 * become and how a row prints itself. Each table is built in memory from a few rows. The fault
 * tests compare only the start or a part of the message, so the wording after the location is free
 * to change.
 */
using Vossa.Data;

namespace Game.Tests.Data;

public class RowReadingTests
{
    /// <summary>
    /// Rows count from 0, so a fault in the second row is reported as row 1. A fraction, a quoted
    /// number and 3000000000, which exceeds int, are all refused for an int column. A row that is
    /// no object has no field to name.
    /// </summary>
    [Theory]
    [InlineData("{\"_Level\": 1, \"_Bogus\": 2}", "Hero_data row 0 field _Bogus")]
    [InlineData("{\"_Level\": 1.5}", "Hero_data row 0 field _Level")]
    [InlineData("{\"_Level\": 1}, {\"_Level\": \"2\"}", "Hero_data row 1 field _Level")]
    [InlineData("{\"_Level\": 3000000000}", "Hero_data row 0 field _Level")]
    [InlineData("[1]", "Hero_data row 0")]
    public void FaultsNameTableRowAndField(string rows, string where)
    {
        var error = Assert.Throws<DataAssetException>(() => DataFixtures.Table<Hero_data>(rows));
        Assert.StartsWith(where, error.Message);
    }

    [Fact]
    public void ListEntriesOfTheWrongTypeAreNamedByPosition()
    {
        var error = Assert.Throws<DataAssetException>(() => DataFixtures.Table<Drop>("{\"_Id\": 1, \"_Rate\": [1, \"x\"]}"));
        Assert.StartsWith("Drop row 0 field _Rate[1]", error.Message);
    }

    [Fact]
    public void TextKeyedRowWithoutKeyIsRejected()
    {
        var error = Assert.Throws<DataAssetException>(() => DataFixtures.Table<Shop>("{\"_Price\": 1}"));
        Assert.Contains("_Id", error.Message);
    }

    [Fact]
    public void AbsentTextsAndListsReadAsNoneAndNumbersAsZero()
    {
        var row = DataFixtures.Table<Drop>("{\"_Id\": 3}").Get(3)!;
        Assert.Null(row.prop);
        Assert.Null(row.rate);
        // An explicit null reads like an absent text, and the absent _NextID leaves its number at
        // 0.
        var pass = DataFixtures.Table<Pass>("{\"_Id\": 1, \"_Name\": null, \"_GoldParam\": 2}").Get(1)!;
        Assert.Null(pass.name);
        Assert.Equal(2f, pass.goldParam);
        Assert.Equal(0, pass.nextID);
    }

    [Fact]
    public void TextFormListsColumnsInOrder()
    {
        var row = DataFixtures.Table<Drop>("{\"_Id\": 7, \"_Prop\": [\"GoldProp\", \"CureProp\"], \"_Rate\": [80, 20]}").Get(7)!;
        Assert.Equal("[DropItem]{id:7, prop:[GoldProp, CureProp], rate:[80, 20]}", row.ToString());
        var version = DataFixtures.Table<GameVersion>("{\"_EngineVersion\": 2, \"_ResVersion\": 5}").items[0];
        Assert.Equal("[GameVersionItem]{EngineVersion:2, ResVersion:5}", version.ToString());
    }
}
