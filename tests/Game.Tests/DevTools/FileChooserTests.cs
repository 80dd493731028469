/*
 * Tests the GB2312 decoder and the file and folder chooser that answers dialog requests inside the
 * game. The constructor fills a temporary folder with one subfolder and four files, makes it the
 * data folder, and sets DialogShow.Chooser to collect requests in a list instead of opening a
 * window. Chooser tests call a DllTest picker, wrap the collected request in a FileChooser, drive
 * it by hand and check what reaches the picker's callback. Decoder tests work on byte arrays
 * alone.
 */
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.DevTools;

/// <summary>The GB2312 decoder and the in-app file and folder chooser on a folder of its own.</summary>
public sealed class FileChooserTests : FrameworkTest
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "vossa-chooser-" + Guid.NewGuid().ToString("N"));
    private readonly List<FileDialogRequest> asked = new();

    public FileChooserTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "levels"));
        File.WriteAllText(Path.Combine(root, "skills.xlsx"), "x");
        File.WriteAllText(Path.Combine(root, "notes.txt"), "x");
        File.WriteAllText(Path.Combine(root, "a.png"), "x");
        File.WriteAllText(Path.Combine(root, "b.JPG"), "x");
        // Chooser and DataFolder are static hooks, so each test instance sets them again before
        // any picker runs.
        DialogShow.Chooser = asked.Add;
        DllTest.DataFolder = () => root;
    }

    public override void Dispose()
    {
        Directory.Delete(root, true);
        base.Dispose();
    }

    /// <summary>
    /// The buffer is larger than any result needs, and only the returned count of characters is
    /// kept, so a wrong count shows up as missing or extra characters.
    /// </summary>
    private static string Decode(params byte[] bytes)
    {
        var chars = new char[bytes.Length + 2];
        int n = new Gb2312Encoding().GetChars(bytes, 0, bytes.Length, chars, 0);
        return new string(chars, 0, n);
    }

    /// <summary>
    /// Bytes below 0x80 stand for themselves, and a lead byte takes the next byte with it. A lead
    /// byte at the very end has no partner and becomes U+FFFD.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xB0, 0xA1 }, "啊")]
    [InlineData(new byte[] { 0x61, 0xB0, 0xA1 }, "a啊")]
    [InlineData(new byte[] { 0xB0, 0xA1, 0x61 }, "啊a")]
    [InlineData(new byte[] { 0x61, 0x62, 0x63 }, "abc")]
    [InlineData(new byte[] { 0x61, 0xB0 }, "a\uFFFD")]
    [InlineData(new byte[] { 0xB1, 0xE0, 0xBC, 0xAD }, "编辑")]
    public void Gb2312_bytes_decode_to_their_characters(byte[] bytes, string text) => Assert.Equal(text, Decode(bytes));

    [Fact]
    public void Decoding_reads_only_its_byte_range_writes_from_its_character_index_and_counts_what_it_wrote()
    {
        var bytes = new byte[] { 0x7A, 0xB0, 0xA1, 0x61, 0xB0 };
        var chars = new char[6];
        chars[0] = '#';
        // Three bytes from index 1 are the pair B0 A1 and the letter 61, so two characters land at
        // indexes 1 and 2. The '#' before them and the zeros after them must stay untouched.
        int n = new Gb2312Encoding().GetChars(bytes, 1, 3, chars, 1);
        Assert.Equal(2, n);
        Assert.Equal("#啊a\0\0\0", new string(chars));
        // The pair that would run past the range is not read: the last byte in range stands alone.
        Assert.Equal(1, new Gb2312Encoding().GetChars(bytes, 1, 1, chars, 0));
        Assert.Equal('\uFFFD', chars[0]);
        // Index 4 plus 2 bytes would end at 6 in an array of 5.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Gb2312Encoding().GetChars(bytes, 4, 2, chars, 0));
    }

    [Fact]
    public void The_table_holds_every_gb2312_character_and_the_encoder_refuses_to_encode()
    {
        Assert.Equal(7445, Gb2312toUnicodeDictinary.gb2312toUnicode.Count);
        var pair = new byte[] { 0xA1, 0xAC };
        Assert.True(Gb2312toUnicodeDictinary.TryGetChar(pair, out var c));
        Assert.Equal('\u2225', c);
        // The lookup must leave the caller's two bytes in their order.
        Assert.Equal(new byte[] { 0xA1, 0xAC }, pair);
        Assert.True(Gb2312toUnicodeDictinary.TryGetChar(new byte[] { 0xA1, 0xA1 }, out c));
        Assert.Equal('\u3000', c);
        Assert.False(Gb2312toUnicodeDictinary.TryGetChar(new byte[] { 0x61, 0x62 }, out c));
        // A failed lookup still sets the character, to 'e', so callers have to go by the returned
        // bool.
        Assert.Equal('e', c);
        Assert.Throws<ArgumentOutOfRangeException>(() => Gb2312toUnicodeDictinary.TryGetChar(new byte[3], out _));
        var gb = new Gb2312Encoding();
        Assert.Equal("gb2312", gb.WebName);
        Assert.Equal(7426, gb.CharacterCount);
        Assert.Throws<NotImplementedException>(() => gb.GetBytes("a"));
    }

    /// <summary>
    /// Text ends at the first zero byte, so the 0x41 after it is ignored. Backslashes turn into
    /// slashes, and a closing one is added only where it is missing. An empty path becomes the word
    /// "null".
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x43, 0x3A, 0x5C, 0x47, 0x5C, 0xB1, 0xE0, 0xBC, 0xAD, 0, 0x41 }, "C:/G/编辑/")]
    [InlineData(new byte[] { 0, 0x41 }, "null")]
    [InlineData(new byte[] { 0x44, 0x3A, 0x5C }, "D:/")]
    public void A_shell_folder_path_becomes_slashes_with_a_closing_slash(byte[] shell, string text) =>
        Assert.Equal(text, DllTest.FolderText(shell));

    [Fact]
    public void The_pickers_start_in_the_data_folder_with_their_presets()
    {
        DllTest.OpenPicture(_ => { });
        DllTest.SaveExcel(_ => { });
        // Requests arrive in the order the pickers were called, and the callbacks do nothing
        // because only the presets matter here.
        Assert.Collection(asked,
            open =>
            {
                Assert.Equal(FileDialogKind.Open, open.Kind);
                Assert.Equal("Image files\0*.jpg;*.png\0All Files\0*.*\0\0", open.Dialog.filter);
                Assert.Equal(("jpg", root, "Open File Dialog", 0x81A08), (open.Dialog.defExt, open.Dialog.initialDir, open.Dialog.title, open.Dialog.flags));
                Assert.Equal((256, 256, 64), (open.Dialog.file!.Length, open.Dialog.maxFile, open.Dialog.maxFileTitle));
            },
            save => Assert.Equal((FileDialogKind.Save, "xlsx"), (save.Kind, save.Dialog.defExt)));
    }

    [Fact]
    public void An_open_chooser_lists_folders_then_filtered_files_and_hands_back_an_existing_file_once()
    {
        var got = new List<string>();
        DllTest.OpenPicture(got.Add);
        var chooser = new FileChooser(Assert.Single(asked));
        // The picture filter matches extensions without regard to case, so b.JPG stays, while the
        // .txt and .xlsx files drop out. Folders stay listed whatever the filter.
        Assert.Equal(new[] { "levels/", "a.png", "b.JPG" }, chooser.Entries());
        // Filters count from 0, so 1 is the second pair, "All Files".
        chooser.UseFilter(1);
        Assert.Equal(new[] { "levels/", "a.png", "b.JPG", "notes.txt", "skills.xlsx" }, chooser.Entries());

        chooser.Name = "missing.png";
        // A refused confirm leaves the chooser usable: it sets Error, calls nothing back, and
        // accepts a later pick.
        Assert.False(chooser.Confirm());
        Assert.Contains("missing.png", chooser.Error);
        Assert.Empty(got);

        chooser.Pick("a.png");
        Assert.True(chooser.Confirm());
        // Cancelling after a successful confirm must not answer a second time.
        chooser.Cancel();
        Assert.Equal(new[] { Path.Combine(root, "a.png") }, got);
    }

    [Fact]
    public void A_save_chooser_adds_the_default_extension_and_refuses_a_bad_name()
    {
        var got = new List<string>();
        DllTest.SaveExcel(got.Add);
        var chooser = new FileChooser(Assert.Single(asked));
        // A slash would make the name a path into another folder, so it is refused and nothing
        // reaches the callback.
        chooser.Name = "a/b";
        Assert.False(chooser.Confirm());
        chooser.Name = "new";
        Assert.True(chooser.Confirm());
        // Unlike opening, saving accepts a file that does not exist yet. The name has no
        // extension, so the preset "xlsx" is added.
        Assert.Equal(new[] { Path.Combine(root, "new.xlsx") }, got);
    }

    [Fact]
    public void A_folder_chooser_walks_folders_and_answers_null_when_cancelled()
    {
        var got = new List<string>();
        DllTest.__SelectFolder(got.Add);
        // Two requests are needed because each one is answered once: the first is confirmed, the
        // second cancelled.
        DllTest.__SelectFolder(got.Add);
        var chooser = new FileChooser(asked[0]);
        Assert.Equal(new[] { "levels/" }, chooser.Entries());
        chooser.Pick("levels/");
        // Goes back to the root, so the second pick enters levels again. Without the step up, the
        // answer could not be the single levels folder.
        chooser.Up();
        chooser.Pick("levels/");
        Assert.True(chooser.Confirm());
        new FileChooser(asked[1]).Cancel();
        Assert.Equal(new[] { Path.Combine(root, "levels").Replace('\\', '/') + "/", "null" }, got);
    }

    [Fact]
    public void Without_a_chooser_window_a_request_is_cancelled_at_once()
    {
        DialogShow.Chooser = null;
        var got = new List<string>();
        DllTest.__SelectFolder(got.Add);
        DllTest.OpenFile(got.Add);
        // The folder picker answers a cancel with "null", while the file picker stays silent, so
        // two requests leave one entry.
        Assert.Equal(new[] { "null" }, got);
    }
}
