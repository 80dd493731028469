/*
 * Pairs each event name with an attribute that gives the types its handler deals in: Event carries
 * at most one argument and no typed answer, while Query ends with the type of the answer. The two
 * processors register under the same names on AudioEvents.On, with handlers that fit these types.
 * Which processor answers is decided by those Register calls, not by the prefix of the name, and
 * the pause and unpause names are answered by both.
 */
using Engine;

namespace Vossa.Audio;

/// <summary>The event names the module "audio" and its processors answer, as the system spells them.</summary>
public static partial class AudioEvents
{
    // Answered by processor "pc"
    [Event] public const string EVENT_AUDIO_COMMONCLICK = "EVENT_AUDIO_COMMONCLICK";
    [Event<AudioClip>] public const string EVENT_AUDIO_PLAYAUDIO = "EVENT_AUDIO_PLAYAUDIO";
    [Event<string>] public const string EVENT_AUDIO_PLAYONESHOT = "EVENT_AUDIO_PLAYONESHOT";
    [Query<int>] public const string EVENT_AUDIO_GETVIBE = "EVENT_AUDIO_GETVIBE";
    [Event<int>] public const string EVENT_AUDIO_SETVIBE = "EVENT_AUDIO_SETVIBE";
    [Event<TAudioConfig>] public const string EVENT_AUDIO_PLAYCONFIG = "EVENT_AUDIO_PLAYCONFIG";
    [Event<AudioSource>] public const string EVENT_AUDIO_DESTROYLOOPSOURCE = "EVENT_AUDIO_DESTROYLOOPSOURCE";
    /// <summary>
    /// Takes a clip name and answers the new looping source, or null when the effect volume is 0 or
    /// the audio node is missing.
    /// </summary>
    [Query<string, AudioSource>] public const string EVENT_AUDIO_PLAYLOOP = "EVENT_AUDIO_PLAYLOOP";
    /// <summary>
    /// Answered by processor_music, which plays it as background music; processor_audio only lists
    /// the name.
    /// </summary>
    [Event<TAudioConfig>] public const string EVENT_AUDIO_PLAYBGMCONFIG = "EVENT_AUDIO_PLAYBGMCONFIG";
    [Event<TAudioClipConfig>] public const string EVENT_AUDIO_PLAYAUDIOCONFIG = "EVENT_AUDIO_PLAYAUDIOCONFIG";
    [Event] public const string EVENT_AUDIO_PAUSE = "EVENT_AUDIO_PAUSE";
    [Event] public const string EVENT_AUDIO_UNPAUSE = "EVENT_AUDIO_UNPAUSE";
    [Event<float>] public const string SetMainGunAudioVolum = "SetMainGunAudioVolum";
    [Event<TAudioClipConfig>] public const string PlayOneShotByMainGun = "PlayOneShotByMainGun";
    [Event] public const string EVENT_AUDIO_STOPALLAUDIO = "EVENT_AUDIO_STOPALLAUDIO";
    [Event] public const string EVENT_AUDIO_STOPLOOPAUDIO = "EVENT_AUDIO_STOPLOOPAUDIO";

    // Answered by processor "mu"
    [Query<float>] public const string EVENT_MUSIC_GETMUSICVOLUMN = "EVENT_MUSIC_GETMUSICVOLUMN";
    [Query<float>] public const string EVENT_MUSIC_GETAUDIOVOLUMN = "EVENT_MUSIC_GETAUDIOVOLUMN";
    [Event<float>] public const string EVENT_MUSIC_SETAUDIOVOLUMN = "EVENT_MUSIC_SETAUDIOVOLUMN";
    [Event<float>] public const string EVENT_MUSIC_SETMUSICVOLUMN = "EVENT_MUSIC_SETMUSICVOLUMN";
    [Event] public const string EVENT_MUSIC_CLOSEBGM = "EVENT_MUSIC_CLOSEBGM";
    [Event] public const string EVENT_MUSIC_PLAYBGM = "EVENT_MUSIC_PLAYBGM";
    [Event] public const string EVENT_MUSIC_OPENAUDIO = "EVENT_MUSIC_OPENAUDIO";
    [Event] public const string EVENT_MUSIC_CLOSEAUDIO = "EVENT_MUSIC_CLOSEAUDIO";
}
