using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// A running routine. It ends when its enumerator finishes, when it is stopped, when its host
/// object is deactivated or destroyed, or when the component that started it is destroyed
/// (disabling the component alone does not stop it).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _stack = new();
    private readonly int _hostEpoch;
    private bool _finished;

    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Host = owner.SceneObject;
        _hostEpoch = Host.Epoch;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public SceneObject Host { get; }

    internal Wait Current;
    internal double WaitStart;
    internal int WaitFrame;

    /// <summary>False once finished, stopped, its host was deactivated or destroyed, or its component destroyed.</summary>
    public bool IsRunning => !_finished && HostAlive;

    internal bool HostAlive => !Owner.IsDestroyed && !Host.IsDestroyed && Host.Epoch == _hostEpoch && Host.ActiveInHierarchy;

    internal bool Finished => _finished || !HostAlive;

    public void Stop() => Finish();

    internal IEnumerator<Wait>? Top => _stack.Count > 0 ? _stack.Peek() : null;

    internal void Push(IEnumerator<Wait> nested) => _stack.Push(nested);

    internal bool Pop()
    {
        var done = _stack.Pop();
        done.Dispose();
        return _stack.Count > 0;
    }

    internal void Finish()
    {
        if (_finished) return;
        _finished = true;
        while (_stack.Count > 0) _stack.Pop().Dispose();
    }
}
