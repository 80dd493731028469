/*
 * Reads the shipped JSON tables that have language columns and reports every text that breaks a
 * rule. Rows turns the files into records of file, row id and texts by language, and the checks
 * walk those records, gather all problems and fail once with the full list. Formatted marks
 * placeholders and tags: the Chinese and font checks strip them, while the translation check
 * compares them. The font check also parses the character map of the shipped font by hand, in
 * Coverage, to learn which code points have a glyph.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.UI;
using Game.Tests.Boot;

namespace Game.Tests.Config;

/// <summary>
/// The shipped tables that carry one column per language: a player on Chinese sees Chinese, every
/// translation keeps the formatted parts of the English text, and the shipped font draws every text.
/// </summary>
public sealed partial class LanguageTextTests
{
    /// <summary>
    /// These are matched exactly against the field names in the JSON; a column with any other name
    /// is ignored.
    /// </summary>
    private static readonly string[] Languages = ["zh", "en", "zh_tw", "de", "ja", "ko", "fr", "ru"];
    private static readonly string[] Chinese = ["zh", "zh_tw"];

    /// <summary>
    /// Texts holds only the languages the row really reaches, so look them up with TryGetValue.
    /// </summary>
    private sealed record LanguageRow(string File, string Id, IReadOnlyDictionary<string, string> Texts);

    /// <summary>Every row of every table file whose columns name a language, with its language texts.</summary>
    private static List<LanguageRow> Rows()
    {
        var rows = new List<LanguageRow>();
        // Sorted so that problems are listed in the same order on every machine.
        foreach (var path in Directory.GetFiles(ShippedTables.Folder, "*.json").Order(StringComparer.Ordinal))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.GetProperty("fields").ValueKind != JsonValueKind.Array) continue;
            // Maps a language to its cell index, taken from the field's "id" and not from its
            // place in the array.
            var columns = new Dictionary<string, int>();
            foreach (var field in document.RootElement.GetProperty("fields").EnumerateArray())
                if (Languages.Contains(field.GetProperty("name").GetString())) columns[field.GetProperty("name").GetString()!] = field.GetProperty("id").GetInt32();
            // A zh column is what marks a table as a language table; one without it is passed over
            // even if it has other language columns.
            if (!columns.ContainsKey("zh") || document.RootElement.GetProperty("items").ValueKind != JsonValueKind.Array) continue;
            foreach (var item in document.RootElement.GetProperty("items").EnumerateArray())
            {
                var cells = item.GetString()!.Split('&');
                // A short row drops the columns it does not reach: with "7&a" and en at index 2,
                // the record has no en text and indexing past the end is avoided.
                rows.Add(new LanguageRow(Path.GetFileName(path), cells[0],
                    columns.Where(c => c.Value < cells.Length).ToDictionary(c => c.Key, c => cells[c.Value])));
            }
        }
        return rows;
    }

    // What the code fills in or the text widget reads as markup, never drawn as written.
    [GeneratedRegex(@"\{\d+\}|%[sd]|\\n|<[^<>]*>")]
    private static partial Regex Formatted();

    /// <summary>
    /// Covers the main ideograph block, extension A and the supplementary ideographs. Kana, Hangul
    /// and full-width punctuation do not count, so "：" alone does not make a text Chinese.
    /// </summary>
    private static bool IsChinese(Rune r) =>
        r.Value is >= 0x4E00 and <= 0x9FFF or >= 0x3400 and <= 0x4DBF or >= 0x20000 and <= 0x2FA1F;

    /// <summary>A text a Chinese column must not ship: letters, but not one Chinese character.</summary>
    private static bool LacksChinese(string text)
    {
        // Markup goes first, or the letters of "<color=...>" would make a text of pure numbers
        // look like an untranslated one.
        var plain = Formatted().Replace(text, "");
        // Runes, not chars, because an ideograph above U+FFFF takes two chars, neither of which
        // falls in the ranges.
        var runes = plain.EnumerateRunes().ToList();
        // "Lv.{0}/{1}" becomes "Lv./", which has letters and no ideograph: true. "{0}%" becomes
        // "%", which has no letters: false.
        return runes.Any(Rune.IsLetter) && !runes.Any(IsChinese);
    }

    [Theory]
    [InlineData("Tap here to pick a fight.", true)]
    [InlineData("Lv.{0}/{1}", true)]
    [InlineData("<color=#FF4444>Needs {0} quality</color>", true)]
    [InlineData("点这里开始战斗。", false)]
    [InlineData("<color=#FF4444>需要{0}品质</color>", false)]
    [InlineData("Esc：暂停或退出战斗", false)]
    [InlineData("{0} ×{1}", false)]      // no letters: numbers and signs read the same in every language
    [InlineData("{0}%", false)]
    [InlineData("", false)]
    public void A_text_lacks_chinese_when_it_has_letters_and_no_chinese_character(string text, bool lacks) =>
        Assert.Equal(lacks, LacksChinese(text));

    [Fact]
    public void Every_chinese_column_is_written_in_chinese()
    {
        var rows = Rows();
        // Guards against an empty pass: if the folder or the column names were read wrongly, there
        // would be no rows and no problems.
        Assert.Contains(rows, r => r.File == "Tips.json");
        var problems = new List<string>();
        foreach (var row in rows)
            foreach (var language in Chinese)
                if (row.Texts.TryGetValue(language, out var text) && LacksChinese(text))
                    problems.Add(row.File + " row " + row.Id + ": " + language + " \"" + text + "\" has no Chinese");
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void Every_translation_keeps_the_placeholders_and_tags_of_the_english_text()
    {
        var problems = new List<string>();
        foreach (var row in Rows())
        {
            // English is the yardstick, so a row without an English text has nothing to be
            // compared with.
            if (!row.Texts.TryGetValue("en", out var en)) continue;
            var expected = Parts(en);
            foreach (var (language, text) in row.Texts)
                if (Parts(text) != expected)
                    problems.Add(row.File + " row " + row.Id + ": " + language + " \"" + text + "\" has [" + Parts(text) + "], en has [" + expected + "]");
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// Sorting lets a translation reorder its parts but not drop, add or repeat one: "{1} of {0}"
    /// and "{0}: {1}" both give "{0} {1}".
    /// </summary>
    private static string Parts(string text) =>
        string.Join(" ", Formatted().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    [Fact]
    public void The_shipped_font_has_a_glyph_for_every_character_of_every_text()
    {
        var font = Path.Combine(BootedGame.Shipped, "Fonts", UiFonts.DefaultFontFile);
        // Coverage needs a single face, with table offsets counted from its first byte, so the
        // face is extracted before it is parsed.
        var covered = Coverage(FontCollection.ExtractFace(File.ReadAllBytes(font), UiFonts.DefaultFace));
        // A map read wrong would pass every text: it must know both scripts and miss a private-use point.
        Assert.True(covered('A') && covered('中') && covered('體'));
        Assert.False(covered(0x10FFFD));
        var problems = new List<string>();
        foreach (var row in Rows())
            foreach (var (language, text) in row.Texts)
            {
                // Control characters such as a line break need no glyph. Distinct names a missing
                // character once per text.
                var missing = Formatted().Replace(text, "").EnumerateRunes()
                    .Where(r => !Rune.IsControl(r) && !covered(r.Value)).Distinct().ToList();
                if (missing.Count > 0)
                    problems.Add(row.File + " row " + row.Id + ": " + language + " \"" + text + "\" needs " + string.Concat(missing));
            }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>Which code points the face's Unicode character map gives a glyph (format 12, else format 4).</summary>
    private static Func<int, bool> Coverage(byte[] face)
    {
        var span = face.AsSpan();
        int cmap = -1;
        // The table count is at byte 4 and the 16-byte table records start at byte 12. A record
        // opens with its four-letter tag and has the table's offset at byte 8. All numbers are
        // big-endian.
        for (int i = 0, count = BinaryPrimitives.ReadUInt16BigEndian(span[4..]); i < count; i++)
            if (Encoding.ASCII.GetString(span.Slice(12 + i * 16, 4)) == "cmap")
                cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + i * 16 + 8)..]);
        Assert.True(cmap >= 0, "the shipped font has no character map");

        int full = -1, basic = -1;
        // The map lists its subtables in 8-byte records from byte 4: platform, encoding, then an
        // offset counted from the start of the cmap table.
        for (int i = 0, count = BinaryPrimitives.ReadUInt16BigEndian(span[(cmap + 2)..]); i < count; i++)
        {
            var record = span[(cmap + 4 + i * 8)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record), encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(span[at..]);
            // Platform 0 is Unicode and platform 3 is Windows, where encoding 10 means full
            // Unicode and 1 the basic plane. If several subtables fit, the last one is used.
            if (format == 12 && (platform == 3 && encoding == 10 || platform == 0)) full = at;
            else if (format == 4 && (platform == 3 && encoding == 1 || platform == 0)) basic = at;
        }

        // Format 12 is preferred because it can reach code points above U+FFFF, which format 4
        // cannot.
        if (full >= 0)
        {
            var groups = new List<(uint Start, uint End, uint Glyph)>();
            // The group count is at byte 12 and the groups follow from byte 16, 12 bytes each:
            // first code point, last code point, glyph of the first.
            for (uint i = 0, n = BinaryPrimitives.ReadUInt32BigEndian(span[(full + 12)..]); i < n; i++)
            {
                var g = span[(full + 16 + (int)i * 12)..];
                groups.Add((BinaryPrimitives.ReadUInt32BigEndian(g), BinaryPrimitives.ReadUInt32BigEndian(g[4..]), BinaryPrimitives.ReadUInt32BigEndian(g[8..])));
            }
            // Glyphs run on within a group: with start 0x41 and glyph 36, 0x43 gets 38. Glyph 0 is
            // the "missing" glyph, so it counts as not covered.
            return c => groups.Any(g => c >= g.Start && c <= g.End && g.Glyph + (uint)c - g.Start != 0);
        }

        Assert.True(basic >= 0, "the shipped font has no Unicode character map");
        // The header stores twice the segment count, hence the halving.
        int segments = BinaryPrimitives.ReadUInt16BigEndian(span[(basic + 6)..]) / 2;
        // Four parallel arrays of 16-bit values, with two padding bytes after the first. With 3
        // segments they start at bytes 14, 22, 28 and 34 of the subtable.
        int ends = basic + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        return c =>
        {
            if (c > 0xFFFF) return false;
            // A lambda cannot capture a span, so it is made again from the array on each call.
            var f = face.AsSpan();
            for (int s = 0; s < segments; s++)
            {
                // Segments are sorted by their last code, so the first one ending at or after c is
                // the only one that can hold it.
                if (c > BinaryPrimitives.ReadUInt16BigEndian(f[(ends + s * 2)..])) continue;
                int start = BinaryPrimitives.ReadUInt16BigEndian(f[(starts + s * 2)..]);
                // c lies in the gap before this segment, and later segments start higher still.
                if (c < start) return false;
                int delta = BinaryPrimitives.ReadInt16BigEndian(f[(deltas + s * 2)..]);
                int range = BinaryPrimitives.ReadUInt16BigEndian(f[(ranges + s * 2)..]);
                // Without a glyph array the glyph is the code plus delta, modulo 65536; + binds
                // tighter than &. With c = 0x41 and delta = -29 the glyph is 36.
                if (range == 0) return (c + delta & 0xFFFF) != 0;
                // The range offset is counted in bytes from its own place in the array, so that
                // place is part of the address.
                int glyph = BinaryPrimitives.ReadUInt16BigEndian(f[(ranges + s * 2 + range + (c - start) * 2)..]);
                // A stored 0 means no glyph and must be tested before delta is added, which could
                // turn it into another number.
                return glyph != 0 && (glyph + delta & 0xFFFF) != 0;
            }
            return false;
        };
    }
}
