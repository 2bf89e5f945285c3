using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Brimvale.WireGenerator;

/// <summary>One declared member of a wire record, and its share of the generated code.</summary>
internal sealed class RecordMember(IPropertySymbol property)
{
    public string Name => property.Name;

    public bool IsRequired => !property.Has("Optional");

    public string Parameter => $"{property.Type.Source()} {Argument} = {ArgumentDefault}";

    public string Assignment => $"{Name} = {Argument}{WhenAbsent};";

    public string DumpEntry => $"(\"{Name}\", {(property.Has("Secret") ? $"RecordValues.Mask({Name})" : Name)})";

    private string ArgumentDefault => property.Attribute("DefaultsTo")?.Literal() ?? Filling ?? "null";

    private string? Filling => property.Attribute("FilledWith")?.Literal();

    private string WhenAbsent =>
        IsRequired ? $" ?? throw RecordValues.Missing(\"{Name}\", \"{property.ContainingType.Name}\")"
        : Filling is null ? ""
        : $" ?? {Filling}";

    /// <summary>The member's name in camel case: AndroidId is androidId, VPN is vpn and _Return is @return.</summary>
    private string Argument
    {
        get
        {
            var word = Name.TrimStart('_');
            var name = word.All(char.IsUpper) ? word.ToLowerInvariant() : char.ToLowerInvariant(word[0]) + word.Substring(1);
            return SyntaxFacts.GetKeywordKind(name) == SyntaxKind.None ? name : "@" + name;
        }
    }
}
