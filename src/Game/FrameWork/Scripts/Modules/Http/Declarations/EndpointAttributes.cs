namespace Brimvale.Http.Declarations;

/// <summary>
/// The operations of one server module, each declared as a partial method; the bodies, the WithHttpInfo forms, the
/// constructors and the interface are generated.
/// </summary>
/// <remarks>
/// The receiver's type is the answer's; an operation without a receiver has no answer data. The parameter named "body"
/// is the body and every other one a query value, required unless it has a default. A byte array travels as it is,
/// anything else as JSON.
/// </remarks>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class EndpointAttribute : Attribute;

/// <summary>The operation is a GET of this path.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class GetAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>The operation is a POST to this path.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class PostAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>The operation never carries the bearer token, and is therefore never signed.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class OpenAttribute : Attribute;
