/// <summary>A shared runtime real number, 0 whenever the asset is loaded.</summary>
public class FloatVariableReference : VariableReference<float>
{
}
