/// <summary>A shared runtime vector, zero whenever the asset is loaded.</summary>
public class Vector3VariableReference : VariableReference<float3>
{
}
