using Engine.Core;

/// <summary>A screen of the level scene, filed by <see cref="UIManager"/> under its id.</summary>
public abstract class BasePanel : Component
{
    /// <summary>Called once by the registry before the panel is filed.</summary>
    public virtual void Init() { }

    public abstract void Show();

    public abstract void Hide();

    public abstract string GetId();
}
