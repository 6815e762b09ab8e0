/// <summary>The label the editor shows instead of the field's name. No run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CustomInspectorName : Attribute
{
    public CustomInspectorName(string displayName) => this.displayName = displayName;

    public string displayName { get; }
}
