using Engine.Mathematics;
using Engine.Rendering;

/// <summary>
/// The stretchable board and tunnel models: flat slabs whose blend shapes move their side edges to
/// the widths the board fitting names, so a weight of 100 gives exactly that width.
/// </summary>
public static class BoardModels
{
    public const float Thickness = 0.3f;

    /// <summary>The board model where obstacles are wider than two slots: 15 wide; targets 18 and 12, grown or shrunk on the right (the model then moves half a cell).</summary>
    public static Mesh Board(float depth) =>
        Slab("Board", BoardFit.ModelWidth, depth, [(0f, 3f), (0f, -3f)]);

    /// <summary>The two-slot board model: 16 wide; targets 14, 12 and 10 wide, placed so that the model's local x of the fitting centres them.</summary>
    public static Mesh TwoSlotBoard(float depth) =>
        Slab("Board_2x2", BoardFit.TwoSlotModelWidth, depth, [(3f, 1f), (6f, 2f), (9f, 3f)]);

    /// <summary>The tunnel: 12 wide; targets 15 and 18, grown on both sides.</summary>
    public static Mesh Tunnel(float depth) =>
        Slab("Tunnel", 12f, depth, [(-1.5f, 1.5f), (-3f, 3f)]);

    /// <summary>A slab <paramref name="width"/> × <see cref="Thickness"/> × <paramref name="depth"/> with its top at y = 0; each target moves the left and the right edge by its pair.</summary>
    private static Mesh Slab(string name, float width, float depth, (float Left, float Right)[] targets)
    {
        var mesh = Mesh.Cube.Copy();
        mesh.Name = name;
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            vertices[i] = new float3(v.X * width, (v.Y - 0.5f) * Thickness, v.Z * depth);
        }
        mesh.Vertices = vertices;
        for (var t = 0; t < targets.Length; t++)
        {
            var deltas = new float3[vertices.Length];
            for (var i = 0; i < vertices.Length; i++)
                deltas[i] = new float3(vertices[i].X < 0f ? targets[t].Left : targets[t].Right, 0f, 0f);
            mesh.AddBlendShape(name + "_" + t, deltas);
        }
        mesh.MarkChanged();
        return mesh;
    }
}
