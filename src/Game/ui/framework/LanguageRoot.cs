using Engine;

namespace Vossa;

/// <summary>
/// Keeps the marked texts of a canvas that no window owns (one laid in a scene) in the player's
/// language: once when the scene starts and again on every language change.
/// </summary>
public class LanguageRoot : Component
{
    private Callback? listener;

    protected override void Start()
    {
        LanguageTip.Refresh(Node);
        if (GameContext.Current.Find<MsgDispatcher>() is not { } dispatcher) return;
        listener = () =>
        {
            if (!EngineObject.Gone(Node)) LanguageTip.Refresh(Node);
        };
        dispatcher.AddListener(MsgIds.Language, listener);
    }

    protected override void OnDestroy()
    {
        if (listener != null) GameContext.Current.Find<MsgDispatcher>()?.RemoveListener(MsgIds.Language, listener);
    }
}
