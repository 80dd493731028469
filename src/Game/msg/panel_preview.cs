/*
 * Opens the panel first, then sets the image's sprite, null included.
 */
using Engine;
using Engine.UI;

/// <summary>The picture preview.</summary>
public class panel_preview : TUI.panelbase
{
    public Image? img;

    public void Show(Sprite? sprite)
    {
        base.Show();
        if (img != null) img.Sprite = sprite;
    }
}
