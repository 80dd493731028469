using Engine;

namespace Vossa.Net.Sdk;

/// <summary>The desktop has none of the three SDKs: these stand in, logging each call and doing nothing.</summary>
public sealed class LoggingAnalyticsSdk : IAnalyticsSdk
{
    public string InstallId { get; } = "";

    // The key is a secret of the build: only whether one was given is logged.
    public void Init(string devKey, string appId) => Log.Info("analytics: init (app " + appId + ", key " + (devKey.Length > 0 ? "set" : "none") + ")");

    public void Start() => Log.Info("analytics: start");

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Log.Info("analytics: " + name + " " + string.Join(",", values.Select(kv => kv.Key + "=" + kv.Value)));
}

public sealed class LoggingSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onShown)
    {
        Log.Info("social: init");
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => Log.Info("social: app activated");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done)
    {
        Log.Info("social: login asked for " + string.Join(",", permissions) + "; the desktop has no social login");
        done(new SocialLoginResult(false, "", []));
    }
}

public sealed class LoggingGameServicesSdk : IGameServicesSdk
{
    public void Initialize() => Log.Info("game services: initialised");

    public void Activate() => Log.Info("game services: activated");
}

/// <summary>The SDKs of one game; the logging stand-ins unless a test or a platform sets others.</summary>
public sealed class GameSdks
{
    public IAnalyticsSdk Analytics = new LoggingAnalyticsSdk();

    public ISocialSdk Social = new LoggingSocialSdk();

    public IGameServicesSdk GameServices = new LoggingGameServicesSdk();

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static GameSdks Current => GameContext.Current.Get<GameSdks>();
}
