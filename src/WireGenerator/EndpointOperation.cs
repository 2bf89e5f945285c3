/*
 * Turns one method of an endpoint class into C# source text, which EndpointGenerator places in the
 * generated interface and class. The constructor splits the parameters into an optional result
 * receiver and the inputs. From these, InterfaceMembers and ClassMembers build two forms: the
 * declared one hands on only the data of a response, and the WithHttpInfo one makes the call and
 * hands on the whole response.
 */
using Microsoft.CodeAnalysis;

namespace Brimvale.WireGenerator;

/// <summary>One declared operation of an endpoint class, and the source of its two forms.</summary>
internal sealed class EndpointOperation
{
    private const string BodyParameter = "body";

    private readonly IMethodSymbol _method;
    private readonly IParameterSymbol? _receiver;
    private readonly List<IParameterSymbol> _inputs;

    public EndpointOperation(IMethodSymbol method)
    {
        _method = method;
        // A delegate parameter takes the result and must be declared first: the next line drops
        // one parameter from the front, wherever the delegate was found.
        _receiver = method.Parameters.FirstOrDefault(parameter => parameter.Type.TypeKind == TypeKind.Delegate);
        _inputs = method.Parameters.Skip(_receiver is null ? 0 : 1).ToList();
    }

    public string InterfaceMembers => $"""
        IEnumerator {_method.Name}({_method.Parameters.Select(DeclareWithDefault).Commas()});
        IEnumerator {WithHttpInfoSignature};
        """;

    /// <summary>
    /// The declared form leaves out default values, which belong to the declaration it implements.
    /// The last Prepend comes out first, so Call receives the description, then resultReceiver,
    /// then the inputs.
    /// </summary>
    public string ClassMembers => $"""
        public virtual partial IEnumerator {_method.Name}({_method.Parameters.Select(Declare).Commas()}) =>
            {_method.Name}WithHttpInfo({_inputs.Select(input => input.Name).Prepend(DataReceiver).Commas()});

        public virtual IEnumerator {WithHttpInfoSignature} =>
            Call({_inputs.Select(Argument).Prepend("resultReceiver").Prepend(Description).Commas()});

        """;

    /// <summary>
    /// A receiver of type Action&lt;Reply?&gt; gives Reply. Without a receiver this is null, which
    /// leads to ApiResponse&lt;object&gt; and an empty Accepts list.
    /// </summary>
    private ITypeSymbol? Answer =>
        (_receiver?.Type as INamedTypeSymbol)?.TypeArguments[0].WithNullableAnnotation(NullableAnnotation.NotAnnotated);

    private string DataReceiver => _receiver is null ? "null" : $"response => {_receiver.Name}?.Invoke(response.Data)";

    private string WithHttpInfoSignature
    {
        get
        {
            var receiver = $"Action<ApiResponse<{Answer?.Source() ?? "object"}>>? resultReceiver";
            return $"{_method.Name}WithHttpInfo({_inputs.Select(DeclareWithDefault).Prepend(receiver).Commas()})";
        }
    }

    private string Description
    {
        get
        {
            var (verb, route) = _method.Attribute("Get") is { } get ? ("GET", get) : ("POST", _method.Attribute("Post")!);
            var body = _inputs.Find(input => input.Name == BodyParameter)?.Type;
            return $"new Operation(\"{_method.ContainingType.Name}\", \"{_method.Name}\", \"{verb}\", {route.Literal()}, "
                + $"Secured: {(!_method.Has("Open")).Source()}, Sends: {MediaTypes(body)}, Accepts: {MediaTypes(Answer)})";
        }
    }

    private static string MediaTypes(ITypeSymbol? payload) => payload switch
    {
        null => "[]",
        IArrayTypeSymbol => "[MediaTypeNames.Application.Octet]",
        _ => "[MediaTypeNames.Application.Json]",
    };

    private static string Declare(IParameterSymbol parameter) => $"{parameter.Type.Source()} {parameter.Name}";

    /// <summary>
    /// An optional input gets null whatever default it declares, so its type must accept null.
    /// </summary>
    private static string DeclareWithDefault(IParameterSymbol parameter) =>
        Declare(parameter) + (parameter.IsOptional ? " = null" : "");

    private static string Argument(IParameterSymbol input) =>
        $"new Argument(\"{input.Name}\", {input.Name}, "
        + $"IsRequired: {(!input.IsOptional).Source()}, IsBody: {(input.Name == BodyParameter).Source()})";
}
