using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Data;
using Vossa.UI.Weapon;

namespace Game.Tests.Hub;

/// <summary>The weapon screens' three bubbles over the shipped tables: quality colours, the note of the quality still needed, the inlay slot's button.</summary>
public sealed class WeaponBubbleTests : FrameworkTest
{
    private const string Grey = "#898989FF";
    private const string Dim = "#80808078";
    private const string Gun = "weapon_ak47";

    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static BootedGame Boot()
    {
        var game = new BootedGame();
        // Waits for the colour row as well as the tips, because Colour and the bubbles both index
        // into it. The caller disposes the game.
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.GeneralConfigData.Get("QualityTipsColor") != null);
        game.Host.RunFrame(0.02f);
        return game;
    }

    /// <summary>
    /// The step is written to the weapon manager, not to the returned row, so the row is the same
    /// for any step and the call must come before the bubble reads it.
    /// </summary>
    private static ItemItem Weapon(int step)
    {
        Global.gApp.gSystemMgr!.GetWeaponMgr().SetWeaponStep(Gun, step);
        return Global.gApp.gGameData!.GetItemDataByName(Gun)!;
    }

    /// <summary>
    /// The step is used directly as an index into the row's contents, so it has to lie within that
    /// list.
    /// </summary>
    private static string Colour(int step) => Global.gApp.gGameData!.GeneralConfigData.Get("QualityTipsColor")!.contents![step];

    private static T Open<T>(string name) where T : BaseUI
    {
        Ui.OpenPanel(name);
        return Ui.GetOpenPanelCompent<T>(name)!;
    }

    private static void AssertColour(string expected, Text text) => Assert.Equal(Common.ColorTryParseHtmlString(expected), text.Color);

    /// <summary>
    /// The name of the quality is put into the template's {0}, and the result is wrapped in a red
    /// colour tag, exactly as it is appended to a skill text.
    /// </summary>
    private static string Needs(int tip) => "<color=red>" + Hub_Tip(5317).Replace("{0}", Hub_Tip(tip)) + "</color>";

    private static string Hub_Tip(int id) => Global.gApp.gGameData!.GetTipsInCurLanguage(id);

    // step, the colour of texts 1-4 (a quality step, or -1 grey, -2 dimmed), the text carrying the note (0 none) and the quality it names
    [Theory]
    [InlineData(0, new[] { -1, -1, -1, -1 }, 1, 4930)]
    [InlineData(2, new[] { -2, 2, -1, -1 }, 3, 4932)]
    [InlineData(5, new[] { -2, -2, -2, 4 }, 0, 0)]
    public void The_normal_skill_levels_show_what_the_weapon_reached_and_note_the_next_quality(int step, int[] colours, int noted, int qualityTip)
    {
        using var game = Boot();
        var bubble = Open<WpnNormalSkillBubble>(WindowConfig.WpnNormalSkillBubble);
        bubble.Init(new Vector3(3, 4, 0), Weapon(step));

        var texts = new[] { bubble.m_desc1!, bubble.m_desc2!, bubble.m_desc3!, bubble.m_desc4! };
        for (var q = 1; q <= 4; q++)
        {
            // Texts count from 1 and the arrays from 0. At step 2, text 1 is dimmed as passed,
            // text 2 has colour 2, and texts 3 and 4 are grey, with the note on text 3 alone. At
            // step 5, text 4 keeps colour 4, and no note is left.
            var c = colours[q - 1];
            AssertColour(c == -1 ? Grey : c == -2 ? Dim : Colour(c), texts[q - 1]);
            var filled = WeaponSkillConfig.GetNormalSkillStrShowVal(Hub_Tip(5200), Gun, q);
            Assert.Equal(q == noted ? filled + Needs(qualityTip) : filled, texts[q - 1].Value);
        }
        Assert.Equal(Hub_Tip(5100), bubble.m_title!.Value);
        Assert.Equal(new Vector3(3, 4, 0), bubble.m_Point!.Position);
        Assert.Empty(Lines(LogType.Error).Concat(Lines(LogType.Exception)));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_super_skill_lights_at_the_fifth_step_and_names_it_before(int step, bool noted)
    {
        using var game = Boot();
        var bubble = Open<WpnSuperSkillBubble>(WindowConfig.WpnSuperSkillBubble);
        bubble.Init(Vector3.Zero, Weapon(step));
        // The boundary lies between the two rows: step 4 is still grey with the note, while step 5
        // takes colour 5 and drops it.
        AssertColour(noted ? Grey : Colour(5), bubble.m_desc1!);
        Assert.Equal(noted, bubble.m_desc1!.Value.EndsWith(Needs(4934), StringComparison.Ordinal));
    }

    [Fact]
    public void A_bubble_closes_on_the_first_touch_that_begins_after_it_opened_and_only_once()
    {
        using var game = Boot();
        var input = InputState.Of(game.Host);
        input.BeginFrame();
        input.SetMouseButton(0, true); // the tap on the weapon icon began a frame before the bubble opens
        game.Host.RunFrame(0.02f);
        // Starts a new input frame with the button still held, so the bubble opens under an old
        // touch. Neither that hold nor its release may close it.
        input.BeginFrame();
        var bubble = Open<WpnSuperSkillBubble>(WindowConfig.WpnSuperSkillBubble);
        bubble.Init(Vector3.Zero, Weapon(1));
        game.Host.RunFrame(0.02f);
        input.BeginFrame();
        input.SetMouseButton(0, false);
        game.Host.RunFrame(0.02f);
        Assert.True(Ui.CheckPanelExit(WindowConfig.WpnSuperSkillBubble));

        // A new press that begins while the bubble is open is the one that closes it.
        input.BeginFrame();
        input.SetMouseButton(0, true);
        game.Host.RunFrame(0.02f);
        Assert.False(Ui.CheckPanelExit(WindowConfig.WpnSuperSkillBubble));
        Assert.True(bubble.m_HasTouch);
    }

    [Fact]
    public void The_inlay_bubble_shows_the_quality_bonus_and_empties_its_slot_only_while_the_screen_lives()
    {
        using var game = Boot();
        Weapon(2);
        var screen = new Node("weapon screen", game.Host).AddComponent<Slots>();
        var bubble = Open<WpnAddGunBubble>(WindowConfig.WpnAddGunBubble);
        bubble.SetPos(new Vector3(1, 2, 0), 3, Gun, screen);
        // Step 2 of the gun gives the +10% placed in the text.
        Assert.Equal(Hub_Tip(5433).Replace("{0}", "+10%"), bubble.m_desc2!.Value);
        Assert.True(bubble.m_desc2.Node.ActiveSelf);

        bubble.m_UnEquipBtn!.OnClick.Invoke();
        Assert.Equal([3], screen.Emptied);
        Assert.False(Ui.CheckPanelExit(WindowConfig.WpnAddGunBubble));

        bubble = Open<WpnAddGunBubble>(WindowConfig.WpnAddGunBubble);
        bubble.SetPos(Vector3.Zero, 1, Gun, screen);
        // The screen goes away while the bubble still refers to it. Unequipping must then do
        // nothing: no second entry in the list, and the bubble stays open.
        EngineObject.Destroy(screen.Node);
        game.Host.RunFrame(0.02f);
        bubble.UnEquipWpn();
        Assert.Equal([3], screen.Emptied);
        Assert.True(Ui.CheckPanelExit(WindowConfig.WpnAddGunBubble));
    }

    private sealed class Slots : Component, IInlaySlots
    {
        /// <summary>
        /// Keeps the positions in call order. It stays readable after the node is destroyed, which
        /// the last check relies on.
        /// </summary>
        public readonly List<int> Emptied = new();

        public void UnInlaidWpn(int position) => Emptied.Add(position);
    }
}
