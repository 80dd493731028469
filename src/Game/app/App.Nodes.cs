/*
 * Finds the persistent scene nodes under the keep node and stores them in the game context, where
 * the properties here read them back. Awake is the entry: InitNode looks up the nodes and starts
 * the gate in local or remote mode, then InitOther makes the shared services.
 */
using Engine;
using Vossa.Framework;

namespace Vossa;

public partial class App
{
    private KeepNodes Nodes => context.Get<KeepNodes>();

    public Node? gUICamera { get => Nodes.UICamera; set => Nodes.UICamera = value; }

    public Camera? gUICameraCmpt { get => Nodes.UICameraCmpt; set => Nodes.UICameraCmpt = value; }

    public Node? gKeepNode { get => Nodes.Keep; set => Nodes.Keep = value; }

    public Node? gRoleNode { get => Nodes.Role; set => Nodes.Role = value; }

    public Node? gMapNode { get => Nodes.Map; set => Nodes.Map = value; }

    // Null where the keep node has no camera rig (a headless run, a test host).
    public AutoCam? gCamCompt { get => Find<AutoCam>(); set => Put(value); }

    /// <summary>
    /// Assigning null removes the component from the context, so later reads give null.
    /// </summary>
    public ShakecameraControl? gShakeCompt { get => Find<ShakecameraControl>(); set => Put(value); }

    public void Awake(Node keepNode)
    {
        // Must precede InitOther, whose CreateResMgr attaches the resource manager to the keep
        // node and would otherwise make a separate node for it.
        InitNode(keepNode);
        InitOther();
    }

    public void InitNode(Node keepNode)
    {
        gKeepNode = keepNode;
        gRoleNode = keepNode.Find("RoleNode");
        gCamCompt = keepNode.Find("CameraNode/ShakeNode/CameraCtrlNode")?.GetComponent<AutoCam>();
        gShakeCompt = keepNode.Find("CameraNode/ShakeNode")?.GetComponent<ShakecameraControl>();
        var uiCamera = keepNode.Find("UIRoot/UICamera");
        // Without a UI camera the earlier values stay, unlike the role and map nodes, which are
        // overwritten with null when not found.
        if (uiCamera != null)
        {
            gUICamera = uiCamera;
            gUICameraCmpt = uiCamera.GetComponent<Camera>();
        }
        gMapNode = keepNode.Find("MapNode");
        // The program plays offline through the local gate unless its command line names a server.
        if (LaunchOptions.Of(keepNode.Host).LocalServer) RunLocal(keepNode);
        else RunRemote(keepNode);
    }

    /// <summary>
    /// Differs from RunLocal only in the first argument, which selects the local gate when true.
    /// </summary>
    public void RunRemote(Node keepNode) => Gate.GateFunctions.Run(false, keepNode, new GateCallback());

    public void RunLocal(Node keepNode) => Gate.GateFunctions.Run(true, keepNode, new GateCallback());

    private ResMgr CreateResMgr() =>
        gKeepNode != null ? gKeepNode.AddComponent<ResMgr>() : new Node("ResMgr").AddComponent<ResMgr>();
}
