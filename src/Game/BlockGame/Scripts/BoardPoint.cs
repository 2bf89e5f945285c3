namespace Brimvale.Game;

/// <summary>A cell of the board, or an offset within a piece: columns to the right and rows downwards.</summary>
public readonly record struct BoardPoint(int X, int Y)
{
    public static BoardPoint operator +(BoardPoint a, BoardPoint b) => new(a.X + b.X, a.Y + b.Y);

    public static BoardPoint operator -(BoardPoint a, BoardPoint b) => new(a.X - b.X, a.Y - b.Y);
}
