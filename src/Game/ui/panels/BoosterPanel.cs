using Engine.Core;

/// <summary>The bar of booster buttons at the bottom of the level; it slides in and out.</summary>
public sealed class BoosterPanel : Component
{
    public EZAnimBase? boosterGroupAmin;

    public void Show() => boosterGroupAmin?.Play();

    public void Hide() => boosterGroupAmin?.InversePlay();
}
