using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The camp site's cinema and its close-up: the screen plays the camp's clips muted; a tap glides the
/// camp's picture in until the cinema fills the middle, with its sound rising, and a back button
/// glides it out again.
/// </summary>
public class CampCloseUps : Component
{
    public const string CinemaTemplate = "Prefabs/UI/CampCinema";
    public const string Clip = "Movie/camp_clip.mp4";
    public static readonly Vector2 CinemaPlace = new(230, 165);

    public CampVidioTools? m_Cinema;
    public MovieCheckTools? m_CinemaControl;
    public CampPictureEyeAct? m_EyeAct;
    public CampViewBack? m_Back;
    public Button? m_CinemaBtn;

    private GameContext Context => GameContext.Of(Host);

    /// <summary>Lays the cinema on the camp's picture once and starts its clips.</summary>
    public void Show()
    {
        if (m_Cinema is { Node.IsGone: false } || Node.Find("scene") is not { } scene) return;
        if (Context.Service<ResMgr>().LoadPrefab(CinemaTemplate)?.Instantiate(scene) is not { } cinema)
        {
            Logger.LogError("camp template missing: " + CinemaTemplate);
            return;
        }
        RectTransform.Of(cinema).AnchoredPosition = CinemaPlace;
        var screen = cinema.Find("screen") ?? cinema;
        m_Cinema = screen.AddComponent<CampVidioTools>();
        m_Cinema.m_Clip.Add(Clip);
        m_Cinema.MAudioSource = screen.AddComponent<AudioSource>();
        m_CinemaControl = cinema.AddComponent<MovieCheckTools>();
        m_CinemaControl.MCampVidioTools = m_Cinema;
        m_CinemaControl.StartMovie();
        m_EyeAct = cinema.AddComponent<CampPictureEyeAct>();
        m_EyeAct.CameraTsf = scene;
        m_EyeAct.MCampVidioTools = m_Cinema;
        m_CinemaBtn = cinema.Find("tap")?.GetComponent<Button>();
        m_CinemaBtn?.OnClick.AddListener(() => CloseUp());
    }

    // The clip holds while the camp site is hidden and plays on when it shows again; it ends with the site.
    protected override void OnDisable() => m_CinemaControl?.PauseMovie();

    protected override void OnEnable() => m_CinemaControl?.ResumeMovie();

    protected override void OnDestroy() => m_CinemaControl?.EndMovie();

    /// <summary>Glides in to the cinema; none while a close-up is on.</summary>
    public CampViewBack? CloseUp()
    {
        if (m_EyeAct == null || m_Cinema == null || m_Back is { Node.IsGone: false }) return null;
        if (Context.Service<ResMgr>().LoadPrefab(WindowConfig.CampViewBack)?.Instantiate(Node) is not { } made) return null;
        // The picture's own place, and the place that brings the cinema to the middle at the zoom.
        var scene = m_EyeAct.CameraTsf!;
        var start = RectTransform.Of(scene).AnchoredPosition;
        var cinema = RectTransform.Of(m_EyeAct.Node).AnchoredPosition;
        m_EyeAct.m_CamearPos = new Vector3(start, 0);
        m_EyeAct.m_ActPos = new Vector3(start - cinema * m_EyeAct.Zoom, 0);
        m_Back = made.GetComponent<CampViewBack>()!;
        m_Back.Init();
        m_Back.SetEyeAct(m_EyeAct, GetComponent<BaseUI>());
        return m_Back;
    }
}
