using System.Text;
using Topten.RichTextKit;
using Topten.RichTextKit.Utils;

namespace Brimvale.Engine;

/// <summary>
/// Stretches of text set apart by isolate marks, such as an amount that reads from the left inside a right-to-left
/// sentence. The layout library orders a line's runs as if each ran either with the sentence or against it, so a
/// right-to-left currency symbol inside such an amount would land at the amount's far end. Here the runs of a line are
/// ordered by the depth of the isolates around them, as the bidirectional rules order them.
/// </summary>
internal static class Isolates
{
    private const int LeftToRight = 0x2066;
    private const int RightToLeft = 0x2067;
    private const int FirstStrong = 0x2068;
    private const int Pop = 0x2069;

    /// <summary>The marks that open and close an isolate, and the one that opens it by its first letter.</summary>
    public static bool IsMark(int codePoint) => codePoint is >= LeftToRight and <= Pop;

    /// <summary>Whether a mark opens an isolate rather than closing one.</summary>
    public static bool Opens(int codePoint) => codePoint is >= LeftToRight and < Pop;

    /// <summary>The level of each code point: the sentence's own, raised inside each isolate to the next one of its direction.</summary>
    public static int[] Levels(Slice<int> codePoints, bool rightToLeft)
    {
        var levels = new int[codePoints.Length];
        var outer = new Stack<int>();
        var level = rightToLeft ? 1 : 0;
        for (var index = 0; index < codePoints.Length; index++)
        {
            var codePoint = codePoints[index];
            if (codePoint == Pop && outer.Count > 0)
                level = outer.Pop();
            levels[index] = level;
            if (codePoint is LeftToRight or RightToLeft or FirstStrong)
            {
                outer.Push(level);
                var opensRightToLeft = codePoint == RightToLeft || (codePoint == FirstStrong && FirstLetterIsRightToLeft(codePoints, index + 1));
                level = opensRightToLeft ? (level + 1) | 1 : (level + 2) & ~1;
            }
        }

        return levels;
    }

    /// <summary>The runs of one line from the left, each with how far it moves from where the library put it.</summary>
    public static (FontRun Run, float Shift)[] Place(FontRun[] runs, int[] levels)
    {
        var order = Enumerable.Range(0, runs.Length).OrderBy(index => runs[index].Start).ToArray();
        var depths = order.Select(index => LevelOf(runs[index], levels)).ToArray();
        if (depths.Length > 0)
        {
            // From the deepest level up to the lowest odd one, every stretch at least that deep turns around.
            for (var level = depths.Max(); level >= (depths.Min() | 1); level--)
            {
                for (var start = 0; start < order.Length; start++)
                {
                    var end = start;
                    while (end < order.Length && depths[end] >= level)
                        end++;
                    Array.Reverse(order, start, end - start);
                    Array.Reverse(depths, start, end - start);
                    start = end;
                }
            }
        }

        var x = runs.Select(run => run.XCoord).DefaultIfEmpty().Min();
        var placed = new (FontRun Run, float Shift)[order.Length];
        foreach (var (seen, index) in order.Index())
        {
            placed[seen] = (runs[index], x - runs[index].XCoord);
            x += runs[index].Width;
        }

        return placed;
    }

    // A run takes the level of its first character that is not a mark, and one more when it runs against that level.
    private static int LevelOf(FontRun run, int[] levels)
    {
        var first = Enumerable.Range(run.Start, run.Length).FirstOrDefault(index => !IsMark(run.CodePoints[index - run.Start]), run.Start);
        var level = levels[first];
        return level + ((level % 2 == 1) != (run.Direction == TextDirection.RTL) ? 1 : 0);
    }

    private static bool FirstLetterIsRightToLeft(Slice<int> codePoints, int from)
    {
        for (var index = from; index < codePoints.Length && codePoints[index] != Pop; index++)
        {
            if (Rune.TryCreate(codePoints[index], out var rune) && Rune.IsLetter(rune))
                return rune.IsBmp && Paragraph.IsRightToLeftLetter((char)rune.Value);
        }

        return false;
    }
}
