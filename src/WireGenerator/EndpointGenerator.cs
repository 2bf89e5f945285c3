/*
 * Writes the missing half of each class marked Endpoint at compile time. Initialize passes the
 * attribute's name and Write to CompleteClasses; Write turns one class symbol into source text,
 * with an EndpointOperation for each operation supplying the members of both the interface and the
 * class.
 */
using Microsoft.CodeAnalysis;

namespace Brimvale.WireGenerator;

/// <summary>Completes every [Endpoint] class with its interface, its constructors and both forms of each operation.</summary>
[Generator]
public sealed class EndpointGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context) => context.CompleteClasses("Endpoint", Write);

    private static string Write(INamedTypeSymbol endpoint)
    {
        var name = endpoint.Name;
        // Only methods marked Get or Post become operations. EndpointOperation relies on this: it
        // takes a method without Get to have Post.
        var operations = endpoint.GetMembers().OfType<IMethodSymbol>()
            .Where(method => method.Has("Get") || method.Has("Post"))
            .Select(method => new EndpointOperation(method))
            .ToList();

        return $$"""
            using System.Collections;
            using System.Net.Mime;
            using Brimvale.Http.Client;

            public interface I{{name}} : IApiAccessor
            {
                {{operations.Select(operation => operation.InterfaceMembers).Lines(depth: 1)}}
            }

            partial class {{name}} : ApiAccessor, I{{name}}
            {
                public {{name}}(string basePath) : base(basePath) { }

                public {{name}}(Configuration? configuration = null) : base(configuration) { }

                {{operations.Select(operation => operation.ClassMembers).Lines(depth: 1)}}
            }
            """;
    }
}
