/*
 * Exercises AtomicFile.Write against real files: replacing, backing up, failing midway, and
 * meeting links or leftovers at the target or temporary name. Each test works in its own fresh
 * folder, which Dispose deletes, and tests that need a place beyond it make a second folder and
 * remove it themselves. The link checks, LeadsOutOf and FileLinks, are tested on the same files.
 */
namespace Engine.Tests;

public class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vossa-atomic-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_rewrite_replaces_the_file_keeps_the_old_one_when_asked_and_leaves_no_temporary_file()
    {
        // The folder "sub" does not exist yet, so the first write also has to create it.
        var file = Path.Combine(folder, "sub", "data");
        AtomicFile.Write(file, "one"u8);
        AtomicFile.Write(file, "two"u8, backupPath: file + ".bak");

        Assert.Equal("two", File.ReadAllText(file));
        Assert.Equal("one", File.ReadAllText(file + ".bak"));
        Assert.False(File.Exists(file + AtomicFile.TempSuffix));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_in_the_files_place_is_replaced_and_what_it_leads_to_is_untouched(bool dangling)
    {
        var outside = Directory.CreateTempSubdirectory("vossa-outside-").FullName;
        try
        {
            var target = Path.Combine(outside, "theirs");
            // In the dangling case nothing is created at the target, so the link points at a
            // missing file.
            if (!dangling) File.WriteAllText(target, "theirs");
            var file = Path.Combine(folder, "data");
            File.CreateSymbolicLink(file, target);
            Assert.True(AtomicFile.LeadsOutOf(folder, file));

            AtomicFile.Write(file, "ours"u8, backupPath: file + ".bak");

            // A null LinkTarget shows that an ordinary file now stands where the link was.
            Assert.Null(new FileInfo(file).LinkTarget);
            Assert.Equal("ours", File.ReadAllText(file));
            // Writing through a dangling link would have created its target, so the target must
            // still be missing in that case.
            Assert.Equal(!dangling, File.Exists(target));
            if (!dangling) Assert.Equal("theirs", File.ReadAllText(target));
            Assert.False(AtomicFile.LeadsOutOf(folder, file));
        }
        finally
        {
            // This folder lies outside the one Dispose deletes, so it needs its own clean-up even
            // when an assertion fails.
            Directory.Delete(outside, true);
        }
    }

    [Fact]
    public void A_stale_temporary_file_with_wide_permissions_is_narrowed_before_the_secret_goes_in()
    {
        if (OperatingSystem.IsWindows()) return;
        var file = Path.Combine(folder, "token");
        File.WriteAllText(file + AtomicFile.TempSuffix, "left over");
        // Read and write for owner, group and others. If the leftover were reused with its mode,
        // the new file would be readable by everyone, and the mode check below would fail.
        File.SetUnixFileMode(file + AtomicFile.TempSuffix, (UnixFileMode)0b110_110_110);

        AtomicFile.Write(file, "secret"u8, createMode: UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        Assert.Equal("secret", File.ReadAllText(file));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_old_file_and_removes_the_temporary_one()
    {
        var file = Path.Combine(folder, "data");
        AtomicFile.Write(file, "old"u8);
        // A folder where the backup should go makes the replace fail after the temporary file is written.
        Directory.CreateDirectory(file + ".bak");

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(file, "new"u8, backupPath: file + ".bak"));
        // The old content must survive at its own name even though the failing step comes after
        // the new bytes were written to the temporary file.
        Assert.Equal("old", File.ReadAllText(file));
        Assert.False(File.Exists(file + AtomicFile.TempSuffix));
    }

    [Theory]
    [InlineData("link to a file")]
    [InlineData("dangling link")]
    [InlineData("link to a folder")]
    [InlineData("hard link")]
    public void What_stands_at_the_temporary_name_is_never_written_through(string planted)
    {
        if (OperatingSystem.IsWindows()) return;
        var outside = Directory.CreateTempSubdirectory("vossa-outside-").FullName;
        try
        {
            var theirs = Path.Combine(outside, "theirs");
            if (planted != "dangling link") File.WriteAllText(theirs, "theirs");
            var file = Path.Combine(folder, "save");
            AtomicFile.Write(file, "old"u8);
            var temp = file + AtomicFile.TempSuffix;
            // The default case serves both the link to a file and the dangling link, which differ
            // only in whether "theirs" was created above.
            switch (planted)
            {
                case "hard link": HardLink.Make(theirs, temp); break;
                case "link to a folder": File.CreateSymbolicLink(temp, outside); break;
                default: File.CreateSymbolicLink(temp, theirs); break;
            }

            AtomicFile.Write(file, "ours"u8, backupPath: file + ".bak");

            Assert.Equal("ours", File.ReadAllText(file));
            Assert.Null(new FileInfo(file).LinkTarget);
            // A count of 1 shows the saved file is a new one. Had the planted hard link been
            // reused and moved into place, the file would share its data with "theirs" and count
            // 2.
            Assert.Equal(1, FileLinks.Count(file));
            Assert.Equal("old", File.ReadAllText(file + ".bak"));
            // File.Exists is false for a link that leads to a folder, so LinkTarget is asked too,
            // to catch a link left at the name.
            Assert.False(File.Exists(temp) || new FileInfo(temp).LinkTarget != null);
            Assert.Equal(planted != "dangling link", File.Exists(theirs));
            if (File.Exists(theirs)) Assert.Equal("theirs", File.ReadAllText(theirs));
            Assert.True(Directory.Exists(outside));
        }
        finally
        {
            Directory.Delete(outside, true);
        }
    }

    [Fact]
    public void A_folder_at_the_temporary_name_is_refused_and_left_and_a_temporary_file_elsewhere_is_refused()
    {
        var file = Path.Combine(folder, "save");
        AtomicFile.Write(file, "old"u8);
        // Unlike a stale file or link, a folder here is not cleared away: the write stops, names
        // it in the error, and leaves both it and the old file alone.
        Directory.CreateDirectory(file + AtomicFile.TempSuffix);

        var ex = Assert.ThrowsAny<IOException>(() => AtomicFile.Write(file, "new"u8));
        Assert.Contains(file + AtomicFile.TempSuffix, ex.Message);
        Assert.True(Directory.Exists(file + AtomicFile.TempSuffix));
        Assert.Equal("old", File.ReadAllText(file));

        // The system's temporary folder is not the folder of the target. A rename is atomic only
        // within one file system, which a temporary file beside its target ensures.
        Assert.Throws<ArgumentException>(() => AtomicFile.Write(file, "new"u8, tempPath: Path.Combine(Path.GetTempPath(), "elsewhere.tmp")));
    }

    [Fact]
    public void A_file_with_a_second_name_counts_as_leading_out_wherever_the_other_name_is()
    {
        if (OperatingSystem.IsWindows()) return;
        var file = Path.Combine(folder, "table.json");
        File.WriteAllText(file, "{}");
        Assert.Equal(1, FileLinks.Count(file));
        Assert.False(AtomicFile.LeadsOutOf(folder, file));

        // The second name is in the same folder, yet it still counts as leading out: a link count
        // tells that another name exists, not where.
        HardLink.Make(file, Path.Combine(folder, "second"));

        Assert.Equal(2, FileLinks.Count(file));
        Assert.True(AtomicFile.LeadsOutOf(folder, file));
        // A missing file counts 0 names rather than throwing.
        Assert.Equal(0, FileLinks.Count(Path.Combine(folder, "none")));
        // Folders often have a link count above 1 on Unix without having a second name, so they
        // must not be reported.
        Assert.False(FileLinks.HasOtherNames(folder));
    }
}
