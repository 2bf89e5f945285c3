using System.Collections;

namespace Brimvale.Game;

// Which pieces are offered and where the fruits go. A seed repeats a game, so the order of the draws matters.
public sealed partial class BlockManager
{
    private const float DealSeconds = 0.4f;

    /// <summary>The share of a level's fruits that starts on the board.</summary>
    private const float OpeningFruitShare = 0.15f;

    /// <summary>Piece templates read in each frame before play.</summary>
    private const int TemplatesPerFrame = 6;

    /// <summary>Shuffled for each deal: two of its three pieces carry a fruit.</summary>
    private static readonly bool[] SlotsWithFruit = [true, true, false];

    private static GameSetting Settings => GameManager.Instance.gameConfig!;

    private List<Block> blockComCache => field ??= Settings.blockTemplates.ConvertAll(template => template.Original);

    // The templates are read in full before play, so that no later swap of a piece has to build them: a few in each
    // frame from the second on, while the launch waits for the server, so that no frame of the launch waits for all of
    // them. Whatever is still unread when a level first deals is read then.
    protected override void OnFirstFrame() => StartRoutine(ReadTemplates());

    private static IEnumerator ReadTemplates()
    {
        // Started by the first frame's notices, a routine takes its next step in the same frame.
        yield return null;
        var templates = Settings.blockTemplates;
        for (var i = 0; i < templates.Count; i++)
        {
            if (i % TemplatesPerFrame == 0)
                yield return null;
            _ = templates[i].Original;
        }
    }

    public void CreatePreBlocks()
    {
        CreatePreBlocks(LevelManager.Instance.GetPreSteps());
        LevelManager.Instance.RemoveFirstPreStep();
    }

    /// <summary>Deals the first of the steps, or by the level's rates when there is none.</summary>
    public void CreatePreBlocks(List<PreSteps> preSteps)
    {
        FillSlots(slot => GetBlockIndex(preSteps, slot));
        var (carriesFruit, targets) = (Utils.ShuffArray(SlotsWithFruit), TargetManager.Instance);
        foreach (var (slot, piece) in OfferedPieces())
        {
            piece.Node.Scaled(0).ScaleTo(Settings.blockScale, DealSeconds).Eased(Ease.OutBack);
            if (carriesFruit[slot] && targets.GetLeftFruitCount() > 0)
                piece.blockCellList[Scene.Random.Range(0, piece.blockCellList.Count)].ShowFruit(targets.PutFruitToBlock());
        }
    }

    public void CreateGuideBlocks() => FillSlots(slot => GuideManager.Steps[slot].Template);

    /// <summary>Lays the layout's opening squares.</summary>
    public void CreateInitialBlocks()
    {
        var (panels, targets) = (LevelManager.Instance.GetLevelPanels(), TargetManager.Instance);
        var fruits = Math.Max(1, (int)(targets.GetLeftFruitCount() * OpeningFruitShare));
        var carriesFruit = Utils.Instance.ShuffList(panels.Select((_, i) => i < fruits).ToList());
        foreach (var (panel, hasFruit) in panels.Zip(carriesFruit))
        {
            if (GridManager.Instance.FindCell(panel.x, panel.y) is { } cell)
                LaySquare(cell, GameplayController.Instance.GetClockSprite(0), hasFruit ? targets.PutFruitToBlock() : 0);
        }
    }

    /// <summary>Draws a template of at most so many columns and rows; the first template when there is none.</summary>
    public int GetBlockWithLimitIndex(int limitX, int limitY)
    {
        var candidates = blockComCache.FindAll(piece => piece.xLimit <= limitX && piece.yLimit <= limitY);
        return candidates.Count == 0 ? 0 : blockComCache.IndexOf(candidates[Scene.Random.Range(0, candidates.Count)]);
    }

    /// <summary>Makes a piece that stands in a slot; the caller lists it.</summary>
    public Block CreateInSlot(int template, int slot)
    {
        var piece = SceneObjectPool.Instance.GetPreBlockTemplate(template);
        piece.Node.WorldPosition = preNodes[slot].WorldPosition;
        piece.Node.SetScale(Settings.blockScale);
        return piece;
    }

    private static int GetBlockIndex(List<PreSteps> steps, int slot) =>
        steps is [var step, ..] ? step.blockIndexes[slot] - 1 : LevelManager.Instance.GetBlockIndexByProbability();

    private void FillSlots(Func<int, int> templateOf)
    {
        preBlocks.Clear();
        for (var slot = 0; slot < preNodes.Count; slot++)
            preBlocks.Add(CreateInSlot(templateOf(slot), slot));
    }
}
