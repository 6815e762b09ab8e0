using Engine.Core;

/// <summary>Shows the health of every label hit during the frame once, at the frame's end, however many hits it took.</summary>
public sealed class ObstacleLabelRefresh : RuntimeSystem
{
    private readonly List<ObstacleUI> _pending = new();

    internal void Enqueue(ObstacleUI label) => _pending.Add(label);

    public override void EndOfFrame()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var label = _pending[i];
            if (SceneObject.Exists(label)) label.Refresh();
        }
        _pending.Clear();
    }
}
