namespace Brimvale.Game;

/// <summary>Makes the puzzle's objects from their templates. It keeps none: their owners destroy them.</summary>
public sealed class SceneObjectPool : SceneSingleton<SceneObjectPool>
{
    private const float AdButtonScale = 2;

    public GameSetting gameSetting = null!;

    public Block GetPreBlockTemplate(int blockIndex) =>
        gameSetting.blockTemplates[blockIndex].Create(BlockManager.Instance.preBlockNode);

    public GameCell GetGridCell() => gameSetting.gameCellTemplate.Create(GridManager.Instance.gridNode);

    /// <summary>A square for the board, at a world position.</summary>
    public BlockCell GetBlockCell(Vector2 pos, Vector2 scale, Sprite bg, int kind, int xTag, int yTag)
    {
        var square = gameSetting.blockCellTemplate.Create(BlockManager.Instance.blockNode);
        (square.Node.WorldPosition, square.Node.Scale) = (pos, scale);
        square.SetCellSprite(bg);
        square.SetFruitKind(kind);
        square.SetCellTag(xTag, yTag);
        return square;
    }

    /// <summary>A fruit counter, hidden.</summary>
    public FruiteCell GetfruitCell(Node parent)
    {
        var counter = gameSetting.fruitCellTemplate.Create(parent);
        counter.SetActive(false);
        return counter;
    }

    public AdButton GetAdGroup(Node parent)
    {
        var button = gameSetting.adButtonTemplate.Create(parent);
        button.Node.SetScale(AdButtonScale);
        return button;
    }
}
