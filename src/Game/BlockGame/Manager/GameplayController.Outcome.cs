namespace Brimvale.Game;

// What follows a move: a new deal, the goal, the dead end, and the revive out of it.
public sealed partial class GameplayController
{
    /// <summary>How long the player sees the dead end before a page covers it.</summary>
    private const float FailPageSeconds = 1.25f;

    private const float ReviveSeconds = 0.2f;
    private const int RevivedRows = 2;
    private const int AnyWidth = 100;

    public void OnBlockPlaced()
    {
        CheckNext();
        CheckTargets();
        CheckEnd();
    }

    public void HandleAdBlocks(List<int> adIndexList) => adIndexList.ForEach(slot => Pieces.preBlocks[slot]!.AddAdIcon(slot));

    public void OnLevelComplete()
    {
        LogTool.Log("Level Complete!");
        EndPlay();
        UIController.ShowPage<PassLevelUI>();
    }

    public void OnLevelFail()
    {
        LogTool.Log("游戏结束");
        EndPlay();
        if (UIController.GetPage<ReviveUI>().leftReviveCount >= 1)
            Later(FailPageSeconds, () => UIController.ShowPage<ReviveUI>());
        else
            Later(FailPageSeconds, () => UIController.ShowPage<FailUI>());
    }

    /// <summary>Clears two neighbouring rows, which count toward the goal but pay no bonus, and lets play go on.</summary>
    public void ReviveGame()
    {
        List<int> rows = [.. Enumerable.Range(Scene.Random.Range(0, DataManager.lineCount - 1), RevivedRows)];
        List<BlockCell> squares = [.. rows.SelectMany(row => Pieces.gameBlocks.Where(square => square.yTag == row))];
        Later(ReviveSeconds, () => ClearFunction([], rows, squares, ReplacePreBlocks));
    }

    private static void CheckNext()
    {
        if (!Pieces.AreAllPreBlocksUsed())
            return;

        if (Guide.isGuiding)
            Guide.CompleteGuide();
        else
            Pieces.CreatePreBlocks();
    }

    private void CheckTargets()
    {
        if (startFlag && !Guide.isGuiding && !endFlag && Targets.clearLineCount >= Targets.maxClearLineCount)
            OnLevelComplete();
    }

    private void CheckEnd()
    {
        if (endFlag)
            return;

        var (anyFits, stuckSlots) = (false, new List<int>());
        foreach (var (slot, piece) in Pieces.OfferedPieces())
        {
            if (Board.FindEmptyCell(piece.rangeList))
            {
                piece.RemoveAd();
                anyFits = true;
            }
            else
            {
                stuckSlots.Add(slot);
            }
        }

        HandleAdBlocks(stuckSlots);
        if (anyFits)
        {
            InputController.Instance.inputEnabled = true;
            return;
        }

        LogTool.Log("Game over!");
        OnLevelFail();
    }

    private void EndPlay()
    {
        (startFlag, endFlag) = (false, true);
        InputController.Instance.inputEnabled = false;
        OfferSwaps(false);
    }

    /// <summary>A swap bought once the level has ended would be wasted: the revive or fail page comes all the same.</summary>
    private static void OfferSwaps(bool isOn) => Pieces.OfferedPieces().ForEach(offer => offer.Piece.adIcon.button.Interactable = isOn);

    private void ReplacePreBlocks()
    {
        foreach (var (slot, piece) in Pieces.OfferedPieces().Where(offer => offer.Piece.yLimit > RevivedRows))
            piece.SwitchBlock(AnyWidth, RevivedRows, piece.blockCellList[0].GetFruitKind(), slot);

        (startFlag, endFlag) = (true, false);
        OfferSwaps(true);
        InputController.Instance.inputEnabled = true;
        OnBlockPlaced();
    }
}
