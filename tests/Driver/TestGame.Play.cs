using System.Text.Json;

namespace Brimvale.Driver;

// Playing a level, with the pointer alone.
public sealed partial class TestGame
{
    private const int MostMoves = 500;

    public SeededPlayer Player { get; set; } = new(seed: 1);

    /// <summary>The level has been completed or has come to a dead end; its page may be yet to come.</summary>
    public bool IsLevelOver => GameplayController.Instance.endFlag;

    /// <summary>Pieces are on offer and the board listens.</summary>
    public bool CanMove => InputController.Instance.inputEnabled && Shows<TargetUI>()
        && BlockManager.Instance.OfferedPieces().Exists(offer => offer.Piece.Node.Scale.X > 0);

    /// <summary>The board's rows from the top: a dot is a free cell, # a square and a digit a square with that fruit.</summary>
    public List<string> BoardRows =>
    [
        .. Enumerable.Range(0, DataManager.lineCount).Select(row => string.Concat(GridManager.Instance.GetYCells(row).Select(cell =>
            cell.isNoBlockCell ? "." : cell.placedBlockCell!.GetFruitKind() is > 0 and var kind ? $"{kind}" : "#"))),
    ];

    /// <summary>Replaces the layout of the player's next level.</summary>
    /// <param name="rows">From the top, split by slashes; # is an opening square.</param>
    /// <param name="deals">The templates of the first deals, counted from 0. Single squares follow.</param>
    public void UseLayout(string rows, params int[][] deals)
    {
        var panels =
            from row in rows.Split('/').Index()
            from mark in row.Item.Index()
            where mark.Item == '#'
            select new { x = mark.Index, y = row.Index };
        var preSteps = deals.Select(deal => new { blockIndexes = deal.Select(template => template + 1) });
        var layout = JsonSerializer.Serialize(new { panels, preSteps });
        GameManager.Instance.gameConfig!.levelConfig[DataManager.LevelLoadNum - 1] = new(layout);
    }

    /// <summary>From the home page to the first move.</summary>
    public void StartLevel()
    {
        Tap(Page<MainUI>().playButton);
        WaitUntil(() => CanMove);
    }

    /// <summary>Makes the player's best move and waits for whatever it clears.</summary>
    public void PlayMove() => PlayMove(Player.BestMove());

    public void PlayMove(Move move)
    {
        DragPiece(move);
        WaitUntil(() => CanMove || IsLevelOver);
    }

    /// <summary>Drops a piece and returns in the same frame.</summary>
    public void DragPiece(Move move) => Drag(SlotPosition(move.Slot), DropPosition(move));

    public Vector2 SlotPosition(int slot) => BlockManager.Instance.preNodes[slot].ScreenCentre;

    /// <summary>Where the pointer must be for the floating piece to lie over its cells.</summary>
    public Vector2 DropPosition(Move move)
    {
        var (piece, (x, y)) = (BlockManager.Instance.preBlocks[move.Slot]!, move.Corner);
        var first = GridManager.Instance.FindCell(x, y)!;
        var last = GridManager.Instance.FindCell(x + piece.xLimit - 1, y + piece.yLimit - 1)!;
        return Scene.Camera.WorldToScreen((first.Node.WorldPosition + last.Node.WorldPosition) / 2 - GameplayController.Lift);
    }

    /// <summary>Plays until the result, revive or fail page is up, and tells whether the level was won.</summary>
    public bool PlayToEnd(Func<Move> choose)
    {
        for (var moves = 0; !IsLevelOver; moves++)
        {
            if (moves == MostMoves)
                throw new TimeoutException($"The level had not ended after {MostMoves} moves.");
            PlayMove(choose());
        }

        WaitUntil(() => Shows<PassLevelUI>() || Shows<ReviveUI>() || Shows<FailUI>());
        Wait(0.6);
        return Shows<PassLevelUI>();
    }

    /// <summary>Plays an open level up to its result page, taking a revive at any dead end.</summary>
    public void WinLevel()
    {
        while (!PlayToEnd(Player.BestMove))
            Revive();
    }

    /// <summary>Plays an open level badly, up to the revive page, or the fail page when no revive is left.</summary>
    public void LoseLevel()
    {
        if (PlayToEnd(Player.WorstMove))
            throw new InvalidOperationException("The level was won all the same. Lose one with a higher goal.");
    }

    /// <summary>From the revive page, through its advert, to the end of the clear.</summary>
    public void Revive()
    {
        var (page, lines) = (Page<ReviveUI>(), TargetManager.Instance.clearLineCount);
        Tap(page.reviveBtn);
        WaitUntil(() => TargetManager.Instance.clearLineCount > lines);
        Step();
    }

    /// <summary>Confirms the quit prompt, and returns as the transition begins.</summary>
    public void QuitLevel()
    {
        Tap(Page<GameUI>().quitGameUIBtn);
        Tap(Page<MessageUI>().comfirmBtn);
        WaitUntil(Shows<LoadingLevelUI>);
    }
}
