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
            var level = row.level != 0 ? row.level : GameLevelEvents.Send.EVENT_GUANKA_GETMAPLEVEL() is int mapLevel ? mapLevel : 0;
            key = Monster.PropertyKey(row.career, row.type, level);
        }
        var degree = 1;
        var exploreRatio = 1;
        if (GameLevelEvents.Send.EVENT_GUANKA_GETMAPID() is int mapId && Config.Island.GetData(mapId) is { } island)
        {
            degree = island.degree;
            exploreRatio = island.explore_ratio;
        }
        var exploreLevel = ManagerBase.DispMessage(ShenQiEvents.EVENT_SHENQI_GETLEVEL, null) is int shenqi ? shenqi : 0;
        if (Config.MonsterPro.GetData(key) is not { } pro)
        {
            Logger.LogError("config/excel/MonsterPro.json: 机关<" + row.name + ">找不到属性" + key);
            return;
        }
        Add(AttrType.Hp, pro.hp);
        Add("atk", pro.atk);
        Add("def", pro.def);
        Add("hit", pro.hit);
        Add("mis", pro.mis);
        Add("crt", pro.crt);
        Add("rcrt", pro.rcrt);
        Add("block", pro.block);
        Add("unblock", pro.unblock);

        void Add(string name, int v) => attr.Add(NewAttrItem(name, v, degree, exploreLevel, exploreRatio));
    }
}
