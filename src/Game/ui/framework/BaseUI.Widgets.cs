/*
 * Connects a window's buttons to its behaviour: the click sound goes on every button under the
 * window, inactive ones included, while the BindEvents overloads route chosen buttons to the
 * virtual ClickCallBack methods that a window overrides. Listeners are added and none removed
 * here, so binding the same button twice makes one click call back twice.
 */
using Engine;
using Engine.UI;
using Vossa.Audio;

namespace Vossa;

public partial class BaseUI
{
    private static readonly Action CommonClick = () => AudioEvents.Send.EVENT_AUDIO_COMMONCLICK();

    // One shared listener per button, bound once per instance, plays the common click sound.
    private void BindClickSound()
    {
        var buttons = new List<Button>();
        Node.GetComponentsInChildren(true, buttons);
        foreach (var b in buttons) b.OnClick.AddListener(CommonClick);
    }

    public virtual void BindEvents(List<Button> buttons)
    {
        foreach (var b in buttons)
        {
            var node = b.Node;
            b.OnClick.AddListener(() => ClickCallBack(node));
        }
    }

    public virtual void BindEvents(List<string> paths)
    {
        foreach (var path in paths)
        {
            var child = Node.Find(path);
            var button = child?.GetComponent<Button>();
            if (child == null || button == null) continue;
            button.OnClick.AddListener(() => ClickCallBack(child));
        }
    }

    public virtual void BindEvents<T>(List<string> paths, List<T> values)
    {
        for (int i = 0; i < paths.Count; i++)
        {
            var child = Node.Find(paths[i]);
            var button = child?.GetComponent<Button>();
            if (child == null || button == null) continue;
            // Copied per pass because the lambda would otherwise share i, which equals paths.Count
            // by click time. Values pair with paths by index, even after a skipped path.
            var value = values[i];
            button.OnClick.AddListener(() => ClickCallBack(child, value));
        }
    }
}
