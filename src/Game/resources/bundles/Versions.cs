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
        var text = ReadOrEmpty(AssetBundleUtility.GetPersistentDataPath(BuildUtils.VersionsFileName));
        if (string.IsNullOrEmpty(text))
        {
            var request = AssetBundleManager.Instance.RequestAssetFileAsync(BuildUtils.VersionsFileName, true);
            yield return request;
            text = Clean(request.text);
            request.Dispose();
        }
        LoadText2Map(text, clientData);
        LoadTempVersionHash();
    }

    public bool LoadTempVersionHash()
    {
        var text = ReadOrEmpty(AssetBundleUtility.GetPersistentTempPath(BuildUtils.VersionsFileName));
        if (string.IsNullOrEmpty(text)) return false;
        LoadText2Map(text, tempData);
        return true;
    }

    public IEnumerator LoadServerVersion(bool isInternal)
    {
        var request = AssetBundleManager.Instance.DownloadAssetFileAsync(BuildUtils.VersionsFileName);
        if (request == null) yield break;
        yield return request;
        if (!isInternal || request.error == null)
        {
            LoadText2SizeMap(Clean(request.text), serverData, BundleSize);
        }
        else
        {
            Logger.LogError("Download host manifest :  " + BuildUtils.VersionsFileName + "\n from url : " +
                            request.Url + "\n err : " + request.error);
        }
        request.Dispose();
    }

    public static void LoadText2Map(string? text, Dictionary<string, string> map)
    {
        map.Clear();
        foreach (var fields in Lines(text))
        {
            if (fields.Length < 2) continue;
            map[fields[0]] = fields[1];
        }
    }

    public static void LoadText2SizeMap(string? text, Dictionary<string, string> hashMap, Dictionary<string, long> sizeMap)
    {
        hashMap.Clear();
        sizeMap.Clear();
        foreach (var fields in Lines(text))
        {
            if (fields.Length < 3) continue;
            hashMap[fields[0]] = fields[1];
            sizeMap[fields[0]] = long.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var size) ? size : 0;
        }
    }

    public long GetSize(string name) => BundleSize.GetValueOrDefault(name);

    /// <summary>Lists the server's bundles whose hash neither the device nor the temp list has; answers their total size.</summary>
    public long CompareVersions(List<string> updateList)
    {
        long total = 0;
        foreach (var (name, hash) in serverData)
        {
            if (clientData.TryGetValue(name, out var client) && client == hash) continue;
            if (tempData.TryGetValue(name, out var temp) && temp == hash) continue;
            updateList.Add(name);
            total += GetSize(name);
        }
        if (updateList.Count > 0) updateList.Add(BuildUtils.ManifestBundleName);
        Engine.Log.Warning(string.Format(CultureInfo.InvariantCulture, "updateList count = {0}", updateList.Count));
        return total;
    }

    public void SaveOneTempVersion(string name)
    {
        if (serverData.TryGetValue(name, out var hash)) tempData[name] = hash;
        SaveToDiskCahce(tempData);
    }

    public void SaveAllToTemp() => SaveToDiskCahce(serverData);

    public static void SaveToDiskCahce(Dictionary<string, string> map)
    {
        var text = new StringBuilder();
        foreach (var (name, hash) in map) text.AppendFormat(CultureInfo.InvariantCulture, "{0}|{1}", name, hash).Append('\n');
        var path = AssetBundleUtility.GetPersistentTempPath(BuildUtils.VersionsFileName);
        try
        {
            Tools.CDir(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text.ToString());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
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
            return "";
        }
    }

    private static IEnumerable<string[]> Lines(string? text)
    {
        if (string.IsNullOrEmpty(text)) yield break;
        foreach (var line in text.Split('\n'))
        {
            var trimmed = line.TrimEnd('\r');
            if (trimmed.Length > 0) yield return trimmed.Split(splitKey);
        }
    }
}
