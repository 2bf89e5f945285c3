namespace Brimvale.Engine;

/// <summary>A language that a game offers.</summary>
/// <param name="Code">Names its table of terms, such as "pt-BR".</param>
/// <param name="Name">In English.</param>
public sealed record Locale(string Code, string Name, bool IsRightToLeft = false)
{
    public static Locale English { get; } = new("en", "English");

    /// <summary>Other codes by which a device may report this language.</summary>
    public IReadOnlyList<string> OtherCodes { get; init; } = [];
}
