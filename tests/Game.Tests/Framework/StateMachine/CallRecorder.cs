namespace Game.Tests.Framework.StateMachine;

/// <summary>One ordered log of the calls a state machine test cares about.</summary>
public sealed class CallRecorder
{
    public List<string> Calls { get; } = new();

    public void Add(string call) => Calls.Add(call);

    public void Clear() => Calls.Clear();
}
