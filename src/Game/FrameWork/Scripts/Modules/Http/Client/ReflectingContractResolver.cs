using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Brimvale.Http.Client;

/// <summary>
/// Reads and writes records' members and makes records through reflection. The JSON library's own way compiles a small
/// method for each member and each kind of record on its first use; a launch reads and writes some forty kinds of record
/// once each, and compiling their methods cost more than all the reading and writing. What is read and written is the same.
/// </summary>
public sealed class ReflectingContractResolver : DefaultContractResolver
{
    public static readonly ReflectingContractResolver Instance = new();

    private static ConstructorInfo? MarkedConstructor(Type type) =>
        type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .SingleOrDefault(constructor => constructor.IsDefined(typeof(JsonConstructorAttribute), inherit: true));

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);

        // Whether a constructor that is not public may be used stays the serializer's choice, as before.
        if (contract.DefaultCreator is not null)
            contract.DefaultCreator = () => Activator.CreateInstance(objectType, nonPublic: true)!;

        // A record is made through the constructor that it marks for decoding.
        if (contract.OverrideCreator is not null && MarkedConstructor(objectType) is { } marked)
            contract.OverrideCreator = arguments => marked.Invoke(arguments);
        return contract;
    }
}
