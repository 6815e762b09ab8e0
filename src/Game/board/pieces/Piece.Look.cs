using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>The piece's colour layers, their materials and the double-damage outline.</summary>
public sealed partial class Piece
{
    /// <summary>The base colour layer.</summary>
    public MeshRenderer? firstRenderer;

    /// <summary>The second colour layer; shown only in a two-layer shape.</summary>
    public MeshRenderer? secondRenderer;

    /// <summary>Marks the double-damage booster.</summary>
    public SpriteRenderer? outline;

    private Material? _glowMaterial;

    private MeshRenderer? currentRenderer;

    private bool _isFakeDisappearance;

    private Action? _onDisappeared;

    /// <summary>The renderer that shows the current colour: the first layer, after a two-layer piece's first shot the second.</summary>
    public MeshRenderer? CurrentRenderer => currentRenderer;

    public void InitColor(ColorSO firstColorSO, ColorSO? secondColorSO)
    {
        if (firstRenderer != null) firstRenderer.SharedMaterial = MaterialCache.For(firstColorSO.ColorMaterial, firstColorSO.Name);
        SetCurrentColor(firstColorSO, firstRenderer);
        if (secondRenderer == null) return;
        if (secondColorSO != null) secondRenderer.SharedMaterial = MaterialCache.For(secondColorSO.ColorMaterial, secondColorSO.Name);
        secondRenderer.Enabled = secondColorSO != null;
    }

    public void SetCurrentColor(ColorSO colorSO, MeshRenderer? meshRenderer)
    {
        currentColorSO = colorSO;
        _glowMaterial = MaterialCache.For(colorSO.GlowMaterial, colorSO.Name, " Glow");
        currentRenderer = meshRenderer;
    }

    /// <summary>Darkens a dock piece whose shape fits nowhere, or restores its colour.</summary>
    public void SetDarkColor(bool isDark)
    {
        if (firstRenderer != null && currentColorSO != null)
            firstRenderer.SharedMaterial = LookOf(currentColorSO, isDark);
        var second = Bubbles.secondColorSO;
        if (Bubbles.isTwoLayer && secondRenderer != null && second != null)
            secondRenderer.SharedMaterial = LookOf(second, isDark);
    }

    private static Material LookOf(ColorSO colorSO, bool isDark) => isDark
        ? MaterialCache.For(colorSO.DarkMaterial, colorSO.Name, " Dark")
        : MaterialCache.For(colorSO.ColorMaterial, colorSO.Name);

    /// <summary>Shrinks the piece away; a real disappearance lets it go from its shape, a preview leaves it in its sets.</summary>
    public void DisappearAnim(bool isFake)
    {
        // Killing first means at most one disappearance is pending, so the flag can live in a field.
        Transform.KillTweens();
        _isFakeDisappearance = isFake;
        Transform.TweenScale(0f, 0.5f).SetEase(Ease.InBack).OnComplete(_onDisappeared ??= OnDisappeared);
    }

    private void OnDisappeared()
    {
        if (_isFakeDisappearance) return;
        if (Bubbles.isTwoLayer) Bubbles.PieceLs.Remove(this);
        else Bubbles.ShootingPieceLs.Remove(this);
    }

    private void SetOutlineVisible(bool isVisible)
    {
        if (outline != null) outline.Enabled = isVisible;
    }
}
