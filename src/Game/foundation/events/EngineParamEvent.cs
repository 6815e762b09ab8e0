using Engine.Events;

namespace Zentrel.Events;

/// <summary>The bus's event for listeners that take the raise's argument array.</summary>
public sealed class EngineParamEvent : SerializableEvent<object[]>
{
}
