/*
 * Listens for three tip messages (an id, an id with a parameter, or ready text) and shows each
 * through a GameTipsUi on a fresh overlay. RegisterListener must run before messages can reach it,
 * though the ShowGameTips overloads can also be called directly.
 */
using Engine;

namespace Vossa;

/// <summary>Shows the short tip messages asked for on the messenger; each call makes its own overlay.</summary>
public class GameTipsMgr
{
    public const string TipsPath = "Prefabs/UI/GameTipsUi";

    public void RegisterListener()
    {
        var dispatcher = GameContext.Current.Service<MsgDispatcher>();
        // The type arguments select which ShowGameTips overload is bound, so they must match its
        // parameters.
        dispatcher.AddListener<int>(MsgIds.ShowGameTipsByID, ShowGameTips);
        dispatcher.AddListener<int, string>(MsgIds.ShowGameTipsByIDAndParam, ShowGameTips);
        dispatcher.AddListener<string>(MsgIds.ShowGameTipsByStr, ShowGameTips);
        dispatcher.MarkAsPermanent(MsgIds.ShowGameTipsByID);
        dispatcher.MarkAsPermanent(MsgIds.ShowGameTipsByIDAndParam);
        dispatcher.MarkAsPermanent(MsgIds.ShowGameTipsByStr);
    }

    public void ShowGameTips(string text) => Create()?.ShowText(text);

    public void ShowGameTips(int id)
    {
        Logger.Log(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Create()?.ShowText(id);
    }

    public void ShowGameTips(int id, string param) => Create()?.ShowText(id, param);

    private static GameTipsUi? Create()
    {
        // Overlay logs an error and returns null when the template is missing; the callers' null
        // checks then drop the tip.
        var node = GameGuideMgr.Overlay(TipsPath);
        return node?.GetComponent<GameTipsUi>();
    }
}
