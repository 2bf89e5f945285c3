/*
 * Tries each offered piece wherever it fits and scores the board that would result. Boards are
 * 64-bit masks, so fitting, clearing and edge counting are bit operations. The public methods
 * differ only in the scoring function they hand to Choose, which reads the live board and offers
 * from BlockManager and places nothing itself.
 */
namespace Brimvale.Driver;

/// <summary>Chooses moves from what is on the screen, one move ahead. Its seed decides between equally good ones.</summary>
public sealed class SeededPlayer(int seed)
{
    private const int Side = DataManager.lineCount;

    // A board is 64 bits, in board order.
    private const ulong FirstColumn = 0xFF;
    /// <summary>
    /// Bits 0, 8, 16 and so on: bit x * 8 + y holds cell (x, y), so these are the cells with y = 0.
    /// </summary>
    private const ulong FirstRow = 0x0101010101010101;

    private const int LineWorth = 12;
    private const int StuckPieceCost = 40;

    private readonly Random random = new(seed);

    /// <summary>Clears lines, keeps the free cells together, and leaves room for the other pieces.</summary>
    public Move BestMove() => Choose(Worth);

    /// <summary>Avoids lines and scatters its pieces.</summary>
    public Move WorstMove() => Choose((board, others) => -Worth(board, others));

    /// <summary>Any move that fits, at random.</summary>
    public Move AnyMove() => Choose((_, _) => 0);

    private static int Worth(ulong board, List<Block> others)
    {
        var (rest, lines) = Cleared(board);
        return lines * LineWorth - Raggedness(rest) - others.Count(piece => !Places(piece, rest).Any()) * StuckPieceCost;
    }

    private static (ulong Board, int Lines) Cleared(ulong board)
    {
        var (rest, lines) = (board, 0);
        for (var i = 0; i < 2 * Side; i++)
        {
            var line = i < Side ? FirstColumn << (i * Side) : FirstRow << (i - Side);
            // Tests the board as it was, so a full row and a full column that cross both count.
            if ((board & line) == line)
                (rest, lines) = (rest & ~line, lines + 1);
        }

        return (rest, lines);
    }

    /// <summary>The length of the edge around the free cells.</summary>
    private static int Raggedness(ulong board)
    {
        var free = ~board;
        // Each free cell has four sides and each adjoining pair hides two: an empty board gives 4
        // * 64 - 2 * 112 = 32. Masking the first row stops y = 7 of one column from pairing with y
        // = 0 of the next.
        var neighbours = BitOperations.PopCount(free & (free << Side)) + BitOperations.PopCount(free & (free << 1) & ~FirstRow);
        return 4 * BitOperations.PopCount(free) - 2 * neighbours;
    }

    private static ulong Bits(IEnumerable<BoardPoint> cells) =>
        cells.Aggregate(0UL, (bits, cell) => bits | 1UL << (cell.X * Side + cell.Y));

    private static IEnumerable<(BoardPoint Corner, ulong Board)> Places(Block piece, ulong board)
    {
        var (shape, width, height) = (Bits(piece.rangeList), piece.xLimit, piece.yLimit);
        for (var x = 0; x + width <= Side; x++)
        {
            for (var y = 0; y + height <= Side; y++)
            {
                var placed = shape << (x * Side + y);
                if ((board & placed) == 0)
                    yield return (new BoardPoint(x, y), board | placed);
            }
        }
    }

    private Move Choose(Func<ulong, List<Block>, int> worth)
    {
        // While the guide runs, its step number serves as the slot and the step's first cell as
        // the corner.
        if (GuideManager.Instance is { isGuiding: true, guideIndex: var step })
            return new Move(step, GuideManager.Steps[step].Cells[0]);

        var board = Bits(BlockManager.Instance.gameBlocks.Select(square => new BoardPoint(square.xTag, square.yTag)));
        var offers = BlockManager.Instance.OfferedPieces();
        // Worths are whole numbers and the random part is below 1, so it only settles ties.
        var moves =
            from offer in offers
            let others = offers.Where(other => other != offer).Select(other => other.Piece).ToList()
            from place in Places(offer.Piece, board)
            select (Move: new Move(offer.Slot, place.Corner), Worth: worth(place.Board, others) + random.NextDouble());
        // Throws when no offered piece fits, as MaxBy has no move to return.
        return moves.MaxBy(option => option.Worth).Move;
    }
}
