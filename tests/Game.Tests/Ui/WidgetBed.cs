using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Files;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Ui;

/// <summary>
/// A 1280x720 headless screen with one canvas over the shipped content, a messenger, and a module
/// that records the events a test names.
/// </summary>
public abstract class WidgetBed : FrameworkTest
{
    protected readonly Canvas Canvas;
    protected readonly EventRecorder Events;
    protected readonly List<string> Tips = new();

    protected WidgetBed(params string[] recordedEvents)
    {
        Display.Of(Host).SetSize(1280, 720);
        Canvas = new Node("Canvas", Host).AddComponent<Canvas>();
        Events = new EventRecorder(recordedEvents);
        ManagerBase.mb["recorder"] = Events;
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Global.gApp.gMsgDispatcher.AddListener<string>(MsgIds.ShowGameTipsByStr, Tips.Add);
    }

    protected EventSystem Pointer => EventSystem.Of(Host);

    /// <summary>A centred box with an image that takes hits, under the canvas or another node.</summary>
    protected Node Box(string name, Vector2 size, Vector2 position = default, Node? parent = null)
    {
        var node = new Node(name, Host);
        node.SetParent(parent ?? Canvas.Node, false);
        var rect = RectTransform.Of(node);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        node.AddComponent<Image>();
        return node;
    }

    /// <summary>An inactive node filling the canvas, so components can be wired before they wake.</summary>
    protected Node Holder()
    {
        var node = new Node("holder", Host);
        node.SetActive(false);
        node.SetParent(Canvas.Node, false);
        var rect = RectTransform.Of(node);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return node;
    }

    protected static Vector2 Centre(Node node) => RectUtility.WorldToScreenPoint(RectTransform.Of(node));

    protected void Frames(int count, float dt = 0.02f)
    {
        for (int i = 0; i < count; i++) Host.RunFrame(dt);
    }
}
