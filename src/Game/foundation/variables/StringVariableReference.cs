/// <summary>A shared runtime text, absent whenever the asset is loaded.</summary>
public class StringVariableReference : VariableReference<string?>
{
}
