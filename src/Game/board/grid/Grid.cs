using Engine.Mathematics;

/// <summary>Two-dimensional cell store, indexed [column, row]; an empty cell holds the default.</summary>
public class Grid<T>
{
    private const string OutOfBounds = "Coordinates are out of bounds.";

    private int _width;
    private int _height;

    public Grid(int width, int height)
    {
        _width = width;
        _height = height;
        Matrix = new T[width, height];
    }

    public T[,] Matrix;

    public int Width => _width;

    public int Height => _height;

    public T Get(int x, int y)
    {
        if (!IsInBounds(x, y)) throw new IndexOutOfRangeException(OutOfBounds);
        return Matrix[x, y];
    }

    public void Set(int x, int y, T value)
    {
        if (!IsInBounds(x, y)) throw new IndexOutOfRangeException(OutOfBounds);
        Matrix[x, y] = value;
    }

    public bool IsInBounds(int2 index) => IsInBounds(index.x, index.y);

    public bool IsInBounds(int x, int y) => x >= 0 && x < _width && y >= 0 && y < _height;

    public void Clear() => Array.Clear(Matrix);

    /// <summary>Adopts the given array; the grid then shares it.</summary>
    public void CopyMatrix(T[,] otherMatrix)
    {
        Matrix = otherMatrix;
        _width = otherMatrix.GetLength(0);
        _height = otherMatrix.GetLength(1);
    }
}
