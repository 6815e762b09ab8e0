using Engine.Mathematics;
using Engine.Rendering;

/// <summary>Game utilities over lists, arcs and screen points; random draws come from the shared generator.</summary>
public static class Utils
{
    /// <summary>Round-robin merge: element 0 of every list in order, then element 1, … The inputs stay unchanged.</summary>
    public static List<T> InterleaveLists<T>(params IReadOnlyList<T>[] lists)
    {
        var result = new List<T>();
        var n = 0;
        foreach (var list in lists) n = Math.Max(n, list.Count);
        for (var i = 0; i < n; i++)
            foreach (var list in lists)
                if (list.Count > i) result.Add(list[i]);
        return result;
    }

    /// <summary>Fisher-Yates from the end: for i = count−1 down to 1, swap i with a draw from 0..i.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = Rng.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Up to <paramref name="requiredNumber"/> picks, no position twice; the origin stays unchanged.</summary>
    public static T[] ChooseRandom<T>(int requiredNumber, IList<T> origin)
    {
        var r = Math.Min(requiredNumber, origin.Count);
        if (r <= 0) return Array.Empty<T>();
        var pool = new List<T>(origin);
        var result = new T[r];
        for (var i = 0; i < r; i++)
        {
            var j = Rng.Range(0, pool.Count);
            result[i] = pool[j];
            pool.RemoveAt(j);
        }
        return result;
    }

    /// <summary>All 2^n subsets, each in index order, depth first from the empty one.</summary>
    public static List<List<int>> GetCombinations(List<int> indices)
    {
        var result = new List<List<int>>();
        GenerateCombinations(indices, 0, new List<int>(), result);
        return result;
    }

    /// <summary>A point of an arc from start to end that rises <paramref name="height"/> at the middle; t is clamped to 0..1.</summary>
    public static float3 CalculateParabola(float3 start, float3 end, float height, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var point = float3.Lerp(start, end, t);
        point.Y += height * (1f - 4f * (t - 0.5f) * (t - 0.5f));
        return point;
    }

    public static bool IsPointerOverUIObject() => ExtensionMethods.IsPointerOverUIObject();

    /// <summary>
    /// Where the main camera's ray through a screen point meets the level plane y = <paramref name="height"/>;
    /// the zero vector when the ray runs parallel to it or meets it only behind the camera.
    /// </summary>
    public static float3 GetWorldPosition(float3 screenPosition, float height)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera.");
        var ray = camera.ScreenPointToRay(new float2(screenPosition.X, screenPosition.Y));
        var denominator = float3.Dot(ray.Direction, float3.UnitY);
        if (MathF.Abs(denominator) < float.Epsilon * 8f) return float3.Zero;
        var distance = float3.Dot(new float3(0f, height, 0f) - ray.Origin, float3.UnitY) / denominator;
        return distance > 0f ? ray.GetPoint(distance) : float3.Zero;
    }

    private static void GenerateCombinations(List<int> indices, int start, List<int> current, List<List<int>> result)
    {
        result.Add(new List<int>(current));
        for (var i = start; i < indices.Count; i++)
        {
            current.Add(indices[i]);
            GenerateCombinations(indices, i + 1, current, result);
            current.RemoveAt(current.Count - 1);
        }
    }
}
