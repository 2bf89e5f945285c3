using System.Text.Json;
using System.Text.RegularExpressions;
using Brimvale.Design;

namespace Brimvale.Game.Tests;

/// <summary>The shipped tables of terms. English stands in for a missing term, so no page would give one away.</summary>
public sealed class LocaleTests
{
    public static TheoryData<string> Codes => [.. Languages.All.Select(language => language.Code)];

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_language_has_the_English_terms_and_parameters_and_a_glyph_for_every_letter(string code)
    {
        var table = Read(code);
        using var host = new HeadlessHost();
        var label = host.Scene.Root.Add(new Label(Theme.Body));

        Assert.Equal(Signatures(Read(Locale.English.Code)), Signatures(table));
        Assert.All(table.Values, text =>
        {
            label.Text = text;
            Assert.False(string.IsNullOrWhiteSpace(text) || label.LacksGlyphs);
        });
    }

    private static Dictionary<string, string> Read(string code) => JsonSerializer.Deserialize<Dictionary<string, string>>(
        File.ReadAllText(Path.Combine(Repository.Content, "locales", $"{code}.json")))!;

    /// <summary>Each term with its parameters, in whatever order a sentence needs them.</summary>
    private static IEnumerable<string> Signatures(Dictionary<string, string> table) => table
        .Select(term => term.Key + string.Concat(Regex.Matches(term.Value, "{.*?}").Select(match => match.Value).Order()))
        .Order();
}
