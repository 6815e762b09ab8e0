/// <summary>Marks the enums a stored enum reference keyed by this attribute may offer. No enum carries it.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class SerializeEnumAttribute : Attribute
{
}
