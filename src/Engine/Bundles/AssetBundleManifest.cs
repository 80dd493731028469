namespace Engine;

/// <summary>
/// Which bundles exist, their hashes and which bundles each one needs loaded first. Stored as the
/// JSON entry "AssetBundleManifest.json" of a manifest bundle:
/// <c>{"bundles": [{"name": "ui/main_prefab.assetbundle", "hash": "…", "dependencies": ["…"]}]}</c>.
/// </summary>
public sealed class AssetBundleManifest
{
    private readonly List<string> names = [];
    private readonly Dictionary<string, string> hashes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> direct = new(StringComparer.Ordinal);

    public AssetBundleManifest(IEnumerable<(string Name, string Hash, IReadOnlyList<string> Dependencies)> bundles)
    {
        foreach (var (name, hash, dependencies) in bundles)
        {
            if (string.IsNullOrEmpty(name)) throw new ArgumentException("a bundle without a name", nameof(bundles));
            if (!hashes.TryAdd(name, hash ?? "")) throw new ArgumentException($"bundle '{name}' is listed twice", nameof(bundles));
            names.Add(name);
            direct[name] = dependencies?.ToArray() ?? [];
        }
    }

    public int Count => names.Count;

    public string[] GetAllAssetBundles() => names.ToArray();

    /// <summary>Our bundles have no variants: the same list as <see cref="GetAllAssetBundles"/>.</summary>
    public string[] GetAllAssetBundlesWithVariant() => names.ToArray();

    /// <summary>The hash text of a bundle; empty when the bundle is unknown.</summary>
    public string GetAssetBundleHash(string name) => hashes.GetValueOrDefault(name, "");

    public string[] GetDirectDependencies(string name) =>
        direct.TryGetValue(name, out var list) ? list.ToArray() : [];

    /// <summary>Every bundle the bundle needs, at any depth, nearest first; never the bundle itself, even in a cycle.</summary>
    public string[] GetAllDependencies(string name)
    {
        var result = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { name };
        var queue = new Queue<string>();
        queue.Enqueue(name);
        while (queue.Count > 0)
        {
            if (!direct.TryGetValue(queue.Dequeue(), out var next)) continue;
            foreach (var dependency in next)
            {
                if (!seen.Add(dependency)) continue;
                result.Add(dependency);
                queue.Enqueue(dependency);
            }
        }
        return result.ToArray();
    }

    public string ToJson()
    {
        var list = JsonValue.NewArray();
        foreach (var name in names)
        {
            var item = JsonValue.NewObject();
            item["name"] = name;
            item["hash"] = hashes[name];
            var deps = JsonValue.NewArray();
            foreach (var d in direct[name]) deps.Add(d);
            item["dependencies"] = deps;
            list.Add(item);
        }
        var root = JsonValue.NewObject();
        root["bundles"] = list;
        return root.ToJson(indented: true);
    }

    /// <summary>A manifest from its JSON; null with one error naming <paramref name="source"/>.</summary>
    public static AssetBundleManifest? Read(byte[] json, string source)
    {
        try
        {
            var root = JsonValue.Parse(json);
            var items = root["bundles"];
            var bundles = new List<(string, string, IReadOnlyList<string>)>();
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                var deps = new List<string>();
                if (item.TryGetValue("dependencies", out var d) && !d.IsNull)
                    for (var j = 0; j < d.Count; j++) deps.Add(d[j].GetString());
                var hash = item.TryGetValue("hash", out var h) && !h.IsNull ? h.GetString() : "";
                bundles.Add((item["name"].GetString(), hash, deps));
            }
            return new AssetBundleManifest(bundles);
        }
        catch (Exception ex) when (ex is FormatException or KeyNotFoundException or InvalidCastException
                                       or ArgumentException or InvalidOperationException)
        {
            Log.Error($"Bundle manifest {source}: {ex.Message}");
            return null;
        }
    }
}
