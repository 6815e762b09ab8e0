using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>One cell of the lower board. Holds at most one item and a marker for cells too small for the dragged shape.</summary>
public sealed class Slot : Component
{
    public BaseItem? Item { get; private set; }

    public int2 Index;

    public bool IsActive;

    public bool IsLock;

    public bool IsCleared { get; private set; }

    /// <summary>Marks the cell as part of an empty area too small for the dragged shape.</summary>
    public SceneObject? InvalidGO;

    /// <summary>The cell's tile among the slot's children.</summary>
    public SpriteRenderer? Renderer { get; private set; }

    public void Init()
    {
        IsCleared = false;
        IsActive = true;
        IsLock = false;
    }

    public void SetActive(bool isActive) => IsActive = isActive;

    public void OnPlace(BaseItem? item) => Item = item;

    public void SetInvalidActive(bool isActive) => InvalidGO?.SetActive(isActive);

    protected override void OnEnable() => Renderer = GetComponentInChildren<SpriteRenderer>();

    protected override void OnDestroy()
    {
        Tween.Kill(this);
        Transform.KillTweens();
    }
}
