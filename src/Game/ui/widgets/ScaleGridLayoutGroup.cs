using Engine.Core;
using Engine.UI;
using QuorvGames.Utils;

/// <summary>Lays its active children out as scaled cells in rows going down, each row centred on its own cell count.</summary>
public class ScaleGridLayoutGroup : Component
{
    public List<Transform> cells = new();
    public float cellScale = 1f;
    public float2 spacing;
    public float2 startingPointOffset;
    public int fixedColumn = 1;

    private RectTransform? _rectTransform;

    public RectTransform rectTransform => _rectTransform ??= (RectTransform)Transform;

    public void UpdateView()
    {
        cells = Transform.GetChildren().Where(c => c.SceneObject.ActiveInHierarchy).ToList();
        // Without a column there is no row to fill; rows would never end.
        if (fixedColumn < 1) return;
        var rows = (int)MathF.Ceiling(cells.Count / (float)fixedColumn);
        if (rows == 0) return;
        var own = rectTransform.AnchoredPosition;
        var oy = rectTransform.OffsetMin.Y;
        for (var i = 0; i < rows; i++)
        {
            var remaining = cells.Count - i * fixedColumn;
            var k = remaining < fixedColumn ? cells.Count % fixedColumn : fixedColumn;
            for (var j = 0; j < k; j++)
            {
                var cell = cells[i * fixedColumn + j];
                cell.LocalScale = new float3(cellScale, cellScale, cellScale);
                var x = own.X + startingPointOffset.X - (k / 2f - 0.5f) * spacing.X + spacing.X * j;
                var y = own.Y - oy - startingPointOffset.Y - spacing.Y * i;
                if (cell is RectTransform rect) rect.AnchoredPosition = new float2(x, y);
                else cell.LocalPosition = new float3(x, y, cell.LocalPosition.Z);
            }
        }
    }
}
