namespace Brimvale.Game;

/// <summary>One square, of an offered piece or on the board. It carries at most one fruit.</summary>
public sealed class BlockCell : Component
{
    private const int NoTag = -1;
    private const float FullTurn = 360;

    public Picture bgNode = null!;
    public Picture coverNode = null!;

    /// <summary>The square shows a fruit.</summary>
    public bool isConfit;

    public int xTag = NoTag;
    public int yTag = NoTag;

    /// <summary>The cell under a square on the board.</summary>
    public GameCell? gameCell;

    private Sprite? originSprite;

    /// <summary>0 for none.</summary>
    private int fruitKind;

    public void ShowFruit(int index)
    {
        (fruitKind, isConfit) = (index, true);
        coverNode.Sprite = GameplayController.Instance.GetFruitSprite(index);
        coverNode.SetActive(true);
    }

    public void SetFruitKind(int fruitKind)
    {
        if (fruitKind > 0 && fruitKind != this.fruitKind)
            ShowFruit(fruitKind);
    }

    public int GetFruitKind() => fruitKind;

    public void SetCellSprite(Sprite sprite) => ChangeCellSprite(originSprite = sprite);

    /// <param name="sprite">None shows the square's own sprite again.</param>
    public void ChangeCellSprite(Sprite? sprite) => bgNode.Sprite = sprite ?? originSprite;

    /// <summary>Only the first call counts.</summary>
    public void SetCellTag(int xTag, int yTag)
    {
        if (this.xTag == NoTag && this.yTag == NoTag)
            (this.xTag, this.yTag) = (xTag, yTag);
    }

    public void ConfitGameCell(GameCell gameCell) => this.gameCell = gameCell;

    public void DestoryWithAnimation(float delay, GameCell cell) => new Sequence()
        .Wait(delay)
        .Then(Node.ScaleTo(0, DataManager.clearAnimationDuring).Eased(Ease.InQuad))
        .With(Node.TurnTo(-FullTurn, DataManager.clearAnimationDuring).Eased(Ease.InQuad))
        .OnComplete(() =>
        {
            cell.Release(this);
            Node.Destroy();
        });
}
