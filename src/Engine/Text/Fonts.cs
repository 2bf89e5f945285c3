/*
 * Answers the layout library's two questions: which typeface a style starts with, and which one
 * draws a character that typeface lacks. Both answers come through Load, which keeps one font per
 * family and weight. Making Shared registers it as the library's fallback matcher.
 */
using Topten.RichTextKit;

namespace Brimvale.Engine;

/// <summary>Chooses among the system's fonts: Noto Sans and its sister for each script, or else whatever has the letter.</summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    /// <summary>
    /// Order matters: the first serves every style, and a fallback character takes the earliest
    /// family that has its glyph.
    /// </summary>
    internal static readonly string[] Families =
        ["Noto Sans", "Noto Sans Arabic", "Noto Sans Thai", "Noto Sans Bengali", "Noto Sans Myanmar"];

    private readonly Dictionary<(string Family, int Weight), SKFont> loaded = [];
    private readonly Dictionary<(int Character, int Weight), SKTypeface?> fallbacks = [];

    private Fonts() => FontFallback.CharacterMatcher = this;

    public static Fonts Shared { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Load(Families[0], style.FontWeight).Typeface;

    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
    {
        if (!fallbacks.TryGetValue((character, weight), out var typeface))
        {
            // A null result is kept too, so a character that no font has is searched for only once
            // per weight.
            fallbacks[(character, weight)] = typeface =
                Families.Select(family => Load(family, weight)).FirstOrDefault(font => font.ContainsGlyph(character))?.Typeface
                ?? SKFontManager.Default.MatchCharacter(familyName, weight, width, slant, bcp47, character);
        }

        return typeface;
    }

    private SKFont Load(string family, int weight)
    {
        if (!loaded.TryGetValue((family, weight), out var font))
        {
            var typeface = SKTypeface.FromFamilyName(family, weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
            // A null typeface becomes the default one, kept under the requested family's key.
            loaded[(family, weight)] = font = new SKFont(typeface ?? SKTypeface.Default);
        }

        return font;
    }
}
