/*
 * Pins down how a save looks on disk: ASCII JSON, scrambled with a key built from the save's name
 * and five fixed bytes. The key and scramble are checked directly on SaveCodec, whole files
 * through NoteMgr. In the file tests SaveData comes first and Saves.Flush second, and only then
 * are the bytes on disk read.
 */
using System.Text;
using Vossa.DataMgr;

namespace Game.Tests.PlayerData;

public class SaveFormatTests : SaveBed
{
    private static readonly byte[] Fixed = [0x56, 0x6f, 0x1d, 0xa3, 0x3c];

    [Fact]
    public void TheKeyIsTheNameAndTheFixedBytesMixedWithTheirMirrors()
    {
        // Four name units and five fixed bytes make 9; the eleven of "newbieGuide" make 16.
        var key = SaveCodec.BuildKey("attr", Fixed);
        Assert.Equal(9, key.Length);
        Assert.Equal(16, SaveCodec.BuildKey("newbieGuide", Fixed).Length);
        // Odd length: the middle unit meets itself and stores its text unit unchanged.
        Assert.Equal('\0', key[4]);
        // The pass runs over the whole array, so the back half reads units it already changed.
        var raw = "attr".Select(c => (int)c).Concat(Fixed.Select(b => (int)b)).ToArray();
        // Worked through: 'a' is 0x61 and the last fixed byte 0x3c, so key[0] is 0x5d, and key[8]
        // is 0x3c ^ 0x5d = 0x61, the first raw unit again.
        Assert.Equal(raw[0] ^ raw[8], key[0]);
        Assert.Equal(raw[8] ^ (raw[0] ^ raw[8]), key[8]);

        var text = new string('x', 30);
        var once = SaveCodec.Scramble(text, key);
        Assert.Equal(text, SaveCodec.Scramble(once, key));
        // key[4] is zero, so positions 4 and 4 + 9 = 13 pass through unchanged.
        Assert.Equal('x', once[4]);
        Assert.Equal('x', once[13]);
        Assert.Equal(once[0], once[9]); // wraps at the key length
    }

    [Fact]
    public void ARecordRoundTripsByteForByteAsAsciiJsonWithUnicodeEscapes()
    {
        var mgr = new NoteMgr(Context);
        var record = mgr.GetData()!;
        record.count = -3;
        record.value = 0.1;
        record.text = "héllo \"q\" \\ \n 中";
        record.map["4001"] = new ItemDTO(4001, 2.5, 30);
        record.list.AddRange([3, 1, 2]);
        mgr.SaveData();
        Saves.Flush();

        var bytes = File.ReadAllBytes(PathOf("note"));
        Assert.NotEqual(0xEF, bytes[0]); // no byte-order mark
        var json = SaveCodec.Scramble(Encoding.UTF8.GetString(bytes), SaveCodec.BuildKey("note", Fixed));
        Assert.StartsWith("{\"count\":-3,\"value\":0.1,\"text\":\"h\\u00e9llo \\\"q\\\" \\\\ \\u000a \\u4e2d\",\"flag\":false,\"map\":{\"4001\":{\"itemId\":4001,\"num\":2.5,", json);
        Assert.All(json, c => Assert.InRange(c, (char)0x20, (char)0x7E));

        var again = new NoteMgr(Context);
        Assert.Equal(record.text, again.GetData()!.text);
        Assert.Equal(2.5, again.GetData()!.map["4001"].num);
        again.SaveData();
        // Deleting between SaveData and Flush proves the bytes compared are newly written, not
        // left from the first save.
        File.Delete(PathOf("note"));
        Saves.Flush();
        Assert.Equal(bytes, File.ReadAllBytes(PathOf("note")));
    }

    [Fact]
    public void AFileOfOneManagerDoesNotReadAsAnother()
    {
        var mgr = new NoteMgr(Context, "attr");
        mgr.GetData()!.count = 42;
        mgr.SaveData();
        Saves.Flush();
        File.Copy(PathOf("attr"), PathOf("misc"));

        var other = new NoteMgr(Context, "misc");
        // The key made from "misc" cannot unscramble the copy, so 42 is not read and the file is
        // kept as misc.bad.
        Assert.Equal(7, other.GetData()!.count);
        Assert.True(File.Exists(PathOf("misc.bad")));
    }

    [Fact]
    public void AKeyTheFileLacksKeepsTheRecordDefault()
    {
        var key = SaveCodec.BuildKey("note", Fixed);
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(PathOf("note"), SaveCodec.Encode("{\"count\":5,\"extra\":[1]}", key));
        var mgr = new NoteMgr(Context);
        Assert.Equal(5, mgr.GetData()!.count);
        Assert.Equal(0.5, mgr.GetData()!.value);
        Assert.Equal("default", mgr.GetData()!.text);
        Assert.Empty(Errors());
    }
}
