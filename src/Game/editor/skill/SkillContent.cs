/*
 * Draws a skill as a tree of clickable node views in a content panel. SetSkill drops the old views
 * and rebuilds in three passes: MakeView creates a view per linked record, Count sizes each
 * subtree by its leaves, and Place centres each parent over its children and draws the lines. A
 * click, or a caller such as the jump processor, sets edit, which sends EVENT_SKILLNODE_SELECT;
 * the skill editor's processor answers it by opening the record and calling selectSkillView to
 * make that view blink. Zooming changes scale and rebuilds everything, so a held view does not
 * survive a redraw, while the records do.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa.Skill;

/// <summary>
/// The skill graph canvas: the selected skill's nodes laid out level by level under their parents,
/// each joined to its parent by a line and tinted with the kind of the link leading to it. A click on
/// a node makes it the edited one; the wheel zooms.
/// </summary>
public class SkillContent : Component
{
    public const string ViewTemplate = "UI/ctrl/skillframe";

    /// <summary>The one graph of the editor scene; none outside it.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static SkillContent? inst
    {
        get => GameContext.Current.Get<GraphHolder>().Graph;
        set => GameContext.Current.Get<GraphHolder>().Graph = value;
    }

    private sealed class GraphHolder
    {
        public SkillContent? Graph;
    }

    public SkillView? root;
    /// <summary>
    /// For each level, the x given to its last view while MakeView runs. Only the content width is
    /// taken from it, since Place later overwrites the positions.
    /// </summary>
    public Dictionary<int, int> posdic = new();
    public float scale = 1f;
    public int refx = 100;
    public int _widPerNode = 300;
    public float _heiPerLevel = 100f;
    private SkillView? _edit;

    /// <summary>
    /// Scaled column width cut to a whole number: at scale 0.5 a column is 150 wide and a level 50
    /// high.
    /// </summary>
    public int widPerNode => (int)(scale * _widPerNode);

    public float heiPerLevel => _heiPerLevel * scale;

    // The levels in the order the layout first met them, for the content's width.
    private readonly List<int> levelOrder = new();

    protected override void Awake() => inst = this;

    protected override void OnDestroy()
    {
        // Clears the entry only if it still points here, so a graph that registered later is kept.
        if (ReferenceEquals(inst, this)) inst = null;
    }

    public SkillView? edit
    {
        get => _edit;
        set
        {
            // Setting the same view again sends nothing. Otherwise the old frame is hidden and
            // _edit is stored before the message goes out, so handlers that read edit see the new
            // view. Null only hides the old frame.
            if (ReferenceEquals(_edit, value)) return;
            _edit?.unselect();
            _edit = value;
            if (value == null) return;
            value.selected();
            ManagerBase.DispMessage(SkillEditorEvents.EVENT_SKILLNODE_SELECT, value);
        }
    }

    public SkillView? getEdit() => edit;

    public void SetSkill(baseinfo node)
    {
        clear();
        posdic.Clear();
        levelOrder.Clear();
        root = MakeView(node, 0, null);
        // The skill's own node shows its frame only while it is the edited one, like every other node.
        root.unselect();
        var width = -1f;
        foreach (var level in levelOrder)
        {
            if (width < posdic[level]) width = posdic[level] + widPerNode;
        }
        var rect = RectTransform.Of(Node);
        // One level more than is used: three levels at scale 1 give a height of 400.
        rect.SizeDelta = new Vector2(width, heiPerLevel * (levelOrder.Count + 1));
        // Count must run before Place, because every span is a leaf count times the column width.
        Count(root);
        root.startx = 0;
        root.endx = root.cu * widPerNode;
        Place(root, 0);
    }

    public void refrush()
    {
        // Takes the record from the root before SetSkill clears it. No view is the edited one
        // afterwards, so a caller such as Jump has to pick one again.
        if (root?.data is { } node) SetSkill(node);
    }

    public SkillView? getSkillViewByData(JsonValue record) => root == null ? null : GetSkillView(root, record);

    /// <summary>
    /// Depth-first search by record identity: an equal copy of the record does not match, and of
    /// several views on one record the first found wins.
    /// </summary>
    public SkillView? GetSkillView(SkillView view, JsonValue record)
    {
        if (view.data != null && ReferenceEquals(view.data.jd, record)) return view;
        foreach (var child in view.childlist)
        {
            if (GetSkillView(child, record) is { } found) return found;
        }
        return null;
    }

    public void selectSkillView(SkillView view)
    {
        // Setting blink to false also puts back a view's own tint, so the walk stops the previous
        // blinker as it starts the new one.
        if (root != null) Walk(root, v => v.blink = ReferenceEquals(v, view));
    }

    public void reftext(SkillView view) => Walk(view, v =>
    {
        if (v.xname != null) v.xname.Value += "(" + v.cu + ")";
    });

    public void clear()
    {
        root?.clear();
        root = null;
        // Writes the field rather than the property, so clearing neither sends a message nor
        // touches the frame of a view just destroyed.
        _edit = null;
    }

    protected override void Update()
    {
        var wheel = InputState.Of(Host).GetAxis("Mouse ScrollWheel");
        if (wheel == 0f || !PointerOver()) return;
        Zoom(wheel);
    }

    /// <summary>One wheel step: the zoom stays within 0.1 and 2, and the graph is drawn again.</summary>
    public void Zoom(float step)
    {
        scale = Math.Clamp(scale + step, 0.1f, 2f);
        refrush();
    }

    // The wheel zooms only while the pointer is over the graph, so scrolling a list does not.
    private bool PointerOver()
    {
        // Tests the parent's bounds, so the area that counts does not grow with the content;
        // without a parent the node's own bounds serve.
        var viewport = Node.Parent ?? Node;
        var bounds = RectTransform.Of(viewport).WorldBounds;
        var mouse = InputState.Of(Host).MousePosition;
        return bounds.Contains(new Vector2(mouse.X, mouse.Y));
    }

    private static void Walk(SkillView view, Action<SkillView> act)
    {
        act(view);
        foreach (var child in view.childlist) Walk(child, act);
    }

    private SkillView MakeView(baseinfo node, int level, SkillView? parent)
    {
        var template = Node.Host.Resources.LoadTemplate(ViewTemplate);
        // Without the template a bare node stands in; the lookups of its text, image and frame
        // then find nothing and are skipped.
        var gb = template?.Instantiate() ?? new Node("skillframe");
        gb.SetParent(Node, false);
        gb.SetAsFirstSibling();
        gb.LocalScale = new Vector3(scale, scale, scale);
        var view = gb.GetComponent<SkillView>() ?? gb.AddComponent<SkillView>();
        view.graph = this;
        var rect = RectTransform.Of(gb);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        if (!posdic.TryGetValue(level, out var x))
        {
            x = 200;
            levelOrder.Add(level);
        }
        else
        {
            x += widPerNode;
        }
        posdic[level] = x;
        rect.AnchoredPosition = new Vector2(x, -100 - heiPerLevel * level);
        view.setData(node);
        view.setParent(parent);
        foreach (var slot in baseinfo.SlotKeys)
        {
            // A slot leads to a child only if it holds an object with a data key and a type other
            // than 0. The recursion ends at records where no slot qualifies.
            if (!node.jd.TryGetValue(slot, out var link) || !link.IsObject || !link.ContainsKey("data") || RecordValue.Int(link, "type", 0) == 0) continue;
            if (node.getInfoByKey(slot) is not { } linked) continue;
            var child = MakeView(linked, level + 1, view);
            child.setType((ENUM_SKILL_JUMPTYPE)RecordValue.Int(link, "type", 0));
            child.unselect();
            view.childlist.Add(child);
        }
        return view;
    }

    private static int Count(SkillView view)
    {
        var sum = 0;
        foreach (var child in view.childlist) sum += Count(child);
        // A leaf counts as 1 so that it gets a column; a parent with two leaves and one child
        // holding three gets 5.
        view.cu = Math.Max(1, sum);
        return view.cu;
    }

    private void Place(SkillView view, int level)
    {
        // Centres the view in its span. At scale 1 a root with two leaves spans 0 to 600 and lands
        // at x 400; the leaves span 0 to 300 and 300 to 600 and land at 250 and 550. The position
        // must be set before DrawLine, which reads it from both ends, and before the children are
        // placed.
        RectTransform.Of(view.Node).AnchoredPosition = new Vector2(view.startx + refx + (view.endx - view.startx) / 2, -100 - heiPerLevel * level);
        if (view.parent != null) DrawLine(view.parent, view);
        var start = view.startx;
        foreach (var child in view.childlist)
        {
            child.startx = start;
            child.endx = start + child.cu * widPerNode;
            start = child.endx;
            Place(child, level + 1);
        }
    }

    private void DrawLine(SkillView from, SkillView to)
    {
        var line = new Node("LineObj", Node.Host);
        line.SetActive(false);
        var rect = line.AddComponent<RectTransform>();
        // The top-left pivot sits on the parent's tail, so the bar hangs down from there and the
        // rotation swings its far end to the child's head.
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        var image = line.AddComponent<Image>();
        image.Color = new Color(119f / 256f, 127f / 256f, 131f / 256f, 1f);
        image.RaycastTarget = false;
        line.SetParent(Node, false);
        line.SetAsFirstSibling();
        line.LocalScale = Vector3.One;
        var tail = from.tailpos;
        var head = to.headpos;
        rect.AnchoredPosition = tail;
        rect.SizeDelta = new Vector2(2f, Vector2.Distance(tail, head));
        var dir = Vector2.Normalize(head - tail);
        // From a tail at (400, -130) to a head at (250, -170), X / Y is 3.75, which gives about
        // -75 degrees and swings the bar down to the left.
        var degrees = dir.Y == 0f ? 90f : MathF.Atan(dir.X / dir.Y) * -180f / 3.14f;
        line.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        line.SetActive(true);
        // The child keeps its incoming line, so the root has none and clearing a view can remove
        // its line too.
        to.line = line;
    }
}

/// <summary>One node of the skill graph.</summary>
public class SkillView : Component
{
    public int cu = 1;
    public Text? xname;
    public List<SkillView> childlist = new();
    public baseinfo? data;
    public Node? line;
    public RightClick? _rc;
    public ENUM_SKILL_JUMPTYPE type;
    public bool _blink;
    /// <summary>
    /// The resting tint, which a blink fades towards and which returns when the blink ends.
    /// </summary>
    public Color col;
    public SkillView? parent;
    /// <summary>
    /// Left and right edge of the subtree's span, set by the parent before Place visits this view;
    /// the refx margin is not included.
    /// </summary>
    public float startx;
    public float endx;

    internal SkillContent? graph;

    public RightClick getRc => _rc ??= RightClick.get(Node);

    public bool blink
    {
        get => _blink;
        set
        {
            _blink = value;
            if (!value) Tint(col);
        }
    }

    // The graph lays out in its content's own space: the node's anchored position stands for its place.
    public Vector2 tailpos => RectTransform.Of(Node).AnchoredPosition + new Vector2(0f, -30f);

    public Vector2 headpos => RectTransform.Of(Node).AnchoredPosition + new Vector2(0f, 30f);

    protected override void Awake()
    {
        xname ??= Node.Find("Text")?.GetComponent<Text>();
        // The root shows the skill colour of the kind table (white) until a link kind tints it.
        col = Color.White;
        Tint(col);
    }

    protected override void Start()
    {
        var rc = getRc;
        // Removing before adding keeps Pick bound once per button even if this runs again; a
        // second binding would call it twice per click.
        rc.leftClick -= Pick;
        rc.rightClick -= Pick;
        rc.leftClick += Pick;
        rc.rightClick += Pick;
    }

    private void Pick()
    {
        if ((graph ?? SkillContent.inst) is { } g) g.edit = this;
    }

    protected override void Update()
    {
        if (!_blink) return;
        // The clamp turns the negative half of the sine into 0, so the view rests on white for
        // half of each cycle of about 0.63 seconds. The root's own colour is white, so its blink
        // does not show.
        var t = Math.Clamp(MathF.Sin(10f * Host.Time.Time), 0f, 1f);
        Tint(Color.Lerp(Color.White, col, t));
    }

    public void selected() => Node.Find("sel")?.SetActive(true);

    public void unselect() => Node.Find("sel")?.SetActive(false);

    public void setData(baseinfo node)
    {
        data = node;
        brushui();
    }

    public void brushui()
    {
        if (xname != null && data != null) xname.Value = data.name;
    }

    public void setType(ENUM_SKILL_JUMPTYPE kind)
    {
        type = kind;
        // A colour answered by the event wins; the kind table is used only when the answer is
        // null.
        col = SkillEvents.Send.EVENT_JUMP_GETCOLOR((int)kind) ?? processor_modelbase.getColor((int)kind);
        Tint(col);
    }

    /// <summary>
    /// Passes on a fresh copy, so one copied record can be pasted onto several nodes without them
    /// sharing data.
    /// </summary>
    public void ParseFrom(JsonValue record) => data?.ParseFrom(record.DeepCopy());

    public void setParent(SkillView? view) => parent = view;

    public void clear()
    {
        foreach (var child in childlist) child.clear();
        childlist.Clear();
        // Detaching takes the node out of the content at once, before the rebuild adds new views
        // there.
        Node.SetParent(null);
        EngineObject.Destroy(Node);
        // The line is a child of the content, not of this node, so destroying the node would leave
        // it behind.
        if (line != null)
        {
            line.SetParent(null);
            EngineObject.Destroy(line);
            line = null;
        }
    }

    private void Tint(Color color)
    {
        if (Node.Find("Image")?.GetComponent<Image>() is { } image) image.Color = color;
    }
}
