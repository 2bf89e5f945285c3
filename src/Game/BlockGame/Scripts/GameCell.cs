namespace Brimvale.Game;

/// <summary>One cell of the board. It draws itself empty or previewed; a placed square is an object of its own above it.</summary>
public sealed class GameCell : Component
{
    private static readonly SKColor PreviewColor = SkiaSharp.SKColors.White.WithAlpha((byte)(0.7f * byte.MaxValue));

    public int xTag = -1;

    /// <summary>The row, counted from the top.</summary>
    public int yTag = -1;

    public bool isPreview;
    public bool isNoBlockCell = true;
    public BlockCell? previewCell;
    public BlockCell? placedBlockCell;
    public Picture bgImage = null!;

    /// <summary>Shows the fruit of a previewed square.</summary>
    public Picture coverImage = null!;

    public Sprite originSprite = null!;
    public SKColor originColor;

    public BoardPoint Point => new(xTag, yTag);

    public void InitInfo(int x, int y)
    {
        (xTag, yTag) = (x, y);
        ResetCell();
        placedBlockCell = null;
    }

    /// <summary>Ends a preview or a highlight. A placed square stays.</summary>
    public void ResetCell()
    {
        (previewCell, isPreview) = (null, false);
        ShowHighLight(null);
        (bgImage.Sprite, bgImage.Color) = (originSprite, originColor.WithAlpha(byte.MaxValue));
        coverImage.SetActive(false);
    }

    public void ClearCell()
    {
        ResetCell();
        isNoBlockCell = true;
    }

    /// <summary>Empties the cell of a cleared square, unless that has been done: the cell may be in use again.</summary>
    public void Release(BlockCell square)
    {
        if (placedBlockCell != square)
            return;

        ClearCell();
        placedBlockCell = null;
    }

    public void ConfitCell(BlockCell placedBlockCell)
    {
        ResetCell();
        (this.placedBlockCell, isNoBlockCell) = (placedBlockCell, false);
    }

    public void PreviewCell(BlockCell cell)
    {
        (previewCell, isPreview) = (cell, true);
        (bgImage.Sprite, bgImage.Color) = (cell.bgNode.Sprite, PreviewColor);
        coverImage.Sprite = cell.coverNode.Sprite;
        coverImage.SetActive(cell.isConfit);
    }

    /// <param name="sprite">None gives the placed square its own sprite back.</param>
    public void ShowHighLight(Sprite? sprite)
    {
        if (placedBlockCell.IsLive())
            placedBlockCell.ChangeCellSprite(sprite);
    }

    protected override void OnCreated() => originColor = bgImage.Color;
}
