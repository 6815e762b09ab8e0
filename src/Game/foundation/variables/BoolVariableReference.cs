/// <summary>A shared runtime switch, false whenever the asset is loaded.</summary>
public class BoolVariableReference : VariableReference<bool>
{
}
