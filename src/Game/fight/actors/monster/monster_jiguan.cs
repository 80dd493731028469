using Engine;
using Vossa.Actors;

namespace Vossa;

/// <summary>
/// A mechanism (a saw, a trap) made a fighting actor, so its hits go through the damage rules like a
/// monster's: its attributes come from a monster row, scaled by the island and the artifact level.
/// </summary>
public class monster_jiguan : ActorBase
{
    public Config.Monster? mst;

    public static monster_jiguan Get(Node node) => node.GetComponent<monster_jiguan>() ?? node.AddComponent<monster_jiguan>();

    public void Init(Config.Monster row)
    {
        mst = row;
        InitPropety();
    }

    public void InitPropety()
    {
        var attr = Attr;
        attr.Clear();
        if (mst is not { } row) return;
        int key;
        if (row.property >= 1)
        {
            key = row.property;
        }
        else
        {
            var level = row.level != 0 ? row.level : LevelMonsterEvents.Send.EVENT_GUANKA_GETMAPLEVEL() is int mapLevel ? mapLevel : 0;
            key = Monster.PropertyKey(row.career, row.type, level);
        }
        if (!Monster.AddPropertyRow(this, key))
            Logger.LogError("config/excel/MonsterPro.json: 机关<" + row.name + ">找不到属性" + key);
    }
}
