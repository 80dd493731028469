using Engine;
using Engine.UI;
using Vossa.Framework;

namespace Vossa;

public partial class UiMgr
{
    private void Place(BaseUI panel, UIInfo info, string name)
    {
        if (!info.AddRoot)
        {
            panel.Node.SetParent(m_UiCanvasTsf, false);
            return;
        }
        var canvases = new List<Canvas>();
        panel.Node.GetComponentsInChildren(false, canvases);
        if (canvases.Count == 0)
        {
            panel.Node.SetParent(CreateCanvas(name, info.Order), false);
            return;
        }
        panel.Node.SetParent(m_RootNodeTsf, false);
        foreach (var canvas in canvases)
        {
            canvas.WorldCamera = UiCamera;
            // Zero and negative orders leave the template's own sort order alone.
            if (info.Order > 0) canvas.SortingOrder = info.Order;
            AdaptCanvas(canvas.Node);
        }
    }

    private static void SetupCanvas(Node node, int order)
    {
        AdaptCanvas(node);
        var canvas = node.GetComponent<Canvas>() ?? node.AddComponent<Canvas>();
        canvas.WorldCamera = UiCamera;
        canvas.SortingOrder = order;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static Camera? UiCamera => GameContext.Current.Get<KeepNodes>().UICameraCmpt as Camera;

    /// <summary>Scales a canvas from its reference resolution, matching the side the screen is short of.</summary>
    public static void AdaptCanvas(Node node)
    {
        var scaler = node.GetComponent<CanvasScaler>();
        if (scaler == null || scaler.UiScaleMode != ScaleMode.ScaleWithScreenSize) return;
        var display = Display.Of(node.Host);
        var reference = scaler.ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || display.Height <= 0) return;
        bool wider = (float)display.Width / display.Height >= reference.X / reference.Y;
        scaler.MatchWidthOrHeight = wider ? 1f : 0f;
    }
}
