using System.Text;
using Engine.UI;

namespace Vossa;

/// <summary>
/// A page window under the hub whose own screen is not built yet: it says so in the player's
/// language and shows what the game already holds for it (the weapon page: the backpack and the
/// worn equipment). The battle page's "Set sail" opens the ocean map.
/// </summary>
public class HubPage : BaseUI
{
    public const int BackpackTip = 8175;
    public const int EmptyBackpackTip = 8176;

    public Button? m_Sail;
    public Text? m_Bag;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_Sail?.OnClick.AddListener(OnSail);
        ChangeLanguage();
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
        if (m_Bag != null) m_Bag.Value = BagText();
    }

    /// <summary>The plain backpack and the worn equipment as lines of "name x count".</summary>
    public static string BagText()
    {
        var bags = BagManager.Current;
        var text = new StringBuilder(Hub.Tip(BackpackTip)).Append('\n');
        int lines = 0;
        foreach (var id in new[] { (int)EnumBagType.EQUIP, 1 })
        {
            var bag = id == (int)EnumBagType.EQUIP ? bags.getBag(id) : bags.getBagEx(id);
            if (bag == null) continue;
            // The server keeps each grant as a stack of its own; one kind of item is one line with the total.
            var counts = new OrderedDictionary<int, long>();
            foreach (var item in bag.GetItemDic().Values)
                counts[item.Tid] = counts.GetValueOrDefault(item.Tid) + item.Count;
            foreach (var (tid, count) in counts)
            {
                text.Append(ItemName(tid)).Append(" x").Append(Hub.Number(count)).Append('\n');
                lines++;
            }
        }
        if (lines == 0) text.Append(Hub.Tip(EmptyBackpackTip));
        return text.ToString().TrimEnd('\n');
    }

    internal static string ItemName(int tid)
    {
        if (Config.Item.GetData(tid) is { } item) return Hub.Tip(item.name);
        if (Config.ItemEquip.GetData(tid) is { } equip) return Hub.Tip(equip.name);
        return Hub.Number(tid);
    }

    public void OnSail() => OceanMap.Open();
}
