/*
 * Runs the model processor inside a module registered with ManagerBase and checks the viewers it
 * creates. The constructor writes a small viewer prefab and registers the module; Viewer() then
 * creates a viewer and gives it a picture and a model. Drags are sent through the event system or
 * straight to the viewer's handlers, and the result is read from the model's rotation and parent.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;

namespace Game.Tests.Ui;

/// <summary>The model viewers of the screens: where they are placed and how a drag turns the model.</summary>
public sealed class ModelViewerTests : UiBed
{
    private readonly processor_uimodel models;

    private sealed class Module : ManagerBase
    {
    }

    public ModelViewerTests()
    {
        var folder = Path.Combine(Root, "Resources", "Prefabs", "Utility");
        Directory.CreateDirectory(folder);
        // The prefab needs the child named root, because Viewer() looks it up as the place for the
        // model.
        File.WriteAllText(Path.Combine(folder, "UIModelCtrl.json"),
            """{"name": "UIModelCtrl", "components": [{"type": "Vossa.UIModelCtrl"}], "children": [{"name": "root"}]}""");
        var module = new Module();
        models = new processor_uimodel(module);
        module.AddProcessor("model", models);
        // The table is static, so each test's constructor replaces the module left by the one
        // before.
        ManagerBase.mb["UIModule"] = module;
        ManagerBase.Update(0f);
        ManagerBase.Update(0f);
    }

    [Fact]
    public void Viewers_are_spread_a_thousand_apart_and_a_destroyed_one_leaves_its_place_empty()
    {
        var first = (UIModelCtrl)ManagerBase.DispMessage("EVENT_UI_MODELMGR_NEWCTRL")!;
        var second = models.NewCtrl()!;
        first.Destroy();
        Ui.RunFrame(0.02f);
        // The place follows from how many viewers were ever made, not from how many are alive:
        // 10000 + 2 × 1000 = 12000. The count therefore stays at 3 after the first is destroyed.
        var third = models.NewCtrl()!;

        Assert.Equal(new Vector3(10000, 0, 0), first.Node.Position);
        Assert.Equal(new Vector3(11000, 0, 0), second.Node.Position);
        Assert.Equal(new Vector3(12000, 0, 0), third.Node.Position);
        Assert.Equal(3, models._uiModelCount);
    }

    // A viewer showing a model on a 400x300 picture in the middle of the top canvas.
    private (UIModelCtrl Viewer, Node Model, RawImage Picture) Viewer()
    {
        var viewer = models.NewCtrl()!;
        // Must be set before Init, which moves the model under this node.
        viewer.modelRoot = viewer.Node.Find("root");
        var picture = new Node("picture", Ui);
        picture.SetParent(Mgr.GetTopCanvasTsf(), false);
        RectTransform.Of(picture).SizeDelta = new Vector2(400, 300);
        var raw = picture.AddComponent<RawImage>();
        var home = new Node("home", Ui);
        var model = new Node("model", Ui);
        model.SetParent(home, false);
        // An offset from zero makes it visible that Init resets the local position.
        model.LocalPosition = new Vector3(5, 0, 0);
        viewer.Init(raw, model);
        return (viewer, model, raw);
    }

    /// <summary>
    /// Valid only for a turn about the Y axis, where Y = sin(a/2) and W = cos(a/2). For 20 degrees
    /// these are about 0.174 and 0.985; Atan2 gives 10 degrees, doubled to 20.
    /// </summary>
    private static float TurnDegrees(Node model)
    {
        var q = model.LocalRotation;
        return 2 * MathF.Atan2(q.Y, q.W) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(-40, 20)]
    [InlineData(40, -20)]
    public void Dragging_sideways_turns_the_model_half_a_degree_per_unit_against_the_drag(float dx, float degrees)
    {
        var (viewer, model, picture) = Viewer();
        Assert.Same(viewer.modelRoot, model.Parent);
        Assert.Equal(Vector3.Zero, model.LocalPosition);
        var events = EventSystem.Of(Ui);
        Ui.RunFrame(0.02f);
        var start = RectUtility.WorldToScreenPoint(RectTransform.Of(picture.Node));
        // The drag starts once the pointer has moved past the threshold; the turn counts from there.
        var begin = start + new Vector2(MathF.Sign(dx) * 12, 0);
        events.SendPointerDown(start);
        events.MovePointer(begin);
        events.MovePointer(begin + new Vector2(dx, 0));
        events.SendPointerUp(begin + new Vector2(dx, 0));

        Assert.Equal(degrees, TurnDegrees(model), 3);
        // The end of the drag has to clear the flag, so that a later drag must qualify afresh.
        Assert.False(viewer._isRect);
    }

    [Fact]
    public void A_drag_that_starts_outside_the_canvas_never_turns_the_model()
    {
        var (viewer, model, _) = Viewer();
        Ui.RunFrame(0.02f);
        var canvas = RectTransform.Of(Mgr.GetTopCanvasTsf()!).Rect;
        // Left of and below the screen: the canvas plane is still hit, but off its rectangle.
        var pointer = new PointerEventData(PointerButton.Left) { Position = new Vector2(-50, -50) };
        viewer.OnBeginDrag(pointer);
        Assert.False(viewer._isRect);

        // These moves are inside the canvas, and 40 units would turn the model by 20 degrees. They
        // are ignored because the start of the drag decides for the whole of it.
        pointer.Position = new Vector2(canvas.Width / 2, canvas.Height / 2);
        viewer.OnDrag(pointer);
        pointer.Position += new Vector2(40, 0);
        viewer.OnDrag(pointer);
        Assert.Equal(Quaternion.Identity, model.LocalRotation);
    }

    [Fact]
    public void A_destroyed_viewer_gives_the_model_back_to_its_parent()
    {
        var (viewer, model, _) = Viewer();
        // Read before Destroy, while the viewer still holds the parent it took the model from.
        var home = viewer._modelBeforeParent;
        Assert.Equal("home", home?.Name);
        viewer.Destroy();
        Ui.RunFrame(0.02f);

        // The model was a child of the viewer and would have been destroyed with it, had it not
        // been moved back first.
        Assert.False(model.IsGone);
        Assert.Same(home, model.Parent);
    }
}
