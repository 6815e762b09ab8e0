/*
 * Picks which range asset a ProgressBar binds in Awake; None binds neither.
 */
namespace Zentrel.GUI;

public enum RangeValueType
{
    None = 0,
    Int = 1,
    Float = 2,
}
