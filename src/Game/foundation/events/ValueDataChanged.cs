namespace Zentrel.Events;

/// <summary>The old and new value an observable variable passes with its change event.</summary>
public record struct ValueDataChanged<T>(T oldValue, T newValue);
