namespace Brimvale.Game;

/// <summary>An aid for making the piece templates.</summary>
public static class GameBlockModifyEditor
{
    /// <summary>Puts child i at offset i of the shape, centred on the piece. It needs one child for each offset.</summary>
    public static void ModifyPosition(Node template, Block piece)
    {
        if (template.Children.Count != piece.rangeList.Count)
            return;

        var middle = new Vector2(piece.xLimit - 1, piece.yLimit - 1) / 2;
        // An indexed loop: pairing the squares with the points in a query is compiled while the game runs.
        for (var i = 0; i < piece.rangeList.Count; i++)
        {
            var (square, (x, y)) = (template.Children[i], piece.rangeList[i]);
            square.LocalPosition = new Vector2(x - middle.X, middle.Y - y) * square.Size;
        }
    }
}
