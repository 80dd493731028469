/*
 * Checks the language of the shared dialog, of island names and of names translated through the
 * tips table. Each test boots a game on a zh-CN device and waits for its tables, and most then
 * call Switch, which changes the setting, broadcasts it and runs a frame. Texts are read from the
 * live nodes, so the tests cover both what is written on opening and what is rewritten after a
 * switch.
 */
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.UI.Framework;

namespace Game.Tests.Ui;

/// <summary>
/// What a first-time player reads in the shared dialog and on the ocean map, in the device's language
/// and after a switch in the settings: one language at a time, the dialog's own buttons included.
/// </summary>
// The booted game's Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class DialogLanguageTests : FrameworkTest
{
    private static frm_msg Form => ((processor_msg)ManagerBase.mb["msg"].GetProcessorbase("msg")!).frm!;

    private static BootedGame Chinese()
    {
        var game = new BootedGame(new LaunchOptions { Headless = true, SystemLanguage = "zh-CN" });
        // Texts come from the Tips table and Switch needs gSystemMgr, so the boot runs on until
        // both are there.
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gSystemMgr != null);
        return game;
    }

    private static void Switch(BootedGame game, string language)
    {
        // The setting must change before the broadcast, since listeners that read it would
        // otherwise get the old language. The frame then lets pending changes take effect.
        Global.gApp.gSystemMgr!.GetMiscMgr().Language = language;
        Global.gApp.gMsgDispatcher!.Broadcast(MsgIds.Language);
        game.Host.RunFrame(0.02f);
    }

    /// <summary>
    /// Answers the texts in the order of the paths; a path without a node or a Text fails the test.
    /// </summary>
    private static string[] Shown(Node root, params string[] paths) =>
        [.. paths.Select(p => root.Find(p)!.GetComponent<Text>()!.Value)];

    [Fact]
    public void Sailing_without_a_chapter_says_so_in_one_language_with_the_buttons_in_it_and_follows_a_switch()
    {
        using var game = Chinese();
        game.Host.RunFrame(0.02f);

        // Without a chapter the map refuses to open, answers false and puts its reason in the
        // confirmation panel.
        Assert.False(OceanMap.Open());
        var confirm = Form.confirm!;
        Assert.True(confirm.isOpen());
        Assert.Equal("没有可航行的章节。", confirm.info!.Value);
        Assert.Equal(["确定", "取消"], Shown(confirm.Node, "ok/Text", "cancel/Text"));

        // The open dialog's buttons change at once; its message was written for the language it opened in.
        Switch(game, "en");
        Assert.Equal(["OK", "Cancel"], Shown(confirm.Node, "ok/Text", "cancel/Text"));
        // The message is only written on opening, so the dialog is closed and asked for again to
        // get the English text.
        confirm.Close();
        Assert.False(OceanMap.Open());
        Assert.Equal("There is no chapter to sail yet.", confirm.info.Value);

        // Traditional Chinese has its own button text: 確定 here, against 确定 in the simplified form.
        Switch(game, "zh_tw");
        Assert.Equal(["確定", "取消"], Shown(confirm.Node, "ok/Text", "cancel/Text"));
    }

    [Fact]
    public void The_other_dialog_panels_name_their_buttons_in_the_players_language()
    {
        using var game = Chinese();
        game.Host.RunFrame(0.02f);

        ManagerBase.DispMessage("EVENT_MSG_INPUT", new MsgData("名字", _ => { }, ""));
        ManagerBase.DispMessage("EVENT_MSG_MUTICHOOSE", new MsgData { cb_choose = _ => { } });
        Assert.Equal(["确定", "确定"], Shown(Form.Node, "p_input/btn_ok/Text", "panel_Mutichoose/btn_ok/Text"));
        // The preview panel is never opened here, so its button has to be named without waiting
        // for a request.
        Assert.Equal("关闭", Shown(Form.Node, "preview/btn_close/Text")[0]);
    }

    [Fact]
    public void An_island_offered_on_the_ocean_map_is_named_in_the_players_language()
    {
        using var game = Chinese();
        // The keys 7 and 8 are the ids that IslandName takes, and the first number of each array
        // is the row in the island table: 7 leads to row 103, 8 to row 105.
        CampaignServerEvents.Send.EVENT_CAMPAIGN_ONDATACHANGE(JsonValue.Parse(
            "{\"op\":\"init\",\"campain\":1,\"pos\":[0,0,0],\"score\":0,\"score_max\":2,\"islands\":{\"7\":[103,0,2,20,4,0],\"8\":[105,0,1,4,4,0]},\"award\":[]}"));

        // Id 99 is not in the campaign data and gets an empty name rather than an error.
        Assert.Equal(["密林深处", "军阀要塞", ""], new[] { 7, 8, 99 }.Select(OceanMap.IslandName));
        Switch(game, "en");
        // The island table's own name is the English one.
        Assert.Equal([global::Config.Island.GetData(103)!.editor_name, "Warlord's keep"], new[] { 7, 8 }.Select(OceanMap.IslandName));
    }

    [Fact]
    public void A_name_held_in_english_is_shown_from_the_tips_row_of_that_english()
    {
        using var game = Chinese();
        // The held English text is itself the lookup key. A name that matches no row comes back
        // unchanged, and an empty one stays empty.
        var cases = new (string Name, string Language, string Shown)[]
        {
            ("Deep jungle", "zh", "密林深处"),
            ("Deep jungle", "zh_tw", "密林深處"),
            ("Deep jungle", "en", "Deep jungle"),
            ("A name no row has", "zh", "A name no row has"),
            ("", "zh", ""),
        };
        foreach (var (name, language, shown) in cases)
        {
            Switch(game, language);
            // Name and language are part of the compared tuple so that a failure shows which case
            // broke.
            Assert.Equal((name, language, shown), (name, language, TipTexts.Named(name)));
        }
    }
}
