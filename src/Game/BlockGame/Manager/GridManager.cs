namespace Brimvale.Game;

/// <summary>The board's cells. They are made for the first level and serve every later one.</summary>
public sealed class GridManager : SceneSingleton<GridManager>
{
    public Node gridNode = null!;

    /// <summary>In board order: column 0 from the top down, then column 1, and so on.</summary>
    public readonly List<GameCell> gameCells = [];

    public void CreateGamePanel() => UpdateGamePanel(DataManager.lineCount);

    /// <param name="cCount">The cells along each side.</param>
    public void UpdateGamePanel(int cCount)
    {
        while (gameCells.Count < cCount * cCount)
            gameCells.Add(SceneObjectPool.Instance.GetGridCell());
        for (var i = 0; i < cCount * cCount; i++)
            gameCells[i].InitInfo(i / cCount, i % cCount);
    }

    public GameCell? FindCell(int x, int y) => gameCells.Find(cell => cell.xTag == x && cell.yTag == y);

    public GameCell? FindCellAt(Vector2 screenPosition) => gameCells.Find(cell => cell.Node.Contains(screenPosition));

    public List<GameCell> GetXCells(int xTag) => gameCells.FindAll(cell => cell.xTag == xTag);

    public List<GameCell> GetYCells(int yTag) => gameCells.FindAll(cell => cell.yTag == yTag);

    public List<GameCell> GetEmptyCells() => gameCells.FindAll(cell => cell.isNoBlockCell);

    public List<GameCell> GetPreviewCells() => gameCells.FindAll(cell => cell.isPreview);

    /// <summary>Whether a shape fits anywhere.</summary>
    public bool FindEmptyCell(List<BoardPoint> rangeList) =>
        GetEmptyCells().Exists(anchor => FindRoom(rangeList, anchor) is not null);

    /// <summary>The cells that a shape takes with its first square on a cell; none when one is taken or off the board.</summary>
    public List<GameCell>? FindRoom(List<BoardPoint> rangeList, GameCell anchor)
    {
        var room = new List<GameCell>();
        foreach (var offset in rangeList)
        {
            var (x, y) = anchor.Point + offset - rangeList[0];
            if (FindCell(x, y) is not { isNoBlockCell: true } cell)
                return null;
            room.Add(cell);
        }

        return room;
    }

    public void ClearGrid() => gameCells.ForEach(cell => cell.ClearCell());
}
