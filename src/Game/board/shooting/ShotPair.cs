/// <summary>One planned shot: the piece that fires and the obstacle it flies at, or none to fly past the obstacle board.</summary>
public readonly record struct ShotPair(Piece Piece, Obstacle? Target);
