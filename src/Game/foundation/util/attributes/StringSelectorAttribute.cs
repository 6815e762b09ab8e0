/// <summary>
/// The editor picks the string field's value from the options the named method of
/// <see cref="classType"/> returns. No run-time effect.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringSelectorAttribute : Attribute
{
    public StringSelectorAttribute(string optionsGetterMethodName, Type classType)
    {
        this.optionsGetterMethodName = optionsGetterMethodName;
        this.classType = classType;
    }

    public string optionsGetterMethodName { get; }

    public Type classType { get; }
}
