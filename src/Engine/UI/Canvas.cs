using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A root of UI drawn and hit-tested as one layer. An overlay canvas lays its rectangle over the
/// whole screen in reference units (1080×1920 portrait by default) and scales it to the screen, so its
/// world space is screen pixels. A world-space canvas is a rectangle placed by its own transform.
/// A canvas below another one joins its parent's layer unless it overrides the sorting.
/// </summary>
public sealed class Canvas : Component
{
    private int _lastWidth = -1;
    private int _lastHeight = -1;
    private float2 _lastReference;
    private float _lastMatch = -1;

    public static readonly float2 DefaultReferenceResolution = new(1080, 1920);

    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;
    private bool _overrideSorting;
    private IWorldProjector? _worldProjector;

    public RenderMode RenderMode
    {
        get => _renderMode;
        set { _renderMode = value; UiSystem.TreeChanged(); }
    }

    /// <summary>Higher orders draw over lower ones and get the pointer first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; UiSystem.TreeChanged(); }
    }

    /// <summary>For a nested canvas: sort by its own order instead of drawing within its parent canvas.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set { _overrideSorting = value; UiSystem.TreeChanged(); }
    }

    public float2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public AdditionalCanvasShaderChannels AdditionalShaderChannels { get; set; }

    /// <summary>
    /// 0 matches the reference width, 1 the height; between, the scale is the geometric blend
    /// 2^lerp(log2(w/refW), log2(h/refH), match), so equal relative changes weigh the same.
    /// </summary>
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit (1 for world-space canvases).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Camera used to reach this canvas when it is in the world; falls back to the UI system's.</summary>
    public IWorldProjector? WorldProjector
    {
        get => _worldProjector;
        set { _worldProjector = value; UiSystem.TreeChanged(); }
    }

    /// <summary>The camera that draws a screen-space-camera canvas; the canvas is drawn as an overlay while it has none.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of its world camera a screen-space-camera canvas stands.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Laid out and reached in screen pixels: every mode but world space.</summary>
    public bool IsScreenSpace => RenderMode != RenderMode.WorldSpace;

    /// <summary>
    /// Which pass draws the canvas: world-space canvases (0), then screen-space-camera canvases with
    /// a live camera (1), then overlays (2). Sorting order only counts within a pass.
    /// </summary>
    public int DrawPass => RenderMode switch
    {
        RenderMode.WorldSpace => 0,
        RenderMode.ScreenSpaceCamera when SceneObject.Exists(WorldCamera) => 1,
        _ => 2,
    };

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Registration order; later canvases win ties of sorting order.</summary>
    internal long EnableStamp { get; private set; }

    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>Sorting order as drawn: its own when it is a root or overrides, else its parent canvas's.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            if (IsRootCanvas || OverrideSorting) return SortingOrder;
            return Transform.Parent!.SceneObject.GetComponentInParent<Canvas>()!.EffectiveSortingOrder;
        }
    }

    public IWorldProjector? EffectiveProjector =>
        WorldProjector ?? (SceneObject.Runtime.TryGetSystem<UiSystem>(out var ui) ? ui.WorldProjector : null);

    /// <summary>Recomputes the scale factor and, for a root overlay canvas, its screen-filling rectangle.</summary>
    public void Refresh()
    {
        if (!IsScreenSpace || !IsRootCanvas)
        {
            ScaleFactor = RenderMode == RenderMode.WorldSpace ? 1f : RootCanvas.ScaleFactor;
            _lastWidth = -1;
            return;
        }
        var screen = SceneObject.Runtime.Screen;
        if (screen.Width == _lastWidth && screen.Height == _lastHeight && _lastReference == ReferenceResolution
            && _lastMatch == MatchWidthOrHeight && Transform is RectTransform) return;
        _lastWidth = screen.Width;
        _lastHeight = screen.Height;
        _lastReference = ReferenceResolution;
        _lastMatch = MatchWidthOrHeight;
        ScaleFactor = ComputeScaleFactor(screen.Width, screen.Height, ReferenceResolution, MatchWidthOrHeight);
        EnsureRectTransform().DriveAsRoot(new float2(screen.Width, screen.Height) / ScaleFactor,
            new float3(screen.Width * 0.5f, screen.Height * 0.5f, 0), ScaleFactor);
    }

    public static float ComputeScaleFactor(int width, int height, float2 reference, float match)
    {
        var logW = MathF.Log2(width / reference.X);
        var logH = MathF.Log2(height / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }

    protected override void Awake() => EnsureRectTransform();

    protected override void OnEnable()
    {
        var ui = SceneObject.Runtime.GetSystem<UiSystem>();
        EnableStamp = ui.NextStamp();
        ui.Register(this);
        _lastWidth = -1;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (SceneObject.Runtime.TryGetSystem<UiSystem>(out var ui)) ui.Unregister(this);
    }

    private RectTransform EnsureRectTransform() =>
        Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();
}
