/*
 * Extends a task with a result; the type parameter is covariant.
 */
namespace QuorvGames;

public interface IAsyncTask<out T> : IAsyncTask
{
    T result { get; }
}
