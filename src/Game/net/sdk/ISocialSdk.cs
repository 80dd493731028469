namespace Vossa.Net.Sdk;

/// <summary>The outcome of a social login: whether a user is logged in, the user id and granted permissions.</summary>
public sealed record SocialLoginResult(bool LoggedIn, string UserId, IReadOnlyList<string> Permissions);

/// <summary>The social-login and app-events SDK, as far as the game calls it.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onShown"/> tells whether the game is shown (true) or hidden behind the SDK.</summary>
    void Init(Action onInitComplete, Action<bool> onShown);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done);
}
