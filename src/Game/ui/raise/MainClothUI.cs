using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The wardrobe: one box per skin the player owns, the worn one marked; a tap puts a skin on, saves
/// it, tells the views that show the hero and closes.
/// </summary>
public class MainClothUI : BaseUI
{
    public Button? m_Close;
    public MainClothUI_clothBox? m_clothBox;
    public Text? m_Empty;

    /// <summary>The box of each skin shown, by skin item id.</summary>
    public Dictionary<int, MainClothUI_clothBox> boxMap = new();

    private ItemPool<MainClothUI_clothBox>? pool;

    private GameContext Context => GameContext.Of(Node.Host);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_Close?.OnClick.RemoveAllListeners();
        m_Close?.OnClick.AddListener(TouchClose);
        Build();
        ChangeLanguage();
    }

    private void Build()
    {
        if (m_clothBox == null) return;
        pool ??= new ItemPool<MainClothUI_clothBox>(m_clothBox.Node, m_clothBox);
        m_clothBox.Node.SetActive(false);
        var misc = SystemMgr.Of(Context).GetMiscMgr();
        if (PlayerConfig.Datas(Context).ItemTypeMapData.TryGetValue(ItemTypeConstVal.SKIN, out var skins))
        {
            for (var i = 1; i <= skins.Count; i++)
            {
                var item = skins[i - 1];
                if (!misc.SkinMap.TryGetValue(item.id.ToString(CultureInfo.InvariantCulture), out var record) || record.num <= 0) continue;
                var box = pool.GetInstance();
                box.Node.SetActive(true);
                if (box.m_title != null) box.m_title.Value = Hub.Tip(item.sourceLanguage);
                if (box.m_bg?.Node.GetComponent<Image>() is { } bg) bg.SpritePath = "UI/Main/bg" + i.ToString(CultureInfo.InvariantCulture);
                if (box.m_Cloth != null) box.m_Cloth.SpritePath = item.image_time;
                box.m_chooseIcon?.Node.SetActive(misc.CurSkin == record.itemId);
                var chosen = record;
                box.m_bg?.OnClick.RemoveAllListeners();
                box.m_bg?.OnClick.AddListener(() => Choose(chosen));
                boxMap[record.itemId] = box;
            }
        }
        m_Empty?.Node.SetActive(boxMap.Count == 0);
    }

    /// <summary>Puts the skin on (saved at once), marks it, tells the hero views and closes.</summary>
    public void Choose(ItemDTO record)
    {
        SystemMgr.Of(Context).GetMiscMgr().CurSkin = record.itemId;
        PlayerSaves.Of(Context).Flush();
        FreshChoose();
        Context.Service<MsgDispatcher>().Broadcast(MsgIds.SkinChange);
        TouchClose();
    }

    public void FreshChoose()
    {
        var cur = SystemMgr.Of(Context).GetMiscMgr().CurSkin;
        foreach (var (id, box) in boxMap) box.m_chooseIcon?.Node.SetActive(cur == id);
    }

    public void RegisterListeners()
    {
    }

    public void UnRegisterListeners()
    {
    }
}

/// <summary>One skin's box in the wardrobe.</summary>
public class MainClothUI_clothBox : Component
{
    public Button? m_bg;
    public Text? m_title;
    public Image? m_Cloth;
    public Image? m_chooseIcon;
}

/// <summary>The hero's level screen: a layout the scripts fill; opening it runs only the window's own start.</summary>
public class CharUI_level : BaseUI
{
    public Text? m_LevelTxt;
    public Image? m_Exp;
    public Text? m_ExpDetail;
    public Button? m_PageLeft;
    public Button? m_PageRight;
    public Image? m_ScrollView;
    public Image? m_Viewport;
    public Node? m_Content;
    public CharUI_level_ItemUI? m_ItemUI;
    public Button? m_Tableft;
    public Button? m_Tabright;
    public Image? m_Tableft_on;
    public Image? m_Tabright_on;
    public Text? m_Tableftname;
    public Text? m_Tabrightname;
    public Image? m_MainRoleAdapter;
}

/// <summary>One row of the level screen's list.</summary>
public class CharUI_level_ItemUI : BaseUI
{
    public Button? m_Itembtn;
    public Image? m_ItemIcon;
    public Text? m_ItemNameTxt;
    public Text? m_ItemExpTxt;
    public Image? m_CmIcon;
    public Text? m_CmNum;
}
