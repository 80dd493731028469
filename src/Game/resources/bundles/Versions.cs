/*
 * Keeps the bundle hashes of the device, the server and the temp list in dictionaries keyed by
 * bundle name, and works out from them what to download. LoadLocalVersions fills the device and
 * temp lists and LoadServerVersion fills the server hashes and sizes; both are coroutines that
 * must run to their end before CompareVersions gives a meaningful answer. SaveOneTempVersion then
 * records a fetched bundle on disk, so a later comparison skips it while the server's hash stays
 * the same.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Vossa;

namespace AssetBundles;

/// <summary>
/// The version lists of the bundles ("versions.bytes"): the device's, the server's and the temp
/// list of bundles already fetched, and the rule that picks the bundles to update.
/// </summary>
public class Versions
{
    public readonly Dictionary<string, string> clientData = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> serverData = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> tempData = new(StringComparer.Ordinal);
    public readonly Dictionary<string, long> BundleSize = new(StringComparer.Ordinal);
    private const char splitKey = '|';

    public IEnumerator LoadLocalVersions()
    {
        // A missing, empty or unreadable file gives an empty string here, and the list is then
        // requested through the manager instead.
        var text = ReadOrEmpty(AssetBundleUtility.GetPersistentDataPath(BuildUtils.VersionsFileName));
        if (string.IsNullOrEmpty(text))
        {
            var request = AssetBundleManager.Instance.RequestAssetFileAsync(BuildUtils.VersionsFileName, true);
            yield return request;
            text = Clean(request.text);
            request.Dispose();
        }
        LoadText2Map(text, clientData, BuildUtils.VersionsFileName + " of this device");
        LoadTempVersionHash();
    }

    /// <summary>
    /// Returns false when there is no temp list to read, and tempData then keeps what it held.
    /// </summary>
    public bool LoadTempVersionHash()
    {
        var text = ReadOrEmpty(AssetBundleUtility.GetPersistentTempPath(BuildUtils.VersionsFileName));
        if (string.IsNullOrEmpty(text)) return false;
        LoadText2Map(text, tempData, AssetBundleUtility.GetPersistentTempPath(BuildUtils.VersionsFileName));
        return true;
    }

    public IEnumerator LoadServerVersion(bool isInternal)
    {
        var request = AssetBundleManager.Instance.DownloadAssetFileAsync(BuildUtils.VersionsFileName);
        // Without a request the coroutine ends here, and the server data stays as it was.
        if (request == null) yield break;
        yield return request;
        // With isInternal set, a failed download is logged and leaves both server maps untouched.
        // Otherwise the text is parsed whatever the error, and a null text empties both maps.
        if (!isInternal || request.error == null)
        {
            LoadText2SizeMap(Clean(request.text), serverData, BundleSize, request.Url);
        }
        else
        {
            Logger.LogError("Download host manifest :  " + BuildUtils.VersionsFileName + "\n from url : " +
                            request.Url + "\n err : " + request.error);
        }
        request.Dispose();
    }

    /// <param name="source">The file or address the text came from: lines that are no entry are then named in one error.</param>
    public static void LoadText2Map(string? text, Dictionary<string, string> map, string? source = null)
    {
        map.Clear();
        var bad = new BadLines();
        foreach (var fields in Lines(text))
        {
            // Lines skips blank lines, so this counts the non-blank ones, and the reported line
            // number does too.
            bad.Line++;
            if (fields.Length < 2 || !IsEntry(fields[0], fields[1]))
            {
                bad.Add(fields);
                continue;
            }
            // A name listed twice keeps its last hash. Fields after the second are ignored, so a
            // list with sizes can be read here as well.
            map[fields[0]] = fields[1];
        }
        bad.Report(source, "name|hash");
    }

    /// <param name="source">The file or address the text came from: lines that are no entry are then named in one error.</param>
    public static void LoadText2SizeMap(string? text, Dictionary<string, string> hashMap, Dictionary<string, long> sizeMap, string? source = null)
    {
        hashMap.Clear();
        sizeMap.Clear();
        var bad = new BadLines();
        foreach (var fields in Lines(text))
        {
            bad.Line++;
            // A size that is negative, not a number or too big for a long rejects the whole line,
            // so both maps hold the same names. Zero is accepted: "a|ab12|0" is a valid entry.
            if (fields.Length < 3 || !IsEntry(fields[0], fields[1])
                || !long.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var size) || size < 0)
            {
                bad.Add(fields);
                continue;
            }
            hashMap[fields[0]] = fields[1];
            sizeMap[fields[0]] = size;
        }
        bad.Report(source, "name|hash|size");
    }

    // A bundle name and a hash are printable text; random bytes read as text are not.
    private static bool IsEntry(string name, string hash) =>
        name.Length > 0 && hash.Length > 0 && !name.Any(char.IsControl) && !hash.Any(char.IsControl)
        && !name.Contains('\uFFFD') && !hash.Contains('\uFFFD');

    // The lines of a version list that are no entry, for the one error naming the list.
    private sealed class BadLines
    {
        public int Line;
        private int count;
        private int first;

        public void Add(string[] fields)
        {
            // Line must already be advanced to the current line, because the first bad one is
            // remembered from it.
            if (count++ == 0) first = Line;
        }

        public void Report(string? source, string shape)
        {
            // A null source means the caller wants bad lines dropped silently.
            if (count == 0 || source == null) return;
            Logger.LogError("The bundle version list " + Vossa.Framework.LogRedact.Query(source) + " is damaged: " + count
                + (count == 1 ? " line is" : " lines are") + " not \"" + shape + "\" (the first is line " + first + "), left out");
        }
    }

    /// <summary>
    /// A name without a known size counts as 0 bytes.
    /// </summary>
    public long GetSize(string name) => BundleSize.GetValueOrDefault(name);

    /// <summary>Lists the server's bundles whose hash neither the device nor the temp list has; answers their total size.</summary>
    public long CompareVersions(List<string> updateList)
    {
        long total = 0;
        foreach (var (name, hash) in serverData)
        {
            // Take server a:1, b:2, c:3 with c sized 50, device a:1 and temp b:2. Only c is
            // listed, and the total is 50.
            if (clientData.TryGetValue(name, out var client) && client == hash) continue;
            if (tempData.TryGetValue(name, out var temp) && temp == hash) continue;
            updateList.Add(name);
            total += GetSize(name);
        }
        // Changed bundles call for the matching manifest, so it goes last, and only when the list
        // has entries. This step adds nothing to the total, but the count logged below includes
        // it.
        if (updateList.Count > 0) updateList.Add(BuildUtils.ManifestBundleName);
        Engine.Log.Warning(string.Format(CultureInfo.InvariantCulture, "updateList count = {0}", updateList.Count));
        return total;
    }

    public void SaveOneTempVersion(string name)
    {
        // A name the server list lacks adds no entry, though the temp file is still rewritten in
        // full.
        if (serverData.TryGetValue(name, out var hash)) tempData[name] = hash;
        SaveToDiskCahce(tempData);
    }

    /// <summary>
    /// Writes the server's hashes to the temp file only; tempData in memory does not change until
    /// LoadTempVersionHash reads the file again.
    /// </summary>
    public void SaveAllToTemp() => SaveToDiskCahce(serverData);

    public static void SaveToDiskCahce(Dictionary<string, string> map)
    {
        var text = new StringBuilder();
        // Writes the name|hash lines that LoadText2Map reads back. An empty map gives an empty
        // file, which LoadTempVersionHash treats as no list.
        foreach (var (name, hash) in map) text.AppendFormat(CultureInfo.InvariantCulture, "{0}|{1}", name, hash).Append('\n');
        var path = AssetBundleUtility.GetPersistentTempPath(BuildUtils.VersionsFileName);
        try
        {
            Tools.CDir(Path.GetDirectoryName(path)!);
            Engine.AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A failed write is logged and not passed on, so callers carry on with the lists in
            // memory.
            Logger.LogError(ex.Message);
        }
    }

    private static string? Clean(string? text) => text?.Trim().Replace("\r", "");

    private static string ReadOrEmpty(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A read failure looks the same to callers as a missing file.
            return "";
        }
    }

    private static IEnumerable<string[]> Lines(string? text)
    {
        if (string.IsNullOrEmpty(text)) yield break;
        foreach (var line in text.Split('\n'))
        {
            // Removing the carriage return keeps it out of the last field, where IsEntry would
            // reject it as a control character.
            var trimmed = line.TrimEnd('\r');
            if (trimmed.Length > 0) yield return trimmed.Split(splitKey);
        }
    }
}
