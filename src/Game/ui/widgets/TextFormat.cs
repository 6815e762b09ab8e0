namespace Zentrel.GUI;

/// <summary>The parts a text progress bar writes, in this order: prefix, value, "/" maximum, postfix.</summary>
[Flags]
public enum TextFormat
{
    None = 0,
    Prefix = 1,
    Value = 2,
    MaxValue = 4,
    Postfix = 8,
}
