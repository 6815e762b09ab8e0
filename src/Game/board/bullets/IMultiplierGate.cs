/// <summary>What a passing bullet needs of a multiplier gate: its factor and its wobble.</summary>
public interface IMultiplierGate
{
    int Multiplier { get; }

    void PlayJellyAnimation();
}
