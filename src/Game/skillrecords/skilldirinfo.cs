using Engine;

namespace Vossa.Skill;

/// <summary>A folder of the skill file: "filetype" 1 and its entries (records or folders, any depth) in "infolist".</summary>
public class skilldirinfo : baseinfo
{
    public List<baseinfo> infolist = new();

    public skilldirinfo(JsonValue record)
        : base(record)
    {
    }

    /// <summary>Larger than every id below the folder: each entry not below the running value lifts it to that entry plus one.</summary>
    public override int getMaxID()
    {
        var max = id;
        foreach (var child in infolist)
        {
            var a = child.getMaxID();
            if (a >= max) max = a + 1;
        }
        return max;
    }

    public override JsonValue getSaveData()
    {
        var list = JsonValue.NewArray();
        foreach (var child in infolist) list.Add(child.getSaveData());
        jd["infolist"] = list;
        return jd;
    }

    public override baseinfo? getInfo(int wanted)
    {
        foreach (var child in infolist)
        {
            if (child.getInfo(wanted) is { } found) return found;
        }
        return null;
    }

    public override skilldirinfo? getDir(JsonValue tag)
    {
        if (ReferenceEquals(tag, jd)) return this;
        foreach (var child in infolist)
        {
            if (child.getDir(tag) is { } found) return found;
        }
        return null;
    }

    public override baseinfo? CompareData(JsonValue item)
    {
        if (ReferenceEquals(item, jd)) return this;
        foreach (var child in infolist)
        {
            if (child.CompareData(item) is { } found) return found;
        }
        return null;
    }

    public override bool RemoveInfoByData(baseinfo node) => RemoveByData(infolist, node);

    public override bool RemoveInfoByJD(JsonValue record) => RemoveByJD(infolist, record);

    /// <summary>Removes the node where it is a direct entry of the list, else asks each entry in order.</summary>
    internal static bool RemoveByData(List<baseinfo> list, baseinfo node)
    {
        if (list.Remove(node)) return true;
        foreach (var child in list)
        {
            if (child.RemoveInfoByData(node)) return true;
        }
        return false;
    }

    /// <summary>Removes the direct entry whose record is this very object, else asks each entry in order.</summary>
    internal static bool RemoveByJD(List<baseinfo> list, JsonValue record)
    {
        var at = list.FindIndex(c => ReferenceEquals(c.jd, record));
        if (at >= 0)
        {
            list.RemoveAt(at);
            return true;
        }
        foreach (var child in list)
        {
            if (child.RemoveInfoByJD(record)) return true;
        }
        return false;
    }

    public override bool moveUpInfo(baseinfo node)
    {
        if (moveupself(node)) return true;
        foreach (var child in infolist)
        {
            if (child.moveUpInfo(node)) return true;
        }
        return false;
    }

    public override bool moveDownInfo(baseinfo node)
    {
        if (movedownself(node)) return true;
        foreach (var child in infolist)
        {
            if (child.moveDownInfo(node)) return true;
        }
        return false;
    }

    public override void ExtureJump()
    {
        foreach (var child in infolist) child.ExtureJump();
    }

    public override void StoreJump()
    {
        foreach (var child in infolist) child.StoreJump();
    }

    public bool moveupself(baseinfo node) => Move(infolist, node, -1);

    public bool movedownself(baseinfo node) => Move(infolist, node, +1);

    /// <summary>Moves a node one place within its own list; false when it is not there or already at that end.</summary>
    internal static bool Move(List<baseinfo> list, baseinfo node, int step)
    {
        var at = list.IndexOf(node);
        if (at < 0 || at + step < 0 || at + step >= list.Count) return false;
        list.RemoveAt(at);
        list.Insert(at + step, node);
        return true;
    }

    public bool RemoveInfo(int wanted) => RemoveById(infolist, wanted);

    /// <summary>Removes the first entry with that id, folders searched where they stand in the list.</summary>
    internal static bool RemoveById(List<baseinfo> list, int wanted)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var child = list[i];
            if (child.GetType() == typeof(skilldirinfo))
            {
                if (((skilldirinfo)child).RemoveInfo(wanted)) return true;
            }
            else if (child.id == wanted)
            {
                list.RemoveAt(i);
                return true;
            }
        }
        return false;
    }
}
