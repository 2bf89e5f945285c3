/*
 * Holds one fixed list of locales, built once. OtherCodes gives a second code for the same
 * language, as "in" does for Indonesian; Punjabi's "pnb" is the western form, written in Arabic
 * script, hence right to left.
 */
namespace Brimvale.Design;

public static class Languages
{
    /// <summary>In the order of the settings page's labels.</summary>
    public static IReadOnlyList<Locale> All { get; } =
    [
        Locale.English,
        new("tl", "Tagalog") { OtherCodes = ["fil"] },
        new("id", "Indonesian") { OtherCodes = ["in"] },
        new("ms", "Malay"),
        new("pt-BR", "Portuguese (Brazil)"),
        new("vi", "Vietnamese"),
        new("ar", "Arabic", IsRightToLeft: true),
        new("tr", "Turkish"),
        new("th", "Thai"),
        new("pa", "Punjabi", IsRightToLeft: true) { OtherCodes = ["pnb"] },
        new("bn", "Bengali"),
        new("my", "Burmese"),
    ];
}
