/*
 * Checks that DictionaryDB writes its integer map to the preferences on each change, as
 * "key,value" pairs joined by "|", and reads it back for a given uid. LoadData must come first,
 * since it sets the storage key from the uid and the name.
 */
using Engine;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Files;

public class DictionaryDBTests : ContentBed
{
    /// <summary>
    /// Reads through a new Preferences object over the same folder, so a change held only in the
    /// map would not show.
    /// </summary>
    private string Stored(string key) => new Preferences(Data).GetString(key, "<none>");

    [Fact]
    public void The_map_is_stored_as_pairs_under_uid_and_name()
    {
        var db = new DictionaryDB("new_item");
        Assert.Equal("", db.Key);
        db.LoadData(1001);
        Assert.Equal("1001_new_item", db.Key);

        db.AddData(3, 1);
        db.AddData(7, 0);
        Assert.Equal("3,1|7,0", Stored("1001_new_item"));
        db.AddData(3, 2);
        Assert.Equal("3,2|7,0", Stored("1001_new_item"));

        db.Remove(3);
        Assert.Equal("7,0", Stored("1001_new_item"));
        Assert.False(db.ContainsKey(3));

        db.Clear();
        Assert.Equal("", Stored("1001_new_item"));
    }

    [Fact]
    public void Removing_a_missing_key_writes_nothing()
    {
        var db = new DictionaryDB("new_skill");
        db.LoadData(5);
        db.Remove(9);
        Assert.Equal("<none>", Stored("5_new_skill"));
    }

    [Fact]
    public void LoadData_reads_the_stored_pairs_a_later_pair_winning()
    {
        // Key 3 appears twice, first with 1 and then with 5, so the loaded map holds 5.
        GameFolders.Prefs.SetString("8_function_open", "3,1|4,-2|3,5");
        var db = new DictionaryDB("function_open");
        db.LoadData(8);
        Assert.Equal(new Dictionary<int, int> { [3] = 5, [4] = -2 }, db.dicData);

        // Nothing is stored for uid 9, so the entries of uid 8 must be dropped and not carried
        // over.
        db.LoadData(9);
        Assert.Empty(db.dicData);
        Assert.Equal("9_function_open", db.Key);
    }
}
