/*
 * Checks the static table that maps a window name to the record its opening depends on: template
 * path, sort order, level, mask and back key flags. Sample rows are compared field by field, then
 * near-miss names must fail, and a fresh record shows what an entry gets when it sets nothing.
 */
using Vossa;

namespace Game.Tests.Ui;

public class WindowConfigTests
{
    /// <summary>
    /// The key need not match the template file: CommonPanel loads CommonUI, and CharUILevel loads
    /// CharUI_Level. The last column names the child that takes the touch mask, with null when the
    /// record names none.
    /// </summary>
    [Theory]
    [InlineData("WeaponUI", "Prefabs/UI/WeaponUI", -10, 1, true, false, false, false, false, "Canvas1")]
    [InlineData("ConfirmUI", "Prefabs/UI/ConfirmUI", 40, 2, true, false, true, false, true, null)]
    [InlineData("CommonPanel", "Prefabs/UI/CommonUI", 35, 1, true, true, false, false, false, null)]
    [InlineData("FightUI", "Prefabs/UI/FightUI", 10, 2, true, true, false, true, false, null)]
    [InlineData("ShopUI", "Prefabs/UI/ShopUI", 10, 1, false, false, false, false, false, null)]
    [InlineData("CharUILevel", "Prefabs/UI/CharUI_Level", 0, 2, true, false, false, false, true, "Canvas1")]
    [InlineData("SkillUpUI", "Prefabs/UI/SkillUp_UI", 40, 2, true, false, false, false, true, null)]
    [InlineData("LoadingDataUI", "Prefabs/UI/LoadingDataUI", 99, 2, false, false, false, true, true, null)]
    [InlineData("LoopLimitActivityUI", "Prefabs/UI/LoopLimitActivityUI", 38, 2, true, false, true, false, true, "Canvas1")]
    public void A_window_name_finds_its_record(string name, string res, int order, int level, bool addRoot,
        bool noMask, bool touchClose, bool noEscape, bool unload, string? maskName)
    {
        Assert.True(WindowConfig.gWndInfo.TryGetValue(name, out var info));
        Assert.Equal(res, info!.ResPath);
        Assert.Equal(order, info.Order);
        Assert.Equal(level, info.UILevel);
        Assert.Equal(addRoot, info.AddRoot);
        Assert.Equal(noMask, info.NoTouchMask);
        Assert.Equal(touchClose, info.TouchEmptyClose);
        Assert.Equal(noEscape, info.UnRespondEscape);
        Assert.Equal(unload, info.UnLoadRes);
        Assert.Equal(maskName, info.TouchMaskName);
        Assert.False(info.NoTouchEffect);
        Assert.False(info.HalfUi);
    }

    /// <summary>
    /// Keys are the constants' values, compared with case: WeaponPanel is only the constant's name
    /// and its value WeaponUI is the key, so both "WeaponPanel" and "weaponui" miss.
    /// </summary>
    [Theory]
    [InlineData("WeaponPanel")]
    [InlineData("ShopPanel")]
    [InlineData("FightPausePanel")]
    [InlineData("Prefabs/UI/ConfirmOutUI")]
    [InlineData("UIMain")]
    [InlineData("weaponui")]
    public void Constant_names_node_paths_and_script_windows_have_no_record(string name)
    {
        Assert.False(WindowConfig.gWndInfo.ContainsKey(name));
    }

    [Fact]
    public void Every_record_is_keyed_by_its_constant_value_and_names_a_template_under_the_ui_folder()
    {
        // The system's 108 windows and the hub's mailbox.
        Assert.Equal(110, WindowConfig.gWndInfo.Count);
        Assert.All(WindowConfig.gWndInfo.Values, i => Assert.StartsWith("Prefabs/UI/", i.ResPath));
        // A constant's name and its value may differ, so callers should pass the constant and not
        // retype its name as a string.
        Assert.Equal("WeaponUI", WindowConfig.WeaponPanel);
        Assert.Equal("FightPauseUI", WindowConfig.FightPausePanel);
        Assert.Equal("Prefabs/UI/DialogNode", WindowConfig.DialogUI);
        Assert.Equal("UINetwork", WindowConfig.UINetwork);
    }

    [Fact]
    public void A_new_record_has_the_defaults()
    {
        var info = new UIInfo();
        // A record that leaves these fields alone gets order 10 and level 2, with a touch mask and
        // an answer to the back key, because both of those flags are opt-outs.
        Assert.Equal((10, 2, false, false, false, false, false, null, null),
            (info.Order, info.UILevel, info.AddRoot, info.NoTouchMask, info.TouchEmptyClose, info.UnRespondEscape,
             info.UnLoadRes, info.ResPath, info.TouchMaskName));
    }
}
