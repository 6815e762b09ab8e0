namespace Engine.Core;

/// <summary>
/// An engine service stepped by the frame loop (physics, tweens, UI dispatch …). Created on first
/// use through <see cref="Runtime.GetSystem{T}"/>; each hook runs at its fixed place in the frame.
/// </summary>
public abstract class RuntimeSystem
{
    public Runtime Runtime { get; private set; } = null!;

    internal void Attach(Runtime runtime)
    {
        Runtime = runtime;
        OnAttached();
    }

    protected virtual void OnAttached() { }

    /// <summary>Right after the input snapshot (pointer dispatch to the UI).</summary>
    public virtual void AfterInput() { }

    /// <summary>Once per fixed step, after the components' physics callbacks.</summary>
    public virtual void FixedStep(float dt) { }

    /// <summary>The tween stage, after routines.</summary>
    public virtual void Tweens() { }

    /// <summary>After the late per-frame callbacks.</summary>
    public virtual void AfterLateUpdate() { }

    /// <summary>After end-of-frame waits, before the host draws.</summary>
    public virtual void EndOfFrame() { }
}
