/// <summary>An observable whole number with an authored initial value.</summary>
public class IntVariable : Variable<int>
{
}
