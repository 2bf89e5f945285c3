/*
 * Generates the repetitive members of each class marked WireRecord. Write wraps each declared
 * property in a RecordMember, which supplies that property's piece of the constructor and the
 * dump, and joins the pieces into one partial class. Equality and hash both go through the
 * generated MemberValues, so they weigh the same members in the same order.
 */
using Microsoft.CodeAnalysis;

namespace Brimvale.WireGenerator;

/// <summary>Completes every [WireRecord] class with its constructors, text dump, JSON form, equality and hash.</summary>
[Generator]
public sealed class RecordGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context) => context.CompleteClasses("WireRecord", Write);

    private static string Write(INamedTypeSymbol record)
    {
        var name = record.Name;
        // Declaration order becomes the order of the constructor's parameters, so moving a
        // property changes what a call with positional arguments means.
        var members = record.GetMembers().OfType<IPropertySymbol>().Select(property => new RecordMember(property)).ToList();

        // The decoder must never meet a required check. In a record that has none, it uses the full constructor.
        var decodingConstructor = members.Any(member => member.IsRequired) ? $"private {name}() {{ }}" : "";

        // When decodingConstructor is empty, the [JsonConstructor] above it falls on the public
        // constructor, so nothing may come between them. The private constructor also bypasses the
        // FilledWith values, which only the public one puts in.
        return $$"""
            [JsonObject(MemberSerialization.OptIn, ItemNullValueHandling = NullValueHandling.Ignore)]
            partial class {{name}} : IEquatable<{{name}}>
            {
                [JsonConstructor]
                {{decodingConstructor}}

                public {{name}}({{members.Select(member => member.Parameter).Commas()}})
                {
                    {{members.Select(member => member.Assignment).Lines(depth: 2)}}
                }

                public override string ToString() =>
                    RecordValues.Dump("{{name}}", [{{members.Select(member => member.DumpEntry).Commas()}}]);

                public string ToJson() => JsonConvert.SerializeObject(this, Formatting.Indented);

                public override bool Equals(object? other) => Equals(other as {{name}});

                public bool Equals({{name}}? other) =>
                    other is not null && RecordValues.AreEqual(MemberValues(), other.MemberValues());

                public override int GetHashCode() => RecordValues.Hash(MemberValues());

                private object?[] MemberValues() => [{{members.Select(member => member.Name).Commas()}}];
            }
            """;
    }
}
