using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.UI.Weapon;

namespace Vossa;

/// <summary>The weapon inlaid into a slot of a gun: its mixed skill, its quality bonus and a button that takes it out.</summary>
public class WpnAddGunBubble : BaseUI
{
    public Node? m_Point;
    public Image? m_Content;
    public Text? m_title;
    public Text? m_desc1;
    public Text? m_desc2;
    public Image? m_Arrow;
    public Button? m_UnEquipBtn;

    public int m_Position;

    /// <summary>The weapon screen that opened the bubble; held only while it is open.</summary>
    public IInlaySlots? m_WeaponGunMsgUI;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (m_UnEquipBtn != null)
        {
            m_UnEquipBtn.OnClick.RemoveListener(UnEquipWpn);
            m_UnEquipBtn.OnClick.AddListener(UnEquipWpn);
        }
        ChangeLanguage();
    }

    public void SetPos(Vector3 position, int index, string wpnName, IInlaySlots owner)
    {
        WeaponBubbleText.MoveTo(m_Point, position);
        m_Position = index;
        m_WeaponGunMsgUI = owner;
        var item = Hub.Datas.GetItemDataByName(wpnName);
        if (item == null) Log.Warning("WpnAddGunBubble: no item is named \"" + wpnName + "\"; the bubble shows no skill title");
        if (m_title != null) m_title.Value = item != null ? Hub.Tip(item.mixSkillTitle) : "";
        if (m_desc1 != null) m_desc1.Value = WeaponSkillConfig.GetInlaidWpnDes(Hub.Datas, wpnName);
        if (m_desc2 != null)
        {
            var step = Hub.Sys?.GetWeaponMgr().GetWeaponStep(wpnName) ?? 0;
            var bonuses = Hub.ConfigTexts(GeneralConfigConstVal.WEAPON_ADDQUILTY);
            if (step < 0 || step >= bonuses.Length)
                Log.Warning("WpnAddGunBubble: GeneralConfig \"WeaponAddQuilty\" has no bonus for quality step " + step + "; none is shown");
            var bonus = step >= 0 && step < bonuses.Length ? bonuses[step] : "";
            m_desc2.Value = Hub.Tip(5433, bonus);
            m_desc2.Node.SetActive(true);
        }
    }

    /// <summary>Empties the slot through the screen that opened the bubble and closes; nothing once that screen is gone.</summary>
    public void UnEquipWpn()
    {
        if (m_WeaponGunMsgUI is not { } owner || (owner is Component c && EngineObject.Gone(c))) return;
        owner.UnInlaidWpn(m_Position);
        TouchClose();
    }

    public override void Release()
    {
        m_WeaponGunMsgUI = null;
        base.Release();
    }
}
