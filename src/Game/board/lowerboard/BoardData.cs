using Engine.Assets;
using Engine.Mathematics;

/// <summary>Cell geometry shared by the boards and the shapes.</summary>
public sealed class BoardData : DataAsset
{
    /// <summary>World size of one cell along x and along z.</summary>
    public int2 SlotSize = new(1, 1);

    /// <summary>Extra spacing between cells; only the obstacle board reads it.</summary>
    public int2 Padding;
}
