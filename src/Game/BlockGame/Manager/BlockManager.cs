namespace Brimvale.Game;

/// <summary>The pieces and squares of a level: the slots, the dragged piece, the board's squares and its bars.</summary>
public sealed partial class BlockManager : SceneSingleton<BlockManager>
{
    /// <summary>Holds the piece while it is dragged.</summary>
    public Node selectBlockPanel = null!;

    /// <summary>Where the piece of each slot stands.</summary>
    public List<Node> preNodes = [];

    /// <summary>By slot; none once a piece has been placed.</summary>
    public readonly List<Block?> preBlocks = [];

    /// <summary>The piece being dragged.</summary>
    public Block? currentBlock;

    public int currentBlockIndex = -1;

    /// <summary>Holds the squares on the board.</summary>
    public Node blockNode = null!;

    /// <summary>Holds the pieces in the slots.</summary>
    public Node preBlockNode = null!;

    public Node clearHighLightNode = null!;

    /// <summary>The squares on the board, in the order in which they were laid.</summary>
    public readonly List<BlockCell> gameBlocks = [];

    /// <summary>The bar of each column. A bar's first child is its normal look and its second the clearing look.</summary>
    public List<Node> xHighLightLines = [];

    /// <summary>The bar of each row.</summary>
    public List<Node> yHighLightLines = [];

    private IEnumerable<Node> Bars => xHighLightLines.Concat(yHighLightLines);

    /// <summary>The slots that hold a piece, in order.</summary>
    public List<(int Slot, Block Piece)> OfferedPieces() =>
        [.. preBlocks.Index().Where(slot => slot.Item.IsLive()).Select(slot => (slot.Index, slot.Item!))];

    public void SetCurrentBlock(Block block, int index)
    {
        (currentBlock, currentBlockIndex) = (block, index);
        block.Node.SetParent(selectBlockPanel, keepWorldPlacement: true);
    }

    public void ClearCurrentBlock()
    {
        if (currentBlock.IsLive())
        {
            currentBlock.Node.SetParent(preBlockNode);
            currentBlock.Node.WorldPosition = preNodes[currentBlockIndex].WorldPosition;
        }

        (currentBlock, currentBlockIndex) = (null, -1);
    }

    public void RemovePreBlock(int index)
    {
        if (preBlocks.ElementAtOrDefault(index) is not { IsDestroyed: false } piece)
            return;

        piece.Node.Destroy();
        preBlocks[index] = null;
    }

    public bool AreAllPreBlocksUsed() => !preBlocks.Exists(piece => piece.IsLive());

    /// <summary>Makes a square on a cell and links the two.</summary>
    /// <param name="kind">The square's fruit; 0 for none.</param>
    public void LaySquare(GameCell cell, Sprite face, int kind)
    {
        var square = SceneObjectPool.Instance.GetBlockCell(
            cell.Node.WorldPosition, new Vector2(DataManager.CellScale), face, kind, cell.xTag, cell.yTag);
        cell.ConfitCell(square);
        square.ConfitGameCell(cell);
        AddBlock(square);
    }

    public void AddBlock(BlockCell blockCell)
    {
        if (blockCell.IsLive() && !gameBlocks.Contains(blockCell))
            gameBlocks.Add(blockCell);
    }

    public void RemoveBlock(BlockCell blockCell)
    {
        if (blockCell.IsLive())
            gameBlocks.Remove(blockCell);
    }

    public void ClearPreBlocks()
    {
        preBlocks.ForEach(piece => piece?.Node.Destroy());
        preBlocks.Clear();
    }

    /// <summary>Also destroys the squares that are still vanishing, which are no longer listed.</summary>
    public void ClearGameBlocks()
    {
        Utils.Instance.ClearChildren(blockNode);
        gameBlocks.Clear();
    }

    public void ShowXHighLightLines(int index) => xHighLightLines[index].SetActive(true);

    public void ShowYHighLightLines(int index) => yHighLightLines[index].SetActive(true);

    public void ClearAllHighLight()
    {
        foreach (var bar in Bars.Where(bar => bar.IsActive))
        {
            bar.SetActive(false);
            ShowLook(bar, clearing: false);
        }
    }

    public void ClearAllHighLightWithClearEffect()
    {
        foreach (var bar in Bars.Where(bar => bar.IsActive))
            ShowLook(bar, clearing: true);
        Tween.After(DataManager.clearAnimationDuring, ClearAllHighLight).InRealTime().For(this);
    }

    private static void ShowLook(Node bar, bool clearing)
    {
        bar.Children[0].SetActive(!clearing);
        bar.Children[1].SetActive(clearing);
    }
}
