using System.Text.RegularExpressions;

namespace Brimvale.Engine;

/// <summary>The texts of terms in the current language: one flat JSON object for each language, with English behind it.</summary>
public sealed partial class Localization(string directory)
{
    private readonly Dictionary<string, Dictionary<string, string>> tables = [];

    public event Action? Changed;

    /// <summary>The languages on offer, in the order in which a player sees them.</summary>
    public IReadOnlyList<Locale> Languages { get; set; } = [Locale.English];

    public Locale Language { get; private set; } = Locale.English;

    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Parameter { get; }

    /// <summary>The language that a name or a code stands for, whatever its region. English for an unknown one.</summary>
    public Locale Resolve(string nameOrCode)
    {
        static string WithoutRegion(string code) => code.Split('-', '_')[0];
        static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

        return Languages.FirstOrDefault(language => Same(language.Name, nameOrCode)
            || language.OtherCodes.Append(language.Code).Any(code => Same(WithoutRegion(code), WithoutRegion(nameOrCode))))
            ?? Locale.English;
    }

    /// <summary>Switches every localised text at once.</summary>
    public void SetLanguage(string nameOrCode)
    {
        Language = Resolve(nameOrCode);
        Changed?.Invoke();
    }

    /// <summary>The term's text with its parameters unfilled; none when neither this language nor English has it.</summary>
    public string? Find(string term) => Table(Language).GetValueOrDefault(term) ?? Table(Locale.English).GetValueOrDefault(term);

    /// <summary>The term's text with each <c>{name}</c> filled in. An unknown term shows as itself, an unset parameter as nothing.</summary>
    public string Translate(string term, IReadOnlyDictionary<string, string>? parameters = null) =>
        Find(term) is { } text ? Parameter.Replace(text, match => parameters?.GetValueOrDefault(match.Groups[1].Value) ?? "") : term;

    private Dictionary<string, string> Table(Locale language)
    {
        if (!tables.TryGetValue(language.Code, out var table))
        {
            var path = Path.Combine(directory, language.Code + ".json");
            tables[language.Code] = table = File.Exists(path) ? FlatJson.Read(path) : [];
        }

        return table;
    }
}
