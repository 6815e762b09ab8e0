/*
 * Gives InstantiateOperation a non-generic step that returns true once finished.
 */
namespace Engine.Core;

internal interface IPendingInstantiation
{
    bool Advance(Runtime runtime);
}
