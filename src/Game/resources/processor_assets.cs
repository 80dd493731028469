/*
 * Hands out assets by relative path and keeps them in asslist, so repeated EVENT_ASSET_GET
 * requests for a path share one TAsset. The first request either fills the asset from an
 * AssetOverrides text or calls its load; EVENT_ASSET_RELOAD only refreshes a path that was
 * requested before. Register attaches both handlers. Apart from that cache, the load coroutine
 * copies a packaged file into the data folder and does not touch asslist.
 */
using System.Collections;
using Engine;
using Vossa.Framework;
using Vossa.Resources;

namespace Vossa;

/// <summary>Processor "assets" of the module "xv": one <see cref="TAsset"/> per relative path, fetched once.</summary>
public class processor_assets : processorbase
{
    private static readonly object BoxedOne = 1;

    /// <summary>
    /// Keys compare by ordinal, so paths that differ only in case are separate entries.
    /// </summary>
    public Dictionary<string, TAsset> asslist = new(StringComparer.Ordinal);

    public processor_assets(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(AssetsEvents.EVENT_ASSET_GET);
        eventlist.Add(AssetsEvents.EVENT_ASSET_RELOAD);
        AssetsEvents.On.EVENT_ASSET_GET(this, path =>
        {
            if (path == null) return null;
            if (!asslist.TryGetValue(path, out var asset))
            {
                asset = new TAsset();
                // Cached before it is filled, so later requests get this same object whatever load
                // made of it.
                asslist.Add(path, asset);
                // Most runs have no stand-ins; a run that has one reads it instead of the file.
                if (GameContext.Of(EngineHost.Current).Find<AssetOverrides>() is { } overrides && overrides.Texts.TryGetValue(path, out var text))
                {
                    asset.url = path;
                    asset.enum_Assettype = enum_assettype.enum_assettype_text;
                    asset.asset = text;
                }
                else
                {
                    asset.load(path, false);
                }
            }
            return asset;
        });
        AssetsEvents.On.EVENT_ASSET_RELOAD(this, reload =>
        {
            var path = reload ?? string.Empty;
            if (asslist.TryGetValue(path, out var asset)) asset.reload();
            else Logger.LogError("不存在文件" + path);
            // The answer is 1 for an unknown path too; only the log tells the two cases apart.
            return BoxedOne;
        });
        base.Register();
    }

    public string GetSavePath() => GameFolders.persistentDataPath + "/";

    /// <summary>A task that copies one packaged file into the data folder as text.</summary>
    public IEnumerator load(string path)
    {
        using var request = WebRequest.Get(TAsset.ToAddress(GameFolders.streamingAssetsPath, path)).Send();
        yield return request;
        if (request.Result != WebRequestResult.Success)
        {
            Logger.LogError((request.Error ?? "download not complete") + "path:" + path);
            yield break;
        }
        var target = GameFolders.Paths.InPersistentData(path);
        if (target == null)
        {
            Logger.LogError("\"" + path + "\" lies outside the data folder");
            yield break;
        }
        // A path such as "a/b.txt" needs its folder made first; a bare file name lands directly in
        // the data folder.
        if (path.Contains('/')) Tools.CDir(Path.GetDirectoryName(target)!);
        // A reply without text is written as an empty file. The text is encoded again as UTF-8, so
        // this does not suit binary files.
        AtomicFile.Write(target, System.Text.Encoding.UTF8.GetBytes(request.Text ?? ""));
    }
}
