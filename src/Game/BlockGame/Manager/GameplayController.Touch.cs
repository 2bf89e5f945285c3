namespace Brimvale.Game;

// Picking a piece up, dragging it over the board and putting it down. Pointer positions are screen pixels.
public sealed partial class GameplayController
{
    /// <summary>The world units by which a dragged piece floats above the pointer, so that no finger hides it.</summary>
    public static readonly Vector2 Lift = new(0, 10);

    /// <summary>The plane on which the dragged piece follows the pointer.</summary>
    public Node canvasRect = null!;

    public Camera mainCamera = null!;

    /// <summary>Where the last accepted move ended.</summary>
    public Vector2 touchPos;

    /// <summary>The least travel between two accepted moves.</summary>
    public float touchPossion;

    /// <summary>The current touch has had an accepted move.</summary>
    public bool isMoved;

    public float dis;

    public void OnTouchBegin(Vector2 touchPos)
    {
        LogTool.Log("TouchBegin" + startFlag, LogTool.LogLevel.Warning);

        // A release that never came, or a second finger, would leave the piece in hand floating over the board.
        OnTouchCancel(touchPos);
        isMoved = false;

        // The pointer is polled, so nothing else keeps a press on a dialog or an advert from the piece under it.
        if (!startFlag || !levelLife.IsLive() || InputController.Instance.IsPointerOverUI())
            return;

        foreach (var (slot, piece) in Pieces.OfferedPieces())
        {
            if ((!Guide.isGuiding || slot == Guide.guideIndex) && !piece.isAD && IsWithinReach(piece, touchPos))
            {
                PickUp(piece, slot);
                return;
            }
        }
    }

    public void OnTouchMove(Vector2 touchPos)
    {
        if (!startFlag)
            return;

        dis = Vector2.Distance(this.touchPos, touchPos);
        if (dis < touchPossion)
            return;

        (isMoved, this.touchPos) = (true, touchPos);
        var piece = Pieces.currentBlock;
        if (!piece.IsLive())
            return;

        var onCanvas = mainCamera.ScreenToWorld(Vector2.Clamp(touchPos, Vector2.Zero, Scene.ScreenSize));
        piece.Node.WorldPosition = onCanvas + Lift;
        piece.Node.BringToFront();
        CheckCanClear(piece);
    }

    public void OnTouchEnd(Vector2 touchPos)
    {
        LogTool.Log("TouchEnd", LogTool.LogLevel.Warning);
        var piece = Pieces.currentBlock;
        if (!startFlag || !piece.IsLive())
            return;

        var cells = Board.GetPreviewCells();
        if (cells.Count == piece.blockCellList.Count && isMoved && Guide.CheckGuidePlacement(Guide.guideIndex, cells))
            PlaceBlock(piece, Pieces.currentBlockIndex, cells);
        else
            ResetBlockPosition(piece, Pieces.currentBlockIndex, cells);
    }

    public void OnTouchCancel(Vector2 touchPos)
    {
        if (startFlag && Pieces.currentBlock.IsLive())
            ResetBlockPosition(Pieces.currentBlock, Pieces.currentBlockIndex, Board.GetPreviewCells());
    }

    /// <summary>Previews the cells that the piece would take, and lights the lines that it would complete.</summary>
    public void CheckCanClear(Block currentBlock)
    {
        var anchor = Board.FindCellAt(mainCamera.WorldToScreen(currentBlock.blockCellList[0].Node.WorldPosition));
        var cells = (anchor is null ? null : Board.FindRoom(currentBlock.rangeList, anchor)) ?? [];

        Board.gameCells.ForEach(cell => cell.ResetCell());
        Pieces.ClearAllHighLight();
        for (var i = 0; i < cells.Count; i++)
            cells[i].PreviewCell(currentBlock.blockCellList[i]);

        var (columns, rows) = FindFullLines(cells);
        foreach (var cell in columns.SelectMany(Board.GetXCells).Concat(rows.SelectMany(Board.GetYCells)))
            cell.ShowHighLight(currentBlock.colorSprite);
        columns.ForEach(Pieces.ShowXHighLightLines);
        rows.ForEach(Pieces.ShowYHighLightLines);
    }

    public void ResetBlockPosition(Block currentBlock, int currentBlockIndex, List<GameCell> cells)
    {
        cells.ForEach(cell => cell.ClearCell());
        Pieces.ClearAllHighLight();
        GuideManager.FrameOf(currentBlock)?.SetActive(Guide.isGuiding);
        currentBlock.Node.WorldPosition = Pieces.preNodes[currentBlockIndex].WorldPosition;
        currentBlock.Node.SetScale(Settings.blockScale);
        Pieces.ClearCurrentBlock();
    }

    /// <param name="cells">In board order, which is also the order of the piece's squares.</param>
    public void PlaceBlock(Block currentBlock, int currentBlockIndex, List<GameCell> cells)
    {
        for (var i = 0; i < cells.Count; i++)
            Pieces.LaySquare(cells[i], currentBlock.colorSprite, currentBlock.blockCellList[i].GetFruitKind());

        AudioController.Play(sounds => sounds.placeBlock);
        InputController.Instance.inputEnabled = false;
        Pieces.RemovePreBlock(currentBlockIndex);
        CheckClear(currentBlock, () =>
        {
            Pieces.ClearCurrentBlock();
            OnBlockPlaced();
        }).Forget();
    }

    /// <summary>A piece answers to a box twice the size of its rectangle.</summary>
    private static bool IsWithinReach(Block piece, Vector2 pointer)
    {
        var (corner, size) = piece.Node.Rect;
        return piece.Node.ScreenToLocal(pointer) is { } local && new Rect(corner - size / 2, 2 * size).Contains(local);
    }

    private static void PickUp(Block piece, int slot)
    {
        // A piece that is still springing into its slot would go on to the slot's scale in the player's hand.
        piece.Node.KillTweens();
        piece.Node.SetScale(DataManager.CellScale);
        piece.Node.WorldPosition += Lift;
        AudioController.Play(sounds => sounds.selectBlock);
        Pieces.SetCurrentBlock(piece, slot);
        GuideManager.FrameOf(piece)?.SetActive(false);
    }
}
