/// <summary>An observable real number with an authored initial value.</summary>
public class FloatVariable : Variable<float>
{
}
