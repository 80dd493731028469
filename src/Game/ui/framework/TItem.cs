/*
 * Binds an artifact row to a slot: SetItem stores the row, rewires the slot's button and fills two
 * child images through seticon. A slot can be bound again with another row, or with null to empty
 * it.
 */
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>An artifact slot: shows the row's icon and quality frame and passes the row to its click callback.</summary>
public class TItem : Component
{
    public Config.SoulPower? item;

    public Action<Config.SoulPower?> leftClick = _ => { };

    public static TItem get(Node node) => node.GetComponent<TItem>() ?? node.AddComponent<TItem>();

    public void SetItem(Config.SoulPower? row, Action<Config.SoulPower?>? callback)
    {
        item = row;
        var button = Node.GetComponent<Button>();
        if (button != null)
        {
            // Listeners of the previous binding go first; otherwise one click would also run the
            // old callback.
            button.OnClick.RemoveAllListeners();
            if (callback != null) button.OnClick.AddListener(() => callback(item));
        }
        var icon = Node.Find("IconImage")?.GetComponent<Image>();
        if (icon != null) seticon(icon, row?.icon ?? "");
        var quality = Node.Find("QualityImage")?.GetComponent<Image>();
        if (quality != null) seticon(quality, row == null ? "" : "Artifact/bg" + row.quality);
    }

    public static void seticon(Image image, string path)
    {
        // A quality of 3 arrives as "Artifact/bg3" and loads "UI/UI/Artifact/bg3"; an empty path
        // or a missing texture deactivates the image's node.
        var texture = path.Length == 0 ? null : image.Node.Host.Resources.LoadTexture("UI/UI/" + path);
        image.Sprite = texture == null ? null : Sprite.FromTexture(texture);
        image.Node.SetActive(image.Sprite != null);
    }
}
