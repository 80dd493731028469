using Vossa.DataMgr;

namespace Game.Tests.PlayerData;

public class SaveFaultTests : SaveBed
{
    private byte[] GoodFile()
    {
        var mgr = new NoteMgr(Context);
        mgr.GetData()!.count = 99;
        mgr.GetData()!.text = "ünïcode text long enough to cut in the middle";
        mgr.SaveData();
        Saves.Flush();
        var bytes = File.ReadAllBytes(PathOf("note"));
        File.Delete(PathOf("note"));
        File.Delete(PathOf("note.bak"));
        return bytes;
    }

    public static TheoryData<string> Faults => new() { "truncated", "zero-filled", "bit-flipped", "empty", "wrong type", "missing" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenFileLoadsTheDefaultKeepsABadCopyAndTheNextSaveIsGood(string fault)
    {
        var good = GoodFile();
        byte[]? broken = fault switch
        {
            "truncated" => good[..(good.Length / 2)],
            "zero-filled" => new byte[good.Length],
            "bit-flipped" => FlipFirstBit(good),
            "empty" => [],
            "wrong type" => SaveCodec.Encode("{\"count\":\"many\"}", SaveCodec.BuildKey("note", [0x56, 0x6f, 0x1d, 0xa3, 0x3c])),
            _ => null,
        };
        if (broken != null) File.WriteAllBytes(PathOf("note"), broken);

        var mgr = new NoteMgr(Context);

        Assert.Equal(7, mgr.GetData()!.count);
        Assert.Equal(broken != null, File.Exists(PathOf("note.bad")));
        if (broken != null) Assert.Equal(broken, File.ReadAllBytes(PathOf("note.bad")));
        var errors = Errors();
        Assert.Equal(broken != null ? 1 : 0, errors.Count);
        if (broken != null) Assert.Contains(PathOf("note"), errors[0]);

        mgr.GetData()!.count = 12;
        mgr.SaveData();
        Saves.Flush();
        Assert.Equal(12, new NoteMgr(Context).GetData()!.count);
        Assert.Equal(errors.Count, Errors().Count);
    }

    private static byte[] FlipFirstBit(byte[] good)
    {
        var copy = (byte[])good.Clone();
        copy[0] ^= 1;
        return copy;
    }

    [Fact]
    public void ABrokenFileWithALastGoodCopyLoadsThatCopyAndRewritesTheSave()
    {
        var mgr = new NoteMgr(Context);
        mgr.GetData()!.count = 1;
        mgr.SaveData();
        Saves.Flush();
        mgr.GetData()!.count = 2;
        mgr.SaveData();
        Saves.Flush();
        Assert.True(File.Exists(PathOf("note.bak")));
        File.WriteAllBytes(PathOf("note"), [1, 2, 3]);

        var again = new NoteMgr(Context);
        Assert.Equal(1, again.GetData()!.count);
        Assert.Contains("last good copy", Assert.Single(Errors()));
        Saves.Flush();
        Assert.Equal(1, new NoteMgr(Context).GetData()!.count);
    }

    [Fact]
    public void ChangesWithinTheWindowCostOneWriteAndShowInMemoryAtOnce()
    {
        var mgr = new NoteMgr(Context);
        var other = new NoteMgr(Context, "other");
        for (var i = 0; i < 100; i++)
        {
            mgr.GetData()!.count = i;
            mgr.SaveData();
            other.SaveData();
            Assert.Equal(i, mgr.GetData()!.count);
        }
        Assert.Equal(2, Saves.Pending);
        Frame();
        Assert.False(File.Exists(PathOf("note")));
        Host.RunFrame((float)WriteQueue.Window);
        Assert.Equal(2, Saves.FileWrites);
        Assert.Equal(0, Saves.Pending);
        Assert.Equal(99, new NoteMgr(Context).GetData()!.count);
        Frame();
        Assert.Equal(2, Saves.FileWrites);
    }

    [Fact]
    public void PauseAndQuitWriteWhatChanged()
    {
        var mgr = new NoteMgr(Context);
        mgr.SaveData();
        Host.SetApplicationPaused(true);
        Assert.True(File.Exists(PathOf("note")));
        mgr.GetData()!.count = 55;
        mgr.SaveData();
        Host.Quit();
        Assert.Equal(55, new NoteMgr(Context).GetData()!.count);
    }

    [Fact]
    public void ClearingDeletesTheFileAndSavesTheDefaultOnlyForManagersThatSaveItAtCreation()
    {
        var plain = new NoteMgr(Context, "plain");
        var saving = new NoteMgr(Context, "saving", saveDefault: true);
        plain.GetData()!.count = saving.GetData()!.count = 3;
        plain.SaveData();
        saving.SaveData();
        Saves.Flush();
        plain.SaveData();

        plain.ClearData();
        saving.ClearData();
        Assert.Equal(7, plain.GetData()!.count);
        Assert.False(File.Exists(PathOf("plain")));
        Assert.False(File.Exists(PathOf("plain.bak")));
        Saves.Flush();
        Assert.False(File.Exists(PathOf("plain")));
        Assert.Equal(7, new NoteMgr(Context, "saving").GetData()!.count);
    }
}
