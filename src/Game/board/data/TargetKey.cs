/// <summary>One entry of a level's obstacle legend: the character that stands for a kind in the layout rows.</summary>
public sealed class TargetKey
{
    public char key;

    public TargetSO? target;
}
