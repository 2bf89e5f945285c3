namespace Brimvale.Game;

/// <summary>One offered piece. When it fits nowhere, an advert swaps it for a single square.</summary>
public sealed class Block : Component
{
    /// <summary>The shape, in board order.</summary>
    public List<BoardPoint> rangeList = [];

    /// <summary>Entry i is the square at offset i of the shape.</summary>
    public List<BlockCell> blockCellList = [];

    /// <summary>The advert button is on, and the piece cannot be picked up.</summary>
    public bool isAD;

    public AdButton adIcon = null!;

    /// <summary>The index of <see cref="colorSprite"/> among the square sprites.</summary>
    public int color;

    public Sprite colorSprite = null!;

    /// <summary>The width in columns.</summary>
    public int xLimit => CountDifferent(columns: true);

    /// <summary>The height in rows.</summary>
    public int yLimit => CountDifferent(columns: false);

    // A plain loop: a query that tells points apart by one side is compiled while the game runs.
    private int CountDifferent(bool columns)
    {
        var seen = new HashSet<int>();
        foreach (var offset in rangeList)
            seen.Add(columns ? offset.X : offset.Y);
        return seen.Count;
    }

    /// <param name="blockIndex">The piece's slot.</param>
    public void AddAdIcon(int blockIndex)
    {
        if (isAD)
            return;

        LogTool.Log("AddAD");
        isAD = true;
        adIcon.OnAdComplete = () => SwitchBlock(1, 1, blockCellList[0].GetFruitKind(), blockIndex);
        adIcon.SetActive(true);
    }

    public void RemoveAd()
    {
        if (!isAD)
            return;

        LogTool.Log("RemoveAD");
        isAD = false;
        adIcon.SetActive(false);
    }

    /// <summary>Gives this piece's slot to a random piece within the limits.</summary>
    /// <param name="colorKind">Not used: the new piece carries no fruit.</param>
    public void SwitchBlock(int xLimit, int yLimit, int colorKind, int blockIndex)
    {
        // An advert can outlast its piece, and the slot is then another's.
        if (!this.IsLive())
            return;

        var pieces = BlockManager.Instance;
        pieces.preBlocks[blockIndex] = pieces.CreateInSlot(pieces.GetBlockWithLimitIndex(xLimit, yLimit), blockIndex);
        Node.Destroy();
    }

    protected override void OnCreated()
    {
        colorSprite = GameplayController.Instance.GetClockSprite(color);
        blockCellList.ForEach(square => square.SetCellSprite(colorSprite));
        adIcon = SceneObjectPool.Instance.GetAdGroup(Node);
        adIcon.SetActive(false);
    }
}
