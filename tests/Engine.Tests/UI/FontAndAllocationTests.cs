/*
 * Covers how a font is picked, from cutting one face out of a collection to the default, the
 * system fallback and the font per language, and checks that steady frames and text layout
 * allocate nothing. Collection and NameTable build tiny font files in memory, so the extraction
 * tests know what each face holds. The allocation tests share one pattern: lay things out first,
 * then run only the work in question inside Allocations.Of and expect zero.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class FontAndAllocationTests
{
    /// <summary>A collection of two faces, each with a name table naming its family and one data table.</summary>
    private static byte[] Collection(params string[] families)
    {
        var faces = families.Select(f => (Name: NameTable(f), Data: Encoding.ASCII.GetBytes("glyphs of " + f))).ToArray();
        // With two faces the header takes 12 + 2 * 4 = 20 bytes and the directories 2 * 44 = 88,
        // so the first table starts at 108.
        int header = 12 + faces.Length * 4;
        int directories = faces.Length * (12 + 2 * 16);
        // The front is reserved as zeros and filled in below, once the place of every table is
        // known.
        var bytes = new List<byte>(new byte[header + directories]);
        var offsets = new int[faces.Length];
        var tables = new List<(int Face, string Tag, int Offset, int Length)>();
        for (int i = 0; i < faces.Length; i++)
        {
            foreach (var (tag, data) in new[] { ("name", faces[i].Name), ("glyf", faces[i].Data) })
            {
                // The offset counts from the start of the whole file, and the length leaves out
                // the padding: for "Sans CJK JP" the 21 bytes of data end at 169 and the next
                // table starts at 172.
                tables.Add((i, tag, bytes.Count, data.Length));
                bytes.AddRange(data);
                while (bytes.Count % 4 != 0) bytes.Add(0);
            }
        }

        var file = bytes.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), (uint)faces.Length);
        for (int i = 0; i < faces.Length; i++)
        {
            offsets[i] = header + i * (12 + 32);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12 + i * 4), (uint)offsets[i]);
            // Indexes into this span count from the face's own directory, while the table offsets
            // written through it still count from the start of the file.
            var dir = file.AsSpan(offsets[i]);
            BinaryPrimitives.WriteUInt32BigEndian(dir, 0x4F54544F);
            BinaryPrimitives.WriteUInt16BigEndian(dir[4..], 2);
            int k = 0;
            foreach (var t in tables.Where(t => t.Face == i))
            {
                // An entry has 16 bytes: tag, checksum, offset and length. The checksum, at 4 to
                // 7, is left zero.
                var entry = dir[(12 + k++ * 16)..];
                Encoding.ASCII.GetBytes(t.Tag).CopyTo(entry);
                BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)t.Offset);
                BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)t.Length);
            }
        }

        return file;
    }

    /// <summary>
    /// A header of 6 bytes, one record of 12 and then, from 18 on, the family in big-endian UTF-16.
    /// The length in the record counts bytes, not characters: 22 for the 11 of "Sans CJK JP".
    /// Fields not written stay zero, among them the string's offset within its storage.
    /// </summary>
    private static byte[] NameTable(string family)
    {
        var name = Encoding.BigEndianUnicode.GetBytes(family);
        var t = new byte[6 + 12 + name.Length];
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(4), 18);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(6), 3);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(12), 1);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(14), (ushort)name.Length);
        name.CopyTo(t, 18);
        return t;
    }

    [Fact]
    public void The_preferred_face_of_a_collection_comes_out_as_a_font_of_its_own()
    {
        var ttc = Collection("Sans CJK JP", "Sans CJK SC");
        Assert.Equal(["Sans CJK JP", "Sans CJK SC"], FontCollection.FaceNames(ttc));
        var face = FontCollection.ExtractFace(ttc, "SC");
        Assert.False(FontCollection.IsCollection(face));
        Assert.Equal(["Sans CJK SC"], FontCollection.FaceNames(face));
        Assert.Contains("glyphs of Sans CJK SC", Encoding.ASCII.GetString(face));
        // Read as ASCII, JP can only be found in the other face's data table, since the letters in
        // a name table have zero bytes between them. So this shows that the other face's data was
        // left out.
        Assert.DoesNotContain("JP", Encoding.ASCII.GetString(face));
        // No such face: the first one; a single font passes through untouched.
        Assert.Equal(["Sans CJK JP"], FontCollection.FaceNames(FontCollection.ExtractFace(ttc, "KR")));
        Assert.Same(face, FontCollection.ExtractFace(face, "SC"));
        // The first 40 bytes hold both face offsets but end inside the first directory, which runs
        // from 20 to 64.
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(ttc[..40], "SC"));
    }

    [Fact]
    public void A_font_cut_short_is_refused_even_when_the_chosen_face_survived()
    {
        // Comes to 236 bytes with the last table ending at 233, so the cut of 4 below costs that
        // table one byte besides the padding.
        var ttc = Collection("Sans CJK JP", "Sans CJK SC");
        // The last face's tables lie at the end: cutting there leaves the first face whole.
        var cut = Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(ttc[..(ttc.Length - 4)], "JP"));
        Assert.Contains("cut short", cut.Message);
        var face = FontCollection.ExtractFace(ttc, "SC");
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(face[..(face.Length - 4)], null));

        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", UiFonts.DefaultFontFile));
        Assert.False(FontCollection.IsCollection(FontCollection.ExtractFace(shipped, UiFonts.DefaultFace)));
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(shipped[..(shipped.Length / 2)], UiFonts.DefaultFace));
    }

    [Fact]
    public void The_shipped_font_has_a_simplified_chinese_face_and_is_the_default()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var shipped = Path.Combine(content, "Fonts", UiFonts.DefaultFontFile);
        Assert.Contains(FontCollection.FaceNames(File.ReadAllBytes(shipped)), n => n.Contains(UiFonts.DefaultFace));
        Assert.Equal(shipped, UiFonts.Of(new EngineHost(new EngineOptions { ContentRoot = content })).Default.FilePath);
    }

    [Fact]
    public void A_missing_shipped_font_takes_the_first_system_candidate_that_exists_else_says_why()
    {
        // The candidates are injected, so the test never depends on the machine's own fonts.
        var present = Path.Combine(AppContext.BaseDirectory, "content", "Fonts", UiFonts.DefaultFontFile);
        var cases = new (string[] Candidates, string? Expected)[]
        {
            (["/no/such/font.ttc", present], present),
            ([], null),
            (["/no/such/font.ttc"], null),
        };
        foreach (var (candidates, expected) in cases)
        {
            using var bed = new UiBed(); // its content folder has no fonts
            var fonts = UiFonts.Of(bed.Host);
            // Set before Default is read, so that the choice is made among these. Each case has a
            // bed of its own, and with it its own errors and messages.
            fonts.SystemFontCandidates = candidates;
            Assert.Equal(expected, fonts.Default.FilePath);
            if (expected is null) Assert.Contains(bed.Test.Errors, e => e.Contains("Chinese"));
            else Assert.Contains(bed.Test.Messages, m => m.Text.Contains("using the system font " + expected));
        }
    }

    [Fact]
    public void Language_fonts_fall_back_to_english_then_the_default()
    {
        using var bed = new UiBed();
        var fonts = UiFonts.Of(bed.Host);
        var en = fonts.Add(new FontAsset("en", null));
        var zh = fonts.Add(new FontAsset("zh", null));
        // Adding a font ties it to no language, so "fr" gets the default here. Once English has a
        // font, the same question is answered with that one.
        Assert.Same(fonts.Default, fonts.ForLanguage("fr"));
        fonts.SetLanguageFont("en", en);
        fonts.SetLanguageFont("zh", zh);
        Assert.Same(en, fonts.ForLanguage("fr"));
        Assert.Same(zh, fonts.ForLanguage("zh"));

        var label = UiBed.Rect(bed.Canvas(), "L", Vector2.Zero, Vector2.One, Vector2.Zero).Node.AddComponent<Text>();
        fonts.Language = "zh";
        label.Value = "海岛";
        Assert.Same(zh, label.ResolvedFont);
        Assert.Contains(0x6D77, zh.Codepoints);
        int version = zh.Version;
        // The same two characters in another order ask nothing new of the font, so its version
        // must stand still.
        label.Value = "岛海";
        Assert.Equal(version, zh.Version);
    }

    [Fact]
    public void Steady_frames_of_a_busy_window_allocate_nothing()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas(reference: new Vector2(1280, 720));
        var list = UiBed.Rect(canvas, "List", Vector2.Zero, Vector2.One, Vector2.Zero);
        list.Node.AddComponent<RectMask2D>();
        var group = list.Node.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 2;
        for (int i = 0; i < 40; i++)
        {
            var row = UiBed.Rect(list, "Row" + i, Vector2.Zero, Vector2.Zero, new Vector2(0, 20));
            row.Node.AddComponent<Image>();
            row.Node.AddComponent<Button>();
            var label = UiBed.Rect(row, "Label", Vector2.Zero, Vector2.One, Vector2.Zero).Node.AddComponent<Text>();
            label.Value = "Row <color=#FF0000>" + i + "</color> 行";
            // Sized to its text every frame, so measuring (tags included) is part of the steady state.
            label.Node.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        }

        // Reused for every raycast: a list made inside the measured loop would itself count as an
        // allocation.
        var hits = new List<RaycastResult>();
        bed.Input.SetMousePosition(new Vector2(100, 700));
        // Thirty frames and one raycast run uncounted, so that whatever is set up or grown on
        // first use is there before the measuring starts.
        bed.Test.Frames(30);
        bed.Ui.RaycastAll(new Vector2(100, 700), hits);

        var allocated = Allocations.Of(() =>
        {
            // The pointer moves down by one each round, from 700 to 651, so the count covers a
            // moving mouse and not just one frame repeated.
            for (int i = 0; i < 50; i++)
            {
                bed.Input.BeginFrame();
                bed.Input.SetMousePosition(new Vector2(100, 700 - i));
                bed.Frame();
                bed.Ui.Rebuild();
                bed.Ui.RaycastAll(new Vector2(100, 700 - i), hits);
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_text_given_a_longer_value_is_laid_out_in_the_draw_without_allocating()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas(reference: new Vector2(1280, 720));
        var text = UiBed.Rect(canvas, "Banner", new Vector2(0.5f), new Vector2(0.5f), new Vector2(1000, 100)).Node.AddComponent<Text>();
        text.Value = "<color=#FF0000>W</color>";
        // Tags make no glyphs, so only the W is left. Reading Glyphs here also gets the first
        // layout done outside the count.
        Assert.Single(text.Glyphs);
        bed.Frame();

        // A banner's new words come from the game's frame; the draw reads their glyphs.
        text.Value = "Wave 2 <color=#FF0000>of</color> 3: the guard stage and then the crystal 中文";
        // Value was set before the count starts, so what is measured is the layout done when
        // Glyphs is read, for a text far longer than the one before.
        var allocated = Allocations.Of(() => _ = text.Glyphs.Count);

        Assert.Equal(0, allocated);
        Assert.Equal("Wave2of3:theguardstageandthenthecrystal中文", string.Concat(text.Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint))));
    }

    [Fact]
    public void A_text_set_from_characters_lays_out_as_its_string_and_changes_without_allocating()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas(reference: new Vector2(1280, 720));
        Text Label(string name) => UiBed.Rect(canvas, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(120, 60)).Node.AddComponent<Text>();
        var byString = Label("ByString");
        var byChars = Label("ByChars");
        const string words = "HP <color=#FF0000>12</color>/300 中 wraps here";
        byString.Value = words;
        byChars.SetChars(words);
        bed.Frame();
        Assert.Equal(byString.Glyphs, byChars.Glyphs);
        Assert.Equal(byString.PreferredWidth, byChars.PreferredWidth);
        Assert.Equal(words, byChars.Value);

        // A counter written into a span each frame: laid out for the draw, no string made.
        var buffer = new char[32];
        long shown = 0;
        var allocated = Allocations.Of(() =>
        {
            // Going down from 999990 by 7 while above 999900 gives 13 values, the last of them
            // 999906. Each has 6 digits, hence the 13 * 6 glyphs expected below.
            for (long hp = 999_990; hp > 999_900; hp -= 7)
            {
                hp.TryFormat(buffer, out var length, default, System.Globalization.CultureInfo.InvariantCulture);
                byChars.SetChars(buffer.AsSpan(0, length));
                // Reading Glyphs brings the layout of each new number into the count; without it
                // only the setting would be measured.
                shown += byChars.Glyphs.Count;
            }
        });
        Assert.Equal(0, allocated);
        Assert.Equal(13 * 6, shown);
        Assert.Equal("999906", byChars.Value);
        // The string read back stands for the characters until they change again.
        Assert.Same(byChars.Value, byChars.Value);
        // Setting the very text that SetChars left behind must still give its 6 glyphs.
        byChars.Value = "999906";
        Assert.Equal(6, byChars.Glyphs.Count);
    }
}

/// <summary>The environment switch of the system fonts.</summary>
// It sets a variable of the whole process, which every host made alongside would read.
[Collection(ProcessWide.Name)]
public class SystemFontSwitchTests
{
    [Fact]
    public void The_system_font_fallback_can_be_switched_off_from_the_environment()
    {
        // Null when the variable is not set. Writing null back removes it, so both states can be
        // restored.
        var saved = Environment.GetEnvironmentVariable(UiFonts.SystemFontsVariable);
        try
        {
            Environment.SetEnvironmentVariable(UiFonts.SystemFontsVariable, "off");
            // Both checks make a new host after the variable was changed, so neither sees fonts
            // set up under the other value.
            Assert.Empty(UiFonts.Of(new EngineHost(new EngineOptions { ContentRoot = Path.GetTempPath() })).SystemFontCandidates);
            Environment.SetEnvironmentVariable(UiFonts.SystemFontsVariable, null);
            Assert.Equal(UiFonts.DefaultSystemFontCandidates, UiFonts.Of(new EngineHost(new EngineOptions { ContentRoot = Path.GetTempPath() })).SystemFontCandidates);
        }
        finally
        {
            // Runs after a failed assert too, so the setting doesn't reach later tests in the same
            // process.
            Environment.SetEnvironmentVariable(UiFonts.SystemFontsVariable, saved);
        }
    }
}
