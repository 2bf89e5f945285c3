using System.Buffers;

namespace Brimvale.Tool;

// Amounts as the player reads them. They follow the system's number format; nothing here is sent or stored.
public sealed partial class Utils
{
    private const int MarkDecimals = 2;
    private const char NoBreakSpace = '\u00A0';

    /// <summary>The sign that stands before a multiplier's figure.</summary>
    public const string MultiplierSign = "×";

    /// <summary>Opens a stretch of text that reads from the left and stands as one unit in its sentence.</summary>
    private const char LeftToRightIsolate = '\u2066';

    /// <summary>Closes what <see cref="LeftToRightIsolate"/> opened.</summary>
    private const char PopDirectionalIsolate = '\u2069';

    /// <summary>
    /// Marks that a system's number format may carry for right-to-left text, such as the Arabic letter mark before a
    /// minus. Inside an amount that reads from the left they would turn its sign around.
    /// </summary>
    private static readonly SearchValues<char> DirectionMarks = SearchValues.Create("\u061C\u200E\u200F");

    private static readonly (decimal Unit, string Mark)[] Marks = [(1_000_000_000, "B"), (1_000_000, "M"), (1_000, "K")];

    /// <summary>At most seven significant digits and no exponent: 0.7, not 0.70000005.</summary>
    public static string General(float number) => Exact(number).ToString("0.#######");

    /// <summary>The same for a number from a server record; an absent one is the empty text.</summary>
    public static string General(double? number) => number is { } present ? General((float)present) : "";

    /// <summary>The currency symbol of the player's country.</summary>
    public string GetSymbol() => GameData.Instance.userInfo.myCountry switch
    {
        "PH" => "₱",
        "ID" => "Rp",
        "BR" => "R$",
        "VN" => "₫",
        "MY" => "RM",
        "SA" => "ر.س",
        "AE" => "د.إ",
        "EG" => "£",
        "TR" => "₺",
        "BD" => "৳",
        "MM" => "Ks",
        _ => "$",
    };

    /// <summary>1234.5 reads 1.23K. It floors, so that a player never sees more than they have.</summary>
    public string GetValueWithMark(float number)
    {
        var value = Exact(number);
        var (unit, mark) = Marks.FirstOrDefault(size => value >= size.Unit, (1, ""));
        return FormatWithOptionalDecimals(value / unit, MarkDecimals) + mark;
    }

    /// <summary>An amount of money: the currency symbol, then the marked value. A sign stands before both.</summary>
    public string MoneyText(float amount, string sign = "") => WithSymbol(GetValueWithMark(amount), sign);

    /// <summary>The same with every digit. An absent amount leaves the symbol alone.</summary>
    public string FullMoneyText(double? amount) => WithSymbol(General(amount));

    /// <summary>
    /// A figure with the currency symbol where its readers look for it. A symbol in Arabic letters follows the figure
    /// after an unbreakable blank, as Arabic writes it: glued in front, the letters would turn the figure's run around
    /// and show the symbol behind the figure in left-to-right text, and in front of it in right-to-left text. A sign
    /// stands before the whole, as "+$5" and "+5 ر.س".
    /// </summary>
    public string WithSymbol(string figure, string sign = "")
    {
        var symbol = GetSymbol();
        return Amount(sign + (symbol.Any(IsArabicLetter) ? figure + NoBreakSpace + symbol : symbol + figure));
    }

    /// <summary>
    /// An amount as one unit, for every amount on screen: its sign, symbol, digits, decimal sign and percent keep the
    /// order that they have in a left-to-right language. In a right-to-left one the letters and marks around them would
    /// otherwise pull a sign or a symbol to the other side of its figure; a direction mark of the number format would
    /// too, and is left out. In a left-to-right one only an amount with a symbol in Arabic letters needs it, or a text
    /// that opens with it would run from the right; other amounts stay as they are.
    /// </summary>
    public string Amount(string amount) => amount.Length > 0 && (Scene.Localization.Language.IsRightToLeft || amount.Any(IsArabicLetter))
        ? LeftToRightIsolate + string.Concat(amount.Where(letter => !DirectionMarks.Contains(letter))) + PopDirectionalIsolate
        : amount;

    /// <summary>
    /// A multiplier as "×3", the sign before the figure, set apart like an amount: in a right-to-left sentence the sign
    /// would otherwise follow the figure.
    /// </summary>
    public string Multiplier(int multiplier) => Amount(MultiplierSign + multiplier);

    public string FormatWithOptionalDecimals(decimal value, int place) =>
        Math.Round(value, place, MidpointRounding.ToNegativeInfinity).ToString("0." + new string('#', place));

    public string GetRealMoneyWithMark(int gold) => GetValueWithMark(gold);

    public string FormatNumber(int gold) => gold.ToString("n0");

    public string GetNumberWithSymbol(string number) => number;

    public float FloorToTwoDecimalPlaces(float value, int place) => MathF.Floor(value * MathF.Pow(10, place)) / MathF.Pow(10, place);

    public List<int> sperateNumbers(string? number) => [.. (number ?? "").Where(char.IsDigit).Select(digit => (int)char.GetNumericValue(digit))];

    private static bool IsArabicLetter(char letter) => letter is >= '\u0600' and <= '\u06FF' && char.IsLetter(letter);

    /// <summary>Rounded to the seven digits that a float holds. A figure beyond any balance saturates instead of failing.</summary>
    private static decimal Exact(float number) => decimal.CreateSaturating(number);
}
