namespace Engine.Core;

/// <summary>
/// Copies of a template made a few per frame at the start of each frame; <see cref="Result"/> fills in order
/// and is complete once the operation is done. <typeparamref name="T"/> is <see cref="SceneObject"/> for the
/// roots, or a component type taken from each root.
/// </summary>
public sealed class InstantiateOperation<T> : AsyncOperation, IPendingInstantiation where T : class
{
    private readonly Prefab _prefab;
    private readonly Transform? _parent;
    private readonly int _perFrame;
    private int _made;

    internal InstantiateOperation(Prefab prefab, int count, Transform? parent, int perFrame)
    {
        _prefab = prefab;
        _parent = parent;
        _perFrame = Math.Max(1, perFrame);
        Result = new T[Math.Max(0, count)];
    }

    /// <summary>One entry per copy; a copy whose root lacks the component reads null.</summary>
    public T[] Result { get; }

    /// <summary>Makes this frame's copies; true once every copy exists (the operation is then done).</summary>
    bool IPendingInstantiation.Advance(Runtime runtime)
    {
        for (var i = 0; i < _perFrame && _made < Result.Length; i++, _made++)
        {
            var root = runtime.Instantiate(_prefab, _parent);
            Result[_made] = (root as T ?? root.GetComponent<T>())!;
        }
        Progress = Result.Length == 0 ? 1f : (float)_made / Result.Length;
        if (_made < Result.Length) return false;
        Finish();
        return true;
    }
}
