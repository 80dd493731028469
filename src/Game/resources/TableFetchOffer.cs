using System.Runtime.CompilerServices;

namespace Vossa.Resources;

/// <summary>The table loads fetch their files through the asset layer, which offers its fetch to them.</summary>
internal static class TableFetchOffer
{
#pragma warning disable CA2255 // The tables load long after the assembly does.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Offer() => ExcelLoader.FileFetch = (path, loaded) =>
    {
        if (AssetsEvents.Send.EVENT_ASSET_GET(path) is not TAsset asset) return false;
        asset.addEvent(loaded);
        return true;
    };
}
