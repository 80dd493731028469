using System.Numerics;

namespace Vossa;

/// <summary>A drop the server granted: its uid (unique within a fight) and where it lies.</summary>
public class DropData
{
    public int uid;
    public Vector3 pos;
}

/// <summary>A granted item drop.</summary>
public class DropItemData : DropData
{
    public int item_tid;
    public int item_count;
}
