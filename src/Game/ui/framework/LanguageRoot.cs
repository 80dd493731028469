using Engine;

namespace Vossa.UI.Framework;

/// <summary>
/// Keeps the marked texts of a canvas or form that no window owns (one laid in a scene, a form of the
/// form layers) in the player's language: at once on a language change, and on the next frame
/// whenever the language shown or the tips table is not what it last wrote with. A form lives
/// from the first tick on, before the tables are read, and outlives the scene whose listeners a
/// scene change clears.
/// </summary>
public class LanguageRoot : Component
{
    private Callback? listener;

    private string? writtenIn;

    protected override void OnEnable() => Refresh();

    protected override void Start()
    {
        Refresh();
        // On a bare host (a layout test) there is no dispatcher: the texts are written once and follow no change.
        if (GameContext.Of(Host).Find<MsgDispatcher>() is not { } dispatcher) return;
        listener = () =>
        {
            if (!EngineObject.Gone(Node)) Refresh();
        };
        dispatcher.AddListener(MsgIds.Language, listener);
    }

    protected override void Update()
    {
        if (Shown() != writtenIn) Refresh();
    }

    protected override void OnDestroy()
    {
        // The listener is only set where a dispatcher took it.
        if (listener != null) GameContext.Of(Host).Service<MsgDispatcher>().RemoveListener(MsgIds.Language, listener);
    }

    private void Refresh()
    {
        writtenIn = Shown();
        LanguageTip.Refresh(Node);
    }

    // Null until the tips table is read: nothing can be written before; no tables, no chosen language.
    private string? Shown() =>
        Config.Tips.m_dicValues.Count == 0 ? null : GameContext.Of(Host).Find<Data.GameDatas>()?.ShownLanguage ?? "";
}
