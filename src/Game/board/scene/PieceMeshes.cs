using Engine.Rendering;

/// <summary>
/// The jelly body of a piece and the smaller cap that shows a second layer, sized in a cell, and the
/// obstacle block: a slab standing on its base, one obstacle cell across at a scale of one per slot.
/// </summary>
public static class PieceMeshes
{
    private static Mesh? _body;
    private static Mesh? _cap;
    private static Mesh? _tile;
    private static Mesh? _obstacleBlock;

    /// <summary>Footprint of the obstacle block inside its cell, and its height, per slot of the cell.</summary>
    public const float ObstacleBlockFill = 0.92f;

    public const float ObstacleBlockHeight = 0.42f;

    public static Mesh Body => _body ??= Shaped("PieceBody", new float3(BoardSceneValues.PieceWidth, BoardSceneValues.PieceHeight, BoardSceneValues.PieceWidth), float3.Zero, 0.32f);

    public static Mesh Cap => _cap ??= Shaped("PieceCap", new float3(0.58f, 0.34f, 0.58f), new float3(0f, BoardSceneValues.PieceHeight * 0.5f + 0.1f, 0f), 0.4f);

    public static Mesh Tile => _tile ??= Shaped("SlotTile", new float3(0.94f, 0.12f, 0.94f), new float3(0f, -BoardSceneValues.PieceHeight * 0.5f - 0.08f, 0f), 0.25f);

    public static Mesh ObstacleBlock => _obstacleBlock ??= Shaped("ObstacleBlock",
        new float3(ObstacleBlockFill, ObstacleBlockHeight, ObstacleBlockFill), new float3(0f, ObstacleBlockHeight * 0.5f, 0f), 0.36f);

    private static Mesh Shaped(string name, float3 size, float3 offset, float roundness)
    {
        var mesh = Mesh.RoundedCube(roundness).Copy();
        mesh.Name = name;
        var vertices = mesh.Vertices;
        var shaped = new float3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++) shaped[i] = vertices[i] * size + offset;
        mesh.Vertices = shaped;
        // Normals of a scaled surface scale by the inverse of the scale.
        var normals = mesh.Normals;
        var scaled = new float3[normals.Length];
        for (var i = 0; i < normals.Length; i++) scaled[i] = float3.Normalize(normals[i] / size);
        mesh.Normals = scaled;
        return mesh;
    }
}
