/// <summary>The three kinds of pulse the haptics package plays.</summary>
public enum HapticPlayKind
{
    Preset,
    Emphasis,
    Constant,
}
