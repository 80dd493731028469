using Engine;

namespace Vossa;

public partial class App
{
    public Node? gUICamera;

    public Camera? gUICameraCmpt;

    public Node? gKeepNode;

    public Node? gRoleNode;

    public Node? gMapNode;

    public AutoCam? gCamCompt;

    public ShakecameraControl? gShakeCompt;

    public void Awake(Node keepNode)
    {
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

    public void RunRemote(Node keepNode) => Gate.GateFunctions.Run(false, keepNode, new GateCallback());

    public void RunLocal(Node keepNode) => Gate.GateFunctions.Run(true, keepNode, new GateCallback());

    private ResMgr CreateResMgr() =>
        gKeepNode != null ? gKeepNode.AddComponent<ResMgr>() : new Node("ResMgr").AddComponent<ResMgr>();
}
