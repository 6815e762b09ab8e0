namespace Engine.Tweens;

/// <summary>Settings every new tween starts with.</summary>
public static class TweenDefaults
{
    /// <summary>The default ease: a quick start that settles gently, which suits most UI and object motion.</summary>
    public const Ease Ease = Tweens.Ease.OutQuad;
}
