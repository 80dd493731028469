/*
 * Covers reads that finish inside the call, so no test here steps the task pump. Files are placed
 * in the temporary content or data folder, and relative names that climb out of it must raise
 * UnauthorizedAccessException.
 */
using Engine;
using Vossa;

namespace Game.Tests.Files;

/// <summary>Reads at once, outside the fetcher's tasks: a packaged file handed to an asset's callers, a table file, the data folder's path.</summary>
public sealed class DirectReadTests : ContentBed
{
    /// <summary>
    /// Two rows in "items", which is the count the reader must report.
    /// </summary>
    private const string MailTable = """
        {"items": ["1&100501&100502&1001,500", "2&100503&100504&1002,50"],
         "fields": [{"id": 0, "type": "int", "name": "id", "comment": ""}]}
        """;

    [Fact]
    public void A_packaged_file_reaches_the_callers_left_on_the_asset_and_leaves_its_load_mark_alone()
    {
        WriteContent("Texts/hello.txt", "héllo");
        var asset = new TAsset();
        var heard = new List<string>();
        Action<object?> kept = v => heard.Add("kept " + v);
        Action<object?> dropped = v => heard.Add("dropped " + v);
        asset.addEvent(dropped);
        asset.addEvent(kept);
        asset.removeEvent(dropped);

        // Calls back the remaining listener before returning, with the packaged text decoded as
        // UTF-8.
        asset.loadlocalfile("Texts/hello.txt");

        Assert.Equal(["kept héllo"], heard);
        Assert.Equal("héllo", asset.getStr());
        // The text is already there, yet the mark stays false, so it cannot be used to tell
        // whether a direct read took place.
        Assert.False(asset.isLoadOver);
        Assert.Throws<UnauthorizedAccessException>(() => asset.loadlocalfile("../../outside.txt"));
    }

    [Fact]
    public void A_table_file_reads_at_once_from_the_data_folder_and_a_name_that_leaves_it_is_refused()
    {
        WriteData("config/excel/Mail.json", MailTable);
        GameData.sytemData.IsUseLocalResource = false;

        var reader = ConfigReader.getJsonData("Mail");

        Assert.Equal(2, reader.m_arrItems.Count);
        Assert.Equal("Mail", ConfigReader.szCurrentReadFile);
        // A missing table raises an exception here, where the task-based fetcher would answer
        // null.
        Assert.Throws<FileNotFoundException>(() => dbtool.GetJsonData("Missing"));
        Assert.Throws<UnauthorizedAccessException>(() => dbtool.GetJsonData("../../../../outside"));
    }

    [Fact]
    public void The_asset_module_saves_under_the_data_folder()
    {
        StartAssetModule();
        var assets = (processor_assets)Xv.GetProcessorbase("assets")!;
        // The save path uses forward slashes on every platform and ends with one, so a relative
        // name can be appended directly.
        Assert.Equal(Data.Replace('\\', '/') + "/", assets.GetSavePath());
    }
}
