using Engine;
using Vossa.UI;

/// <summary>The inbox form: the message list and a button that marks every listed message read.</summary>
public class win_message : frmbase
{
    public tlist? list;

    protected override void Awake()
    {
        base.Awake();
        list = Node.GetComponentInChildren<tlist>(true);
        addEvent(Node.Find("Panel/btn_readall"), ReadAll);
        addEvent(Node.Find("Panel/btn_close"), close);
        list?.clear();
    }

    public void ReadAll()
    {
        if (list == null) return;
        foreach (var item in list.itemlist.ToList())
        {
            if (item is message_itembase row) row.read();
        }
    }
}
