/// <summary>One preset the haptics package played, with the frame it played in.</summary>
public readonly record struct HapticPlay(HapticTypes Preset, int Frame);
