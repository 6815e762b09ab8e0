/// <summary>A shared runtime whole number, 0 whenever the asset is loaded.</summary>
public class IntVariableReference : VariableReference<int>
{
}
