using Engine.Mathematics;

/// <summary>Carries out a preview's moves: puts the piece onto the board cell and records the cell as its own.</summary>
public interface IPieceMover
{
    void MovePiece(Piece piece, int2 cell);
}
