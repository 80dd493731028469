/*
 * Writes a three-tab prefab to disk, fills the red-dot tables in memory and starts the red-dot
 * manager before the test body runs. From there the test works only through messages: it
 * dispatches events on ManagerBase, the manager updates the state of its nodes, and the dot
 * controls in the prefab switch their pictures on or off. A tab and its node meet through the
 * control's key, so the keys given to Tab must match the ids put into the RedDotUI table.
 */
using Engine;
using Engine.UI;
using Game.Tests.Ui;
using Vossa;

namespace Game.Tests.Notices;

/// <summary>
/// The red-dot widgets on a small window of three tabs, as the hub will carry them: a tab whose
/// page has something new shows its dot, and opening the tab takes it away.
/// </summary>
public sealed class RedDotWindowTests : UiBed
{
    /// <summary>
    /// Relative to Resources and without an extension: the constructor adds ".json" when it writes
    /// the file, while LoadTemplate takes the path as it stands.
    /// </summary>
    private const string TabsPath = "Prefabs/UI/RedDotTabsFixture";

    /// <summary>
    /// The refs are paths from the prefab's root, so each tab needs its own name. With two dollar
    /// signs, doubled braces insert a value and single ones are plain JSON; closing braces of the
    /// JSON are therefore kept apart by spaces.
    /// </summary>
    private static string Tab(string name, int x, string key) => $$"""
        {
          "name": "{{name}}",
          "components": [
            { "type": "RectTransform", "fields": { "AnchoredPosition": [{{x}}, 0], "SizeDelta": [120, 60] } },
            { "type": "Image", "fields": { "Color": "#2A3E52FF" } },
            { "type": "Button" }
          ],
          "children": [
            {
              "name": "dot",
              "components": [
                { "type": "RectTransform", "fields": { "AnchoredPosition": [50, 20], "SizeDelta": [24, 24] } },
                { "type": "Vossa.RedDotControl", "fields": { "key": "{{key}}", "itemNewDot": { "ref": "{{name}}/dot/new" }, "canEquipDot": { "ref": "{{name}}/dot/equip" },
                  "showNumNewDot": { "ref": "{{name}}/dot/count" }, "num": { "ref": "{{name}}/dot/count/num", "component": "Text" } } }
              ],
              "children": [
                { "name": "new", "components": [ { "type": "RectTransform", "fields": { "SizeDelta": [16, 16] } }, { "type": "Image", "fields": { "Color": "#E03030FF" } } ] },
                { "name": "equip", "components": [ { "type": "RectTransform", "fields": { "SizeDelta": [16, 16] } }, { "type": "Image", "fields": { "Color": "#30E030FF" } } ] },
                { "name": "count", "components": [ { "type": "RectTransform", "fields": { "SizeDelta": [24, 24] } }, { "type": "Image", "fields": { "Color": "#E03030FF" } } ],
                  "children": [ { "name": "num", "components": [ { "type": "RectTransform", "fields": { "SizeDelta": [24, 24] } }, { "type": "Text", "fields": { "Value": "", "FontSize": 14 } } ] } ] }
              ]
            }
          ]
        }
        """;

    public RedDotWindowTests()
    {
        var file = Path.Combine(Root, "Resources", TabsPath + ".json");
        File.WriteAllText(file, "{ \"name\": \"tabs\", \"components\": [ { \"type\": \"RectTransform\", \"fields\": { \"SizeDelta\": [480, 80] } } ], \"children\": ["
            + Tab("tab_weapon", -150, "main_weapon") + "," + Tab("tab_skill", 0, "main_skill") + "," + Tab("tab_mail", 150, "main_mail") + "] }");
        // The tree is main, then main_weapon, then weapon_list. The weapon tab listens to
        // main_weapon while its triggers aim at weapon_list, so its dot can light only if the
        // state climbs from child to parent.
        foreach (var (id, parent) in new[] { ("main", ""), ("main_weapon", "main"), ("weapon_list", "main_weapon"), ("main_skill", "main"), ("main_mail", "main") })
            global::Config.RedDotUI.m_dicValues[id] = new global::Config.RedDotUI { id = id, parent = parent };
        // Each row is title, item_param and the node it acts on. The close row aims at the same
        // node as item_new, which lets the window's closing undo what a new item lit.
        var rows = new[] { ("item_new", "2", "weapon_list"), ("item_window_close", "", "weapon_list"), ("can_equip", "", "main_skill"), ("mail_new", "", "main_mail") };
        for (var i = 0; i < rows.Length; i++)
            global::Config.RedDotTrigger.m_dicValues[i + 1] = new global::Config.RedDotTrigger { id = i + 1, title = rows[i].Item1, item_param = rows[i].Item2, triggerPage = [rows[i].Item3] };
        // The typeId 2 equals the "2" in the item_new row, and the test announces item 2001, so
        // that row applies to it.
        global::Config.Item.m_dicValues[2001] = new global::Config.Item { id = 2001, typeId = 2 };
        ManagerBase.mb["red_dot"] = new RedDotMgr();
        ManagerBase.Update(0f);
        ManagerBase.Update(0f);
        // The tables must be full and the manager registered by now, because this message
        // announces the configuration to it.
        ManagerBase.DispMessage("EVENT_CONFIG_LOADED");
    }

    /// <summary>
    /// Reads the picture's own flag, so a hidden parent does not change the answer. A wrong path
    /// throws instead of passing for a hidden dot.
    /// </summary>
    private static bool Shown(Node tabs, string tab, string picture) => tabs.Find(tab + "/dot/" + picture)!.ActiveSelf;

    [Fact]
    public void A_tab_with_something_new_shows_its_dot_and_opening_the_tab_takes_it_away()
    {
        var tabs = Ui.Resources.LoadTemplate(TabsPath)!.Instantiate();
        // The weapon tab's page clears its new items when it is opened, as the item window does.
        tabs.Find("tab_weapon")!.GetComponent<Button>()!.OnClick.AddListener(() => ManagerBase.DispMessage("EVENT_CLOSE_ITEM_WINDOW", "item"));
        Assert.All(new[] { "tab_weapon", "tab_skill", "tab_mail" }, t => Assert.False(Shown(tabs, t, "new")));

        ManagerBase.DispMessage("EVENT_RED_ITEM_NEW", (5, 2001));
        ManagerBase.DispMessage("EVENT_RED_MAIL_NEW", 31);
        ManagerBase.DispMessage("EVENT_RED_MAIL_NEW", 32);
        // One new item lights the plain picture, whereas the mail tab below shows its number
        // picture, hence the different names asked for.
        Assert.True(Shown(tabs, "tab_weapon", "new"));
        Assert.False(Shown(tabs, "tab_skill", "new"));
        Assert.True(Shown(tabs, "tab_mail", "count"));
        // Two different mail ids were announced, so the count is 2.
        Assert.Equal("2", tabs.Find("tab_mail/dot/count/num")!.GetComponent<Text>()!.Value);

        // Invoke runs the listener added above, which sends the close message. Only the weapon
        // branch may go dark; the mail count has to survive.
        tabs.Find("tab_weapon")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(Shown(tabs, "tab_weapon", "new"));
        Assert.True(Shown(tabs, "tab_mail", "count"));

        // A tab made again later is drawn from its node's state at once; hidden, it leaves the node.
        tabs.SetActive(false);
        var red = (RedDotProcessor)ManagerBase.mb["red_dot"].GetProcessorbase("red_dot")!;
        // Hiding the window must take its control off the node's list, or the node would go on
        // holding a control of a closed window.
        Assert.Empty(red.dicUIObjects["main_mail"].listRedDotUIControl);
        var again = Ui.Resources.LoadTemplate(TabsPath)!.Instantiate();
        // No message has been sent since the mails arrived, so this picture can come only from the
        // state kept in the node.
        Assert.True(Shown(again, "tab_mail", "count"));
        Assert.False(Shown(again, "tab_weapon", "new"));
    }
}
