using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Actors;

namespace Vossa;

/// <summary>
/// The choice of one of up to three artifact powers over a fight: the offers the server names, or a
/// random draw among the powers offered at random. Picking one tells the server and closes the form.
/// </summary>
public class window_chooseshenqi : frmbase
{
    /// <summary>The type of the powers offered at random.</summary>
    public const int RandomType = 8;

    public const int Offers = 3;

    public List<Node> itemlist = new();
    public Text? lvl_shenqi;

    protected override void Awake()
    {
        base.Awake();
        lvl_shenqi = Node.Find("Text_lv")?.GetComponent<Text>();
        if (Node.Find("items") is { } items)
            for (int i = 0; i < items.ChildCount; i++) itemlist.Add(items.GetChild(i));
    }

    /// <summary>
    /// The rows offered: those the list names, in its order (an id without a row is logged and left
    /// out), or up to three drawn from the random powers, each row as likely as any other.
    /// </summary>
    public static List<Config.SoulPower> Candidates(JsonValue? list, IRollSource dice)
    {
        var found = new List<Config.SoulPower>();
        if (list is { IsArray: true })
        {
            for (int i = 0; i < list.Count; i++)
            {
                var id = list[i].GetInt();
                if (Config.SoulPower.GetData(id) is { } row) found.Add(row);
                else Logger.LogError("no item " + id.ToString(CultureInfo.InvariantCulture));
            }
            return found;
        }
        var pool = Config.SoulPower.m_dicValues.Values.Where(r => r.typeId == RandomType).ToList();
        while (found.Count < Offers && pool.Count > 0)
        {
            var i = dice.Range(0, pool.Count);
            found.Add(pool[i]);
            pool.RemoveAt(i);
        }
        return found;
    }

    public bool IsNoChoice(JsonValue? list) => Candidates(list, GameContext.Of(Host).Get<FightRandom>().Source).Count == 0;

    /// <summary>Fills the slots with the offers; with none the form closes.</summary>
    public void RandomItems(JsonValue? list)
    {
        var offers = Candidates(list, GameContext.Of(Host).Get<FightRandom>().Source);
        if (offers.Count == 0)
        {
            close();
            return;
        }
        foreach (var slot in itemlist) slot.SetActive(false);
        for (int k = 0; k < offers.Count && k < itemlist.Count; k++)
        {
            itemlist[k].SetActive(true);
            brushitem(itemlist[k], offers[k]);
        }
    }

    public void brushitem(Node slot, Config.SoulPower row) => TItem.get(slot).SetItem(row, picked =>
    {
        if (picked == null) return;
        GameServerItemFunctions.ShenqiOp(picked.id, 1);
        close();
    });
}
