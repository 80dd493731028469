/*
 * Init fills the window: it hides the tile template, has AddTile clone it for each listed item the
 * player holds, writes level and experience, and leaves the name and profession to ChangeLanguage.
 * A tile's click calls AddBubble, which moves the one shared bubble to that tile and restarts
 * m_CurTime. Update advances that timer and hides the bubble on a later touch. Item counts are
 * read only in Init, so the tiles do not follow changes while the window is open.
 */
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// The player information window: level, the experience inside it, and a tile per owned resource;
/// a tile's tap opens its description bubble, the next touch closes it.
/// </summary>
public class UserMsgUI : BaseUI
{
    /// <summary>
    /// The position in this list becomes the tile's sibling index.
    /// </summary>
    public static readonly int[] m_ShowItemIds = { 7004, 7001, 7005, 7006, 7008, 7009, 7010, 7011, 7012 };

    public Button? m_Btn1;
    public Image? m_expBg;
    public Text? m_curLevelExp;
    public Text? m_nextLevelExp;
    public Text? m_level;
    public Text? m_title;
    public Text? m_RoleName;
    public Text? m_Class;

    /// <summary>The names of the professions a role is created with, by profession number.</summary>
    public static readonly int[] ClassTips = { 8153, 8154 };
    public UserMsgUI_MatItemUI? m_MatItemUI;
    public Node? m_Bubble;
    public Text? m_desc;

    /// <summary>
    /// Unscaled seconds since the bubble last opened, so the closing delay also runs in a paused
    /// game.
    /// </summary>
    public float m_CurTime;

    private readonly List<UserMsgUI_MatItemUI> tiles = new();
    /// <summary>
    /// Limits the missing-row warning to one per window instance, however often such tiles are
    /// tapped.
    /// </summary>
    private bool missingRowLogged;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_Btn1?.OnClick.AddListener(TouchClose);
        if (m_MatItemUI != null)
        {
            m_MatItemUI.Node.SetActive(false);
            for (int i = 0; i < m_ShowItemIds.Length; i++) AddTile(i, m_ShowItemIds[i], m_MatItemUI);
        }
        // Without a system manager the window shows level 1 with 0 experience.
        int level = Hub.Sys?.GetBaseAttrMgr().GetLevel() ?? 1;
        var (gained, span) = Hub.LevelProgress(level, Hub.Sys?.GetBaseAttrMgr().GetExp() ?? 0);
        if (m_curLevelExp != null) m_curLevelExp.Value = UiTools.FormateMoney(gained);
        // The check avoids dividing by a zero span and leaves the bar empty; 30 gained of 120
        // fills a quarter.
        if (m_expBg != null) m_expBg.FillAmount = span > 0 ? (float)(gained / span) : 0f;
        if (m_nextLevelExp != null) m_nextLevelExp.Value = "/ " + UiTools.FormateMoney(span);
        if (m_level != null) m_level.Value = Hub.Number(level);
        ChangeLanguage();
    }

    private void AddTile(int index, int id, UserMsgUI_MatItemUI template)
    {
        double count = Hub.Item(id);
        // The fraction is cut off before the test, so a count of 0.6 makes no tile and 1.2 does.
        if ((long)count == 0) return;
        var row = Hub.Datas.ItemData.Get(id);
        var tile = EngineObject.Instantiate(template.Node, template.Node.Parent).GetComponent<UserMsgUI_MatItemUI>()!;
        tile.Node.SetActive(true);
        tiles.Add(tile);
        tile.m_MatItemBtn?.OnClick.AddListener(() => AddBubble(tile, row));
        if (row?.image_grow is { Length: > 0 } icon && tile.m_MatIcon != null) tile.m_MatIcon.SpritePath = icon;
        if (tile.m_CurCount != null) tile.m_CurCount.Value = UiTools.FormateMoney(count);
        // An item without a row still gets a tile, named by its id.
        if (tile.m_MatName != null) tile.m_MatName.Value = row != null ? Hub.Tip(row.sourceLanguage) : Hub.Number(id);
        tile.Node.SiblingIndex = index;
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
        var role = GameData.roleData;
        if (m_RoleName != null) m_RoleName.Value = role.Nickname;
        // Profession numbers start at 1, so 2 reads the second entry, 8154; a number outside the
        // table is shown as it is.
        if (m_Class != null) m_Class.Value = role.Prof >= 1 && role.Prof <= ClassTips.Length ? Hub.Tip(ClassTips[role.Prof - 1]) : Hub.Number(role.Prof);
    }

    /// <summary>Opens the bubble beside a tile; an item without a row has no description to show.</summary>
    public void AddBubble(UserMsgUI_MatItemUI tile, Data.ItemItem? row)
    {
        if (m_Bubble == null) return;
        if (row == null)
        {
            if (!missingRowLogged) Log.Warning("UserMsgUI: a tile's item has no row in the item table (Item); no bubble");
            missingRowLogged = true;
            return;
        }
        m_Bubble.SetActive(true);
        if (m_desc != null) m_desc.Value = Hub.Tip(row.detailTip);
        if (tile.m_bubblePos != null) m_Bubble.Position = tile.m_bubblePos.Position;
        // Restarting the timer keeps a touch in the next 0.1 seconds from closing the bubble just
        // opened.
        m_CurTime = 0f;
    }

    protected override void Update()
    {
        m_CurTime += Host.Time.UnscaledDeltaTime;
        var input = InputState.Of(Host);
        // Only the first touch counts, and only in the frame it begins; holding a finger down does
        // not close the bubble.
        if (m_CurTime > 0.1f && input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began) m_Bubble?.SetActive(false);
    }
}

/// <summary>One resource tile of the player information window.</summary>
public class UserMsgUI_MatItemUI : Component
{
    public Node? m_bubblePos;
    public Button? m_MatItemBtn;
    public Text? m_MatName;
    public Image? m_MatIcon;
    public Text? m_CurCount;
}
