/*
 * Replays each placement on a grid of its own, so that tests can compare the game's board, lines,
 * combos, fruits and bonuses with separate sums. Place must be called once per move and in order,
 * because combos depend on the move before; it calls Pay for every cleared line.
 */
using Brimvale.LocalServer.Rules;

namespace Brimvale.Game.Tests;

/// <summary>The rules of one level, written apart from the game's own: a grid of characters and a few sums.</summary>
internal sealed class PuzzleModel(List<string> openingRows, int linesBefore)
{
    private const int Side = 8;

    /// <summary>
    /// Indexed row first, as grid[y][x]: '.' is empty, '#' a square without fruit, and a digit the
    /// kind of fruit.
    /// </summary>
    private readonly char[][] grid = [.. openingRows.Select(row => row.ToCharArray())];
    private bool lastMoveCleared;

    public List<string> Rows => [.. grid.Select(row => new string(row))];

    public int Lines { get; private set; }

    public int Combos { get; private set; }

    public int[] Fruits { get; } = new int[6];

    public decimal Money { get; private set; }

    public decimal Diamonds { get; private set; }

    public void Place(IEnumerable<(BoardPoint Cell, int Fruit)> squares)
    {
        foreach (var ((x, y), fruit) in squares)
        {
            Assert.Equal('.', grid[y][x]);
            grid[y][x] = fruit == 0 ? '#' : (char)('0' + fruit);
        }

        var along = Enumerable.Range(0, Side).ToList();
        var full = along.SelectMany(i => new[] { along.ConvertAll(j => (X: i, Y: j)), along.ConvertAll(j => (X: j, Y: i)) })
            .Where(line => line.TrueForAll(cell => grid[cell.Y][cell.X] != '.')).ToList();
        // Full lines were all found before any is emptied, so a crossing square completes both its
        // row and its column. Its fruit counts once, since the second visit finds '.'.
        foreach (var (x, y) in full.SelectMany(line => line))
        {
            if (char.IsDigit(grid[y][x]))
                Fruits[grid[y][x] - '0']++;
            grid[y][x] = '.';
        }

        full.ForEach(_ => Pay(linesBefore + ++Lines));
        // A move adds at most one combo, however many lines it clears, and only if the move before
        // cleared too.
        Combos += lastMoveCleared && full.Count > 0 ? 1 : 0;
        lastMoveCleared = full.Count > 0;
    }

    private void Pay(int line)
    {
        var tier = GameRules.Default.LineBonus.Tiers.Last(candidate => candidate.FromLine <= line);
        if ((line - tier.FromLine + 1) % tier.Every == 0)
            (Money, Diamonds) = (Money + tier.Money, Diamonds + tier.Diamonds);
    }
}
