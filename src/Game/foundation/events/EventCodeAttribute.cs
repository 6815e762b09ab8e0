/// <summary>Marks the enum types offered when an event-code field is filled in. Changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class EventCodeAttribute : Attribute
{
}
