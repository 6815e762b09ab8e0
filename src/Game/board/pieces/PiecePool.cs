using Engine.Core;
using Engine.Pooling;

/// <summary>
/// The level's pieces, made from one template and parked inactive under the pool's object between
/// uses, so that a dock refill creates no objects once the pool holds enough. A piece goes with the
/// level object like any other.
/// </summary>
public sealed class PiecePool
{
    private readonly Prefab _template;

    private readonly Transform _park;

    private readonly ObjectPool<Piece> _pool;

    public PiecePool(Prefab template, Transform park)
    {
        _template = template;
        _park = park;
        _pool = new ObjectPool<Piece>(Make, actionOnRelease: Park, actionOnDestroy: Discard, collectionCheck: true,
            defaultCapacity: 64);
    }

    /// <summary>Pieces made and not discarded, in use or parked.</summary>
    public int CountAll => _pool.CountAll;

    /// <summary>Pieces parked, ready for a shape.</summary>
    public int CountInactive => _pool.CountInactive;

    /// <summary>A parked piece (or a new one) as a child of <paramref name="parent"/>, active; the shape sets it up next.</summary>
    public Piece Take(Transform parent)
    {
        var piece = _pool.Get();
        piece.Transform.SetParent(parent, false);
        piece.SceneObject.SetActive(true);
        return piece;
    }

    /// <summary>Parks a piece its shape let go; a piece already parked is refused.</summary>
    public void Release(Piece piece) => _pool.Release(piece);

    /// <summary>Makes pieces until <paramref name="count"/> are parked; for the level's set-up.</summary>
    public void Warm(int count)
    {
        if (_pool.CountInactive >= count) return;
        var made = new Piece[count];
        for (var i = 0; i < made.Length; i++) made[i] = _pool.Get();
        foreach (var piece in made) _pool.Release(piece);
    }

    private Piece Make()
    {
        var pieceObject = SceneObject.Instantiate(_template, _park);
        var piece = pieceObject.GetComponent<Piece>()
            ?? throw new InvalidOperationException($"The piece template '{_template.Name}' has no Piece.");
        piece.Pool = this;
        return piece;
    }

    private void Park(Piece piece)
    {
        piece.OnReturnToPool();
        piece.SceneObject.SetActive(false);
        piece.Transform.SetParent(_park, false);
    }

    private static void Discard(Piece piece) => SceneObject.Destroy(piece.SceneObject);
}
