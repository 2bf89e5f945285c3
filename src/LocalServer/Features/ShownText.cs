using System.Buffers;
using System.Globalization;
using System.Text;

namespace Brimvale.LocalServer.Features;

/// <summary>
/// Tells whether a text reads as it is stored: whether every character in it draws, or shapes the letters beside it, so
/// that the player and whoever reads it later see the same thing. Letters, marks and spaces of every script pass.
/// </summary>
internal static class ShownText
{
    private const int ZeroWidthNonJoiner = 0x200C;
    private const int ZeroWidthJoiner = 0x200D;

    /// <summary>
    /// Symbols that draw nothing: the blank braille pattern and the musical null notehead. No property of Unicode gathers
    /// them, since each is an ordinary symbol that happens to have an empty shape, so they are named one by one.
    /// </summary>
    private static readonly int[] BlankSymbols = [0x2800, 0x1D159];

    /// <summary>
    /// Unicode's Default_Ignorable_Code_Point property (DerivedCoreProperties), as ranges of code points: characters that
    /// draw nothing when a font does not know them, such as the Hangul fillers, the grapheme joiner and the variation
    /// selectors. .NET offers no way to ask for the property.
    /// </summary>
    private static readonly (int First, int Last)[] DefaultIgnorable =
    [
        (0x00AD, 0x00AD), (0x034F, 0x034F), (0x061C, 0x061C), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x180B, 0x180F),
        (0x200B, 0x200F), (0x202A, 0x202E), (0x2060, 0x206F), (0x3164, 0x3164), (0xFE00, 0xFE0F), (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0), (0xFFF0, 0xFFF8), (0x1BCA0, 0x1BCA3), (0x1D173, 0x1D17A), (0xE0000, 0xE0FFF),
    ];

    /// <summary>
    /// The scripts whose letters a joiner may stand between, by the blocks of each. A mark belongs to the script of its
    /// block, as the virama does beside which Bengali and its kin put a joiner.
    /// </summary>
    private static readonly (int First, int Last, string Script)[] Scripts =
    [
        (0x0041, 0x02AF, "Latin"), (0x1D00, 0x1DBF, "Latin"), (0x1E00, 0x1EFF, "Latin"), (0x2C60, 0x2C7F, "Latin"),
        (0xA720, 0xA7FF, "Latin"), (0xAB30, 0xAB6F, "Latin"), (0xFF21, 0xFF5A, "Latin"),
        (0x0370, 0x03FF, "Greek"), (0x1F00, 0x1FFF, "Greek"),
        (0x0400, 0x052F, "Cyrillic"), (0x1C80, 0x1C8F, "Cyrillic"), (0x2DE0, 0x2DFF, "Cyrillic"), (0xA640, 0xA69F, "Cyrillic"),
        (0x0530, 0x058F, "Armenian"),
        (0x0590, 0x05FF, "Hebrew"), (0xFB1D, 0xFB4F, "Hebrew"),
        (0x0600, 0x06FF, "Arabic"), (0x0750, 0x077F, "Arabic"), (0x0870, 0x08FF, "Arabic"), (0xFB50, 0xFDFF, "Arabic"),
        (0xFE70, 0xFEFC, "Arabic"),
        (0x0700, 0x074F, "Syriac"), (0x0860, 0x086F, "Syriac"),
        (0x0780, 0x07BF, "Thaana"),
        (0x0900, 0x097F, "Devanagari"), (0xA8E0, 0xA8FF, "Devanagari"),
        (0x0980, 0x09FF, "Bengali"),
        (0x0A00, 0x0A7F, "Gurmukhi"),
        (0x0A80, 0x0AFF, "Gujarati"),
        (0x0B00, 0x0B7F, "Oriya"),
        (0x0B80, 0x0BFF, "Tamil"),
        (0x0C00, 0x0C7F, "Telugu"),
        (0x0C80, 0x0CFF, "Kannada"),
        (0x0D00, 0x0D7F, "Malayalam"),
        (0x0D80, 0x0DFF, "Sinhala"),
        (0x0E00, 0x0E7F, "Thai"),
        (0x0E80, 0x0EFF, "Lao"),
        (0x0F00, 0x0FFF, "Tibetan"),
        (0x1000, 0x109F, "Myanmar"), (0xA9E0, 0xA9FF, "Myanmar"), (0xAA60, 0xAA7F, "Myanmar"),
        (0x10A0, 0x10FF, "Georgian"), (0x1C90, 0x1CBF, "Georgian"), (0x2D00, 0x2D2F, "Georgian"),
        (0x1100, 0x11FF, "Hangul"), (0x3130, 0x318F, "Hangul"), (0xA960, 0xA97F, "Hangul"), (0xAC00, 0xD7FF, "Hangul"),
        (0x1200, 0x139F, "Ethiopic"), (0x2D80, 0x2DDF, "Ethiopic"),
        (0x1780, 0x17FF, "Khmer"), (0x19E0, 0x19FF, "Khmer"),
        (0x1800, 0x18AF, "Mongolian"),
    ];

    /// <summary>
    /// False for a text with a character that draws nothing or changes how its neighbours read, or with half of a
    /// surrogate pair. A joiner passes only between two letters of one script, whose shapes it changes.
    /// </summary>
    public static bool ReadsAsStored(string text)
    {
        List<Rune> letters = [];
        for (var rest = text.AsSpan(); !rest.IsEmpty; rest = rest[letters[^1].Utf16SequenceLength..])
        {
            if (Rune.DecodeFromUtf16(rest, out var letter, out _) != OperationStatus.Done)
                return false;
            letters.Add(letter);
        }

        return letters.Select((letter, at) => letter.Value is ZeroWidthJoiner or ZeroWidthNonJoiner
            ? at > 0 && at < letters.Count - 1 && ScriptOfLetter(letters[at - 1]) is { } script
                && ScriptOfLetter(letters[at + 1]) == script
            : Draws(letter)).All(reads => reads);
    }

    private static bool Draws(Rune letter) =>
        Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
        && !BlankSymbols.Contains(letter.Value)
        && !Array.Exists(DefaultIgnorable, range => letter.Value >= range.First && letter.Value <= range.Last);

    /// <summary>The script of a letter or mark; none for any other character, or one of a script not in the table.</summary>
    private static string? ScriptOfLetter(Rune letter) =>
        (Rune.IsLetter(letter) || Rune.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
        && Draws(letter)
            ? Array.Find(Scripts, range => letter.Value >= range.First && letter.Value <= range.Last).Script
            : null;
}
