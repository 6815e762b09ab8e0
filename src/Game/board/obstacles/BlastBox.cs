/// <summary>One collider of a blast area, in obstacle cells from the bomb's centre.</summary>
public readonly record struct BlastBox(float3 Center, float3 Size)
{
    /// <summary>True when the two boxes share some volume; boxes that only touch do not.</summary>
    public bool Overlaps(BlastBox other)
    {
        var gap = float3.Abs(Center - other.Center);
        var reach = (Size + other.Size) * 0.5f;
        return gap.X < reach.X && gap.Y < reach.Y && gap.Z < reach.Z;
    }

    /// <summary>The first pair of boxes, in list order, that overlap; null when none does.</summary>
    public static (int first, int second)? FindOverlap(IReadOnlyList<BlastBox> boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                if (boxes[i].Overlaps(boxes[j])) return (i, j);
        return null;
    }
}
