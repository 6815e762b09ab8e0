/// <summary>Marks the enums whose members name a sound in the libraries.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class SoundIDAttribute : Attribute
{
}
