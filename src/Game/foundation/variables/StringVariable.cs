/// <summary>An observable text with an authored initial value; absent until set.</summary>
public class StringVariable : Variable<string?>
{
}
