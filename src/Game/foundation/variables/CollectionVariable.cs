/// <summary>
/// An observable variable whose value is a whole collection. Replacing the collection raises the
/// value change; changing its contents raises the item events.
/// </summary>
public abstract class CollectionVariable<GenericCollection, T> : Variable<GenericCollection>
{
    public abstract event Action<T>? onItemAdded;

    public abstract event Action<T>? onItemRemoved;

    public abstract event Action? onItemCleared;

    public abstract int count { get; }
}
