using Engine.Mathematics;

/// <summary>The cell store of both boards and of the shapes: [column, row], every cell empty at first.</summary>
public class Grid<T>
{
    private const string OutOfBounds = "Coordinates are out of bounds.";

    private readonly int _width;
    private readonly int _height;

    public Grid(int width, int height)
    {
        _width = width;
        _height = height;
        Matrix = new T[width, height];
    }

    /// <summary>First index the column x, second the row y.</summary>
    public T[,] Matrix { get; private set; }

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

    /// <summary>
    /// Adopts the array as this grid's cells; the grid then shares it, nothing is copied. It must
    /// have the grid's size, or the bounds test would admit cells the array does not have.
    /// </summary>
    public void CopyMatrix(T[,] otherMatrix)
    {
        ArgumentNullException.ThrowIfNull(otherMatrix);
        if (otherMatrix.GetLength(0) != _width || otherMatrix.GetLength(1) != _height)
            throw new ArgumentException($"a {otherMatrix.GetLength(0)} x {otherMatrix.GetLength(1)} array does not fit a {_width} x {_height} grid", nameof(otherMatrix));
        Matrix = otherMatrix;
    }
}
