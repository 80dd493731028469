using System.Numerics;
using Engine;
using Engine.UI;
using Engine.Video;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The camp's cinema and its close-up: the cinema building of the 3D camp plays the camp's clips
/// muted on its screen; a tap on it glides the camp's camera in until the screen fills the view, with
/// its sound rising, and a back button glides it out again. The page's pictures, markers and bubbles
/// hide while the camera is away and come back when it is home.
/// </summary>
public class CampCloseUps : Component
{
    /// <summary>The page's tap area over the 3D cinema, with its name board.</summary>
    public const string CinemaTemplate = "Prefabs/UI/CampCinema";
    public const string Clip = "Movie/camp_clip.mp4";
    public const string CinemaSlot = "SlotCinema", CameraName = "CampCamera", EyePointName = "EyePoint", ScreenName = "screen";

    /// <summary>
    /// The page's parts that would float over the close-up: the residents' pictures with their markers
    /// and bubbles (the guard's gold rides on the fire's picture among them), the residents' icons and
    /// the activities' eyes. The panels stay.
    /// </summary>
    public static readonly string[] CloseUpHidden = ["scene", "EyeNode", "OldWamonIcon", "ExcavatorIcon", "DrstrangeIcon", "RepairBuildIcon"];

    public CampVidioTools? m_Cinema;
    public MovieCheckTools? m_CinemaControl;
    public CampEyeAct? m_EyeAct;
    public CampViewBack? m_Back;
    public Button? m_CinemaBtn;
    public Node? m_CinemaTap;
    private readonly List<Node> hidden = new();
    // The camera's own place, taken when the first cinema is bound: a cinema bound later (its model
    // swapped) glides from there too, wherever the camera stands then.
    private Vector3 cameraHome;
    private Quaternion cameraHomeTurn;
    private bool homeKnown;

    private GameContext Context => GameContext.Of(Host);

    /// <summary>The page's parts hidden for the close-up now on; empty when none is.</summary>
    public IReadOnlyList<Node> Hidden => hidden;

    /// <summary>
    /// Binds the cinema standing in the 3D camp (anew when its model was swapped) and lays the tap over
    /// it; without a cinema standing there is nothing to tap.
    /// </summary>
    public void Show()
    {
        // A page whose 3D camp could not be made has no cinema to bind.
        var scene = GetComponent<CampScene3D>()?.m_Scene;
        var model = scene?.FindDeep(CinemaSlot) is { Children.Count: > 0 } slot ? slot.Children[0] : null;
        if (scene == null || model == null)
        {
            if (m_Back is { Node.IsGone: false } gone) EndCloseUp(gone);
            if (m_CinemaTap is { IsGone: false }) m_CinemaTap.SetActive(false);
            return;
        }
        if (m_Cinema is not { IsGone: false } || !m_Cinema.Node.IsChildOf(model))
        {
            // The cinema the camera is at went with its model: the camera goes home at once.
            if (m_Back is { Node.IsGone: false } back) EndCloseUp(back);
            Bind(scene, model);
        }
        if (m_Cinema == null) return;
        if (m_CinemaTap is not { IsGone: false }) MakeTap();
        PlaceTap();
    }

    private void Bind(Node scene, Node model)
    {
        m_Cinema = null;
        var screen = model.Find(ScreenName);
        var eye = model.Find(EyePointName);
        var camera = scene.FindDeep(CameraName);
        if (screen?.GetComponent<MeshRenderer>() is not { } face || eye == null || camera == null)
        {
            Logger.LogError("camp cinema model " + model.Name + " lacks its " + ScreenName + ", " + EyePointName + " or the scene's " + CameraName);
            return;
        }
        m_Cinema = screen.AddComponent<CampVidioTools>();
        // Its player is made on its waking, which waits while the camp is hidden.
        m_Cinema.m_VideoPlayer ??= screen.GetComponent<VideoPlayer>() ?? screen.AddComponent<VideoPlayer>();
        m_Cinema.m_VideoPlayer.TargetRenderer = face;
        m_Cinema.m_Clip.Add(Clip);
        m_Cinema.MAudioSource = screen.AddComponent<AudioSource>();
        m_CinemaControl = model.AddComponent<MovieCheckTools>();
        m_CinemaControl.MCampVidioTools = m_Cinema;
        m_CinemaControl.StartMovie();
        m_EyeAct = eye.AddComponent<CampEyeAct>();
        m_EyeAct.CameraTsf = camera;
        m_EyeAct.MCampVidioTools = m_Cinema;
        m_EyeAct.Record();
        if (!homeKnown) (cameraHome, cameraHomeTurn, homeKnown) = (m_EyeAct.m_CamearPos, m_EyeAct.m_CameraTurn, true);
        else (m_EyeAct.m_CamearPos, m_EyeAct.m_CameraTurn) = (cameraHome, cameraHomeTurn);
    }

    private void EndCloseUp(CampViewBack back)
    {
        // The old glide stops: its model's destruction waits for the frame's end.
        if (m_EyeAct != null) m_EyeAct.m_Symbol = 0;
        if (m_EyeAct?.CameraTsf is { IsGone: false } camera)
        {
            camera.Position = cameraHome;
            camera.Rotation = cameraHomeTurn;
        }
        EngineObject.Destroy(back.Node);
        m_Back = null;
    }

    private void MakeTap()
    {
        var page = Node.Find("scene") ?? Node;
        if (Context.Service<ResMgr>().LoadPrefab(CinemaTemplate)?.Instantiate(page) is not { } tap)
        {
            Logger.LogError("camp template missing: " + CinemaTemplate);
            return;
        }
        // The 3D cinema shows itself and its clip: only the name board and the tap stay on the page.
        if (tap.GetComponent<Image>() is { } frame) frame.Enabled = false;
        tap.Find("screen")?.SetActive(false);
        m_CinemaTap = tap;
        m_CinemaBtn = tap.Find("tap")?.GetComponent<Button>();
        m_CinemaBtn?.OnClick.AddListener(() => CloseUp());
    }

    /// <summary>Puts the tap where the camp's camera shows the cinema's screen.</summary>
    public void PlaceTap()
    {
        if (m_CinemaTap is not { IsGone: false } tap || m_EyeAct is not { IsGone: false, CameraTsf: { } eye } || eye.GetComponent<Camera>() is not { } camera
            || m_Cinema is not { IsGone: false })
        {
            // The cinema went with its model (the next level's stands in its place once bound).
            if (m_CinemaTap is { IsGone: false, ActiveSelf: true }) m_CinemaTap.SetActive(false);
            return;
        }
        if (!tap.ActiveSelf) tap.SetActive(true);
        var seen = camera.WorldToScreenPoint(m_Cinema.Node.Position);
        var ui = tap.GetComponentInParent<Canvas>()?.EventCamera;
        if (tap.Parent is { } page && seen.Z > 0 && RectUtility.ScreenPointToLocalPoint(page, new Vector2(seen.X, seen.Y), ui, out var local))
            RectTransform.Of(tap).AnchoredPosition = local;
    }

    // The clip holds while the camp site is hidden and plays on when it shows again; it ends with the site.
    protected override void OnDisable()
    {
        if (!EngineObject.Gone(m_CinemaControl)) m_CinemaControl!.PauseMovie();
    }

    protected override void OnEnable()
    {
        if (!EngineObject.Gone(m_CinemaControl)) m_CinemaControl!.ResumeMovie();
    }

    protected override void OnDestroy()
    {
        if (!EngineObject.Gone(m_CinemaControl)) m_CinemaControl!.EndMovie();
    }

    /// <summary>Glides in to the cinema, hiding the page's pictures; none while a close-up is on or no cinema stands.</summary>
    public CampViewBack? CloseUp()
    {
        if (m_EyeAct is not { IsGone: false } || m_Back is { Node.IsGone: false }) return null;
        if (Context.Service<ResMgr>().LoadPrefab(WindowConfig.CampViewBack)?.Instantiate(Node) is not { } made) return null;
        HidePage();
        m_Back = made.GetComponent<CampViewBack>()!;
        m_Back.Init();
        m_Back.SetEyeAct(m_EyeAct, GetComponent<BaseUI>());
        return m_Back;
    }

    private void HidePage()
    {
        hidden.Clear();
        foreach (var path in CloseUpHidden)
            if (Node.Find(path) is { IsGone: false, ActiveSelf: true } part) hidden.Add(part);
        foreach (var part in hidden) part.SetActive(false);
    }

    // The back button goes when the camera is home: then the page shows again. While the camera is
    // home the tap follows the cinema's place on the screen, as the page's layout settles after it opens.
    protected override void LateUpdate()
    {
        if (m_Back is { Node.IsGone: false }) return;
        if (hidden.Count > 0)
        {
            foreach (var part in hidden)
                if (!part.IsGone) part.SetActive(true);
            hidden.Clear();
        }
        PlaceTap();
    }
}
