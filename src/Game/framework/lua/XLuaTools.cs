using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;
using Vossa.Framework;

/// <summary>Static helpers the scripts call for things that are awkward from a script.</summary>
public static class XLuaTools
{
    private const string DeviceIdKey = "device_id";

    /// <summary>Makes a fresh installation id; tests set their own.</summary>
    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    internal static Func<string> NewDeviceId
    {
        get => GameContext.Current.Get<DeviceIds>().New;
        set => GameContext.Current.Get<DeviceIds>().New = value;
    }

    private sealed class DeviceIds
    {
        public Func<string> New = static () => Engine.RandomService.NewUniqueId();
    }

    /// <summary>
    /// A random identifier made once per installation and kept in the stored preferences, so it
    /// says nothing about the hardware and is the same on every later start.
    /// </summary>
    public static string getDeviceID()
    {
        var prefs = GameFolders.Prefs;
        var id = prefs.GetString(DeviceIdKey);
        if (id.Length > 0) return id;
        id = NewDeviceId();
        prefs.SetString(DeviceIdKey, id);
        prefs.Save();
        return id;
    }

    /// <summary>The platform code the scripts branch on; the same on every build.</summary>
    public static int inPlatform() => 2;

    /// <summary>The UI toolkit draws every canvas in one sorting layer, ordered by sorting order alone, so the name is accepted and has no effect.</summary>
    public static void sortingLayerName(Canvas canvas, string name)
    {
    }

    public static void sortingOrder(Canvas canvas, int order) => canvas.SortingOrder = order;

    public static void SetPlanceDistance(object? canvas, float distance)
    {
        try
        {
            ((Canvas)canvas!).PlaneDistance = distance;
        }
        catch (Exception ex) when (ex is InvalidCastException or NullReferenceException)
        {
            Log.Error(ex.Message);
        }
    }

    public static void ClearButton(Button? button) => button?.OnClick.RemoveAllListeners();

    public static void SetRenderMode(Canvas canvas, RenderMode mode) => canvas.RenderMode = mode;

    /// <summary>A paused, kept size tween the script starts and replays with the two calls below.</summary>
    public static Vector2Tweener DOSizeDelta(RectTransform rect, Vector2 end, float duration, bool snapping)
    {
        var tween = rect.TweenSizeDelta(end, duration, snapping);
        tween.SetAutoKill(false);
        tween.Pause();
        return tween;
    }

    public static void TweenerChangeEndValue(Vector2Tweener tween, Vector2 end, float duration, bool snapStartValue)
    {
        tween.ChangeEndValue(end, duration, snapStartValue);
        tween.Play();
    }

    public static void TweenerChangeValues(Vector2Tweener tween, Vector2 start, Vector2 end, float duration)
    {
        tween.ChangeValues(start, end, duration);
        tween.Play();
    }

    /// <summary>The components of a content type name ("Text", "Image", ...) on the node and below it.</summary>
    public static Component[] GetComponentsInChildren(Node node, string typeName, bool includeInactive)
    {
        if (!node.Host.Components.TryGetType(typeName, out var type)) throw new ArgumentException("no component type named \"" + typeName + "\"");
        var all = new List<Component>();
        node.GetComponentsInChildren(includeInactive, all);
        return all.Where(type.IsInstanceOfType).ToArray();
    }
}
