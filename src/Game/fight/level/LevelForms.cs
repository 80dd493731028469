/*
 * Connects the level's windows to the rest of the game through events: button presses are sent out
 * through GameLevelEvents or ManagerBase.DispMessage, and the windows themselves change no game
 * state. Child nodes are looked up by name with null-conditional calls, so a missing button loses
 * its function without stopping the form. The pause form keeps no copy of the settings; it asks
 * AudioEvents for them whenever it is shown and after a switch is pressed.
 */
using Engine.UI;
using Engine;
using Vossa.Audio;

namespace Vossa;

/// <summary>The defeat form: a touch anywhere on it leads back to the main scene.</summary>
public class window_fightlose : frmbase
{
    protected override void Start()
    {
        base.Start();
        Node.GetComponent<Button>()?.OnClick.AddListener(() => GameLevelEvents.Send.EVENT_DEAD_ONTOUCH());
    }
}

/// <summary>The revive countdown form: its text counts down; its button accepts the revive.</summary>
public class window_fightrespawn : frmbase
{
    public const string CountPath = "bg/m_RemainSec";

    public Text? txt_num;
    /// <summary>
    /// The last value given to SetDjs, or -1 before the first call.
    /// </summary>
    public int Shown = -1;

    protected override void Awake()
    {
        base.Awake();
        txt_num = Node.Find(CountPath)?.GetComponent<Text>();
        if (txt_num == null) Logger.LogError("没有找到" + CountPath);
    }

    protected override void Start()
    {
        base.Start();
        Node.Find("btn_revive")?.GetComponent<Button>()?.OnClick.AddListener(() => GameLevelEvents.Send.EVENT_RESPAWN_CHECK());
    }

    public void SetDjs(int val)
    {
        // Stored before the null check, so Shown follows the countdown even when the text node is
        // missing.
        Shown = val;
        if (txt_num == null)
        {
            Logger.LogError("txt_num is null");
            return;
        }
        txt_num.Value = val.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>The boss warning form.</summary>
public class window_bosswaring : frmbase
{
}

/// <summary>
/// The pause form: resume and quit, and the music, sound and vibration switches. Of each pair the
/// "Off" button shows while the setting is off (pressing it turns it on), the "On" button while it is on.
/// </summary>
public class frm_pause : frmbase
{
    public Button? BtnmusicOff, BtnmusicOn, BtnvolOff, BtnvolOn, BtnVibeOff, BtnVibeOn;

    protected override void Awake()
    {
        base.Awake();
        Bind(ref BtnmusicOff, "BtnmusicOff", OnClickMusicOff);
        Bind(ref BtnmusicOn, "BtnmusicOn", OnClickMusicOn);
        Bind(ref BtnvolOff, "BtnvolOff", OnClickAudioOff);
        Bind(ref BtnvolOn, "BtnvolOn", OnClickAudioOn);
        Bind(ref BtnVibeOff, "BtnVibeOff", OnClickVibeOff);
        Bind(ref BtnVibeOn, "BtnVibeOn", OnClickVibeOn);
        Node.Find("btn_resume")?.GetComponent<Button>()?.OnClick.AddListener(() => GameLevelEvents.Send.EVENT_FRMPAUSE_RESUME());
        Node.Find("btn_quit")?.GetComponent<Button>()?.OnClick.AddListener(() => GameLevelEvents.Send.EVENT_FRMPAUSE_QUIT());
    }

    /// <summary>
    /// Takes the field by ref so that lookup and listener stay together; if the node or its Button
    /// is missing, the field becomes null and no listener is added.
    /// </summary>
    private void Bind(ref Button? field, string name, Action click)
    {
        field = Node.Find(name)?.GetComponent<Button>();
        field?.OnClick.AddListener(click);
    }

    public override void OnShow() => FlushSoundState();

    /// <summary>
    /// An answer that is not a float, null included, counts as 1, so the music shows as on.
    /// </summary>
    public float getMusicVolumn() => AudioEvents.Send.EVENT_MUSIC_GETMUSICVOLUMN() is float v ? v : 1f;

    public float getAudioVolumn() => AudioEvents.Send.EVENT_MUSIC_GETAUDIOVOLUMN() is float v ? v : 1f;

    public int getvibe() => AudioEvents.Send.EVENT_AUDIO_GETVIBE() is int v ? v : 1;

    public void FlushSoundState()
    {
        // Only exactly 1 counts as on: a music volume of 0.5 gives false, which shows BtnmusicOff
        // and hides BtnmusicOn.
        bool music = getMusicVolumn() == 1f, audio = getAudioVolumn() == 1f, vibe = getvibe() == 1;
        BtnmusicOn?.Node.SetActive(music);
        BtnmusicOff?.Node.SetActive(!music);
        BtnvolOn?.Node.SetActive(audio);
        BtnvolOff?.Node.SetActive(!audio);
        BtnVibeOn?.Node.SetActive(vibe);
        BtnVibeOff?.Node.SetActive(!vibe);
    }

    public void OnClickMusicOff() => Switch(getMusicVolumn() != 1f, AudioEvents.EVENT_MUSIC_PLAYBGM);

    public void OnClickMusicOn() => Switch(getMusicVolumn() != 0f, AudioEvents.EVENT_MUSIC_CLOSEBGM);

    public void OnClickAudioOff() => Switch(getAudioVolumn() != 1f, AudioEvents.EVENT_MUSIC_OPENAUDIO);

    public void OnClickAudioOn() => Switch(getAudioVolumn() != 0f, AudioEvents.EVENT_MUSIC_CLOSEAUDIO);

    public void OnClickVibeOff() => Switch(getvibe() != 1, AudioEvents.EVENT_AUDIO_SETVIBE, 1);

    public void OnClickVibeOn() => Switch(getvibe() != 0, AudioEvents.EVENT_AUDIO_SETVIBE, 0);

    /// <summary>
    /// Sends the event only if the setting is not already at the target, then reads the settings
    /// back, so the buttons show what the getters report rather than what was asked for.
    /// </summary>
    private void Switch(bool due, string ev, object? arg = null)
    {
        if (!due) return;
        ManagerBase.DispMessage(ev, arg);
        FlushSoundState();
    }
}
