namespace Brimvale.Http.Declarations;

/// <summary>
/// A request or answer of the game server. Declare its members in the ordinal order of their keys, which is their order
/// on the wire; the constructors, text dump, JSON form, equality and hash are generated.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class WireRecordAttribute : Attribute;

/// <summary>The full constructor accepts null for this member. It rejects null for all others; decoding never does.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class OptionalAttribute : Attribute;

/// <summary>The value of the member's constructor argument when the caller leaves it out.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class DefaultsToAttribute(object value) : Attribute
{
    public object Value => value;
}

/// <summary>What the full constructor stores in an optional member whose argument is left out or null.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class FilledWithAttribute(object value) : Attribute
{
    public object Value => value;
}

/// <summary>A credential: the text dump, which ends up in logs, hides its value.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class SecretAttribute : Attribute;
