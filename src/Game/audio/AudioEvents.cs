
namespace Vossa.Audio;

/// <summary>The event names the module "audio" and its processors answer, as the system spells them.</summary>
public static partial class AudioEvents
{
    // Answered by processor "pc"
    [Event] public const string EVENT_AUDIO_COMMONCLICK = "EVENT_AUDIO_COMMONCLICK";
    public const string EVENT_AUDIO_PLAYAUDIO = "EVENT_AUDIO_PLAYAUDIO";
    public const string EVENT_AUDIO_PLAYONESHOT = "EVENT_AUDIO_PLAYONESHOT";
    [Query<int>] public const string EVENT_AUDIO_GETVIBE = "EVENT_AUDIO_GETVIBE";
    [Event<int>] public const string EVENT_AUDIO_SETVIBE = "EVENT_AUDIO_SETVIBE";
    public const string EVENT_GAME_PAUSE = "EVENT_GAME_PAUSE";
    public const string EVENT_GAME_RESUME = "EVENT_GAME_RESUME";
    public const string EVENT_AUDIO_PLAYCONFIG = "EVENT_AUDIO_PLAYCONFIG";
    public const string EVENT_AUDIO_DESTROYLOOPSOURCE = "EVENT_AUDIO_DESTROYLOOPSOURCE";
    public const string EVENT_AUDIO_PLAYLOOP = "EVENT_AUDIO_PLAYLOOP";
    public const string EVENT_AUDIO_PLAYBGMCONFIG = "EVENT_AUDIO_PLAYBGMCONFIG";
    public const string EVENT_AUDIO_PLAYAUDIOCONFIG = "EVENT_AUDIO_PLAYAUDIOCONFIG";
    public const string EVENT_AUDIO_PAUSE = "EVENT_AUDIO_PAUSE";
    public const string EVENT_AUDIO_UNPAUSE = "EVENT_AUDIO_UNPAUSE";
    public const string SetMainGunAudioVolum = "SetMainGunAudioVolum";
    public const string PlayOneShotByMainGun = "PlayOneShotByMainGun";
    public const string EVENT_AUDIO_STOPALLAUDIO = "EVENT_AUDIO_STOPALLAUDIO";
    public const string EVENT_AUDIO_STOPLOOPAUDIO = "EVENT_AUDIO_STOPLOOPAUDIO";

    // Answered by processor "mu"
    [Query<float>] public const string EVENT_MUSIC_GETMUSICVOLUMN = "EVENT_MUSIC_GETMUSICVOLUMN";
    [Query<float>] public const string EVENT_MUSIC_GETAUDIOVOLUMN = "EVENT_MUSIC_GETAUDIOVOLUMN";
    [Event<float>] public const string EVENT_MUSIC_SETAUDIOVOLUMN = "EVENT_MUSIC_SETAUDIOVOLUMN";
    [Event<float>] public const string EVENT_MUSIC_SETMUSICVOLUMN = "EVENT_MUSIC_SETMUSICVOLUMN";
    [Event] public const string EVENT_MUSIC_CLOSEBGM = "EVENT_MUSIC_CLOSEBGM";
    public const string EVENT_MUSIC_PLAYBGM = "EVENT_MUSIC_PLAYBGM";
    public const string EVENT_MUSIC_OPENAUDIO = "EVENT_MUSIC_OPENAUDIO";
    public const string EVENT_MUSIC_CLOSEAUDIO = "EVENT_MUSIC_CLOSEAUDIO";
}
