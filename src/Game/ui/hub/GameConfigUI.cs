/*
 * Runs the settings window by switching between four panels under one node and forwarding each
 * button to the service that holds the value. Init paints the sound buttons, writes the version,
 * attaches the click handlers, opens panel 1 and fills the language label. Sound clicks write
 * through audio events and then read the values back, so the buttons follow the audio service and
 * no copy is kept here. Risky actions are parked in m_ConfirmAction while panel 4 asks, and run
 * only from OnConfirm. Links pass through WebAddress both when their buttons are wired and when
 * they are clicked.
 */
using Engine;
using Engine.UI;
using Vossa.Audio;
using Vossa.UI.HubScreen;

namespace Vossa;

/// <summary>
/// The settings window: four stacked panels (main settings, about, data management, confirmation),
/// one shown at a time. The sound values live in the audio service, the language in the misc save.
/// </summary>
public class GameConfigUI : BaseUI
{
    /// <summary>
    /// Node path prefix; OnOpenLevel appends the panel number, so panel 2 is looked up as
    /// "bg/i_Level2".
    /// </summary>
    public const string PanelPath = "bg/i_Level";
    public const int DeleteDataTip = 999999;
    public const int OptOutTip = 999998;

    /// <summary>
    /// The action waiting for an answer on panel 4; both answers set it back to null.
    /// </summary>
    public Action? m_ConfirmAction;

    public Button? BtnC;
    public GameConfigUI_Level1? Level1;
    public GameConfigUI_Level2? Level2;
    public GameConfigUI_Level3? Level3;
    public GameConfigUI_Level4? Level4;
    public Text? Version;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        FlushSoundState();
        // No resource manager (a bare window host): the line says "v error" instead of a version.
        var version = GameContext.Of(Host).Find<ResMgr>()?.GetGameVersion();
        // Joins the two numbers with a dot: engine version 3 and resource version 12 show as
        // "v3.12".
        if (Version != null)
            Version.Value = version != null ? "v" + Hub.Number(version.EngineVersion) + "." + Hub.Number(version.ResVersion) : "v error";
        Wire();
        OnOpenLevel(1);
        ChangeLanguage();
    }

    /// <summary>
    /// Handlers are added without removing earlier ones, so this must run once per window; a second
    /// run would make one click fire twice. Missing panels or buttons are skipped.
    /// </summary>
    private void Wire()
    {
        BtnC?.OnClick.AddListener(OnClickResume);
        if (Level1 is { } l1)
        {
            l1.BtnLanguage?.OnClick.AddListener(OnBtnLanguage);
            l1.BtnvolOn?.OnClick.AddListener(OnClickAudioOn);
            l1.BtnvolOff?.OnClick.AddListener(OnClickAudioOff);
            l1.BtnmusicOn?.OnClick.AddListener(OnClickMusicOn);
            l1.BtnmusicOff?.OnClick.AddListener(OnClickMusicOff);
            l1.BtnVibeOn?.OnClick.AddListener(OnClickVibeOn);
            l1.BtnVibeOff?.OnClick.AddListener(OnClickVibeOff);
            l1.about?.OnClick.AddListener(() => OnOpenLevel(2));
            l1.Btn2?.OnClick.AddListener(OnClickResume);
        }
        if (Level2 is { } l2)
        {
            l2.BtnTS?.OnClick.AddListener(OnOpenTS);
            l2.BtnPP?.OnClick.AddListener(OnOpenPP);
            l2.BtnAC?.OnClick.AddListener(OnOpenAC);
            // A page without an address has nothing to open: its button is not shown.
            l2.BtnTS?.Node.SetActive(WebAddress(GeneralConfigConstVal.TERMS_OF_SERVICE) != null);
            l2.BtnPP?.Node.SetActive(WebAddress(GeneralConfigConstVal.PRIVACY_PALICY) != null);
            l2.BtnAC?.Node.SetActive(WebAddress(GeneralConfigConstVal.AD_CHOICES) != null);
            l2.BtnDM?.OnClick.AddListener(() => OnOpenLevel(3));
            l2.ReturnBtn?.OnClick.AddListener(() => OnOpenLevel(1));
        }
        if (Level3 is { } l3)
        {
            l3.BtnOOIA?.OnClick.AddListener(OnOpenOOIA);
            l3.BtnDMD?.OnClick.AddListener(OnOpenDMD);
            l3.ReturnBtn?.OnClick.AddListener(() => OnOpenLevel(2));
        }
        if (Level4 is { } l4)
        {
            l4.ConfirmBtn?.OnClick.AddListener(OnConfirm);
            l4.CancelBtn?.OnClick.AddListener(OnCancel);
        }
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
        var current = Hub.Sys?.GetMiscMgr().Language;
        var list = Hub.ConfigTexts(GeneralConfigConstVal.LANGUAGE_LIST);
        // The list is read in groups of three: label, language code, and a third entry not used
        // here. Six entries give k = 0 and 3, with codes at 1 and 4. The bound k + 1 also accepts
        // a last group that lacks its third entry. If no code matches, the label keeps its text.
        for (int k = 0; k + 1 < list.Length; k += 3)
        {
            if (list[k + 1] != current) continue;
            if (Level1?.languageTxt is { } label) label.Value = list[k];
            break;
        }
    }

    public void OnOpenLevel(int level)
    {
        // Sets all four panels on every call, so the one shown before is hidden without being
        // remembered. A level outside 1 to 4 would hide them all.
        for (int i = 1; i <= 4; i++) Node.Find(PanelPath + Hub.Number(i))?.SetActive(i == level);
    }

    public void FlushSoundState()
    {
        if (Level1 is not { } l) return;
        // On means exactly 1: a volume of 0.5 counts as off and shows the Off button, whose click
        // raises it to 1.
        bool music = getMusicVolumn() == 1f, audio = getAudioVolumn() == 1f, vibe = getvibe() == 1;
        l.BtnmusicOff?.Node.SetActive(!music);
        l.BtnmusicOn?.Node.SetActive(music);
        l.BtnvolOff?.Node.SetActive(!audio);
        l.BtnvolOn?.Node.SetActive(audio);
        l.BtnVibeOff?.Node.SetActive(!vibe);
        l.BtnVibeOn?.Node.SetActive(vibe);
    }

    /// <summary>
    /// An answer that is not a float, null included, counts as full volume, so the button then
    /// shows music as on.
    /// </summary>
    public float getMusicVolumn() => AudioEvents.Send.EVENT_MUSIC_GETMUSICVOLUMN() is float v ? v : 1f;

    public float getAudioVolumn() => AudioEvents.Send.EVENT_MUSIC_GETAUDIOVOLUMN() is float v ? v : 1f;

    public int getvibe() => AudioEvents.Send.EVENT_AUDIO_GETVIBE() is int v ? v : 1;

    public void setMusicValue(float value) => AudioEvents.Send.EVENT_MUSIC_SETMUSICVOLUMN(value);

    public void setAudioValue(float value) => AudioEvents.Send.EVENT_MUSIC_SETAUDIOVOLUMN(value);

    public void setvibe(int value) => AudioEvents.Send.EVENT_AUDIO_SETVIBE(value);

    /// <summary>
    /// The button names tell the state shown, not the effect: the Off button is visible while music
    /// is off, and clicking it turns music on. The On button does the reverse, and the audio and
    /// vibration pairs follow the same pattern.
    /// </summary>
    public void OnClickMusicOff() => Toggle(getMusicVolumn() != 1f, () => setMusicValue(1f));

    public void OnClickMusicOn() => Toggle(getMusicVolumn() != 0f, () => setMusicValue(0f));

    public void OnClickAudioOff() => Toggle(getAudioVolumn() != 1f, () => setAudioValue(1f));

    public void OnClickAudioOn() => Toggle(getAudioVolumn() != 0f, () => setAudioValue(0f));

    public void OnClickVibeOff() => Toggle(getvibe() != 1, () => setvibe(1));

    public void OnClickVibeOn() => Toggle(getvibe() != 0, () => setvibe(0));

    /// <summary>
    /// Skips the write when the value is already the wanted one. Otherwise it writes first and
    /// repaints after, because FlushSoundState reads the values back from the audio service.
    /// </summary>
    private void Toggle(bool due, Action write)
    {
        if (!due) return;
        write();
        FlushSoundState();
    }

    public void OnBtnLanguage() => GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.LanguageConfigUI);

    public void OnClickResume() => TouchClose();

    public void OnOpenTS() => OpenLink(GeneralConfigConstVal.TERMS_OF_SERVICE);

    public void OnOpenPP() => OpenLink(GeneralConfigConstVal.PRIVACY_PALICY);

    public void OnOpenAC() => OpenLink(GeneralConfigConstVal.AD_CHOICES);

    // Only web addresses go to the system browser: the rows can come from downloaded tables, and
    // any other scheme would let them start programs or open local files.
    private static Uri? WebAddress(string key)
    {
        var address = Hub.ConfigText(key);
        if (string.IsNullOrEmpty(address)) return null;
        // The address must be absolute and its scheme http or https. A relative text such as
        // "help/terms" fails the first test, gets logged and yields null, which hides the button
        // in Wire and stops OpenLink.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)) return uri;
        Log.Error("GeneralConfig key \"" + key + "\" is not a web address: \"" + address + "\"; nothing to open");
        return null;
    }

    private static void OpenLink(string key)
    {
        if (WebAddress(key) is not { } uri) return;
        Log.Info("open in the browser: " + uri.AbsoluteUri);
        // The address goes to the desktop's opener as one argument, never through a shell; where
        // there is none the player is shown the address instead.
        if (!SystemBrowser.Open(uri)) Hub.ShowText(uri.AbsoluteUri);
    }

    public void OnOpenDMD() => AskToConfirm(DeleteMyData, DeleteDataTip);

    public void OnOpenOOIA() => AskToConfirm(OptOutOfInterestBasedAds, OptOutTip);

    /// <summary>
    /// Parks the action and shows panel 4 with the question for tipId; nothing runs until
    /// OnConfirm. A later request replaces the parked action.
    /// </summary>
    private void AskToConfirm(Action action, int tipId)
    {
        m_ConfirmAction = action;
        OnOpenLevel(4);
        if (Level4?.desc is { } desc) desc.Value = Hub.Tip(tipId);
        if (Level4?.Content is { } content)
        {
            var p = content.LocalPosition;
            // Only Y returns to 0, so an offset left from an earlier question does not carry over;
            // X and Z stay as laid out.
            content.LocalPosition = new System.Numerics.Vector3(p.X, 0f, p.Z);
        }
    }

    public void OnConfirm()
    {
        // The field is emptied before the action runs, so a second confirm, even one raised from
        // inside the action, finds null and cannot run it twice.
        var action = m_ConfirmAction;
        m_ConfirmAction = null;
        action?.Invoke();
        // Panel 3 comes back after the action has returned; an exception in the action would leave
        // panel 4 showing.
        OnOpenLevel(3);
    }

    public void OnCancel()
    {
        // Dropping the action keeps a declined request from being run by a later confirm.
        m_ConfirmAction = null;
        OnOpenLevel(3);
    }

    /// <summary>Deletes the player's data and starts the game again from the login.</summary>
    public void DeleteMyData() => PlayerDataWipe.Run();

    /// <summary>Asks nothing of anyone: the game shows no interest-based adverts.</summary>
    public void OptOutOfInterestBasedAds()
    {
    }
}
