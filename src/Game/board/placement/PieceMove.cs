using Engine.Mathematics;

/// <summary>A piece laid onto a board cell by a preview; the board moves the piece there.</summary>
public readonly record struct PieceMove(Piece Piece, int2 Cell);
