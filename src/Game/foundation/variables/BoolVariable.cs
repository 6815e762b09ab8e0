/// <summary>An observable switch with an authored initial value.</summary>
public class BoolVariable : Variable<bool>
{
}
