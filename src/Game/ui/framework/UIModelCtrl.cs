using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>A model viewer for screens: borrows a model, films it with its own camera and turns it by drag.</summary>
public class UIModelCtrl : Component
{
    public Node? modelRoot;

    public Camera? modelCamera;

    public Node? _modelBeforeParent;

    public Node? _model;

    public UIDrag? _drag;

    public RectTransform? _canvas;

    public bool _isRect;

    public Vector2 _dragPos;

    public float xv = 1;

    public bool initsxv;

    public RawImage? _image;

    protected override void Update()
    {
        // A one-second countdown that nothing reads.
        xv -= Node.Host.Time.DeltaTime;
        if (xv < 0)
        {
            xv = 1;
            initsxv = !initsxv;
        }
    }

    public void Init(RawImage rawImage)
    {
        _image = rawImage;
        InitDrag(rawImage);
    }

    public void Init(RawImage rawImage, Node model)
    {
        _model = model;
        _modelBeforeParent = model.Parent;
        model.SetParent(modelRoot, false);
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        model.LocalScale = Vector3.One;
        Init(rawImage);
        refrushModel(model);
    }

    public void InitDrag(RawImage rawImage)
    {
        _canvas = rawImage.Canvas?.Rect;
        _drag = rawImage.Node.GetComponent<UIDrag>() ?? rawImage.Node.AddComponent<UIDrag>();
        _drag.Init(OnBeginDrag, OnDrag, OnEndDrag);
    }

    // A drag turns the model only when it starts on the canvas, not on a point off its rectangle.
    public void OnBeginDrag(PointerEventData eventData)
    {
        _isRect = _canvas != null
                  && RectUtility.ScreenPointToLocalPointInRectangle(_canvas, eventData.Position, null, out _dragPos)
                  && _canvas.Rect.Contains(_dragPos);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isRect || _canvas == null) return;
        if (!RectUtility.ScreenPointToLocalPointInRectangle(_canvas, eventData.Position, null, out var point))
            return;
        if (_model != null)
        {
            float degrees = (_dragPos.X - point.X) * 0.5f;
            _model.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        }
        _dragPos = point;
    }

    public void OnEndDrag(PointerEventData eventData) => _isRect = false;

    /// <summary>The desktop renderer has no outline shader; the model is shown as it is.</summary>
    public void refrushModel(Node? model)
    {
    }

    public void Destroy() => EngineObject.Destroy(Node);

    protected override void OnDestroy()
    {
        if (_model != null && !_model.IsGone) _model.SetParent(_modelBeforeParent, true);
    }
}
