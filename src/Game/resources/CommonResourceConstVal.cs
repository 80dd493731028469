/// <summary>Resource path formats of icons, backgrounds, fonts and effects; "{0}".. are filled by the screens.</summary>
public static class CommonResourceConstVal
{
    /// <summary>
    /// Filled by position, as string.Format does: 7 gives "UI/Icon/t_7".
    /// </summary>
    public static readonly string RESOURCE_PATH = "UI/Icon/t_{0}";
    public static readonly string WEAPON_BG_PATH = "UI/Icon/Weapon/propl{0}";
    public static readonly string RESOURCE_SKILL_PATH = "UI/Icon/Skill/{0}";
    public static readonly string RESOURCE_LEVEL_DETAIL_BG_PATH = "UI/bg/bg_dark{0}";
    public static readonly string RESOURCE_LEVEL_DETAIL_ICON = "UI/bg/icon{0}";
    public static readonly string WEAPON_DOWN_PATH = "UI/Icon/Weapon/propq{0}";
    public static readonly string MAIN_UI_WEAPON_DOWN_PATH = "UI/bg/quality_{0}";
    /// <summary>
    /// Needs two values: 3 and 1 give "UI/LevelDetail/dt3_bg1". Passing only one to string.Format
    /// throws a FormatException.
    /// </summary>
    public static readonly string LEVEL_DETAIL_BG_PATH = "UI/LevelDetail/dt{0}_bg{1}";
    public static readonly string PURCHASE_ICON_RESOURCE_PATH = "UI/Icon/MDT/M{0}";
    /// <summary>
    /// Leads to an effect prefab, not to an image like the icon path above.
    /// </summary>
    public static readonly string PURCHASE_MDT_EFFECT_RESOURCE_PATH = "Prefabs/Effect/ui/UI_diamond_{0}";
    public static readonly string BOX_OPEN_PATH = "UI/Icon/boxopen{0}";
    public static readonly string BOX_CLOSE_PATH = "UI/Icon/boxclose{0}";
    public static readonly string FONT_PATH = "Font/{0}";
    public static readonly string SUB_BOTTOM = "UI/Icon/Weapon/Sub/bottom_{0}";
    public static readonly string SUB_BG = "UI/Icon/Weapon/Sub/itemBg_{0}";
    public static readonly string CAMP_LEVEL = "UI/Icon/Camp/campsite{0}";
    /// <summary>
    /// A complete path without a placeholder, like the next one, so it is used as it stands.
    /// </summary>
    public static readonly string CAMP_KILL_ICON = "UI/Icon/Camp/zombie";
    public static readonly string CAMP_GET_TYPE_ITEM_ICON = "UI/Icon/Camp/people";
    public static readonly string CAMP_SKILL_BG = "UI/Main/bg{0}";
    public static readonly string SKILL_ITEM_BG = "UI/Icon/Skill/skill_bg{0}";
    /// <summary>
    /// The 1 before "bg" is literal text: 2 gives "skill_1bg2", where SKILL_ITEM_BG gives
    /// "skill_bg2".
    /// </summary>
    public static readonly string SKILL_ITEM_LV_BG = "UI/Icon/Skill/skill_1bg{0}";
    public static readonly string SKILL_ITEM_POSITIVE_BG = "UI/Icon/Skill/positive/skill_bg{0}";
    public static readonly string CAMP_SKILL_BG_HAVE = "UI/Icon/Camp/bg5";
    /// <summary>
    /// Complete as it is; "bg" is the whole file name and no number is missing.
    /// </summary>
    public static readonly string CAMP_SKILL_BG_NONE = "UI/Icon/Camp/bg";
    /// <summary>
    /// Needs four values, joined without separators: 1, 2, 3 and 4 give "UI/Icon/Quality/1234".
    /// Their order therefore decides which file is found.
    /// </summary>
    public static readonly string QUALITY_ITEM_ICON = "UI/Icon/Quality/{0}{1}{2}{3}";
    public static readonly string QUALITY_ITEM_ICON_NONE = "UI/Icon/Quality/bg3";
}
