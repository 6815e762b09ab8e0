namespace Engine.Core;

/// <summary>Advances the asynchronous instantiations right after the input snapshot, in request order.</summary>
internal sealed class InstantiationQueue : RuntimeSystem
{
    private readonly List<IPendingInstantiation> _pending = new();

    public void Add(IPendingInstantiation operation) => _pending.Add(operation);

    public override void AfterInput()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            if (!_pending[i].Advance(Runtime)) continue;
            _pending.RemoveAt(i--);
        }
    }
}
