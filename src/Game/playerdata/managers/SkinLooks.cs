using System.Globalization;
using Engine;
using Vossa.DataMgr;

namespace Vossa.PlayerData.Managers;

/// <summary>
/// What the worn outfit changes on the hero: the coat's colour, from the general-config list
/// "SkinCoatColor" (pairs of skin item id and colour). An outfit the list does not name leaves the
/// coat as the equipment made it.
/// </summary>
public static class SkinLooks
{
    public const string SkinCoatColor = "SkinCoatColor";

    public static Color? CoatColor(GameContext context)
    {
        var worn = PlayerManagers.Of<MiscMgr>(context).CurSkin.ToString(CultureInfo.InvariantCulture);
        var pairs = PlayerConfig.Texts(PlayerConfig.Datas(context), SkinCoatColor);
        for (var i = 0; i + 1 < pairs.Length; i += 2)
            if (pairs[i] == worn && Color.TryParseHex(pairs[i + 1].TrimStart('#'), out var colour)) return colour;
        return null;
    }

    /// <summary>A worn coat, or the shirt of the bare body the coat goes over.</summary>
    private static bool IsCoat(string name) => name.Contains("coat", StringComparison.OrdinalIgnoreCase) || name == "hero_body";

    /// <summary>Colours every coat part of a hero model; the count of parts coloured.</summary>
    public static int Tint(Node model, Color colour)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(true, renderers);
        var tinted = 0;
        foreach (var renderer in renderers)
        {
            for (var n = renderer.Node; n != null && n != model; n = n.Parent)
            {
                if (!IsCoat(n.Name)) continue;
                renderer.Color = colour;
                tinted++;
                break;
            }
        }
        return tinted;
    }
}
