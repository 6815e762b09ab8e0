using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>
/// A piece's count label: world text under a canvas object that floats over the board, turned
/// to the main camera, and a scale pulse while its area is large enough to match.
/// </summary>
public sealed class RegionText : Component
{
    public const float PulseScale = 1.2f;
    public const float PulseDuration = 0.5f;

    private WorldText? _textMesh;

    private Transform _rectTransform = null!;

    /// <summary>The object that carries the label over the board: the label's parent.</summary>
    private Transform? _canvas;

    private Camera? _cacheCamera;

    private TweenHandle textTween;

    public WorldText? TextMesh => _textMesh;

    public Transform? Canvas => _canvas;

    public bool IsPulsing => textTween.IsActive;

    /// <summary>Ties the label to the main camera and shows its canvas; the shape calls it while it builds its pieces.</summary>
    public void Init()
    {
        _cacheCamera = Camera.Main;
        _rectTransform = Transform;
        _textMesh = GetComponent<WorldText>();
        _canvas = Transform.Parent;
        if (_canvas == null) return;
        if (_cacheCamera != null) _canvas.Rotation = _cacheCamera.Transform.Rotation;
        _canvas.SceneObject.SetActive(true);
    }

    public void SetText(string text)
    {
        if (_textMesh != null && !ReferenceEquals(_textMesh.Text, text)) _textMesh.Text = text;
    }

    /// <summary>Starts the pulse when none runs, or stops it and restores the scale; anything else changes nothing.</summary>
    public void SetTextAnimation(bool isActive)
    {
        if (isActive && !textTween.IsActive)
        {
            textTween = _rectTransform.TweenScale(PulseScale, PulseDuration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
        else if (!isActive && textTween.IsActive)
        {
            textTween.Kill();
            textTween = default;
            _rectTransform.LocalScale = float3.One;
        }
    }

    /// <summary>Moves the canvas half a cell beyond the given point along x and z, keeping its height.</summary>
    public void SetCanvasPosition(float3 position)
    {
        if (_canvas == null) return;
        _canvas.Position = new float3(position.X + 0.5f, _canvas.Position.Y, position.Z + 0.5f);
    }

    protected override void OnDestroy()
    {
        Tween.Kill(this);
        textTween.Kill();
        _rectTransform?.KillTweens();
    }
}
