/// <summary>One gate of a level's gate list: its factor over a run of equal consecutive columns.</summary>
public readonly record struct GateRun(int Multiplier, int StartIndex, int SlotAmount);
