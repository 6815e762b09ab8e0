using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// One multiplier gate between the boards: a bullet passing it makes the factor minus one clones.
/// It opens sideways on its first frame, and bounces and flashes at every pass.
/// </summary>
public sealed class MultiplierGate : Component, IMultiplierGate
{
    public const string LabelFormat = "x{0}";

    /// <summary>Bone distance from the centre per unit of scale, in the opened visual's units (x scale 100).</summary>
    public const float BoneReach = 0.015f;

    public const float OpenDelay = 0.25f;

    public const float OpenSeconds = 0.5f;

    public const float OpenScaleX = 100f;

    public const float LabelSeconds = 0.25f;

    public const float FlashSeconds = 0.15f;

    public const string EmissionKeyword = "_EMISSION";

    public Text? txt;

    /// <summary>What opens with the label: the text and its badge (the text's own transform when not given).</summary>
    public Transform? label;

    public int Multiplier { get; set; }

    public Transform bone_1 = null!;

    public Transform bone_2 = null!;

    public BoxCollider _collider = null!;

    public JellyAnimation? jellyAnimation;

    /// <summary>The bar between the bones; stretched over them in place of skinning.</summary>
    public MeshRenderer skinnedMeshRenderer = null!;

    /// <summary>The rest of the model (the posts on the bones): they flash with the bar.</summary>
    public MeshRenderer[] bodyRenderers = [];

    public Transform gateVisual = null!;

    public AnimationCurve? gateVisualAC;

    public Material uniqueMat = null!;

    public TweenHandle emissionTween;

    private TweenHandle _emissionReturn;

    private Action? _fadeBack;

    // The flash's getter and setter, made once: the material shortcut would make two closures per pass.
    private Func<Color>? _getEmission;

    private Action<Color>? _setEmission;

    private Action? _showLabel;

    protected override void Awake()
    {
        jellyAnimation = GetComponent<JellyAnimation>();
        jellyAnimation?.Init();
        uniqueMat = new Material(skinnedMeshRenderer.SharedMaterial ?? new Material()) { Name = "MultiplierGate (Instance)" };
        skinnedMeshRenderer.Material = uniqueMat;
        foreach (var body in bodyRenderers) body.Material = uniqueMat;
        uniqueMat.EnableKeyword(EmissionKeyword);
        _fadeBack = FadeBack;
        _showLabel = ShowLabel;
        _getEmission = () => uniqueMat.GetColor(EmissionColorProperty);
        _setEmission = c => uniqueMat.SetColor(EmissionColorProperty, c);
    }

    protected override void Start()
    {
        var scale = gateVisual.LocalScale;
        gateVisual.LocalScale = new float3(0f, scale.Y, scale.Z);
        var shown = Label;
        if (shown != null) shown.LocalScale = float3.Zero;
        var open = gateVisual.TweenScale(new float3(OpenScaleX, scale.Y, scale.Z), OpenSeconds).SetDelay(OpenDelay);
        if (gateVisualAC != null) open.SetEase(gateVisualAC);
        open.OnComplete(_showLabel!);
    }

    public void Setup(int value, float scale)
    {
        Multiplier = value;
        if (txt != null) txt.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, LabelFormat, value);
        var r = Transform.Right;
        bone_1.LocalPosition = -r * scale * BoneReach;
        bone_2.LocalPosition = r * scale * BoneReach;
        StretchBar();
        var size = _collider.Size;
        _collider.Size = new float3(size.X * scale, size.Y, size.Z);
    }

    public void PlayJellyAnimation()
    {
        jellyAnimation?.Bounce();
        emissionTween.Kill();
        // The fade back of an earlier flash would fight the new one.
        _emissionReturn.Kill();
        emissionTween = TweenEmission(new Color(1f, 1f, 1f, 1f)).SetEase(Ease.OutSine).OnComplete(_fadeBack!);
    }

    private const string EmissionColorProperty = "_EmissionColor";

    private TweenHandle TweenEmission(Color end) =>
        Runtime.Current!.GetSystem<TweenEngine>().To(uniqueMat, _getEmission!, _setEmission!, end, FlashSeconds);

    private void FadeBack() =>
        _emissionReturn = TweenEmission(new Color(0f, 0f, 0f, 1f)).SetEase(Ease.InSine);

    private Transform? Label => label ?? txt?.Transform;

    private void ShowLabel() => Label?.TweenScale(1f, LabelSeconds);

    /// <summary>Our models have no skin: the bar is placed and sized to span the two bones.</summary>
    private void StretchBar()
    {
        var bar = skinnedMeshRenderer.Transform;
        var a = bone_1.LocalPosition;
        var b = bone_2.LocalPosition;
        var scale = bar.LocalScale;
        bar.LocalPosition = new float3((a.X + b.X) * 0.5f, bar.LocalPosition.Y, bar.LocalPosition.Z);
        bar.LocalScale = new float3(MathF.Abs(b.X - a.X), scale.Y, scale.Z);
    }
}
