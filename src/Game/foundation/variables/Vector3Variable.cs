/// <summary>An observable three-float vector with an authored initial value.</summary>
public class Vector3Variable : Variable<float3>
{
}
