using Engine;

namespace Vossa;

/// <summary>The layer names the game's content and code use: sides of a fight are layers.</summary>
public static class GameLayers
{
    public static readonly (int Layer, string Name)[] Names =
    [
        (5, "UI"),
        (8, "MainRole"),
        (9, "MainBullet"),
        (10, "MonsterBullet"),
        (11, "Monster"),
        (12, "Pet"),
    ];

    /// <summary>Names the game's layers; a layer some other part already named keeps its name.</summary>
    public static void Name()
    {
        foreach (var (layer, name) in Names)
        {
            if (Layers.LayerToName(layer) == "" && Layers.NameToLayer(name) < 0) Layers.SetName(layer, name);
        }
    }
}
