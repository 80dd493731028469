using Engine;
using Engine.UI;
using Vossa.Framework;

namespace Vossa;

/// <summary>What the screen adapter measured for one game: the screen's aspect and the drawn size.</summary>
public sealed class GameAdapterState
{
    public float MatchWidthOrHeight;
    public float RealHeight;
    public float RealWidth;
    public float m_CurAspect;
    public bool Measured;
}

/// <summary>
/// Fits the fixed portrait design (1080 × 1920) to the screen: the viewport that keeps the design
/// aspect, the drawn size, and the canvas match on screens wider than 9:16. The aspect is taken
/// once, when the adapter is made.
/// </summary>
[GameService]
public class GameAdapterUtils
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;
    public const float m_MinAspect = 1.7777778f;
    public const float m_MaxAspect = 2f;

    public GameAdapterUtils()
    {
        var state = State;
        if (!state.Measured)
        {
            var display = Display.Current;
            state.RealHeight = display.Height;
            state.RealWidth = display.Width;
            state.m_CurAspect = display.Width > 0 ? (float)display.Height / display.Width : m_MinAspect;
            state.Measured = true;
        }
        AdaptKeepCamera();
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static GameAdapterState State => GameContext.Current.Get<GameAdapterState>();

    public static float MatchWidthOrHeight => State.MatchWidthOrHeight;

    public static float RealHeight => State.RealHeight;

    public static float RealWidth => State.RealWidth;

    public static float m_CurAspect => State.m_CurAspect;

    public void AdaptKeepCamera() => AdaptCamera(GameContext.Current.Get<KeepNodes>().UICameraCmpt);

    /// <summary>Records the drawn size of the camera's fitted viewport; the camera itself is left as it is.</summary>
    public void AdaptCamera(Camera? camera)
    {
        if (camera == null) return;
        var info = GetAdaptCameraInfo();
        var display = Display.Current;
        State.RealHeight = info.Height * display.Height;
        State.RealWidth = info.Width * display.Width;
    }

    public Rect GetAdaptCameraInfo() => GetAdaptCameraInfo(State.m_CurAspect);

    /// <summary>Bars left and right on screens wider than 9:16, above and below on screens taller than 1:2.</summary>
    public static Rect GetAdaptCameraInfo(float aspect)
    {
        if (aspect < m_MinAspect)
        {
            var width = aspect / m_MinAspect;
            return new Rect((1f - width) * 0.5f, 0f, width, 1f);
        }
        if (aspect > m_MaxAspect)
        {
            var height = m_MaxAspect / aspect;
            return new Rect(0f, (1f - height) * 0.5f, 1f, height);
        }
        return new Rect(0f, 0f, 1f, 1f);
    }

    /// <summary>On a screen wider than 9:16 the canvas matches height; otherwise it is left as it is.</summary>
    public static void AdaptCanvas(Canvas? canvas)
    {
        if (canvas == null || State.m_CurAspect >= m_MinAspect) return;
        var scaler = canvas.Node.GetComponent<CanvasScaler>();
        if (scaler != null) scaler.MatchWidthOrHeight = 1f;
        State.MatchWidthOrHeight = 1f;
    }

    /// <summary>Every canvas under the UI root matches the height on screens narrower than the least aspect, else the width.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void AdaptEditorAllCanvas()
    {
        var root = GameContext.Current.Get<KeepNodes>().UICamera?.Parent;
        if (root == null) return;
        var match = State.m_CurAspect < m_MinAspect ? 1f : 0f;
        var scalers = new List<CanvasScaler>();
        root.GetComponentsInChildren(true, scalers);
        foreach (var scaler in scalers) scaler.MatchWidthOrHeight = match;
        State.MatchWidthOrHeight = match;
    }

    /// <summary>Each frame the screen is cleared to black before drawing, so the bars beside the fitted viewport stay black.</summary>
    public void Update() => RenderRegistry.Of(EngineHost.Current).ClearScreenColor(Color.Black);
}
