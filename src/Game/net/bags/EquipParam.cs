/*
 * Bundles four numbers into one event argument; the constructor takes uid before tid, and swapping
 * them still compiles.
 */
namespace Vossa;

/// <summary>The argument of "EVENT_ADD_EQUIP_ITEM".</summary>
public class EquipParam
{
    public int tid;

    public int op;

    public int uid;

    public int bagType;

    public EquipParam(int uid, int tid, int bagType, int op)
    {
        this.uid = uid;
        this.tid = tid;
        this.bagType = bagType;
        this.op = op;
    }
}
