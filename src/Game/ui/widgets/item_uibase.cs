/*
 * Ties a data row to a scene node only while tlist.onchange wants it visible. Show takes a node
 * from the shared pool plist.list_gb or instantiates one, and reset then parents, paints, places
 * and fills it; Hide returns it to the pool. Subclasses supply the template path through getUrl
 * and the row's content through realload.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa.UI;

/// <summary>One row of an editor list: it owns a pooled node only while it is inside the scrolled window.</summary>
public abstract class item_uibase
{
    public tlist plist;

    /// <summary>
    /// Position among the filtered rows, set by tlist.guolv; brushpos turns it into the vertical
    /// place.
    /// </summary>
    public int idx;

    public Node? gb_bind;

    public JsonValue? data;

    public Template? template;

    /// <summary>
    /// Kept here rather than on the node, so the highlight survives while the row has no node and
    /// is painted again by reset.
    /// </summary>
    public bool _HightLight;

    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    protected item_uibase(tlist list)
    {
        plist = list;
    }

    public abstract void realload();

    public abstract string getUrl();

    public virtual void OnSelected()
    {
    }

    public string url => getUrl();

    public bool HightLight
    {
        get => _HightLight;
        set
        {
            _HightLight = value;
            Paint();
        }
    }

    public void Show()
    {
        // A row that is already bound is only placed again; realload is not called, so its content
        // stays as it was.
        if (gb_bind != null)
        {
            brushpos();
            return;
        }
        Node? node;
        if (plist.list_gb.Count > 0)
        {
            node = plist.list_gb[0];
            plist.list_gb.RemoveAt(0);
        }
        else
        {
            node = AddJingtou();
        }
        reset(node);
    }

    /// <summary>
    /// The node keeps its old content in the pool; reset overwrites name, colour and place, and
    /// realload must refresh the rest.
    /// </summary>
    public void Hide()
    {
        if (gb_bind == null) return;
        plist.list_gb.Add(gb_bind);
        gb_bind.SetActive(false);
        gb_bind.SetParent(null);
        gb_bind = null;
    }

    public void reset(Node? node)
    {
        gb_bind = node;
        if (node == null) return;
        node.SetParent(plist.Content?.Node, false);
        node.LocalScale = Vector3.One;
        var rect = RectTransform.Of(node);
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0, 0.5f);
        node.SetActive(true);
        node.Name = "item_" + idx.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Paint();
        brushpos();
        // Comes last so that the subclass finds the node bound, parented and active.
        realload();
    }

    /// <summary>Sizes the bound node and places it k + 1 rows below the top of the content.</summary>
    public void brushpos()
    {
        if (gb_bind == null) return;
        var content = plist.Content;
        float h = content?.Rect.Height ?? 0;
        float w = content?.Rect.Width ?? 0;
        float v = plist.ViewRect().Height;
        int n = plist.itemlist.Count;
        var rect = RectTransform.Of(gb_bind);
        rect.SizeDelta = new Vector2(w, plist.hei_perjingtou);
        // The test for n == 0 avoids a division by zero.
        float t = n == 0 ? 0 : Math.Clamp((float)idx / n, 0f, 1f);
        // Measured from the content's centre, so h / 2 is its top edge. With h = 600, v = 300, 10
        // rows of height 30 and idx 2: t = 0.2 and y = 300 - 300 * 0.2 - 30 = 210.
        float y = (h / 2) + ((v - h / 2) - (h / 2)) * t - plist.hei_perjingtou;
        rect.AnchoredPosition = new Vector2(-w / 2, y);
    }

    /// <summary>
    /// A missing template yields a bare node named "item", so the row still gets something to bind.
    /// </summary>
    public Node AddJingtou()
    {
        template ??= EngineHost.Current.Resources.LoadTemplate(getUrl());
        return template?.Instantiate() ?? new Node("item");
    }

    /// <summary>Only records the bound node.</summary>
    public void Brush(Node? node) => gb_bind = node;

    private void Paint()
    {
        var image = gb_bind?.GetComponent<Image>();
        if (image != null) image.Color = _HightLight ? Green : Color.White;
    }
}
