/*
 * Damages save files in many ways and checks what a manager loads, what is kept aside and what is
 * logged. A save is queued by SaveData and written by Flush, by a frame once the write window has
 * passed, or by pause and quit. Writing over an existing save keeps the earlier one as .bak, the
 * last good copy, and unreadable files are kept as .bad. A load is tested by creating another
 * NoteMgr on the same folder, as its constructor reads the file.
 */
using Engine.Tests;
using Vossa.DataMgr;

namespace Game.Tests.PlayerData;

public class SaveFaultTests : SaveBed
{
    /// <summary>
    /// Returns the bytes of a valid save and removes it from disk together with any .bak, so that
    /// the test's own fault is all the next load finds.
    /// </summary>
    private byte[] GoodFile()
    {
        var mgr = new NoteMgr(Context);
        // Unlike the default 7, so a load of the default cannot be mistaken for a load of this
        // file.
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
        // "wrong type" is encoded properly and fails only when its text is put into the
        // whole-number field; the other broken files are damaged as bytes. "missing" falls to the
        // last arm, and null means that no file is written.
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
        // A missing file is the normal first start: no .bad copy and no error. Every other fault
        // leaves both.
        Assert.Equal(broken != null, File.Exists(PathOf("note.bad")));
        if (broken != null) Assert.Equal(broken, File.ReadAllBytes(PathOf("note.bad")));
        var errors = Errors();
        Assert.Equal(broken != null ? 1 : 0, errors.Count);
        if (broken != null) Assert.Contains(PathOf("note"), errors[0]);

        mgr.GetData()!.count = 12;
        mgr.SaveData();
        Saves.Flush();
        Assert.Equal(12, new NoteMgr(Context).GetData()!.count);
        // Neither the new save nor its reload may log anything beyond the first error.
        Assert.Equal(errors.Count, Errors().Count);
    }

    private static byte[] FlipFirstBit(byte[] good)
    {
        // Works on a clone, so the caller's good bytes stay intact.
        var copy = (byte[])good.Clone();
        copy[0] ^= 1;
        return copy;
    }

    /// <summary>The save holds 2 and its last good copy 1.</summary>
    private void SaveTwiceKeepingTheFirstAsTheCopy()
    {
        var mgr = new NoteMgr(Context);
        // The first flush writes 1; the second writes 2 and leaves the 1 behind as note.bak.
        for (var count = 1; count <= 2; count++)
        {
            mgr.GetData()!.count = count;
            mgr.SaveData();
            Saves.Flush();
        }
    }

    private static readonly byte[] NoteKeyBytes = [0x56, 0x6f, 0x1d, 0xa3, 0x3c];

    /// <summary>
    /// The key is built from "note" whatever the file is called, since note.bak holds the same save
    /// and is read with the same key.
    /// </summary>
    private void WriteNote(string file, string json) => File.WriteAllBytes(PathOf(file), SaveCodec.Encode(json, SaveCodec.BuildKey("note", NoteKeyBytes)));

    // A save 2 whose last good copy is 1; each fault of the save loads the copy.
    public static TheoryData<string> FaultsWithACopy => new() { "missing", "folder", "link out", "hard link out", "fraction in a whole-number field", "out of range" };

    [Theory]
    [MemberData(nameof(FaultsWithACopy))]
    public void AFaultySaveWithAGoodLastCopyLoadsTheCopyOnceAndKeepsIt(string fault)
    {
        SaveTwiceKeepingTheFirstAsTheCopy();
        var copy = File.ReadAllBytes(PathOf("note.bak"));
        // Lies next to the save folder, not in it, so Dispose does not remove it and the finally
        // block has to.
        var outside = Folder + "-outside";
        File.Delete(PathOf("note"));
        // "missing" has no case: the delete above is the whole fault.
        switch (fault)
        {
            case "folder":
                Directory.CreateDirectory(PathOf("note"));
                break;
            case "link out":
                File.WriteAllText(outside, "not ours");
                File.CreateSymbolicLink(PathOf("note"), outside);
                break;
            case "hard link out":
                File.WriteAllText(outside, "not ours");
                HardLink.Make(outside, PathOf("note"));
                break;
            case "fraction in a whole-number field":
                WriteNote("note", "{\"count\":2.5}");
                break;
            case "out of range":
                WriteNote("note", "{\"count\":3e10}");
                break;
        }
        try
        {
            var again = new NoteMgr(Context);
            // 1 can only come from the copy; the lost save held 2 and the default is 7.
            Assert.Equal(1, again.GetData()!.count);
            var error = Assert.Single(Errors());
            Assert.Contains(PathOf("note"), error);
            Assert.Contains("last good copy", error);
            // Checked before and after the flush, because neither the load nor the rewrite may
            // write through the link into the outside file.
            if (fault.EndsWith("link out", StringComparison.Ordinal)) Assert.Equal("not ours", File.ReadAllText(outside));
            Saves.Flush();
            if (fault.EndsWith("link out", StringComparison.Ordinal)) Assert.Equal("not ours", File.ReadAllText(outside));
            // The copy is still the good one, and the next start reads the rewritten save.
            Assert.Equal(copy, File.ReadAllBytes(PathOf("note.bak")));
            Assert.Equal(1, new NoteMgr(Context).GetData()!.count);
            Assert.Single(Errors());
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void WithNoGoodCopyBothUnreadableFilesAreKeptAndTheDefaultNeverReplacesThem()
    {
        WriteNote("note", "{\"count\":\"x\"}");
        WriteNote("note.bak", "{\"count\":[]}");
        // Kept to show later that the unreadable copy was set aside byte for byte.
        var bad = File.ReadAllBytes(PathOf("note.bak"));
        var mgr = new NoteMgr(Context);
        Assert.Equal(7, mgr.GetData()!.count);
        Assert.Contains("started from the default", Assert.Single(Errors()));
        // Later saves push the earlier one into note.bak, so several rounds show that the files
        // set aside outlive that change of places.
        for (var i = 0; i < 3; i++)
        {
            mgr.SaveData();
            Saves.Flush();
        }
        Assert.Equal(bad, File.ReadAllBytes(PathOf("note.bak.bad")));
        Assert.True(File.Exists(PathOf("note.bad")));
    }

    // Whole numbers in any JSON form read as themselves; a repeated key keeps its last value with one warning.
    [Theory]
    [InlineData("{\"count\":5.0}", 5, false)]
    [InlineData("{\"count\":3e1}", 30, false)]
    [InlineData("{\"count\":-2E0}", -2, false)]
    [InlineData("{\"count\":4,\"count\":6}", 6, true)]
    public void WholeNumbersInAnyFormReadAndARepeatedKeyIsNamed(string json, int expected, bool warned)
    {
        WriteNote("note", json);
        Assert.Equal(expected, new NoteMgr(Context).GetData()!.count);
        Assert.Empty(Errors());
        var warnings = Lines(Engine.LogType.Warning);
        Assert.Equal(warned ? 1 : 0, warnings.Count);
        if (warned) Assert.Contains(PathOf("note"), warnings[0]);
    }

    [Fact]
    public void ACloudUploadWritesEveryWaitingSaveFirst()
    {
        var managers = new SystemMgr(Context);
        // A frame as long as the write window lets saves queued at creation go out first, so the
        // gold below is still waiting when the upload starts.
        Host.RunFrame((float)WriteQueue.Window);
        managers.GetBaseAttrMgr().SetGold(321);
        managers.GetBaseAttrMgr().SaveData();
        managers.m_RemoteSaveMgr.SaveAndSendRemote();
        Assert.Equal(0, Saves.Pending);
        // A new manager reads from disk, which proves that the gold was written and not merely
        // held in memory.
        Assert.Equal(321, new BaseAttrMgr(Context).GetGold());
    }

    [Fact]
    public void ACloudRecordFieldThatIsNoRecordIsLeftOutWithOneWarning()
    {
        var key = SaveCodec.BuildKey(RemoteSaveMgr.SaveName, NoteKeyBytes);
        // "attr" is a number where a record belongs. Only that field is dropped; the index 3 still
        // loads.
        File.WriteAllBytes(PathOf(RemoteSaveMgr.SaveName), SaveCodec.Encode("{\"index\":3,\"attr\":5,\"misc\":{\"a\":1}}", key));
        var remote = new SystemMgr(Context).m_RemoteSaveMgr;
        Assert.Null(remote.GetData()!.attr);
        Assert.Equal(3, remote.Index);
        Assert.Contains("\"attr\" is not a record (int)", Assert.Single(Lines(Engine.LogType.Warning), w => w.Contains(PathOf(RemoteSaveMgr.SaveName) + ":", StringComparison.Ordinal)));
        Assert.Empty(Errors());
    }

    [Fact]
    public void NegativeCountsInTheAttributesAreSetBackWithOneWarningAndSaved()
    {
        var key = SaveCodec.BuildKey(BaseAttrMgr.File, NoteKeyBytes);
        File.WriteAllBytes(PathOf(BaseAttrMgr.File), SaveCodec.Encode("{\"level\":0,\"energy\":-5,\"gold\":-1.5,\"diamond\":4}", key));
        var attr = new BaseAttrMgr(Context);
        // Level 0 is raised to 1, energy -5 and gold -1.5 become 0, and the valid diamond count of
        // 4 is left alone.
        Assert.Equal((1, 0, 0.0, 4.0), (attr.GetData()!.level, attr.GetData()!.energy, attr.GetData()!.gold, attr.GetData()!.diamond));
        var warning = Assert.Single(Lines(Engine.LogType.Warning));
        Assert.Contains("energy -5", warning);
        Assert.Contains(PathOf(BaseAttrMgr.File), warning);
        Saves.Flush();
        _ = new BaseAttrMgr(Context);
        // Still the one warning after a second load, so the corrected values were saved and need
        // no further repair.
        Assert.Single(Lines(Engine.LogType.Warning));
        Assert.Empty(Errors());
    }

    [Fact]
    public void ABrokenFileWithALastGoodCopyLoadsThatCopyAndRewritesTheSave()
    {
        SaveTwiceKeepingTheFirstAsTheCopy();
        Assert.True(File.Exists(PathOf("note.bak")));
        File.WriteAllBytes(PathOf("note"), [1, 2, 3]);

        var again = new NoteMgr(Context);
        Assert.Equal(1, again.GetData()!.count);
        Assert.Contains("last good copy", Assert.Single(Errors()));
        // Writes out the save that loading the copy queued, so the next load reads note itself.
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
        // Pending counts files, not calls: 200 saves to two files leave two entries.
        Assert.Equal(2, Saves.Pending);
        // A single frame of 1/60 second is shorter than the window, so nothing is written yet.
        Frame();
        Assert.False(File.Exists(PathOf("note")));
        Host.RunFrame((float)WriteQueue.Window);
        Assert.Equal(2, Saves.FileWrites);
        Assert.Equal(0, Saves.Pending);
        Assert.Equal(99, new NoteMgr(Context).GetData()!.count);
        // With nothing changed since, a further frame adds no write.
        Frame();
        Assert.Equal(2, Saves.FileWrites);
    }

    [Fact]
    public void PauseAndQuitWriteWhatChanged()
    {
        var mgr = new NoteMgr(Context);
        mgr.SaveData();
        // Pausing writes at once, without waiting for the window; the second change is left for
        // Quit to write.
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
        // Leaves a save waiting on purpose. ClearData has to drop it, or the flush below would
        // bring the deleted file back.
        plain.SaveData();

        plain.ClearData();
        saving.ClearData();
        Assert.Equal(7, plain.GetData()!.count);
        Assert.False(File.Exists(PathOf("plain")));
        Assert.False(File.Exists(PathOf("plain.bak")));
        Saves.Flush();
        Assert.False(File.Exists(PathOf("plain")));
        // The cleared manager saved its default, so the 3 stored earlier does not return.
        Assert.Equal(7, new NoteMgr(Context, "saving").GetData()!.count);
    }
}
