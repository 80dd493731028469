namespace Vossa;

/// <summary>
/// How a table load waits for its file: the answer of "EVENT_ASSET_GET" is the fetched file's handle,
/// which calls back with the text once the file is in (at once when it already is).
/// </summary>
internal static class ConfigAssets
{
    internal static Func<object?, Action<object?>, bool> AddLoadFinish = static (_, _) => false;
}
