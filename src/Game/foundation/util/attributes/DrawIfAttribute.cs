/// <summary>
/// The editor shows the field only while the owner's parameterless bool method of this name
/// returns true. No run-time effect.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DrawIfAttribute : Attribute
{
    public DrawIfAttribute(string comparisonMethodName) => this.comparisonMethodName = comparisonMethodName;

    public string comparisonMethodName { get; }
}
