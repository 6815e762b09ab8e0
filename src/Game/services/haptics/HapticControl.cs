/// <summary>One control call the haptics package received (the value of a flag is 1 or 0), with its frame.</summary>
public readonly record struct HapticControl(HapticControlKind Kind, float Value, int Frame);
